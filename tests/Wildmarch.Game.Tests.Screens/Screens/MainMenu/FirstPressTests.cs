using Wildmarch.Screens.MainMenu;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.MainMenu;

/// <summary>The first press a player makes on the menu, as soon as it shows through the screen that covered the launch.</summary>
public sealed class FirstPressTests : BootedGame
{
    [Fact]
    public void Fight_pressed_as_the_launch_s_cover_fades_off_the_menu_starts_the_battle()
    {
        // A returning player with nothing that opens by itself: the check-in taken today, the starter pack not yet due.
        CompleteChapters(1);
        Game.SkipLessons();
        Local.SetLastTimeCheckIn();
        Local.IncreaseClaimedDailyCheckIn();
        Local.Save();
        Game.Restart();
        Game.Launch();

        GameLoop.RunUntil(() => Stage.Scene is MainMenuScene && Cover() is { Opacity: > 0 and < 0.6f }, 60);
        Game.Tap(CanvasInspector.Find("fight")!.CanvasCenter);

        Game.WaitForScene(SceneName.BATTLE_MAP_SCENE);
    }

    private static LoadingPanel? Cover() =>
        Stage.Root.FindAll<LoadingPanel>().FirstOrDefault(panel => panel.ActiveInTree);
}
