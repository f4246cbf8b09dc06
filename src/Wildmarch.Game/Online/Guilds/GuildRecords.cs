namespace Wildmarch.Online;

/// <summary>Ranks within a guild, compared as numbers.</summary>
public enum GuildRole
{
    MEMBER = 0,
    SUB_MASTER = 5,
    MASTER = 10,
}

public enum GuildState
{
    Unknow = -1,
    Free,
    Request,
    Kicked,
    Accepted,
    Created,
    Leave,
    Rejected,
    Expire,
    Ban,
}

/// <summary>One guild; its document id is its number.</summary>
public sealed class GuildInfo
{
    [Saved("ID", "_id")]
    public int ID { get; set; }

    [Saved("Name", "name")]
    public string? Name { get; set; }

    [Saved("Flag", "flag")]
    public string? Flag { get; set; }

    [Saved("Exp", "exp")]
    public long Exp { get; set; }

    [Saved("Description", "desc")]
    public string? Description { get; set; }

    [Saved("MemberCount", "member_count")]
    public int MemberCount { get; set; }

    [Saved("Owner", "owner")]
    public string? Owner { get; set; }
}

/// <summary>One player's membership; its document id is the player id.</summary>
public sealed class GuildMember : PlayerBase
{
    public const int NO_GUILD = -1;

    [Saved(null, "guild")]
    public int Guild { get; set; } = NO_GUILD;

    /// <summary>A <see cref="GuildRole"/>.</summary>
    [Saved(null, "role")]
    public int Role { get; set; }

    /// <summary>A <see cref="GuildState"/> that operators set: a ban bars the player, a leave lifts the waiting time.</summary>
    [Saved(null, "state")]
    public int LastState { get; set; }

    [Saved(null, "updated_time")]
    public DateTime UpdatedTime { get; set; }

    [Saved(null, "honor")]
    public long HonorPoint { get; set; }

    public bool IsInGuild => Guild >= 1;

    public bool IsFreeToJoin => !IsInGuild && LastState != (int)GuildState.Ban;
}

/// <summary>A pending request to join, or the record of a kick; one per player and guild.</summary>
public sealed class GuildRequest
{
    [Saved("ID", "_id")]
    public string ID { get; set; } = "";

    [Saved("UserID", "user")]
    public string UserID { get; set; } = "";

    [Saved("GuildID", "guild")]
    public int GuildID { get; set; }

    /// <summary>A <see cref="GuildState"/>.</summary>
    [Saved("State", "state")]
    public int State { get; set; }

    [Saved("UpdatedTime", "updated_time")]
    public DateTime UpdatedTime { get; set; }
}
