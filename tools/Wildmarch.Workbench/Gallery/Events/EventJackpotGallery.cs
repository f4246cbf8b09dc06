namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>
/// The jackpot's wheel within its season. The new player holds a first handful of tokens; the late one has won a
/// free spin at x5, climbed past three steps and can claim the fourth. Also a wheel just stopped, its Spin ready with
/// its price, and a player without a token, whose Spin looks unable with the token in its colours.
/// </summary>
public sealed class EventJackpotGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. EventShots.InSeason("jackpot", "event_jackpot", (_, late) => Open(late)),
            .. EventShots.InSeason("jackpot-turning", "event_jackpot", (game, _) => OpenTurning(game)),
            .. EventShots.InSeason("jackpot-stopped", "event_jackpot", (game, _) => OpenTurning(game, seconds: 7.5f)),
            .. EventShots.InSeason("jackpot-no-tokens", "event_jackpot", (_, _) => OpenWithoutTokens()),
        ];

    private static void Open(bool late)
    {
        var local = DataManager.Local;
        var record = PlayerService.Instance.Player.Event.PlayerEventJackPot;
        var track = JackpotWheel.Table.DataRewards;
        local.SetResource(ResourceType.EventJackPotResource, 0, late ? 1_260 : 200);
        if (late)
        {
            (record.LevelClaimed, record.Free, record.Multiplier) = (track[2].Level, true, 5);
            local.SetResource(ResourceType.EventJackPotPoint, 0, track[3].Point + 10);
        }
        ScreenNavigator.Open(ModalId.EVENT_JACKPOT_MODAL);
        GameLoop.RunFor(1.5f);
    }

    private static void OpenWithoutTokens()
    {
        DataManager.Local.SetResource(ResourceType.EventJackPotResource, 0, 0);
        ScreenNavigator.Open(ModalId.EVENT_JACKPOT_MODAL);
        GameLoop.RunFor(1.5f);
    }

    /// <summary>Halfway through a turn, the dots running and the cost line put away; or just after it stops.</summary>
    private static void OpenTurning(HeadlessGame game, float seconds = 1.2f)
    {
        DataManager.Local.SetResource(ResourceType.EventJackPotResource, 0, 400);
        ScreenNavigator.Open(ModalId.EVENT_JACKPOT_MODAL);
        GameLoop.RunFor(1);
        game.Tap("jackpot_spin");
        GameLoop.RunFor(seconds);
    }
}
