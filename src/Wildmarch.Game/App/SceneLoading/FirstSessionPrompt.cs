/*
 * Holds the player on the prologue until the scene behind it is ready. FadeInFirstSession fades
 * the text in and only then calls startLoad. SceneManager calls AllowDismissal once a load has
 * finished, which swaps the dots for the hint and lets a tap run FadeOutFirstSession.
 */
namespace Wildmarch.App;

/// <summary>The prologue of a new player. The first battle loads behind it, and a tap then reveals it.</summary>
internal sealed class FirstSessionPrompt : Button
{
    private const float TEXT_IN_SECONDS = 3;
    private const float TEXT_OUT_SECONDS = 0.75f;
    private const float FADE_OUT_SECONDS = 1;

    private readonly Label _text = Kit.Text(Tr("first_session_prologue"), Theme.TitleText)
        .Wrapped()
        .Width(Theme.WindowWidth);
    private readonly Label _tapToContinue = Kit.Hint("tap_to_begin").FontSize(Theme.LargeText).Colored(Theme.Highlight);
    private readonly ThreeDotAnim _busy = new(Theme.Outlined with { Size = Theme.HugeText });

    public FirstSessionPrompt()
    {
        (Reacts, GreyWhenDisabled) = (false, false);
        this.Hidden()
            .Named("prologue")
            .OnClick(FadeOutFirstSession)
            .With(
                new Image("shell/loading_night").Fill(),
                _text.At(0, -460),
                _tapToContinue.Pin(Anchor.Bottom, 0, -240),
                _busy.Pin(Anchor.Bottom, 0, -240)
            );
    }

    public void FadeInFirstSession(Action startLoad)
    {
        (Active, Interactable, Opacity) = (true, false, 1);
        _tapToContinue.Active = _busy.Active = false;
        _text.Opacity(0).FadeTo(1, TEXT_IN_SECONDS).OnComplete(() => _busy.Active = true).OnComplete(startLoad);
    }

    /// <summary>The scene behind is ready.</summary>
    public void AllowDismissal()
    {
        // SceneManager calls this after ordinary loads too, so it does nothing while the prologue
        // is hidden or its text is still fading in: the dots show that startLoad's turn has come.
        if (Active && _busy.Active)
            (Interactable, _tapToContinue.Active, _busy.Active) = (true, true, false);
    }

    private void FadeOutFirstSession()
    {
        // Set before the fades, so that a second tap cannot start them again.
        Interactable = false;
        _text.FadeTo(0, TEXT_OUT_SECONDS);
        FadeTo(0, FADE_OUT_SECONDS).OnComplete(() => Active = false);
    }
}
