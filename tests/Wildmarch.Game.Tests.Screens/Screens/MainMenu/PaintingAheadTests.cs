using Wildmarch.Screens.Challenges;
using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.MainMenu;

public sealed class PaintingAheadTests : MenuTest
{
    private const string MINE = ModalId.MiningAreaEventModal;

    /// <summary>
    /// The Battle tab, standing idle, builds the windows of its events' buttons off the stage to paint their art ahead,
    /// the mine's among them, and opens none of them; the mine's first frame then finds the most of its art painted,
    /// where opened at once it paints it all. That the pictures are the same is the engine's to show.
    /// </summary>
    [Fact]
    public void A_tab_standing_idle_paints_ahead_the_windows_its_buttons_open_without_opening_them()
    {
        Game.BootLateGame().OpenMenu();
        Game.EnterSeasonsTogether(["event_mining_area"]);
        Buttons.Refresh(MenuEvents.All);
        Sprite.ForgetAll();
        var paintedAtOnce = PaintedByOpening();

        Sprite.ForgetAll();
        var (built, ahead) = (new List<string>(), ArtGathering.PaintedAhead);
        Catalogue.Creating += built.Add;
        try
        {
            // Drawn as a window's frames are, which gather a new view's art and then stand.
            GameLoop.RunUntil(
                () => Renderer.Screenshot().Length > 0 && built.Contains(MINE) && !ArtGathering.IsPaintingAhead,
                limitSeconds: 10
            );
        }
        finally
        {
            Catalogue.Creating -= built.Add;
        }
        Assert.Empty(ScreenNavigator.Instance.Modals);
        Assert.DoesNotContain(Stage.Root.FindAll<View>(), view => view.Address == MINE);
        Assert.True(ArtGathering.PaintedAhead > ahead);

        var paintedAfterStanding = PaintedByOpening();
        Assert.InRange(paintedAfterStanding, 0, paintedAtOnce / 2);
    }

    /// <summary>The hub leads to the windows of the modes open on its tab: the locked ones are left out.</summary>
    [Fact]
    public void The_hub_leads_to_the_windows_of_its_open_modes()
    {
        Game.BootLateGame().OpenMenu();
        ScreenNavigator.Open(ModalId.EVENT_CHALLENGE, new EventModalData(EventModalData.DUNGEONS_SHEET));
        GameLoop.RunFor(1);
        var hub = (View)TopWindow!;
        var cards = hub.FindAll<ModeCard>();

        Assert.Equal(
            cards.Where(card => !card.IsLocked).Select(card => card.Window),
            hub.LeadsTo.Select(lead => lead.Window)
        );
        Assert.NotEmpty(hub.LeadsTo);
    }

    /// <summary>
    /// The hub paints the tower's window ahead as its first frame shows it, the floor's boss and the chest filled in:
    /// built bare, it had the boss's figure and its stage at another size left for that frame to paint.
    /// </summary>
    [Fact]
    public void The_hub_paints_ahead_the_tower_as_it_opens_with_its_boss()
    {
        Game.Boot();
        DataManager.Local.ForceSetChapterCompletedHighest(UnlockChapters.Challenges);
        Game.OpenMenu();
        ScreenNavigator.Open(ModalId.EVENT_CHALLENGE, new EventModalData(EventModalData.CHALLENGES_SHEET));
        GameLoop.RunFor(1);
        Sprite.ForgetAll();
        // The hub's own art is painted by its frame, which gives the window's size.
        Renderer.Screenshot();
        PaintingAhead.Stand();

        Assert.InRange(PaintedByOpening(ModalId.TOWER_CHALLENGE_SELECT), 0, 1);
    }

    /// <summary>
    /// The hub paints the thicket ahead with the floor in play laid out, its room's cover, picture and rewards: built
    /// bare, it left them to the window's first frame.
    /// </summary>
    [Fact]
    public void The_hub_paints_ahead_the_thicket_with_its_floor_laid()
    {
        Game.BootLateGame().OpenMenu();
        DeforestSpawner.LayOut();
        ScreenNavigator.Open(ModalId.EVENT_CHALLENGE, new EventModalData(EventModalData.CHALLENGES_SHEET));
        GameLoop.RunFor(1);
        Sprite.ForgetAll();
        Renderer.Screenshot();
        PaintingAhead.Stand();

        Assert.InRange(PaintedByOpening(ModalId.DEFOREST_EVENT_MODAL), 0, 1);
    }

    /// <summary>
    /// The gemstone hub paints its chest's page ahead, the chest on its stand, and makes ready its rays' turning, so
    /// that the page's first frame paints next to nothing and turns the rays as every frame after it does: it painted
    /// the vault, the pedestal and the chest, and turned the rays through their tint on its own.
    /// </summary>
    [Fact]
    public void The_gemstone_hub_paints_ahead_its_chest_and_makes_ready_the_turning_of_its_rays()
    {
        Game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Equipment);
        ScreenNavigator.Open(ModalId.GemstoneModal, new ModalData());
        GameLoop.RunFor(1);
        Sprite.ForgetAll();
        Renderer.Screenshot();
        PaintingAhead.Stand();

        var before = ArtGathering.Painted;
        ScreenNavigator.Open(ModalId.GemstoneGachaModal, new ModalData());
        GameLoop.RunFor(1);
        Renderer.Screenshot();
        var painted = ArtGathering.Painted - before;
        var rays = TopWindow!.FindAll<Rays>().Single();

        Assert.InRange(painted, 0, 1);
        Assert.Equal(1, rays.TurningCopies);
    }

    /// <summary>
    /// The Battle tab leads to the hub first and then to its events' windows: the arena, which a player not yet seated
    /// opens under the news of his tier, finds the news's rays turning as ready as those of a likeliest window, where
    /// only the first window that a screen led to had its rays made ready and the news's first frame turned them
    /// through their tint on its own.
    /// </summary>
    [Fact]
    public void The_battle_tab_makes_ready_the_rays_of_a_window_it_leads_to_that_is_not_its_first()
    {
        Game.BootLateGame().WithArena().OpenMenu();
        var tab = (View)Tabs.CurrentScreenView!;
        Assert.Equal(ModalId.EVENT_CHALLENGE, tab.LeadsTo.First().Window);
        Assert.Contains(ModalId.PVP_ARENA_MODAL, tab.LeadsTo.Select(lead => lead.Window));
        Sprite.ForgetAll();
        Renderer.Screenshot();
        PaintingAhead.Stand();

        ScreenNavigator.Open(ModalId.PVP_ARENA_MODAL, new ModalData());
        GameLoop.RunFor(1);
        Renderer.Screenshot();
        var news = Stage.Root.FindAll<PvpGetRankModal>().Single();

        Assert.Equal(1, news.FindAll<Rays>().Single().TurningCopies);
    }

    // The rasters that a window's first frames paint, opened and closed again.
    private static int PaintedByOpening(string window = MINE)
    {
        // A frame drawn first gives the window's size.
        Renderer.Screenshot();
        var before = ArtGathering.Painted;
        ScreenNavigator.Open(window);
        GameLoop.RunFor(1);
        Renderer.Screenshot();
        var painted = ArtGathering.Painted - before;
        ScreenNavigator.Instance.PopAllModals();
        GameLoop.RunFor(0.5f);
        return painted;
    }
}
