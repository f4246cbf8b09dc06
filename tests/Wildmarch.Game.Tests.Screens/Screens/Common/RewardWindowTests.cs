/*
 * Covers the windows that hand out rewards, the grid of cells they share, and the window that
 * sells energy. The chest tests open either of two chest windows through OpenChest and step the
 * game loop by hand, because what they check is the order in which cells, hint and Claim appear.
 * Close callbacks count their calls, so a window that closes too early or twice is caught. The
 * grid tests put a ResourceContainer straight on the test layer, with no window round it.
 */
using Wildmarch.Screens.Chests;
using Wildmarch.Screens.Shop;

namespace Wildmarch.Tests.Screens;

public sealed class RewardWindowTests : WidgetTest
{
    /// <summary>
    /// The amounts run from 1 to the number of cells, so no two rewards are alike.
    /// </summary>
    private static List<ResourceData> Gems(int cells) =>
        [.. Enumerable.Range(1, cells).Select(amount => new ResourceData(ResourceType.Gem, 0, amount))];

    [Fact]
    public void Rewards_are_shown_one_by_one_and_then_together_until_claimed()
    {
        var closed = 0;
        // With two rewards the first leaves one to come and the first tap shows the second; the
        // next tap goes on to all of them together, where Claim closes the window.
        RewardModal.ShowReward(Gems(2), () => closed++, showAllReward: false);
        Game.WaitFor("Items left: 1");
        Tap("tap_anywhere");
        Game.WaitFor("Items left: 0");
        Tap("tap_anywhere");
        Tap("claim");
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// Any reward window says under its rewards that a click on one tells what it is, as a chest's does: a quest
    /// chest's, a trip's and a letter's showed bare cells and said nothing.
    /// </summary>
    [Fact]
    public void Any_reward_window_says_that_a_click_on_a_reward_tells_what_it_is()
    {
        RewardModal.ShowReward(Gems(3));
        GameLoop.RunFor(1);

        var hint = Assert.IsType<Label>(ScreenNavigator.Instance.Modals[^1].Find("chest_rewards_tap_hint"));
        Assert.True(hint.ActiveInTree && Seen(hint) && !hint.IsCutOff);
    }

    // The two windows that open chests before showing what they held: a coffer's in the shop, and the Chests tab's.
    private static Widget OpenChest(string window, int cells, Action onClosed)
    {
        // Each window takes its own data type, so the id decides which is built. Both get the same
        // number of gems and the same close callback, which lets one test body serve the two.
        ScreenNavigator.Open(
            window,
            window == ModalId.REWARD_CHEST_SHOP
                ? new RewardChestGachaModalData(Gems(cells), ResourceType.Gem, cells, 100, null, onClosed)
                {
                    Chest = ChestSkin.OfCoffer(1),
                }
                : new ChestRewardsGachaModalData(
                    ResourceType.SilverChest,
                    [.. Gems(cells).Select(gem => new ChestFind(gem, IsNew: false))],
                    onClosed
                )
        );
        return ScreenNavigator.Instance.Modals[^1];
    }

    /// <summary>
    /// ActiveInTree does not tell whether a widget has faded out, so this walks up the layout
    /// parents and fails at the first that is inactive or has no opacity left.
    /// </summary>
    private static bool Seen(Widget widget)
    {
        for (Widget? part = widget; part is not null; part = part.LayoutParent)
            if (part.Opacity <= 0 || !part.Active)
                return false;
        return true;
    }

    /// <summary>
    /// A chest's reveal says its cells can be clicked, and offers Claim, only once a cell stands to be clicked: the
    /// hint and a live Claim stood over an empty grid while the cells were still to drop in.
    /// </summary>
    [Theory]
    [InlineData(ModalId.REWARD_CHEST_SHOP)]
    [InlineData(ModalId.CHEST_REWARDS_GACHA_MODAL)]
    public void A_chest_s_hint_and_claim_come_with_its_first_cell(string id)
    {
        var closed = 0;
        var window = OpenChest(id, 2, () => closed++);
        IEnumerable<ReturnResourcesObj> Cells() => window.FindAll<ReturnResourcesObj>();
        // A cell counts as landed once it has grown to its full scale, not when it is merely in
        // the tree.
        bool Landed() => Cells().Any(cell => cell.ActiveInTree && cell.Scale.X >= 1);
        bool Says() => window.Find("chest_rewards_tap_hint") is Widget { ActiveInTree: true } hint && Seen(hint);

        var seen = new List<(bool Landed, bool Says)>();
        // Gives the reveal up to 240 frames of 1/60 second, four seconds in all, and stops at the
        // first landed cell.
        for (var frame = 0; frame < 240 && !Landed(); frame++)
        {
            seen.Add((Landed(), Says()));
            // Claim is tapped on each frame where it is active; the count of closings must still
            // be 0 after the loop, so a Claim that works before a cell has landed fails the test.
            if (window.Find("claim") is Widget { ActiveInTree: true } claim)
                Game.Tap(claim.CanvasCenter);
            GameLoop.RunFor(1 / 60f);
        }
        Assert.True(Landed());
        // The pair (false, true) is a frame in which the hint was visible with no cell landed.
        Assert.DoesNotContain((false, true), seen);
        Assert.Equal(0, closed);

        GameLoop.RunFor(1);
        Assert.True(Says());
        Tap("claim");
        GameLoop.RunFor(0.5f);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// Escape while the chest still rattles skips to what it held, as a tap does, and only then closes the window: it
    /// closed the window at once, and what the chest held, granted already, went unseen.
    /// </summary>
    [Theory]
    [InlineData(ModalId.REWARD_CHEST_SHOP)]
    [InlineData(ModalId.CHEST_REWARDS_GACHA_MODAL)]
    public void Escape_during_a_chest_s_opening_skips_to_its_rewards_and_then_closes(string id)
    {
        var closed = 0;
        var window = OpenChest(id, 10, () => closed++);
        // Stops while the opening still runs; the visible skip control proves it, so the first
        // Escape falls within the animation.
        GameLoop.RunFor(0.3f);
        Assert.True(Game.Shows("skip"));

        Game.Press(Key.Escape);
        GameLoop.RunFor(1.5f);
        Assert.Equal(0, closed);
        Assert.False(Game.Shows("skip"));
        // Counts cells that can be seen, not just found, as all ten must have been revealed by the
        // skip.
        Assert.Equal(10, window.FindAll<ReturnResourcesObj>().Count(Seen));
        Assert.True(window.Find("claim") is Widget claim && Seen(claim));

        Game.Press(Key.Escape);
        GameLoop.RunFor(0.5f);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_first_tap_on_the_popup_ends_its_entrance_and_the_second_closes_it()
    {
        ToastManager.Instance.ShowPopupRewardCommon(Gems(20));
        GameLoop.RunFor(0.3f);
        // The first pass taps during the entrance and expects the popup to stay; the second taps
        // again and expects it gone.
        foreach (var staysOpen in new[] { true, false })
        {
            Game.Tap(new Vector2(50));
            GameLoop.RunFor(0.35f);
            Assert.Equal(staysOpen, IsOpen(ModalId.POPUP_REWARD_COMMON_SMALL));
        }
    }

    /// <summary>
    /// The fewest rows that hold the cells are used and the cells are shared out among them, longer
    /// rows first: 21 cells need five rows, so 21 = 5 + 4 + 4 + 4 + 4 rather than four rows of 5
    /// and a last one of 1.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 5 })]
    [InlineData(6, new[] { 3, 3 })]
    [InlineData(7, new[] { 4, 3 })]
    [InlineData(11, new[] { 4, 4, 3 })]
    [InlineData(21, new[] { 5, 4, 4, 4, 4 })]
    public void Reward_cells_lie_in_rows_as_even_as_five_to_a_row_allows(int rewards, int[] rows)
    {
        const int FIT = 5;
        // The width is five cells, each with its gap, so a sixth cell has to start a new row.
        var cells = Layer.Add(
            new ResourceContainer().Init(Gems(rewards)).Width(FIT * (Theme.CellSize + Theme.Gap)).Aligned(Anchor.Top)
        );

        Assert.Equal(rows, cells.Items.CountBy(cell => cell.CanvasRect.Y).Select(row => row.Value));
        var centres = cells
            .Items.GroupBy(cell => cell.CanvasRect.Y)
            .Select(row => row.Average(cell => cell.CanvasCenter.X));
        Assert.All(centres, centre => Assert.Equal(cells.CanvasCenter.X, centre, 0.5f));
    }

    [Fact]
    public void A_tapped_cell_explains_itself_unless_its_owner_takes_the_tap()
    {
        var takes = true;
        // Gold with an amount of 0 gets an inactive cell, which leaves the gem's as the one to
        // tap. The callback reads the variable at each tap, so changing it below changes who
        // handles the next one.
        var cells = Layer.Add(new ResourceContainer().Init([new(ResourceType.Gold, 0, 0), .. Gems(1)], () => takes));
        Assert.Equal([false, true], cells.Items.Select(cell => cell.Active));

        Tap(nameof(ReturnResourcesObj));
        Assert.False(Game.Shows("info_box"));
        takes = false;
        Tap(nameof(ReturnResourcesObj));
        Assert.True(Game.Shows("info_box"));

        // Hiding the cells must take their info box away as well, after one frame.
        cells.Active = false;
        GameLoop.Step();
        Assert.False(Game.Shows("info_box"));
    }

    [Fact]
    public void A_tapped_pet_opens_its_preview()
    {
        var pet = DataManager.Config.GetPetFragmentItems()[0];
        Layer.Add(new ResourceContainer().Init([new(ResourceType.PetFragment, int.Parse(pet.FragmentId), 1)], null));
        Tap(nameof(ReturnResourcesObj));
        GameLoop.RunFor(0.5f);
        Assert.IsType<Wildmarch.Screens.Pets.PetInfoPreviewModal>(ScreenNavigator.Instance.Modals.LastOrDefault());
    }

    [Fact]
    public void Lacking_gems_for_energy_spends_nothing_and_leads_to_where_gems_are_had()
    {
        var places = new List<GameActionType>();
        // Listens for the message that the row's button sends, so the test sees the destination
        // without going there.
        Layer.Listen<GoToQuestMessage>(message => places.Add(message.GameActionType));
        var energy = Local.GetResource(ResourceType.Energy, 0);
        ScreenNavigator.Open(ModalId.BUY_ENERGY);

        Tap("buy");
        Tap("CompleteChapter/go");

        Assert.Equal([GameActionType.CompleteChapter], places);
        Assert.Equal(energy, Local.GetResource(ResourceType.Energy, 0));
        Assert.True(IsOpen(ModalId.BUY_ENERGY));
    }

    [Fact]
    public void A_used_up_energy_offer_comes_back_when_the_day_resets_under_the_open_window()
    {
        ScreenNavigator.Open(ModalId.BUY_ENERGY);
        Tap("free");
        var button = Game.WaitFor("free");
        Assert.False(button.Interactable);

        // The window stays open across the day's end, and the same button object must become
        // usable again without being rebuilt.
        Game.Advance(TimeSpan.FromDays(1));
        GameLoop.RunUntil(() => button.Interactable, 10);
        Tap("free");
        Assert.True(Local.HadClaimEnergyFree);
    }
}
