using Wildmarch.Screens.Chests;

namespace Wildmarch.Screens.Rewards;

/// <summary>Rewards that have been granted already, and how to reveal them.</summary>
public class RewardModalData(
    List<ResourceData> rewards,
    Action? onClosed = null,
    bool showToastOnClosed = false,
    bool showAllReward = false,
    bool isHasAnim = false
) : ModalData(onClosed)
{
    public List<ResourceData> Rewards { get; } = rewards;

    /// <summary>A single reward flies to its counter when the window closes.</summary>
    public bool ShowToastOnClosed { get; } = showToastOnClosed;

    /// <summary>All at once instead of one by one.</summary>
    public bool ShowAllReward { get; } = showAllReward;

    /// <summary>They came out of a chest, so the switch for the chest animation is offered.</summary>
    public bool IsHasAnim { get; } = isHasAnim;

    /// <summary>The chest that is seen opening first, unless the player has switched that off.</summary>
    public ChestSkin? Chest { get; init; }

    /// <summary>
    /// It comes up over a page at work: a press beside a single reward, on a control beneath, closes it and goes on to
    /// that control.
    /// </summary>
    public bool GivesWayBeside { get; init; }

    /// <summary>Called once the rewards are in sight: the chest's opening, if any, is over and the grid has filled.</summary>
    public Action? OnInSight { get; init; }
}
