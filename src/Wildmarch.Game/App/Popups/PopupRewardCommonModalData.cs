namespace Wildmarch.App;

/// <summary>The rewards that the common reward popup shows.</summary>
public sealed class PopupRewardCommonModalData(List<ResourceData> rewards, Action? onClosedCallbackAction = null)
    : ModalData(onClosedCallbackAction)
{
    public List<ResourceData> Rewards { get; } = rewards;

    /// <summary>A word worn by the cell of the reward at the same place, such as the grand prize's; null for none.</summary>
    public IReadOnlyList<string?> Marks { get; init; } = [];
}
