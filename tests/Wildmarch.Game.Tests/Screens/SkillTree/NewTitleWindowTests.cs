/*
 * Checks that the gains listed in the skill tree's hero stat window stay legible on the light
 * paper colour, by opening the window at a level that has been reached and measuring each label's
 * colour.
 */
using Wildmarch.Screens.SkillTree;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.SkillTree;

public sealed class NewTitleWindowTests : MenuTest
{
    // The least contrast of small text on its ground that the kit holds to.
    private const float LEAST_CONTRAST = 4.5f;

    [Fact]
    public void The_title_s_gains_read_on_the_cream_of_the_window()
    {
        int level = Config.SkillTree_GetRewardsItems()[1].Level;
        Local.SkillTree_SetLevel(level);
        Game.OpenUnlockedMenu(ButtonTabType.SkillTree);
        ScreenNavigator.Open(ModalId.SKILL_TREE_HERO_STAT_MODAL, new SkillTreeHeroStatInfoModalData(level));
        GameLoop.RunFor(0.5f);

        var gains = CanvasInspector.Visible().OfType<Label>().Where(label => label.Text.StartsWith('+')).ToList();
        Assert.Equal(3, gains.Count);
        // The WCAG contrast ratio: the lighter luminance over the darker, with 0.05 added to each.
        // A gain lighter than the paper gives less than 1 and fails too.
        var paper = Theme.Luminance(Theme.Paper.Light);
        Assert.All(
            gains,
            gain =>
                Assert.InRange((paper + 0.05f) / (Theme.Luminance(gain.Color) + 0.05f), LEAST_CONTRAST, float.MaxValue)
        );
    }
}
