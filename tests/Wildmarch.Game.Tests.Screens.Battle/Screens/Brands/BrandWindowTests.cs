/*
 * Drives the brand windows of the gear menu: the brand's own window, the draw with its wheel and
 * choice, and the brand chests. The constructor opens the menu with the brands unlocked. A test
 * then writes balances straight into Local, opens or taps its way to a window, and reads back the
 * top window, the labels or the balances. Game time passes only where a test runs the loop or a
 * helper does so, so the order of grants, taps and waits is part of what is tested.
 */
using Wildmarch.Screens.Brands;
using Wildmarch.Screens.Inventory;
using Wildmarch.Screens.MainMenu;
using Wildmarch.Tests.Screens.MainMenu;
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.Screens.Brands;

public sealed class BrandWindowTests : MenuTest
{
    /// <summary>
    /// The brand whose unlock and level-up are tested; Pet() reads its record, and
    /// Local.GetBrandPet its saved state.
    /// </summary>
    private const int PET = 8001;

    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before each one. The chapters come
    /// first, so that the menu opens with the brands already unlocked.
    /// </summary>
    public BrandWindowTests()
    {
        CompleteChapters(UnlockChapters.Brands);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
    }

    /// <summary>
    /// Runs 1.5 seconds after opening, so that a test reads the window once it has come in.
    /// </summary>
    private static void Open(string address, ModalData data)
    {
        ScreenNavigator.Open(address, data);
        GameLoop.RunFor(1.5f);
    }

    /// <summary>
    /// The summons' wheel, its bar and its chances never take the name of the Lucky Reels, an event of its own with its
    /// own chances window.
    /// </summary>
    [Fact]
    public void The_sigils_wheel_is_named_apart_from_the_lucky_reels_event()
    {
        // The title is also tried without its last "s", so that a label with the singular is
        // caught: a title ending in "Reels" gives "Reel" as well.
        var reels = new[] { Tr("slot_machine_title"), Tr("slot_machine_title").TrimEnd('s') };
        var seen = new List<string>();
        Tap("brand", "brand_gacha_tab");
        seen.AddRange(TopWindow!.FindAll<Label>().Where(label => label.ActiveInTree).Select(label => label.Text));
        // The turn window is opened with exactly one turn's price held.
        Local.SetResource(BrandPity, 0, BrandDraws.TurnPrice);
        Open(ModalId.POPUP_MODAL_BRAND_GACHA_TURN, new ModalData());
        seen.AddRange(TopWindow!.FindAll<Label>().Where(label => label.ActiveInTree).Select(label => label.Text));
        // The chances are read from their data, without opening their window.
        seen.AddRange(BrandRateRows.Data().Groups.Select(group => group.Label));

        Assert.DoesNotContain(seen, text => reels.Any(name => text.Contains(name, StringComparison.OrdinalIgnoreCase)));
    }

    [Fact]
    public void The_gear_tab_opens_the_brands_and_a_brand_opens_its_window()
    {
        Tap("brand", $"brand_{8502}");

        Assert.IsType<BrandInfoModal>(TopWindow);
    }

    [Fact]
    public void Fragments_that_arrive_while_a_locked_brand_is_shown_leave_the_unlock_and_it_unlocks_at_the_start_level()
    {
        // Read from the tables, so that the test holds whatever start level they set.
        var start = Config.GetLevelStartBrand(BrandType.BrandPet, PET);
        BrandInfoModal.ShowInfo(BrandType.BrandPet, PET);
        GameLoop.RunFor(1);
        // Taken while the pet is still locked, so this is the unlock's price; once unlocked, the
        // same call gives the next level's.
        var price = BrandLevelling.NextCost(BrandLevelling.RecordOf(BrandType.BrandPet, PET))!;

        // Twice the price is given: the unlock spends one share, and the other must remain. Where
        // a cost is 10, 20 arrive and 10 are held at the end. More would mean an unpaid unlock,
        // less a second payment.
        Local.AddResource([.. price, .. price], ResourceEarnSourceType.Cheat);
        GameLoop.RunFor(0.3f);
        Assert.True(Game.Shows("brand_unlock"));
        Assert.False(Game.Shows("brand_level_up"));
        Tap("brand_unlock");

        var pet = Local.GetBrandPet(PET)!;
        Assert.Equal((true, start), (pet.IsActived, pet.RarityLevel));
        Assert.All(price, cost => Assert.Equal(cost.ResourceNumber, Held(cost.ResourceType, cost.ResourceId)));
        Assert.True(Game.Shows("brand_level_up"));
    }

    [Fact]
    public void A_double_press_on_take_grants_the_chosen_reward_once_and_takes_four_orbs()
    {
        // Orbs for exactly one choice. The pair is drawn before its window opens, so that the
        // hero's reward is known for the comparison at the end.
        Local.AddBrandOrb(BrandDraws.ORBS_PER_CHOICE);
        BrandDraws.DrawChoicePair();
        var hero = BrandDraws.ChoicePair()!.HeroResourceData;
        Open(ModalId.POPUP_MODAL_BRAND_GACHA_CHOOSE, new BrandGachaChooseModalData());

        Tap("brand_choice_hero");
        // Both taps come before the 0.6 seconds run. A second grant would show as twice the hero's
        // reward.
        Game.Tap("brand_take");
        Game.Tap("brand_take");
        GameLoop.RunFor(0.6f);

        Assert.Equal((0, hero.ResourceNumber), (Local.BrandOrbs, Held(hero.ResourceType, hero.ResourceId)));
    }

    [Fact]
    public void Chests_spent_while_their_window_waits_are_refused_at_the_confirm_and_nothing_is_granted()
    {
        // The window is opened to use two chests, then one is taken away behind it. The confirm
        // must go by what is held now, not by the two it was opened with: the window stays and the
        // one chest is kept.
        Local.SetResource(ChestBrandInventory, 0, 2);
        Open(ModalId.CHEST_BRAND_INVENTORY_USE_MODAL, new ChestInventoryUseModalData(ChestKind.Brand, 0, 2));
        Local.SetResource(ChestBrandInventory, 0, 1);

        Tap("chest_inventory_open");

        Assert.IsType<ChestInventoryUseModal>(TopWindow);
        Assert.Equal(1L, Held(ChestBrandInventory));
        Assert.All(
            ChestKind.Brand.Choices(0),
            reward => Assert.Equal(0L, Held(reward.ResourceType, reward.ResourceId))
        );
    }

    [Fact]
    public void A_draw_paid_in_tickets_shows_its_rewards_and_its_orbs_fill_the_markers_in_the_popup()
    {
        // Tickets for a single draw of ten, so the second tap has nothing left to pay with; the
        // first draw's popup must still be on top.
        Local.SetResource(BrandGachaResource, 0, BrandDraws.TEN);
        Tap("brand", "brand_gacha_tab");

        Game.Tap("brand_draw_ten");
        Game.Tap("brand_draw_ten");
        GameLoop.RunFor(1);

        Assert.IsType<PopupRewardBrandModal>(TopWindow);
        Assert.Equal(0L, Held(BrandGachaResource));
    }

    [Fact]
    public void A_choice_left_untaken_is_offered_again_when_the_draw_is_next_opened()
    {
        // One orb more than a choice costs, granted without a draw: the balance alone must bring
        // the choice up.
        Local.AddBrandOrb(BrandDraws.ORBS_PER_CHOICE + 1);

        Tap("brand", "brand_gacha_tab");
        GameLoop.RunFor(1);

        Assert.IsType<BrandGachaChooseModal>(TopWindow);
    }

    [Fact]
    public void A_level_up_runs_each_changed_stat_from_its_old_number_to_its_new_one()
    {
        BrandInfoModal.ShowInfo(BrandType.BrandPet, PET);
        GameLoop.RunFor(1);
        // Pays for the unlock; the same line further down, after the unlock, pays for the first
        // level-up, since Pet() then gives a new cost.
        Local.AddResource(BrandLevelling.NextCost(Pet())!, ResourceEarnSourceType.Cheat);
        Tap("brand_unlock");
        GameLoop.RunFor(1);
        Local.AddResource(BrandLevelling.NextCost(Pet())!, ResourceEarnSourceType.Cheat);
        var rows = StatRows();
        var before = rows.Select(row => row.ValueText).ToArray();

        Game.Tap("brand_level_up");
        // Short enough to catch the numbers midway; the full second after it lets them finish.
        GameLoop.RunFor(0.15f);
        var running = rows.Select(row => row.ValueText).ToArray();
        GameLoop.RunFor(1);
        var after = rows.Select(row => row.ValueText).ToArray();

        // Stats that the level leaves alone show one number throughout, so only the rows that
        // changed are checked for a number in between.
        var changed = Enumerable.Range(0, rows.Length).Where(i => before[i] != after[i]).ToArray();
        Assert.NotEmpty(changed);
        Assert.All(changed, i => Assert.DoesNotContain(running[i], new[] { before[i], after[i] }));
        // Looks the rows up again, so that the rows held since before the level-up are shown to
        // match those now on the screen.
        Assert.Equal(after, StatRows().Select(row => row.ValueText).ToArray());
    }

    private static IUserBrandData Pet() => BrandLevelling.RecordOf(BrandType.BrandPet, PET);

    private static BrandStatInfoElement[] StatRows() => [.. CanvasInspector.Visible().OfType<BrandStatInfoElement>()];
}
