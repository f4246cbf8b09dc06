namespace Wildmarch.Players;

/// <summary>The public face of a player, and the base of every leaderboard entry.</summary>
public class PlayerSocialBaseData : PlayerBase
{
    [Saved("name", "name")]
    public string? Name { get; set; }

    [Saved("icon", "icon")]
    public string? Icon { get; set; }

    [Saved("combat_power", "cp")]
    public long CombatPower { get; set; }

    [Saved("guild", "guild")]
    public string? Guild { get; set; }

    [Saved("guild_name", "guild_name")]
    public string? GuildName { get; set; }

    /// <summary>A banned entry is left out of every list, rank and count, but keeps its place at its table.</summary>
    [Saved("ban", "ban")]
    public bool IsBan { get; set; }
}
