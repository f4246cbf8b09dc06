namespace Wildmarch.Config;

/// <summary>One season of a pass. Each pass fills the fields that it has a use for.</summary>
public sealed class PassSeasonData
{
    public int DataId { get; init; }
    public PassRewardData[] Rewards { get; init; } = [];

    /// <summary>Cumulative; one for each reward row.</summary>
    public ExpRequired[] ExpRequireds { get; init; } = [];

    /// <summary>The gems that one level costs.</summary>
    public int CostPayExp { get; init; }

    /// <summary>The hero whom a hero pass features.</summary>
    public int HeroId { get; init; }

    /// <summary>The last level of the first stage of a two-stage pass.</summary>
    public int PointNewVer { get; init; }

    /// <summary>The levels after the last reward row.</summary>
    public PassExtraData[] ExtraData { get; init; } = [];
}

public sealed class PassRewardData
{
    public int LevelRequired { get; init; }
    public ResourceData FreeReward { get; init; } = new();
    public ResourceData[] PremiumReward { get; init; } = [];
}

public sealed class PassExtraData
{
    public int LevelExtra { get; init; }
    public int ExpRequiredExtra { get; init; }
    public ResourceData[] Rewards { get; init; } = [];
}

public sealed class ExpRequired
{
    public int Level { get; init; }

    [TableField("expRequired")]
    public int Exp { get; init; }
}

public sealed class PassPackData : IAPConfigItemBase
{
    public bool IsPlus { get; init; }

    /// <summary>The pass level that the pack takes the player to.</summary>
    public int LevelJump { get; init; }
    public string NameKey { get; init; } = "";
    public string DescriptionKey { get; init; } = "";
}
