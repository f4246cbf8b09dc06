namespace Wildmarch.App;

/// <summary>The rewards that the common reward popup shows.</summary>
public sealed class PopupRewardCommonModalData(List<ResourceData> rewards, Action? onClosedCallbackAction = null)
    : ModalData(onClosedCallbackAction)
{
    public List<ResourceData> Rewards { get; } = rewards;
}
