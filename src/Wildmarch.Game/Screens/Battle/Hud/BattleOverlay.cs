namespace Wildmarch.Screens.Battle;

/// <summary>
/// A part of the battle screen that covers the rest when it is shown. It is no window of the navigator, but like one
/// it is shown while the battle waits, and runs in real time.
/// </summary>
public abstract class BattleOverlay : Widget
{
    private const float FADE_SECONDS = 0.15f;

    protected BattleOverlay()
    {
        OwnClock = Clock.Real;
        this.Background(Theme.Backdrop).Blocking().Hidden();
    }

    protected override void OnEnabled()
    {
        this.KillTweens();
        Opacity = 0;
        FadeTo(1, FADE_SECONDS);
    }
}
