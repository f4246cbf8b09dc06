namespace Wildmarch.Battle.Flow;

/// <summary>The day's seal cards: to be looked at, or to be chosen from before the fight.</summary>
public sealed class SealBattleCardModalData(
    bool isPreview,
    Action<List<SealBattleCardItem>>? onSelectCards = null,
    Action? onClosed = null
) : ModalData(onClosed)
{
    public bool IsPreview { get; } = isPreview;
    public Action<List<SealBattleCardItem>>? OnSelectCards { get; } = onSelectCards;
}

/// <summary>A dive's card picks, one offer after the other. Each is answered with a <see cref="BattleCardSelectedMessage"/>.</summary>
public sealed class DungeonDiveCardModalData(
    DungeonDiveConfigCardItem[] steps,
    Action? onClosed = null,
    List<DungeonDivePerkConfigItem>? perks = null
) : ModalData(onClosed)
{
    public DungeonDiveConfigCardItem[] Steps { get; } = steps;

    /// <summary>The run's perks, which the window shows on request.</summary>
    public List<DungeonDivePerkConfigItem> Perks { get; } = perks ?? [];
}

/// <summary>The perks that hold for a whole dive.</summary>
public sealed class DungeonDivePerkModalData(List<DungeonDivePerkConfigItem> perks, Action? onClosed = null)
    : ModalData(onClosed)
{
    public List<DungeonDivePerkConfigItem> Perks { get; } = perks;
}
