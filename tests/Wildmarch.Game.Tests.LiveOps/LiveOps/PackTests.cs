/*
 * Checks the purchase of packs from request to delivery. The request tests go through BuyProduct,
 * which waits for a button in a dialog, and Answer taps it and runs the game loop until the
 * pending callback is gone. The bulk tests skip the dialog and call ProcessProduct, which delivers
 * at once. What was delivered is judged by comparing balances, or a snapshot of the player's
 * holdings, before and after.
 */
namespace Wildmarch.Tests.LiveOps;

public sealed class PackTests : BootedGame
{
    /// <summary>
    /// Tickets of these kinds are topped up before a delivery, so that a subscription's refill does
    /// not blur the comparison.
    /// </summary>
    private static readonly ResourceType[] s_dungeonTickets =
    [
        ResourceType.PurpleTicket,
        ResourceType.PetTicket,
        ResourceType.ChestTicket,
        ResourceType.DustTicket,
    ];

    /// <summary>
    /// Collects the outcome of requests made by this test, so a callback that runs twice shows up
    /// as a second entry.
    /// </summary>
    private readonly List<(IAPOperationStatus Status, string Message)> _answers = [];

    /// <summary>
    /// The catalogue has to be ready before a pack can be looked up, so the loop runs until the
    /// set-up ends.
    /// </summary>
    public PackTests() => GameLoop.Run(Packs.InitAsync());

    private static IAPManager Packs => IAPManager.Instance;

    private static IAPShopConfigItem GemPack => Config.GetIAPShopConfigItemGem().First(pack => pack.FirstPurchase);

    [Fact]
    public void Confirming_delivers_once_however_often_buy_was_pressed_and_the_first_purchase_is_doubled()
    {
        var gems = Held(ResourceType.Gem);
        var size = GemPack.Rewards[0].ResourceNumber;

        Request(GemPack);
        // The second press comes while the first is still waiting. One answer must settle both,
        // with one callback and one delivery.
        Request(GemPack);
        Answer("confirm");
        Assert.Equal([(IAPOperationStatus.Success, "Purchase Successful")], _answers);
        // A first purchase pays double: with a pack of 100 gems the balance rises by 200.
        Assert.Equal(gems + 2 * size, Held(ResourceType.Gem));

        Request(GemPack);
        Answer("confirm");
        // The next purchase pays the plain amount, so the total is 2 + 1 = 3 times the size.
        Assert.Equal(gems + 3 * size, Held(ResourceType.Gem));
    }

    [Fact]
    public void A_purchase_is_counted_once_with_its_price()
    {
        var (count, revenue) = (Local.NumberIapCount, Local.NumberIapRevenue);

        Request(GemPack);
        Answer("confirm");

        // Revenue grows by the pack's cost, not by the doubled reward of a first purchase.
        Assert.Equal((count + 1, revenue + GemPack.Cost), (Local.NumberIapCount, Local.NumberIapRevenue));
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("close")]
    public void Declining_fails_the_request_with_a_plain_word_and_grants_nothing(string button)
    {
        var gems = Held(ResourceType.Gem);

        Request(GemPack);
        Answer(button);

        Assert.Equal(IAPOperationStatus.Fail, Assert.Single(_answers).Status);
        Assert.Equal("The purchase was cancelled.", _answers[0].Message);
        // A declined request must not use up the first-purchase bonus.
        Assert.Equal((gems, true), (Held(ResourceType.Gem), Packs.CheckFirstPurchase(GemPack.UniquePackId)));
    }

    [Fact]
    public void An_unknown_pack_is_refused_and_blocks_nothing()
    {
        Packs.BuyProduct("nothing", (status, message, _) => _answers.Add((status, message)));

        // The refusal logs one error, which is taken here so that it is accounted for.
        Assert.Single(Game.TakeErrors());
        // A callback left behind would look like a purchase still in progress and hold up the next
        // one.
        Assert.Null(Packs.CompleteMethodCallbackAction);
        Assert.False(Packs.ProcessProduct("nothing", ResourceEarnSourceType.GiftCode, false));
    }

    [Fact]
    public void A_shop_pack_tells_the_shop_s_listeners_once_it_is_counted_and_its_perk_applies()
    {
        var pack = Config.ShopPacks.First(pack => pack.SkipAds);
        List<(int Count, bool SkipsAds)> heard = [];
        // The handler reads the count and the perk at the moment of the message. Were the message
        // sent before the purchase is recorded, the list would hold a count of 0.
        using var listening = Messenger.Subscribe<DataUpdatedMessage>(message =>
        {
            if (message.DataUpdatedType == DataUpdatedType.Shop)
                heard.Add((Local.GetCountBuyShopIapItemById(pack.UniquePackId), Local.HasApplySkipAds));
        });

        // Delivered by itself: the save that follows a purchase would announce the shop's record as well.
        new PackDelivery(pack, ResourceEarnSourceType.Shop, isBuy: true).AsShopItem();

        Assert.Equal([(1, true)], heard);
    }

    [Fact]
    public void Every_pack_has_an_id_and_a_name_of_its_own()
    {
        // The id handed out serves as the failure text, so a clash names the pack that caused it.
        Assert.False(Packs.IsHaveDuplicateUniquePackId(out var id), id);
        Assert.All(
            Packs.Catalogue,
            pack => Assert.True(LocalizationUtils.HasText(PackStoreModalData.NameKeyOf(pack)), pack.AndroidId)
        );
    }

    [Fact]
    public void Every_pack_delivers_what_it_holds_once_and_nothing_else()
    {
        // Passes and starter packs pay over time or open a lane rather than hand over their
        // contents at once, so they have tests of their own below.
        foreach (
            var pack in Packs.Catalogue.Where(pack =>
                pack is not PassPackData && !Config.GetStarterPackConfig().IapConfig.Contains(pack)
            )
        )
        {
            // State is reset for each pack, because one delivery would otherwise change what the
            // next one yields.
            Local.SetupNewFestivalData(0);
            // With these full, a subscription adds no ticket to what it holds.
            foreach (var ticket in s_dungeonTickets)
                Local.SetResource(ticket, 0, 10);
            // The lifetime subscription would swell the gold of every pack after it.
            Local.GetSubscriptionsPurchasedIds().Clear();
            // A chapter pack takes its contents from the chapter table. The list pattern matches
            // only a non-empty result, so other packs fall back to their own rewards.
            var contents = Config.ChapterPack_GetRewardsByStoreId(pack.AndroidId) is [_, ..] chapter
                ? chapter
                : [.. pack.Rewards];
            // Only a shop pack marked for a first purchase is doubled. The mark alone is not
            // enough: the pack must also be in the shop's list.
            var helpings = pack is IAPShopConfigItem { FirstPurchase: true } && Config.ShopPacks.Contains(pack) ? 2 : 1;
            // A hero who is owned already would come as fragments.
            Player.Heroes.InitNewPlayer();
            // The snapshot must follow the resets above, or they would count as differences.
            var expected = Holdings();
            // Rewards with the same key add up: 100 held and a reward of 50 given twice make 200.
            // Filter is applied first, so the expectation is stated in the form that is delivered.
            foreach (var reward in contents.Select(reward => reward.Filter()))
                expected[KeyOf(reward)] = expected.GetValueOrDefault(KeyOf(reward)) + helpings * reward.ResourceNumber;

            Assert.True(Packs.ProcessProduct(pack.AndroidId, ResourceEarnSourceType.Shop, true));

            // The symmetric difference leaves entries found on one side only. It catches a missing
            // reward, an extra one and a wrong amount, which appears twice: once as expected and
            // once as held.
            var wrong = expected.ToHashSet();
            wrong.SymmetricExceptWith(Holdings());
            Assert.True(wrong.Count == 0, $"{pack.AndroidId}: {string.Join(", ", wrong)}");
        }
        Assert.All(PackKinds.All, kind => Assert.NotEmpty(kind.Packs()));
        // The loop above has bought the packs of the events too, and each of these ledgers must
        // have recorded at least one of them exactly once.
        Assert.All(
            [
                Local.Adventure,
                Local.SlotMachine,
                Local.Bingo,
                Local.Dice,
                Local.Fishing,
                Local.MiningArea,
                Local.PlantHarvest,
            ],
            ledger =>
                Assert.Contains(Packs.Catalogue, pack => ledger.GetCountBuyPackPurchasedId(pack.UniquePackId) == 1)
        );
    }

    [Fact]
    public void Pass_packs_open_every_premium_lane()
    {
        // Passes are bought in one go, so one pass's purchase must not undo the premium of
        // another.
        foreach (var pack in Packs.Catalogue.OfType<PassPackData>())
            Packs.ProcessProduct(pack.AndroidId, ResourceEarnSourceType.Shop, true);

        IPassRecord[] passes =
        [
            Player.SeasonPass,
            Player.HeroPass,
            Player.BattlePassJackPot,
            Player.SkillTreePass,
            Player.TowerChallengePass,
            Player.DungeonDivePass,
            Local.Dice.Record,
            Local.Bingo.Record,
            Local.Fishing.Record,
            Local.MiningArea.Record,
            Local.PlantHarvest.Record,
        ];
        Assert.All(passes, pass => Assert.True(pass.IsActivePremium));
    }

    [Theory]
    [InlineData(100, 500)]
    [InlineData(900, 900)]
    public void A_level_jump_never_takes_earned_levels_away(long before, long after)
    {
        var season = new PassSeasonData { ExpRequireds = [new() { Level = 5, Exp = 500 }] };
        Local.SetResource(ResourceType.SeasonPassExp, 0, before);

        new PackDelivery(new PassPackData { LevelJump = 5 }, ResourceEarnSourceType.Shop, true).AsLevelPass(
            Player.SeasonPass,
            season,
            ResourceType.SeasonPassExp,
            0,
            ResourceEarnSourceType.SeasonPass
        );

        Assert.Equal(after, Held(ResourceType.SeasonPassExp));
    }

    [Fact]
    public void Starter_packs_pay_once_a_day_for_three_days()
    {
        var packs = Config.GetStarterPackConfig().IapConfig;
        // Buying only starts the daily rewards. They are collected below, one claim a day for each
        // pack.
        foreach (var pack in packs)
            Packs.ProcessProduct(pack.AndroidId, ResourceEarnSourceType.Shop, true);

        for (var day = 0; day < 3; day++)
        {
            // Asked before the day's claims, so even on the third day something is still open.
            Assert.False(Local.StaterPack_IsClaimedAllRewards());
            foreach (var id in packs.Select(pack => pack.UniquePackId))
            {
                Assert.True(Local.StarterPack_CanClaim(id));
                Local.StarterPack_Claim(id);
                Assert.False(Local.StarterPack_CanClaim(id));
            }
            // The day must change for the same pack to be claimable again. After the third round
            // no day is left to pay.
            PassToNextDay();
        }
        Assert.True(Local.StaterPack_IsClaimedAllRewards());
    }

    /// <summary>How much the player has of every balance, piece, hero and kind of fragment.</summary>
    private static Dictionary<(int Key, int RarityLevel), long> Holdings()
    {
        // Things that are not plain balances are turned into rewards, so that they can be counted
        // with the same keys as a pack's contents.
        ResourceData[] items =
        [
            .. Local.EquipmentItems.Select(piece => piece.ToResourceData()),
            .. Local
                .HeroFragments.Where(hero => hero.IsActived)
                .Select(hero => new ResourceData(ResourceType.Hero, int.Parse(hero.Id), 1)),
            .. Local.HeroFragments.Select(hero => new ResourceData(
                ResourceType.HeroFragment,
                int.Parse(hero.Id),
                hero.FragmentsCount
            )),
            .. Local.PetFragments.Select(pet => new ResourceData(
                ResourceType.PetFragment,
                int.Parse(pet.Id),
                pet.FragmentsCount
            )),
            .. Local.ArtifactAdvanceItems.Select(item => new ResourceData(
                ResourceType.Artifact,
                item.Id,
                item.Quantity
            )),
            .. Local.GlowAdvanceItems.Select(item => new ResourceData(ResourceType.Glow, item.Id, item.Quantity)),
        ];
        // Equal keys are summed, so two pieces of the same equipment and level count as 2. Zero
        // amounts are dropped, which makes an empty balance the same as one that was never there.
        return items
            .Select(item => (Key: KeyOf(item), Amount: item.ResourceNumber))
            .Concat(
                Player.BasicInfo.ResourcesDictionary.Select(balance => (Key: (balance.Key, 0), Amount: balance.Value))
            )
            .Where(holding => holding.Amount > 0)
            .AggregateBy(holding => holding.Key, 0L, (sum, holding) => sum + holding.Amount)
            .ToDictionary();
    }

    /// <summary>
    /// Rarity separates pieces of equipment only. For other kinds it is set to 0, so a rarity level
    /// on a reward cannot split one balance into two keys.
    /// </summary>
    private static (int Key, int RarityLevel) KeyOf(ResourceData item) =>
        (
            Constant.GetResourceKey(item.ResourceType, item.ResourceId),
            item.ResourceType == ResourceType.Equipment ? item.RarityLevel : 0
        );

    private void Request(IAPConfigItemBase pack) =>
        Packs.BuyProduct(pack.AndroidId, (status, message, _) => _answers.Add((status, message)));

    /// <summary>
    /// The tap only starts the answer. The loop has to run until the callback is cleared, within
    /// the limit given, before a test may look at balances. The loading screen must be gone by then
    /// too.
    /// </summary>
    private void Answer(string button)
    {
        Game.Tap(button);
        GameLoop.RunUntil(() => Packs.CompleteMethodCallbackAction is null, 5);
        Assert.False(SceneManager.Instance.IsDataLoadingShowing);
    }
}
