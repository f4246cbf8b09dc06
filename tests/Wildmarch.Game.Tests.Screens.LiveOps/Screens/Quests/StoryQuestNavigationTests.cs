/*
 * Checks the arrow that points to a story quest's target: first the pure geometry of OnEllipse,
 * then, in a booted headless game, when the arrow shows.
 */
using Wildmarch.Screens.Quests;

namespace Wildmarch.Tests.Screens.Quests;

public sealed class StoryQuestNavigationTests
{
    [Theory]
    [InlineData(1, 0, 300, 200, 300, 0)]
    [InlineData(-1, 0, 300, 200, -300, 0)]
    [InlineData(0, -1, 300, 200, 0, -200)]
    [InlineData(0, 1, 300, 200, 0, 200)]
    [InlineData(0.70710678f, -0.70710678f, 200, 200, 141.42136f, -141.42136f)]
    public void The_arrow_sits_where_the_ray_to_the_target_meets_the_ellipse(
        float ux,
        float uy,
        float a,
        float b,
        float x,
        float y
    )
    {
        // The direction has length 1, and a and b are the half-axes. On a circle of 200 the
        // diagonal gives 200 × 0.7071 = 141.42 on each axis.
        var place = StoryQuestNavigation.OnEllipse(new(ux, uy), a, b);

        Assert.Equal(x, place.X, 2);
        Assert.Equal(y, place.Y, 2);
    }

    [Fact]
    public void The_arrow_shows_only_while_it_tracks_a_target_out_of_view()
    {
        using var game = new Wildmarch.Workbench.HeadlessGame();
        game.Boot().OpenUnlockedMenu(ButtonTabType.Battle);
        var arrow = new StoryQuestNavigation().Size(800, 1200);
        Stage.Scene.Add(new CanvasLayer(50).With(arrow));
        var view = Camera.Main.View;

        // Each check follows a Step, so the arrow has had a frame to update.
        GameLoop.Step();
        Assert.False(arrow.IsShowingArrow);
        arrow.Show(view.Center);
        GameLoop.Step();
        Assert.False(arrow.IsShowingArrow);
        // A full view size from the centre lies half a view beyond the edge on both axes.
        arrow.Show(view.Center + view.Size);
        GameLoop.Step();
        Assert.True(arrow.IsShowingArrow);
        // The target is still out of view, so only Hide can account for the arrow going.
        arrow.Hide();
        GameLoop.Step();
        Assert.False(arrow.IsShowingArrow);
    }
}
