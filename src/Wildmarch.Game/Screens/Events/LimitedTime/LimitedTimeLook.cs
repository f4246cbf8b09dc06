namespace Wildmarch.Screens.Events;

/// <summary>What the limited-time windows share of their look.</summary>
public static class LimitedTimeLook
{
    /// <summary>Where rewards fly from when no button is theirs: the middle of the canvas.</summary>
    public static readonly Vector2 ScreenCentre = new(540, 960);

    /// <summary>
    /// Shows what a claim paid in the rewards window and starts its toasts at once, so that they take their turns in the
    /// band the window leaves free and go on over the event's page, where held back until the window closed they came
    /// after the player had left the page. The icons fly, and a hero is revealed, once the window is closed.
    /// </summary>
    public static void TellClaimed(ResourceData[] rewards)
    {
        var told = rewards.Where(reward => reward.ResourceNumber > 0 && reward.ResourceType != ResourceType.Hero);
        ToastManager.Instance.ShowPopupRewardCommon(
            [.. rewards],
            () =>
            {
                foreach (var reward in rewards.Where(reward => reward.ResourceNumber > 0))
                    if (reward.ResourceType == ResourceType.Hero)
                        ToastManager.Instance.ShowToastWithVisualResource(reward, ScreenCentre, FLY_SPREAD);
                    else
                        ResourceVisualDisplayer.Instance.ShowVisualResources(reward, ScreenCentre, FLY_SPREAD, null);
            }
        );
        ToastManager.Instance.Show(told);
    }

    private const float FLY_SPREAD = 0.2f;
}
