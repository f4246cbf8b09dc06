using Wildmarch.Tests.Screens.Battle;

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
}
