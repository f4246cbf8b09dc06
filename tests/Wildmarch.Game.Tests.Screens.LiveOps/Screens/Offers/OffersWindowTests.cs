using System.Text.RegularExpressions;
using Wildmarch.Screens.Offers;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Offers;

public sealed class OffersWindowTests : BootedGame
{
    public OffersWindowTests() => Game.OpenMenu();

    [Fact]
    public void With_no_offer_running_the_window_is_as_short_as_what_it_says_with_offers_it_is_tall_and_short_again_when_they_end()
    {
        var empty = Open();
        var hint = Game.WaitFor(Tr("flash_sale_group_none_hint")).CanvasRect;
        Assert.True(
            empty.Contains(hint.Min) && empty.Contains(hint.Max),
            $"the hint {hint} stands outside the window {empty}"
        );
        ScreenNavigator.Instance.PopTopmostModal();
        GameLoop.RunFor(1);

        foreach (var kind in new[] { FlashSaleType.FlashSaleEnergy, FlashSaleType.FlashSaleDefeat })
            Local.SaveTimeFlashSaleStart(Config.GetIAPFlashSaleConfigItemsByGroup(kind)[0].UniquePackId);
        var full = Open();
        Assert.True(full.Height > empty.Height * 1.5f, $"with offers {full.Height} high, with none {empty.Height}");
        Assert.False(Game.Shows(Tr("flash_sale_group_none_hint")));

        Game.Advance(TimeSpan.FromDays(3));
        GameLoop.RunFor(2);
        Assert.True(Game.Shows(Tr("flash_sale_group_none_hint")), "the last card ended and the window says so");
        Assert.Equal(empty.Height, Frame().CanvasRect.Height, 1f);
    }

    /// <summary>Paper left over under the last card, inside the window's body.</summary>
    private const float MOST_BLANK = 40;

    [Fact]
    public void With_one_offer_running_the_window_is_as_tall_as_its_card()
    {
        Local.SaveTimeFlashSaleStart(
            Config.GetIAPFlashSaleConfigItemsByGroup(FlashSaleType.FlashSaleEnergy)[0].UniquePackId
        );
        Open();

        var body = Frame().Body;
        var card = Frame().FindAll<FlashSaleCard>().Single(card => card.ActiveInTree).CanvasRect;
        var blank = body.CanvasRect.MaxY - body.Padding.Bottom - card.MaxY;
        Assert.True(blank <= MOST_BLANK, $"{blank} units of the window stand empty under its one card");
    }

    /// <summary>
    /// The lifetime charter, among all, skips videos, raises gold and every dungeon's tickets; the monthly one, alone as
    /// travel opens it, raises travel's gold, the tower's tickets and the energy and pet dungeons'; the woodcutter's, alone as the trail opens it, raises the trail's spirit
    /// and axes and opens its Auto Clear, where its window listed only its tools.
    /// </summary>
    public static TheoryData<string, int, string> Charters =>
        new()
        {
            {
                ModalId.SUBSCRIPTIONS_MODAL,
                (int)StoreProductType.Subcription_Lifetime,
                $"{Tr("charter_perk_skip_ads")}\n{Tr("charter_perk_gold", "10%")}\n{Tr("charter_perk_dungeon_tickets_all")}"
            },
            {
                ModalId.MONTHLY_SUBSCRIPTIONS_MODAL,
                (int)StoreProductType.Subscription_Monthly,
                $"{Tr("charter_perk_travel", "20%")}\n{Tr("charter_perk_tower_tickets", 15, 10)}\n{Tr("charter_perk_dungeon_tickets_energy_pet")}"
            },
            {
                ModalId.DEFOREST_SUBSCRIPTION_MODAL,
                (int)StoreProductType.Subscription_Deforest,
                $"{Tr("charter_perk_deforest_spirit", "20%")}\n{Tr("charter_perk_axes", 60, 30)}\n{Tr("charter_perk_auto_clear")}"
            },
        };

    [Theory]
    [MemberData(nameof(Charters))]
    public void A_charter_and_the_question_before_it_is_taken_both_list_its_daily_rewards_and_its_perks(
        string window,
        int packId,
        string perks
    )
    {
        var charter = Config.Subscriptions_GetData(packId)!;
        ScreenNavigator.Open(window);
        GameLoop.RunFor(1);
        Assert.True(Game.Shows(perks));

        Game.Tap($"subscription_{packId}/buy");
        GameLoop.RunFor(1);

        var daily = (ResourceContainer)Game.WaitFor("pack_store_daily");
        Assert.Equal(
            charter.DailyRewards.Select(reward => (reward.ResourceType, reward.ResourceNumber)),
            daily.Items.Where(cell => cell.Active).Select(cell => (cell.Resource!.ResourceType, cell.NumberReturn))
        );
        Assert.Equal(perks, ((Label)Game.WaitFor("pack_store_perks")).Text);
    }

    [Fact]
    public void The_offer_to_skip_videos_closes_once_the_shop_s_pack_that_removes_them_is_delivered()
    {
        var pack = Config.ShopPacks.First(pack => pack.SkipAds);
        ScreenNavigator.Open(ModalId.SKIP_ADS_NEW_OFFER);
        GameLoop.RunFor(1);
        var offer = ScreenNavigator.Instance.FindAll<SubscriptionsModal>().Single();

        Assert.True(IAPManager.Instance.ProcessProduct(pack.AndroidId, ResourceEarnSourceType.Shop, isBuy: true));

        Assert.True(offer.IsClosing);
    }

    [Fact]
    public void A_pack_s_rewards_stand_next_to_their_caption()
    {
        Local.SaveTimeFlashSaleStart(
            Config.GetIAPFlashSaleConfigItemsByGroup(FlashSaleType.FlashSaleEnergy)[0].UniquePackId
        );
        Open();
        var caption = Game.WaitFor(Tr("flash_sale_contents")).CanvasRect;
        var first = Frame()
            .FindAll<ReturnResourcesObj>()
            .Where(cell => cell.ActiveInTree)
            .Min(cell => cell.CanvasRect.X);
        Assert.InRange(first - caption.MaxX, 0, NEXT_TO);
    }

    private const float NEXT_TO = 24;

    /// <summary>
    /// A sale's percent wears the badge of the shop's deals, as "x4 value" does, where offers and starter packs had a red
    /// pill of their own; and it says what it is, the price taken off, where a bare "80%" left the player to guess.
    /// </summary>
    [Theory]
    [InlineData(ModalId.FLASH_SALE_GROUP)]
    [InlineData(ModalId.STARTER_PACK_MODAL)]
    public void A_sale_s_percent_wears_the_shop_s_badge_of_worth(string window)
    {
        Local.SaveTimeFlashSaleStart(
            Config.GetIAPFlashSaleConfigItemsByGroup(FlashSaleType.FlashSaleDefeat)[0].UniquePackId
        );
        ScreenNavigator.Open(window);
        GameLoop.RunFor(1);

        var badge = Stage
            .Scene.FindAll<WindowFrame>()
            .Last(frame => frame.ActiveInTree)
            .FindAll<Label>()
            .Single(label => label.ActiveInTree && label.Text.Contains('%', StringComparison.Ordinal));
        Assert.Equal(Tr("offer_percent_off", PercentIn(badge.Text)), badge.Text);
        Assert.InRange(PercentIn(badge.Text), 1, 99);
        Assert.Equal(ShopKit.Worth().Background, badge.Background);

        static int PercentIn(string text) =>
            int.Parse(Regex.Match(text, "[0-9]+").Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    private Rect Open()
    {
        ScreenNavigator.Open(ModalId.FLASH_SALE_GROUP);
        GameLoop.RunFor(1);
        return Frame().CanvasRect;
    }

    private static WindowFrame Frame() =>
        ScreenNavigator.Instance.FindAll<FlashSaleGroupModal>().Single().FindAll<WindowFrame>().Single();

    /// <summary>
    /// A charter's window says each thing once: the offer of skipped videos opened on a line that its card's perk then
    /// said again, "With this charter every video is skipped..." over "Every video is skipped...".
    /// </summary>
    [Theory]
    [InlineData(ModalId.SKIP_ADS_NEW_OFFER)]
    [InlineData(ModalId.SUBSCRIPTIONS_MODAL)]
    public void A_charter_s_window_says_each_thing_once(string window)
    {
        ScreenNavigator.Open(window);
        GameLoop.RunFor(1);

        var sentences = Stage
            .Scene.FindAll<WindowFrame>()
            .Last(frame => frame.ActiveInTree)
            .FindAll<Label>()
            .Where(label => label.ActiveInTree)
            .SelectMany(label => label.Text.ToLowerInvariant().Split(['\n', '.'], StringSplitOptions.TrimEntries))
            .Where(sentence => sentence.Length > 20)
            .ToList();
        Assert.NotEmpty(sentences);
        for (var index = 0; index < sentences.Count; index++)
        for (var other = 0; other < sentences.Count; other++)
            Assert.False(
                other != index && sentences[other].Contains(sentences[index], StringComparison.Ordinal),
                $"\"{sentences[index]}\" twice"
            );
    }

    /// <summary>
    /// The question before a starter pack lists what each of its days pays, as the charters' do; the first day's claim
    /// then tells every item it paid, the piece of gear as well as the gems, a second press of a double click or none.
    /// </summary>
    [Fact]
    public void A_starter_pack_s_question_lists_its_days_and_its_first_claim_tells_each_item_paid()
    {
        var pack = StarterPackOffer.Packs[0];
        ScreenNavigator.Open(ModalId.STARTER_PACK_MODAL);
        GameLoop.RunFor(1);
        Game.Tap("starter_pack_card/buy");
        GameLoop.RunFor(1);

        for (var day = 1; day <= pack.RewardsConfig.Length; day++)
        {
            var listed = (ResourceContainer)Game.WaitFor($"pack_store_day_{day}");
            Assert.Equal(
                pack.RewardsConfig[day - 1].Rewards.Select(reward => (reward.ResourceType, reward.ResourceId)),
                listed
                    .Items.Where(cell => cell.Active)
                    .Select(cell => (cell.Resource!.ResourceType, cell.Resource.ResourceId))
            );
        }
        Game.Tap("confirm");
        GameLoop.RunFor(2);

        HashSet<string> told = [];
        var claim = Game.AimAt("starter_pack_card/claim");
        Game.Tap(claim);
        Game.Tap(claim);
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            GameLoop.Step();
            foreach (var toast in ToastManager.Instance.FindAll<ResourceToast>().Where(toast => toast.ActiveInTree))
                told.Add(string.Join(" ", toast.FindAll<Label>().Select(label => label.Text)));
        }
        foreach (var reward in pack.RewardsConfig[0].Rewards)
        {
            var name = LocalizationUtils.GetResourcesLocalized(reward.ResourceType, reward.ResourceId);
            Assert.Contains(told, words => words.Contains(name));
        }
    }

    /// <summary>Every sale's name stands on one or two lines of its card's head, beside its picture and emblem.</summary>
    [Fact]
    public void Every_sale_s_name_fits_on_two_lines_of_its_card()
    {
        List<string> tall = [];
        foreach (var pack in Config.GetIAPFlashSaleConfigItems())
        {
            Local.SaveTimeFlashSaleStart(pack.UniquePackId);
            ScreenNavigator.Open(ModalId.FLASH_SALE, new FlashSaleModalData(pack));
            GameLoop.RunFor(0.5f);
            var title = (Label)Game.WaitFor(Tr(pack.LocalizationKey));
            var lines = title.TextRect.Height / (title.DrawnSize * title.Style.LineSpacing);
            if (lines > 2.2f || title.IsCutOff)
                tall.Add($"{title.Text}: {lines:0.0} lines");
            ScreenNavigator.Instance.PopAllModals();
            GameLoop.RunFor(0.5f);
        }
        Assert.Empty(tall);
    }
}
