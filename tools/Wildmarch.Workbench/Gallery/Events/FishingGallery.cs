using Wildmarch.Screens.Events;

namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>
/// The fishing event within its season: the water at rest, a cast being aimed, a fish on the line, the catch and a
/// fish lost, a hand held down through the wait for a bite, the log, the bait and the Tackle Shop's silver tab. The new player has a handful of bait; the late one has caught most of a second
/// water, holds a better rod and has a water's log to claim.
/// </summary>
public sealed class FishingGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. EventShots.InSeason("fishing", "event_fishing", (_, late) => Open(late)),
            .. EventShots.InSeason("fishing-casting", "event_fishing", (_, late) => Cast(late)),
            .. EventShots.InSeason("fishing-reeling", "event_fishing", (_, late) => Reel(late)),
            .. EventShots.InSeason("fishing-waiting", "event_fishing", (_, late) => Waiting(late, bitten: false)),
            .. EventShots.InSeason("fishing-bite-held", "event_fishing", (_, late) => Waiting(late, bitten: true)),
            .. EventShots.InSeason("fishing-result", "event_fishing", (_, late) => Result(late)),
            .. EventShots.InSeason("fishing-codex", "event_fishing", (_, late) => Codex(late)),
            .. EventShots.InSeason("fishing-bait", "event_fishing", Bait),
            .. EventShots.InSeason("fishing-tackle-silver", "event_fishing", TackleSilver),
            .. Sheets.Of("fishing-rods", Enumerable.Range(0, ROD_SKINS), skin => $"{skin}", Rod, 3, 2),
        ];

    private const int ROD_SKINS = 6;

    /// <summary>The rod in one of its skins, bent as a calm fish bends it.</summary>
    private static Widget Rod(int skin)
    {
        var rod = new SkeletonWidget("fishing_rod", Constant.FISHING_ANIM_REEL_3);
        rod.Skeleton.SetSkin($"{skin}");
        return rod;
    }

    private static void Prepare(bool late)
    {
        var local = DataManager.Local;
        local.SetResource(ResourceType.FishingEventBait, 0, late ? 1_240 : 12);
        if (!late)
            return;
        local.FishingEvent_TrackingFishWeight(60_000);
        foreach (var fish in FishingSeason.Areas[0].FishPoolConfigItems)
            local.FishingEvent_TrackingNewCodex(fish.FishId);
        local.FishingEvent_TrackingNewCodex(FishingSeason.Areas[1].FishPoolConfigItems[0].FishId);
    }

    private static FishingEventModal Open(bool late)
    {
        Prepare(late);
        ScreenNavigator.Open(ModalId.FishingEventModal);
        GameLoop.RunFor(1.2f);
        return Find<FishingEventModal>();
    }

    private static void Cast(bool late)
    {
        var window = Open(late);
        window.Attempt.StartCast(late ? 5 : 1);
        GameLoop.RunFor(0.4f);
    }

    private static void Reel(bool late)
    {
        var window = Open(late);
        window.Attempt.StartCast(1);
        window.Attempt.StopCast(CastingResult.Perfect);
        GameLoop.RunUntil(() => window.Attempt.Duel is not null, 8);
        window.Attempt.Hold(true);
        GameLoop.RunFor(0.5f);
    }

    /// <summary>
    /// A hand pressed down while the bait waits: the button says to wait for the bite, and once the fish bites, that
    /// the hand must let go and hold again.
    /// </summary>
    private static void Waiting(bool late, bool bitten)
    {
        var window = Open(late);
        window.Attempt.StartCast(1);
        window.Attempt.StopCast(CastingResult.Good);
        // The bait has sunk; the bite comes half a second after at the soonest.
        GameLoop.RunFor(1);
        Input.FeedPointerDown(CanvasInspector.Find("fishing_action")!.CanvasCenter);
        if (!bitten)
            GameLoop.RunFor(0.1f);
        else
        {
            GameLoop.RunUntil(() => window.Attempt.Duel is not null, 8);
            GameLoop.RunFor(0.3f);
        }
    }

    private static void Result(bool late)
    {
        Open(late);
        if (!late)
        {
            ScreenNavigator.Open(
                ModalId.FISHING_EVENT_RESULT_MODAL,
                new FishingEventResultModalData(
                    -1,
                    0,
                    [new ResourceData(ResourceType.FishingEventBrokenLine, 0, 5)],
                    FishingLoss.MissedBand
                )
            );
            GameLoop.RunFor(1);
            return;
        }
        List<ResourceData> rewards =
        [
            new(ResourceType.Gem, 0, 18),
            new(ResourceType.Dust, 0, 900),
            new(ResourceType.FishingEventSilverCoin, 0, 412),
            new(ResourceType.FishingEventGoldCoin, 0, 1),
            new(ResourceType.FishingEventFish, 11, 2_870),
            new(ResourceType.FishingEventFish, 8, 1_250),
        ];
        ScreenNavigator.Open(ModalId.FISHING_EVENT_RESULT_MODAL, new FishingEventResultModalData(11, 2_870, rewards));
        GameLoop.RunFor(1);
    }

    private static void Codex(bool late)
    {
        if (!late)
            DataManager.Local.FishingEvent_TrackingNewCodex(1);
        Open(late);
        ScreenNavigator.Open(ModalId.FishingEventCodexModal);
        GameLoop.RunFor(1);
    }

    private static void Bait(HeadlessGame game, bool late)
    {
        DataManager.Local.SetResource(FishingSeason.BaitPrice.ResourceType, 0, late ? 4_000 : 35);
        Open(late);
        game.Tap("fishing_buy_bait");
        GameLoop.RunFor(1);
    }

    /// <summary>The tackle shop's silver tab, where spare lines buy bait and silver chests beside the silver scales' offers.</summary>
    private static void TackleSilver(HeadlessGame game, bool late)
    {
        Open(late);
        DataManager.Local.SetResource(ResourceType.FishingEventBrokenLine, 0, late ? 64 : 6);
        ScreenNavigator.Open(ModalId.FishingEventShopExchangeModal);
        GameLoop.RunFor(1);
        game.Tap("exchange_tab_silver");
        GameLoop.RunFor(1);
    }

    private static T Find<T>()
        where T : class => Stage.Scene.FindAll<T>().Single();
}
