/*
 * Drives the pack shop through IAPManager, from the purchase request and the confirmation window
 * to the rewards, pass flags and purchase records in the save. Request and Answer play the buyer's
 * side and gather every reply in _answers, while the tests on contents call ProcessProduct and
 * skip the window. The manager must be initialised before either path, which the constructor does.
 * Expected amounts are read from the same config tables that the delivery uses, so the tests check
 * the rules and not fixed prices.
 */
namespace Wildmarch.Tests.LiveOps;

public sealed class PackTests : BootedGame
{
    /// <summary>
    /// Replies add up over a whole test. xUnit builds a new instance for each test case, so none
    /// carry over to the next.
    /// </summary>
    private readonly List<(IAPOperationStatus Status, string Message)> _answers = [];

    public PackTests() => GameLoop.Run(Packs.InitAsync());

    private static IAPManager Packs => IAPManager.Instance;

    /// <summary>
    /// Looked up anew at each use, and always the first gem pack in table order that has a first
    /// purchase offer, so all the requests of a test name the same pack.
    /// </summary>
    private static IAPShopConfigItem GemPack => Config.GetIAPShopConfigItemGem().First(pack => pack.FirstPurchase);

    [Fact]
    public void Confirming_delivers_once_however_often_buy_was_pressed_and_the_first_purchase_is_doubled()
    {
        var gems = Held(ResourceType.Gem);
        var size = GemPack.Rewards[0].ResourceNumber;

        // The second press comes while the first request is still unanswered. It must add neither
        // a reply nor a delivery: one confirmation gives one Success.
        Request(GemPack);
        Request(GemPack);
        Answer("confirm");
        Assert.Equal([(IAPOperationStatus.Success, "Purchase Successful")], _answers);
        Assert.Equal(gems + 2 * size, Held(ResourceType.Gem));

        // The first purchase gave twice the pack's size and this one gives it once. A pack of 100
        // gems thus stands at +200 and then at +300 over the starting balance.
        Request(GemPack);
        Answer("confirm");
        Assert.Equal(gems + 3 * size, Held(ResourceType.Gem));
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("close")]
    public void Declining_fails_the_request_and_grants_nothing(string button)
    {
        var gems = Held(ResourceType.Gem);

        Request(GemPack);
        Answer(button);

        Assert.Equal(IAPOperationStatus.Fail, Assert.Single(_answers).Status);
        Assert.StartsWith("Error: ", _answers[0].Message);
        // The first purchase offer must still be open after a refusal, or a buyer who declined
        // once would lose the doubling.
        Assert.Equal((gems, true), (Held(ResourceType.Gem), Packs.CheckFirstPurchase(GemPack.UniquePackId)));
    }

    [Fact]
    public void An_unknown_pack_is_refused_and_blocks_nothing()
    {
        Packs.BuyProduct("nothing", (status, message, _) => _answers.Add((status, message)));

        Assert.Single(Game.TakeErrors());
        // A callback left in place would stand for a purchase still in progress, so it must be
        // empty after the refusal.
        Assert.Null(Packs.CompleteMethodCallbackAction);
        Assert.False(Packs.ProcessProduct("nothing", ResourceEarnSourceType.GiftCode, false));
    }

    [Fact]
    public void Every_pack_has_an_id_and_a_name_of_its_own()
    {
        // The duplicate id is passed as the assertion's message, so a failure names the pack at
        // fault.
        Assert.False(Packs.IsHaveDuplicateUniquePackId(out var id), id);
        Assert.All(
            Packs.Catalogue,
            pack => Assert.True(LocalizationUtils.HasText(PackStoreModalData.NameKeyOf(pack)), pack.AndroidId)
        );
    }

    [Fact]
    public void Every_pack_delivers_what_it_holds_once()
    {
        // Pass packs and starter packs are left out because they do not simply pay their contents
        // on purchase; they have tests of their own below.
        foreach (
            var pack in Packs.Catalogue.Where(pack =>
                pack is not PassPackData && !Config.GetStarterPackConfig().IapConfig.Contains(pack)
            )
        )
        {
            Local.SetupNewFestivalData(0);
            // The lifetime subscription would swell the gold of every pack after it.
            Local.GetSubscriptionsPurchasedIds().Clear();
            // The chapter pack table wins if it holds at least one reward for this store id; an
            // empty result falls back to the pack's own rewards.
            var contents = Config.ChapterPack_GetRewardsByStoreId(pack.AndroidId) is [_, ..] chapter
                ? chapter
                : [.. pack.Rewards];
            // Each resource must appear once here. Two separate entries of 10 gems would each
            // expect a rise of 10, while the balance rose by 20.
            var balances = contents.Where(IsBalance).ToList().Collapse();
            // Only a shop pack that has the first purchase flag and is listed in ShopPacks pays
            // double. Each pack is bought once here, so that purchase is its first.
            var helpings = pack is IAPShopConfigItem { FirstPurchase: true } && Config.ShopPacks.Contains(pack) ? 2 : 1;
            // ToList reads the balances now, before the delivery. Left lazy, the query would run
            // during the comparison below and add the reward to a balance that already holds it.
            var expected = balances
                .Select(reward => Held(reward.ResourceType, reward.ResourceId) + helpings * reward.ResourceNumber)
                .ToList();

            Assert.True(Packs.ProcessProduct(pack.AndroidId, ResourceEarnSourceType.Shop, true));

            Assert.True(
                expected.SequenceEqual(balances.Select(reward => Held(reward.ResourceType, reward.ResourceId))),
                pack.AndroidId
            );
        }
        Assert.All(PackKinds.All, kind => Assert.NotEmpty(kind.Packs()));
        // Every event ledger must have counted one purchase of some pack in the catalogue, which
        // shows that the loop above reached each event's own record.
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
        // All pass packs are delivered before any flag is checked, so a pass opened by more than
        // one pack is judged on the final state.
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
        // Level 5 costs 500 experience in this table. A jump of 5 lifts 100 up to 500, but 900 is
        // already past that mark and must stay 900.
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
        foreach (var pack in packs)
            Packs.ProcessProduct(pack.AndroidId, ResourceEarnSourceType.Shop, true);

        // Every pack is claimed once a day, and a second claim on the same day is refused. The set
        // counts as finished only after the third round, so the check at the top of each round
        // still finds it open.
        for (var day = 0; day < 3; day++)
        {
            Assert.False(Local.StaterPack_IsClaimedAllRewards());
            foreach (var id in packs.Select(pack => pack.UniquePackId))
            {
                Assert.True(Local.StarterPack_CanClaim(id));
                Local.StarterPack_Claim(id);
                Assert.False(Local.StarterPack_CanClaim(id));
            }
            PassToNextDay();
        }
        Assert.True(Local.StaterPack_IsClaimedAllRewards());
    }

    /// <summary>The other types turn into items, or into another resource, as they are granted.</summary>
    private static bool IsBalance(ResourceData reward) =>
        reward.ResourceType.IsResourceOnly()
        && reward.ResourceType
            is not (
                ResourceType.Chest
                or ResourceType.GoldBySkillTreePercent
                or ResourceType.RandomHeroFragment
                or ResourceType.Gemstone
                or ResourceType.FishingEventRod
            );

    private void Request(IAPConfigItemBase pack) =>
        Packs.BuyProduct(pack.AndroidId, (status, message, _) => _answers.Add((status, message)));

    /// <summary>
    /// Taps a button of the purchase window, then runs the game until the manager has let go of its
    /// callback, which marks the request as settled. The loading cover must be gone by then, or the
    /// player would be stuck behind it.
    /// </summary>
    private void Answer(string button)
    {
        Game.Tap(button);
        GameLoop.RunUntil(() => Packs.CompleteMethodCallbackAction is null, 5);
        Assert.False(SceneManager.Instance.IsDataLoadingShowing);
    }
}
