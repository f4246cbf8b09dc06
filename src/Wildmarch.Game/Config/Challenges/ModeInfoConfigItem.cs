namespace Wildmarch.Config;

/// <summary>What opens a dungeon or a challenge, and what one attempt costs.</summary>
public abstract class ModeInfoConfigItem
{
    public int LevelRequired { get; init; }
    public int ChapterCompletedRequired { get; init; }
    public int LimitWatchAdsBuyTicket { get; init; }

    /// <summary>No attempt is free: an amount below 1 counts as 1.</summary>
    public ResourceData RequiredResourceData
    {
        get;
        init => field = new(value) { ResourceNumber = Math.Max(1, value.ResourceNumber) };
    } = new();
}

public sealed class DungeonInfoConfigItem : ModeInfoConfigItem
{
    public DungeonType DungeonType { get; init; }
}

public sealed class ChallengeInfoConfigItem : ModeInfoConfigItem
{
    public ChallengeType ChallengeType { get; init; }
}

public sealed class DungeonInfoConfig : BaseConfig<DungeonInfoConfigItem>;

public sealed class ChallengeInfoConfig : BaseConfig<ChallengeInfoConfigItem>;
