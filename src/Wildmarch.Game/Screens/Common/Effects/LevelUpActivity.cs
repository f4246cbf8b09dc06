/*
 * Enabling the banner starts its whole show, and the end of the fade-out hands it back to the
 * pool. Init only fills in the texts and starts nothing.
 */
namespace Wildmarch.Screens.Common;

/// <summary>A banner that announces a new level, fades and goes back to its pool.</summary>
public sealed class LevelUpActivity : Widget
{
    private const float FADE_IN_SECONDS = 0.75f;
    private const float STAY_SECONDS = 2;
    private const float FADE_OUT_SECONDS = 0.3f;

    private readonly Label _number = Kit.Text(size: Theme.HugeText).Padding(0, 20, 0, 0);
    private readonly Label _detail = Kit.Text(size: Theme.LargeText);

    public LevelUpActivity() =>
        this.Centered()
            .With(
                Column(
                    Stack(new Rays(640), Kit.Icon(Icons.Star, 280).With(_number), new SparkleBurst()),
                    Kit.Ribbon(Tr("level_up_banner")),
                    _detail
                )
            );

    public void Init(int level) => (_number.Text, _detail.Text) = ($"{level}", Tr("reach_level_format", level));

    protected override void OnEnabled()
    {
        Opacity = 0;
        FadeTo(1, FADE_IN_SECONDS);
        // The delay runs from enabling and so includes the fade-in: fully visible for 1.25 s, gone
        // after 2.3 s.
        FadeTo(0, FADE_OUT_SECONDS).SetDelay(STAY_SECONDS).OnComplete(() => PoolManager.Instance.Remove(this));
    }

    /// <summary>
    /// Stops a leftover fade from hiding or returning the banner during its next use.
    /// </summary>
    protected override void OnDisabled() => this.KillTweens();
}
