namespace Wildmarch.Screens.Tutorial;

/// <summary>A hand that appears on a battle button when the player hesitates.</summary>
public sealed class SoftTutorialGameplayButton : PointingHand
{
    private const float DELAY_SECONDS = 3;

    public SoftTutorialGameplayButton() => Active = false;

    public void Show()
    {
        this.KillTweens();
        Tween.Call(DELAY_SECONDS, () => Active = true).SetTarget(this).SetRealTime();
    }

    public void Hide()
    {
        this.KillTweens();
        Active = false;
    }
}
