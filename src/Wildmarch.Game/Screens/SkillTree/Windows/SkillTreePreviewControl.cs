/*
 * Draws one segment of the skill tree, which runs from its milestone's level to the next larger
 * milestone level. The constructor builds the widgets and places the reward points along the bar;
 * Show then rewrites what depends on the milestone and the player's level, so that one cell can
 * serve different rows.
 */
namespace Wildmarch.Screens.SkillTree;

/// <summary>One segment in the list of all: its title, its three reward points, and how far the player is through it.</summary>
public sealed class SkillTreePreviewControl : Widget, IListCell<SkillTreeRewardsData>
{
    // The bar stops short of the right edge, so that the last marker has room to stand on its end.
    private const float BAR_START = 0.04f;
    private const float BAR_END = 0.84f;

    private static readonly Box PassedFace = Theme.Panel with { Fill = Color.Hex(0x3f7a5e) };

    private readonly Label _title = Kit.Text().Left().Colored(Theme.Highlight);
    private readonly Label _currentLevelText = Kit.Badge("", Theme.Orange);
    private readonly ProgressBar _progressBar = Kit.Bar(Theme.Yellow);
    private readonly Widget _light = Kit.Selection();
    private readonly List<SkillTreeRewardsControl> _points = [];

    public SkillTreePreviewControl()
    {
        this.Height(340)
            .With(
                Row(_title.Grow(), _currentLevelText).Height(56).AlignY(Align.Start).Margin(30, 14, 24, 0),
                _progressBar.Anchored(BAR_START, 0, BAR_END, 1).AlignY(Align.End).Margin(0, 0, 0, 31),
                _light
            );
        for (int point = 1; point <= SkillTreeTraining.POINTS_PER_SEGMENT; point++)
        {
            // Counting starts at 1, as a segment's start has no marker. With three points the
            // places are about 0.31, 0.57 and 0.84, and each marker gets a box one full width
            // wide, centred on its place.
            float place = float.Lerp(BAR_START, BAR_END, (float)point / SkillTreeTraining.POINTS_PER_SEGMENT);
            _points.Add(
                Add(new SkillTreeRewardsControl().Anchored(place - 0.5f, 0, place + 0.5f, 1).Aligned(Anchor.Bottom))
            );
        }
    }

    public void Show(SkillTreeRewardsData milestone)
    {
        int level = SkillTreeTraining.Level;
        int end = DataManager.Config.SkillTree_GetNearestLargerLevel(milestone.Level);
        bool isCurrent = DataManager.Config.SkillTree_GetNearestLowerOrEqualLevel(level) == milestone.Level;
        Background = !isCurrent && level >= end ? PassedFace : Theme.Panel;
        _title.Text = Tr(milestone.TitleKey);
        _light.Active = isCurrent;
        _currentLevelText.Visible(isCurrent).Text = Tr("skill_tree_card_level", level);
        // From milestone 10 to end 40, level 25 gives 15 / 30 = 0.5; the cast keeps the division
        // from dropping the fraction.
        _progressBar.Set((float)(level - milestone.Level) / (end - milestone.Level), "");

        int third = SkillTreeTraining.ThirdAt(milestone.Level);
        // The last point takes the segment's end itself, so that rounding in the third cannot
        // shift it. From milestone 10 with a third of 10, the others stand at 20 and 30.
        foreach (var (index, point) in _points.Index())
            point.Init(point == _points[^1] ? end : milestone.Level + third * (index + 1), showLevel: true);
    }
}
