namespace Wildmarch.Config;

/// <summary>The campaign's chests, in claim order.</summary>
public sealed class RewardCheckpointConfig : BaseConfig<RewardCheckpointConfigItem>;

public sealed class RewardCheckpointConfigItem
{
    public int ChapterIndex { get; init; }

    /// <summary>Seconds to survive; 0 asks for the chapter to be won.</summary>
    public int StageIndex { get; init; }
    public ResourceData[] Rewards { get; init; } = [];

    public int CheckPointId => ChapterIndex * 100 + StageIndex;
}
