/*
 * Builds two pictures for each of five event passes, one from a fresh game and one from a late
 * game. Open first brings the game clock inside the event's season, then opens the menu and the
 * pass window. For the late picture, EventPassProgress writes the progress and the claimed rows
 * before the window opens, and the list is dragged down afterwards.
 */
namespace Wildmarch.Workbench.Gallery.Passes;

/// <summary>The five events' passes, each within its event's season: a fresh start, and a premium pass near its end.</summary>
public sealed class EventPassGallery : IGallery
{
    /// <summary>
    /// Season is a delegate so that EventManager.Instance is read when a picture is made, after the
    /// boot, and not when this static table is first touched. The names become part of the entry
    /// names.
    /// </summary>
    private static readonly (string Name, string Window, Func<EventRemoteConfig> Season, PassTrack Track)[] Members =
    [
        (
            "bingo",
            ModalId.BINGO_EVENT_BATTLE_PASS_MODAL,
            () => EventManager.Instance.EventBingoRemoteConfig,
            PassTracks.Bingo
        ),
        (
            "dice",
            ModalId.DICE_EVENT_BATTLE_PASS_MODAL,
            () => EventManager.Instance.EventDiceRemoteConfig,
            PassTracks.Dice
        ),
        (
            "fishing",
            ModalId.FISHING_EVENT_BATTLE_PASS_MODAL,
            () => EventManager.Instance.EventFishingRemoteConfig,
            PassTracks.Fishing
        ),
        (
            "mining",
            ModalId.MINING_AREA_EVENT_BATTLE_PASS_MODAL,
            () => EventManager.Instance.EventMiningAreaRemoteConfig,
            PassTracks.MiningArea
        ),
        (
            "plant-harvest",
            ModalId.PLANT_HARVEST_EVENT_BATTLE_PASS_MODAL,
            () => EventManager.Instance.EventPlantHarvestRemoteConfig,
            PassTracks.PlantHarvest
        ),
    ];

    public IEnumerable<GalleryEntry> Entries =>
        Members.SelectMany(member =>
            new GalleryEntry[]
            {
                new($"event-pass-{member.Name}-new", game => Open(game.Boot(), member, late: false)),
                new($"event-pass-{member.Name}-late", game => Open(game.BootLateGame(), member, late: true)),
            }
        );

    private static void Open(
        HeadlessGame game,
        (string Name, string Window, Func<EventRemoteConfig> Season, PassTrack Track) member,
        bool late
    )
    {
        var season = member.Season();
        // Lands one hour after the season's start: a start three days ahead advances the clock by
        // 73 hours. A season already running leaves the clock alone.
        if (!season.IsInTime())
            game.Clock.Advance(season.StartTime() - TimeManager.Time + TimeSpan.FromHours(1));
        game.OpenUnlockedMenu(ButtonTabType.Battle);
        // Progress equal to the first extra tier's requirement. It is written before the window
        // opens, so the window is built from it.
        if (late)
            EventPassProgress.Reach(member.Track, member.Track.Season!.ExtraData[0].ExpRequiredExtra);
        ScreenNavigator.Open(member.Window);
        if (!late)
            return;
        // Far down the list, where the extra tiers' header is docked over them.
        GameLoop.RunFor(1);
        // Each drag moves the finger up 1200 units, so twelve ask for 14400 in all; the run that
        // follows lets the list come to rest.
        for (var i = 0; i < 12; i++)
            game.Drag(new(540, 1650), new(540, 450));
        GameLoop.RunFor(2);
    }
}

/// <summary>Moves an event's measure as its game would, and opens its premium lane, for a picture.</summary>
internal static class EventPassProgress
{
    /// <summary>
    /// Each event keeps its progress in a different place, so the track's name chooses where to
    /// write. A name without a case falls to the plant harvest resource, so a new event needs its
    /// own case here.
    /// </summary>
    public static void Reach(PassTrack track, long progress)
    {
        var events = PlayerService.Instance.Player.Event;
        switch (track.Name)
        {
            case "bingo":
                events.PlayerEventBingo.CountDraw = (int)progress;
                break;
            case "dice":
                events.PlayerEventDice.CountDraw = (int)progress;
                break;
            case "fishing":
                events.PlayerEventFishing.TotalFishingWeight = progress;
                break;
            case "mining_area":
                // The depth is stored one below the progress asked for: 50 is written as 49.
                events.PlayerEventMiningArea.RowDepth = (int)progress - 1;
                break;
            default:
                DataManager.Local.SetResource(ResourceType.PlantHarvestEvent, 0, progress);
                break;
        }
        track.Record().PremiumLevel = 1;
        // Marks rows as received on both lanes, leaving the last three unclaimed: of 30 rows, 27
        // are marked.
        foreach (var row in track.Rows.SkipLast(3))
        {
            track.Record().FreeReceived.Add(row.LevelRequired);
            track.Record().PremiumReceived.Add(row.LevelRequired);
        }
    }
}
