/*
 * Pictures the challenge hub and the windows of the modes behind it, for players at different
 * points of the game. Late opens a window straight over a late player's menu, FromHub goes through
 * the hub first, and Early gives a player who has only just unlocked it. Entries that need more,
 * such as arena data, a ticket sale or picked cards, have their own Show method or Arena. In each,
 * the game is booted before config or player data is touched, and that data is changed before the
 * window that shows it opens.
 */
using Wildmarch.Screens.Challenges;

namespace Wildmarch.Workbench.Gallery.Challenges;

/// <summary>The hub, and the windows of every mode that it leads to.</summary>
public sealed class ChallengeGallery : IGallery
{
    private static readonly EventModalData Trials = new(EventModalData.CHALLENGES_SHEET);
    private static readonly EventModalData Dungeons = new(EventModalData.DUNGEONS_SHEET);

    public IEnumerable<GalleryEntry> Entries =>
        [
            new("challenge-hub-new", game => Early(game).OpenWindow(ModalId.EVENT_CHALLENGE, Trials)),
            Late("hub-late", ModalId.EVENT_CHALLENGE, () => Trials),
            new("challenge-hub-every-mode", ShowEveryMode),
            new("challenge-hub-dungeons-new", game => Early(game).OpenWindow(ModalId.EVENT_CHALLENGE, Dungeons)),
            Late("hub-dungeons-late", ModalId.EVENT_CHALLENGE, () => Dungeons),
            new(
                "challenge-tower-new",
                game =>
                    Early(game).OpenWindow(ModalId.EVENT_CHALLENGE, Trials).OpenWindow(ModalId.TOWER_CHALLENGE_SELECT)
            ),
            Late("tower-chest", ModalId.TOWER_CHALLENGE_SELECT),
            new(
                "challenge-tower-no-tickets",
                game => Without(Early(game), ResourceType.GoldTicket).OpenWindow(ModalId.TOWER_CHALLENGE_SELECT)
            ),
            .. DungeonKind.All.Select(kind => FromHub($"dungeon-{kind.Type.ToSnakeCase()}", Dungeons, kind.Window)),
            new("challenge-dungeon-first-floor", game => Early(game).OpenWindow(ModalId.ENERGY_DUNGEON_SELECT)),
            new(
                "challenge-dungeon-no-tickets",
                game => Without(Early(game), ResourceType.ChestTicket).OpenWindow(ModalId.CHEST_DUNGEON_SELECT)
            ),
            Late("tickets-tower", ModalId.BuyTowerTicketModal),
            Late("tickets-video", BuyMoreTicketModal.ADDRESS, () => BuyMoreTicketModalData.ForTower()),
            new("challenge-tickets-arena", ShowTicketSale),
            FromHub("seal", Trials, ModalId.SEAL_BATTLE_SELECT),
            Late("seal-rates", ModalId.SEAL_BATTLE_GEM_RATE_MODEL),
            Late(
                "seal-cards-preview",
                ModalId.SEAL_BATTLE_CARD_MODEL,
                () => new SealBattleCardModalData(isPreview: true)
            ),
            new("challenge-seal-cards", ShowSealChoice),
            Late(
                "seal-result",
                ModalId.REWARD_DUNGEON_DIVE,
                () =>
                    new DungeonDiveRewadModalData(12, LevelRewards.Draw(Config.GetSealBattleConfigItem(11)))
                    {
                        // The dive's reward window also serves the seal battle; this flag and the
                        // damage below make it the seal's result.
                        IsSealBattle = true,
                        Damage = 2_468_000,
                    }
            ),
            FromHub("dive", Trials, ModalId.DUNGEON_DIVE_SELECT),
            Late(
                "dive-perks",
                ModalId.DUNGEON_DIVE_PERK,
                () => new DungeonDivePerkModalData(Config.GetDungeonDivePerkConfigItems())
            ),
            new("challenge-dive-cards", ShowDivePick),
            Late(
                "dive-result",
                ModalId.REWARD_DUNGEON_DIVE,
                () => new DungeonDiveRewadModalData(3, Config.GetDungeonDiveConfigItem().GetRewardByLevel(9))
            ),
            Late("dive-result-empty", ModalId.REWARD_DUNGEON_DIVE, () => new DungeonDiveRewadModalData(0, [])),
            new("challenge-collection", ShowCollection),
            Late("collection-empty", ModalId.COLLECTION_CARDS),
            new("challenge-arena-tier", game => Arena(game)),
            new("challenge-arena", game => Arena(game, "continue")),
            new("challenge-arena-opponents", game => Arena(game, "continue", "pvp_challenge")),
            new("challenge-arena-rewards", game => Arena(game, "continue", "rewards")),
            .. Sheets.OfAtlas(SpriteAtlasKey.SPRITE_DUNGEON_ATLAS),
        ];

    private static ConfigDataManager Config => DataManager.Config;

    /// <summary>
    /// The data comes as a function because it may read the config: it is called only after the
    /// late game has booted and the menu is open, not when the list of entries is built. With no
    /// function, the window gets null.
    /// </summary>
    private static GalleryEntry Late(string name, string window, Func<ModalData>? data = null) =>
        new($"challenge-{name}", game => game.BootLateGame().OpenMenu().OpenWindow(window, data?.Invoke()));

    /// <summary>A mode's window opened from its card in the hub, as a player opens it.</summary>
    private static GalleryEntry FromHub(string name, EventModalData tab, string window) =>
        new(
            $"challenge-{name}",
            game => game.BootLateGame().OpenMenu().OpenWindow(ModalId.EVENT_CHALLENGE, tab).OpenWindow(window)
        );

    /// <summary>A player for whom the hub has just opened.</summary>
    private static HeadlessGame Early(HeadlessGame game)
    {
        game.Boot();
        // Set before the menu opens, so that the menu comes up with challenges already unlocked.
        DataManager.Local.ForceSetChapterCompletedHighest(UnlockChapters.Challenges);
        return game.OpenMenu();
    }

    private static HeadlessGame Without(HeadlessGame game, ResourceType ticket)
    {
        // Takes away the whole stock of one ticket. Callers open the mode's window afterwards, so
        // it opens with none left.
        DataManager.Local.SetResource(ticket, 0, 0);
        return game;
    }

    private static void Arena(HeadlessGame game, params string[] taps)
    {
        game.BootLateGame().WithArena().OpenMenu().OpenWindow(ModalId.PVP_ARENA_MODAL);
        // The taps run in order, each on what the one before it opened. With no taps the picture
        // stays on the tier, "continue" leads on to the arena, and a second tap opens the
        // opponents or the rewards.
        Array.ForEach(taps, game.Tap);
    }

    private static void ShowEveryMode(HeadlessGame game)
    {
        // The arena is set up before the menu and the hub open; this is the only difference from
        // the late hub entry.
        game.BootLateGame().WithArena().OpenMenu();
        game.OpenWindow(ModalId.EVENT_CHALLENGE, Trials);
    }

    private static void ShowTicketSale(HeadlessGame game)
    {
        game.BootLateGame().OpenMenu();
        // The sale is offered before the tap on the plus button, which brings up its window.
        TicketSales.OfferArenaTickets();
        game.Tap("plus");
    }

    private static void ShowSealChoice(HeadlessGame game)
    {
        game.BootLateGame()
            .OpenMenu()
            .OpenWindow(ModalId.SEAL_BATTLE_CARD_MODEL, new SealBattleCardModalData(isPreview: false));
        // These cards can be tapped because the window was opened with isPreview false; the
        // preview entry opens the same window with true and taps nothing.
        Array.ForEach(["common_2", "legend_1", "mythic_1", "mythic_2", "mythic_4"], game.Tap);
    }

    private static void ShowDivePick(HeadlessGame game)
    {
        // The card window opens over a campaign chapter rather than a dive, with the dive's
        // starting cards from the config as its data.
        game.Boot().SkipBattleLessons().StartChapter(1);
        game.OpenWindow(
            ModalId.DUNGEON_DIVE_CARD,
            new DungeonDiveCardModalData(Config.GetDungeonDiveConfigItem().CardStarts)
        );
        // The first pick is tapped and confirmed, then the loop runs for a second so that the next
        // choice can come up. The second card is tapped but not confirmed, so the picture shows a
        // choice still open.
        Array.ForEach(["pick_1/card", "dungeon_dive_pick"], game.Tap);
        GameLoop.RunFor(1);
        game.Tap("pick_2/card");
    }

    private static void ShowCollection(HeadlessGame game)
    {
        game.Boot().SkipBattleLessons().StartChapter(1);
        var deck = BattleCardBuffManager.Instance;
        // Hands the first twelve cards of the pool to the deck in one call, or fewer if the pool
        // is smaller. The deck is read only after the chapter has started, and it is filled before
        // the collection opens.
        deck.HandleCardSelected([.. deck.CardPool.Take(12)]);
        game.OpenWindow(ModalId.COLLECTION_CARDS);
    }
}
