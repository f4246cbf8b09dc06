using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Workbench.Gallery.MainMenu;

/// <summary>A late hub's wheel with its count of tokens beside the trail's card, with nothing waiting and with a spin.</summary>
public sealed class HubMarksGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            new("menu-battle-wheel-count", game => ShowWheel(game, 6)) { SettleSeconds = 2 },
            new("menu-battle-wheel-count-waiting", game => ShowWheel(game, 20)) { SettleSeconds = 2 },
        ];

    private static LocalDataManager Local => DataManager.Local;

    private static void ShowWheel(HeadlessGame game, int tokens)
    {
        game.BootLateGame().OpenMenu();
        DataManager.Transitioned.DidShowStarterPack = true;
        game.EnterSeasonsTogether(["event_jackpot", "event_bingo"]);
        // The new trail season's start empties its points a moment after the jump.
        GameLoop.RunFor(4);
        Local.SetResource(ResourceType.EventJackPotResource, 0, tokens);
        var buttons = game.Menu.Tabs.BattlePage.Buttons;
        buttons.Refresh([.. MenuFeatures.Standing, .. MenuEvents.All]);
        buttons.UpdateCounters();
    }
}
