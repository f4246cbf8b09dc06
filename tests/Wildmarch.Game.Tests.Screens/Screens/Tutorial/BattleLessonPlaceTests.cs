using Wildmarch.Tests.Screens.Battle;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.Tutorial;

/// <summary>Whatever she speaks of in a battle, the guide stands clear of the hero.</summary>
public sealed class BattleLessonPlaceTests : OnScreenBattle
{
    /// <summary>The welcome of the first battle, which speaks of no control, once had her stand over him.</summary>
    [Fact]
    public void At_the_welcome_the_guide_stands_clear_of_the_hero()
    {
        Game.Restart(crash: true);
        Game.Boot();
        Enter();
        Game.WaitFor("tutorial_dialog");
        GameLoop.RunFor(1);

        Assert.True(Guide.IsShowDialog);
        var hero = Camera.Main.BoundsToScreenRect([TransformUtility.CalculateBounds(Hero)]);
        var (guide, box) = Guide.DialogPlace;
        Assert.False(guide.Overlaps(hero), $"the guide {guide} over the hero {hero}");
        Assert.False(box.Overlaps(hero), $"the box {box} over the hero {hero}");
    }

    /// <summary>
    /// In the first chapter's own battle she once stood over the foes coming on, and over the figures on the skills'
    /// wheels beside them; a place chosen by where they stood moved her from start to start. She keeps one place, clear
    /// of them all, at both her pages.
    /// </summary>
    [Fact]
    public void At_the_first_battles_welcome_the_guide_keeps_one_place_clear_of_the_foes_and_the_skills()
    {
        var first = WelcomePlaces();
        var second = WelcomePlaces();

        Assert.Equal(first, second);
    }

    // Where she stands at each page of the welcome of a new start of the first chapter, once it is checked clear.
    private List<(Rect Guide, Rect Box)> WelcomePlaces()
    {
        Game.Restart(crash: true);
        Game.Boot();
        Game.StartChapter(0);
        Game.WaitFor("tutorial_dialog");
        List<(Rect, Rect)> places = [];
        for (var page = 0; page < 2; page++)
        {
            GameLoop.RunFor(1.5f);
            Assert.True(Guide.IsShowDialog, $"page {page + 1} is not showing");
            var (guide, box) = Guide.DialogPlace;
            var hero = Camera.Main.BoundsToScreenRect([TransformUtility.CalculateBounds(Hero)]);
            Assert.False(guide.Overlaps(hero) || box.Overlaps(hero), $"the guide {guide} or box {box} over the hero");
            var foes = HeadlessGame.Entities.EnemyEntities.Where(foe => foe.ActiveInTree).ToList();
            Assert.NotEmpty(foes);
            foreach (var foe in foes)
            {
                var drawn = Camera.Main.BoundsToScreenRect([TransformUtility.CalculateBounds(foe)]);
                Assert.False(
                    guide.Overlaps(drawn) || box.Overlaps(drawn),
                    $"the guide {guide} or box {box} over a foe {drawn}"
                );
            }
            // The skills' wheels, and the cards at the foot, as the meteor that her second page asks to be dragged.
            foreach (
                var (name, rect) in new[] { ("skills", Screen.Skills.CanvasRect), ("cards", Screen.Cards.CanvasRect) }
            )
                Assert.False(
                    guide.Overlaps(rect) || box.Overlaps(rect),
                    $"the guide {guide} or box {box} over the {name} {rect}"
                );
            places.Add((guide, box));
            Game.Tap("tutorial_dialog");
            GameLoop.RunFor(0.3f);
        }
        return places;
    }
}
