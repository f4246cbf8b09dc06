namespace Wildmarch.Config;

/// <summary>The nodes of the mastery tree.</summary>
public sealed class MasteryConfig : BaseConfig<MasteryConfigItem>;

public sealed class MasteryConfigItem
{
    public string NodeId { get; init; } = "";
    public int Row { get; init; }
    public int Col { get; init; }
    public string[] NodeParents { get; init; } = [];
    public string[] NodeChilds { get; init; } = [];
    public int LevelMax { get; init; }

    /// <summary>Mastery points for each level.</summary>
    public int Price { get; init; }

    /// <summary>Cards that leave the battle's deck once the node is learned.</summary>
    public int[] CardRemoves { get; init; } = [];

    /// <summary>Cards that join it.</summary>
    public int[] CardReplaces { get; init; } = [];
    public BuffStatItem[] BuffItems { get; init; } = [];
}
