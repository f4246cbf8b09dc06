/*
 * Draws one stretch of the strip from values that its owner passes in; it reads no level itself.
 * SetPlace moves the bar at once, whereas EaseTo animates it and returns the tween, so that the
 * owner can act when it ends. The badge and markers stand at the fractions set in
 * SkillTreeMarkers.
 */
namespace Wildmarch.Screens.SkillTree;

/// <summary>One stretch of the progress strip: the player's level, the bar, and two reward markers.</summary>
public sealed class SkillTreeProgressPanel : Widget
{
    private const float EASE_SECONDS = 0.2f;
    private const float BAR_FROM_BOTTOM = 31;

    private readonly ProgressBar _bar = Kit.Bar(Theme.Yellow);
    private readonly Label _levelText = Kit.Text(size: Theme.LargeText).Named("skill_tree_level");
    private readonly SkillTreeRewardsControl _first = new();
    private readonly SkillTreeRewardsControl _second = new();
    private readonly Widget _badge;

    public SkillTreeProgressPanel()
    {
        _badge = Stack(new Image(Icons.Star).Fill(), _levelText.Anchored(0.2f, 0.3f, 0.8f, 0.78f)).Size(170);
        this.With(
            _bar.Anchored(0, 0, 1, 1).AlignY(Align.End).Margin(0, 0, 0, BAR_FROM_BOTTOM),
            Place(_badge, SkillTreeMarkers.START_MILESTONE).Offset(-30, 12),
            Place(_first, SkillTreeMarkers.FIRST_REWARD_MILESTONE),
            Place(_second, SkillTreeMarkers.SECOND_REWARD_MILESTONE)
        );
    }

    public void SetLevel(int level) => _levelText.Text = $"{level}";

    public void SetPlace(float place) => _bar.Set(place, "");

    public Tween EaseTo(float place)
    {
        // Completes the last punch first, so that rapid purchases don't leave the badge swollen.
        _badge.KillTweens(complete: true);
        _badge.PunchScale(new(0.2f), EASE_SECONDS, vibrato: 1);
        return _bar.FillTo(place, EASE_SECONDS);
    }

    public void SetRewards(int level)
    {
        // With no markers for the level, both keep the rewards they already show.
        if (SkillTreeMarkers.At(level) is not var (first, second))
            return;
        _first.Init(first.Level, first.ShowLevel);
        _second.Init(second.Level, second.ShowLevel);
    }

    /// <summary>
    /// The anchors span a full parent's width centred on the place: 0.37 gives -0.13 to 0.87, and
    /// the widget sits at the bottom middle of that span.
    /// </summary>
    private static Widget Place(Widget widget, float place) =>
        widget.Anchored(place - 0.5f, 0, place + 0.5f, 1).Aligned(Anchor.Bottom);
}
