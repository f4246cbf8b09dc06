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
        var paper = Theme.Luminance(Theme.Paper.Light);
        Assert.All(
            gains,
            gain =>
                Assert.InRange((paper + 0.05f) / (Theme.Luminance(gain.Color) + 0.05f), LEAST_CONTRAST, float.MaxValue)
        );
    }

    /// <summary>
    /// The title held and the new one stand on one line under their medals, the larger new medal standing on the same
    /// ground as the old: centred in their row, the smaller medal's name stood higher.
    /// </summary>
    [Fact]
    public void The_old_and_new_titles_are_named_on_one_line()
    {
        var rewards = Config.SkillTree_GetRewardsItems();
        int level = rewards[1].Level;
        Local.SkillTree_SetLevel(level);
        Game.OpenUnlockedMenu(ButtonTabType.SkillTree);
        var data = new SkillTreeHeroStatInfoModalData(level);
        ScreenNavigator.Open(ModalId.SKILL_TREE_HERO_STAT_MODAL, data);
        GameLoop.RunFor(0.5f);

        var names = CanvasInspector
            .Visible()
            .OfType<SkillTreeHeroStatInfoModal>()
            .Single()
            .FindAll<Label>()
            .Where(label => label.Text == Tr(data.Previous!.TitleKey) || label.Text == Tr(data.Current!.TitleKey))
            .Select(label => label.CanvasRect)
            .ToList();
        Assert.Equal(2, names.Count);
        Assert.Equal(names[0].Y, names[1].Y, 1);
        Assert.Equal(names[0].MaxY, names[1].MaxY, 1);
    }
}
