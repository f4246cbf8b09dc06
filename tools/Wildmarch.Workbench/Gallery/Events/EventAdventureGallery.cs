namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>
/// The adventure's wheel within its season. The new player holds a first handful of coins; the late one has spun
/// far enough to claim two checkpoints and is close to a sure golden prize. Beside them, the wheel turning.
/// </summary>
public sealed class EventAdventureGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. EventShots.InSeason("adventure", "event_adventure", (_, late) => Open(late)),
            .. EventShots.InSeason("adventure-turning", "event_adventure", (game, _) => OpenTurning(game)),
        ];

    private static void Open(bool late)
    {
        var local = DataManager.Local;
        local.SetResource(AdventureWheel.Coin, 0, late ? 64 : 12);
        if (late)
        {
            var record = PlayerService.Instance.Player.Event.PlayerEventAdventure;
            record.CountDraw = 47;
            record.CheckPointClaimed.Add(0);
            AdventureWheel.ResetBonusCount();
            for (var spin = 0; spin < AdventureWheel.CountBonus - 4; spin++)
                AdventureWheel.AddBonusCount();
            local.SetResource(EventManager.Instance.EventAdventureRemoteConfig.GetCurrentFlowerResourceType(), 0, 236);
        }
        ScreenNavigator.Open(ModalId.AdventureEventModal);
        GameLoop.RunFor(1.5f);
    }

    /// <summary>Part way through the first of ten turns.</summary>
    private static void OpenTurning(HeadlessGame game)
    {
        DataManager.Local.SetResource(AdventureWheel.Coin, 0, 20);
        ScreenNavigator.Open(ModalId.AdventureEventModal);
        GameLoop.RunFor(1);
        game.Tap("adventure_draw_ten");
        GameLoop.RunFor(1.5f);
    }
}
