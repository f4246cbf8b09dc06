using Wildmarch.Tests.Screens.Battle;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.Tutorial;

/// <summary>Whatever she speaks of in a battle, the guide stands clear of the hero.</summary>
public sealed class BattleLessonPlaceTests : OnScreenBattle
{
    /// <summary>
    /// The welcome of the first battle, which speaks of no control, once had her stand over him, and then over the foes
    /// and the figures of the skills' wheels beside them.
    /// </summary>
    [Fact]
    public void At_the_welcome_the_guide_stands_clear_of_the_fighters_and_the_skills_figures()
    {
        Game.Restart(crash: true);
        Game.Boot();
        Enter();
        Game.WaitFor("tutorial_dialog");
        GameLoop.RunFor(1);

        Assert.True(Guide.IsShowDialog);
        var (guide, box) = Guide.DialogPlace;
        var hero = DialogPlaces.Drawn(Hero)!.Value;
        Assert.False(guide.Overlaps(hero), $"the guide {guide} over the hero {hero}");
        Assert.False(box.Overlaps(hero), $"the box {box} over the hero {hero}");
        foreach (var foe in HeadlessGame.Entities.EnemyEntities)
            if (DialogPlaces.Drawn(foe) is { } drawn)
                Assert.False(guide.Overlaps(drawn), $"the guide {guide} over a foe {drawn}");
        foreach (var word in Screen.Skills.FindAll<Label>().Where(label => label.ActiveInTree && label.Text.Length > 0))
            Assert.False(DialogPlaces.StandsOver(box, guide, word.TextRect), $"the guide over \"{word.Text}\"");
    }
}
