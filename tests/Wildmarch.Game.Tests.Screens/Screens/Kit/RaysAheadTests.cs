using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens;

public sealed class RaysAheadTests : MenuTest
{
    /// <summary>
    /// The Battle tab makes ready the rays of the windows it leads to; once every picture is forgotten and painted anew,
    /// it makes them ready again from the rasters painted anew, and keeps none of those turned from the rasters let go,
    /// which no rays could take any more: each such stayed until the budget pushed it out, and a long game kept
    /// several, some half a megabyte each.
    /// </summary>
    [Fact]
    public void Rays_made_ready_again_from_rasters_painted_anew_let_go_of_those_from_the_rasters_forgotten()
    {
        Game.BootLateGame().WithArena().OpenMenu();
        Sprite.ForgetAll();
        Renderer.Screenshot();
        PaintingAhead.Stand();
        var ready = Rays.ReadyAhead;
        Assert.True(ready > 0);

        Sprite.ForgetAll();
        Renderer.Screenshot();
        PaintingAhead.Stand();

        Assert.Equal(ready, Rays.ReadyAhead);
    }
}
