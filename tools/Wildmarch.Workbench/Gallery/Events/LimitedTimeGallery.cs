/*
 * Builds the pictures of the limited-time hub and of two detail windows, each for a new and a late
 * player. The chest hunt's shots and the hub pass through Earn first, which gives the late player
 * progress through the game's own claim rules, and only then open their window. A tab other than
 * the first shown is reached by a tap once the window has run for a while.
 */
using Wildmarch.Screens.Events;

namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>
/// The limited-time events: the hub with the banners of those running, and the chest hunt's window on each of its
/// tabs. The late player has points for the round's first tasks, one of them claimed, and has claimed a round.
/// </summary>
public sealed class LimitedTimeGallery : IGallery
{
    private const string CALENDAR = "event_limited_collectible_chest";

    public IEnumerable<GalleryEntry> Entries =>
        [
            .. EventShots.InSeason("limited-time", CALENDAR, (_, late) => OpenHub(late)),
            .. EventShots.InSeason("limited-time-tasks", CALENDAR, (game, late) => OpenDetail(game, late, null)),
            .. EventShots.InSeason(
                "limited-time-ranking",
                CALENDAR,
                (game, late) => OpenDetail(game, late, "limited_tab_leaderboard")
            ),
            .. EventShots.InSeason(
                "limited-time-prizes",
                CALENDAR,
                (game, late) => OpenDetail(game, late, "limited_tab_rewards")
            ),
            .. EventShots.InSeason(
                "limited-time-packs",
                CALENDAR,
                (game, late) => OpenDetail(game, late, "limited_tab_packs")
            ),
            .. EventShots.InSeason("limited-time-glow", "event_limited_glow_growth", (game, _) => OpenGlow(game)),
        ];

    /// <summary>
    /// Leaves the new player untouched. For the late one the order matters: points, then the
    /// round's tasks, then the round itself, then the first task again for the round that follows.
    /// </summary>
    private static void Earn(bool late)
    {
        var rounds = new LimitedTimeRounds(EventLimitedTimeType.CollectibleChest);
        if (!late)
            return;
        var tasks = rounds.Tasks;
        // One whole round plus enough for the third task of the next, with 10 over: at 1,000 a
        // round and a third task at 300, that is 1,310. Needs at least three tasks.
        DataManager.Local.SetResource(
            ResourceType.EventLimitedTimePoint,
            rounds.Clock.GetResourceId(),
            rounds.Table!.PointPerRound + tasks[2].PointRequired + 10
        );
        foreach (var task in tasks)
            rounds.ClaimTask(task);
        rounds.ClaimRound();
        rounds.ClaimTask(tasks[0]);
    }

    private static void OpenHub(bool late)
    {
        Earn(late);
        ScreenNavigator.Open(ModalId.EVENT_LIMITED_TIME_COMMON_MODAL);
        GameLoop.RunFor(1.5f);
    }

    /// <summary>
    /// A null tab keeps the one the window opens on.
    /// </summary>
    private static void OpenDetail(HeadlessGame game, bool late, string? tab)
    {
        Earn(late);
        ScreenNavigator.Open(
            ModalId.EVENT_LIMITED_TIME_DETAIL_MODAL,
            new EventTypeOneModalData(EventLimitedTimeType.CollectibleChest)
        );
        GameLoop.RunFor(1.5f);
        if (tab is null)
            return;
        game.Tap(tab);
        GameLoop.RunFor(1.5f);
    }

    /// <summary>
    /// Takes no late flag, as Earn only moves the chest hunt on.
    /// </summary>
    private static void OpenGlow(HeadlessGame game)
    {
        ScreenNavigator.Open(
            ModalId.EVENT_LIMITED_TIME_DETAIL_2_MODAL,
            new EventTypeOneModalData(EventLimitedTimeType.GlowGrowth)
        );
        GameLoop.RunFor(1.5f);
        game.Tap("limited_tab_packs");
        GameLoop.RunFor(1);
    }
}
