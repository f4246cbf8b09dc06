using System.Collections;
using System.Reflection;
using Wildmarch.Screens.Offers;
using Wildmarch.Screens.Passes;
using Wildmarch.Screens.Quests;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens;

/// <summary>
/// With the charter's purse every gold grant pays more than its record says: a window that shows a grant shows what
/// was paid, as its toasts and the gold counter do, and what shows it before its claim shows what the claim pays.
/// </summary>
public sealed class PaidGoldShownTests : IDisposable
{
    private const long MAILED_GOLD = 3000;

    private readonly HeadlessGame _game = new();

    /// <summary>Checks the gold a window showed before its claim against the gold the claim paid.</summary>
    private Action<long>? _checkShownBefore;

    public PaidGoldShownTests()
    {
        _game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        DataManager.Local.AddSubscriptionPack(76);
    }

    public void Dispose() => _game.Dispose();

    private static long Gold => DataManager.Local.GetResource(ResourceType.Gold);

    [Theory]
    [InlineData("idle_income", true, false)]
    [InlineData("travel_idle_income", true, false)]
    [InlineData("travel", true, false)]
    [InlineData("quest_chests", true, false)]
    [InlineData("pass", false, true)]
    [InlineData("mail", true, true)]
    [InlineData("grow_pack", false, true)]
    public void A_window_that_claims_gold_shows_the_gold_paid_with_the_charter_s_purse(
        string window,
        bool inCells,
        bool inToasts
    )
    {
        var before = Gold;
        var toasts = new HashSet<string>();
        Claim(window, toasts);
        long cells = 0;
        for (var seconds = 0f; seconds < 2; seconds += GameLoop.FrameSeconds)
        {
            GameLoop.Step();
            cells = Math.Max(cells, GoldInCells());
            toasts.UnionWith(ToastTexts());
        }

        var paid = Gold - before;
        Assert.True(paid > 0 && DataManager.Local.GetGoldGainBonusFromSubscriptions() > 0);
        if (inCells)
            Assert.Equal(paid, cells);
        if (inToasts)
            Assert.Contains($"+{paid}", toasts);
        _checkShownBefore?.Invoke(paid);
    }

    /// <summary>The tower's page shows a floor's gold as its victory pays it, with the purse.</summary>
    [Fact]
    public void The_tower_page_shows_a_floor_s_gold_with_the_charter_s_purse()
    {
        // The chests waiting take the floor's place on the page.
        while (TowerChest.Current.CanClaim && TowerChest.Current.TryClaim()) { }
        ScreenNavigator.Open(ModalId.TOWER_CHALLENGE_SELECT);
        _game.WaitFor("tower_auto_next");
        GameLoop.RunFor(1);

        var floor = DataManager.Config.GetTowerChallengeMapConfigItem(
            DataManager.Local.LastReachTowerChallengeLevelIndex
        )!;
        var gold = floor.Rewards.Single(reward => reward.ResourceType == ResourceType.Gold).ResourceNumber;
        Assert.Equal(DataManager.Local.GoldWithBonus(gold), GoldInCells());
    }

    /// <summary>
    /// The tower's chest, the dungeons' sweeps, the dice, bingo, adventure and farm windows, the limited-time packs and a
    /// brand's downgrade list the rows of their tables, not what the grant paid: they are right only while those rows
    /// hold no gold, which the purse would raise. Leftovers refunded in gold come by mail, which shows them as paid.
    /// </summary>
    [Fact]
    public void The_tables_that_windows_list_as_they_stand_pay_no_gold()
    {
        var config = DataManager.Config;
        object[] tables =
        [
            config.GetTowerChallengeRewardCheckPointConfig(),
            config.GetEnergyDungeonMapConfig(),
            config.GetPetDungeonMapConfig(),
            config.GetChestDungeonMapConfig(),
            config.GetDustDungeonMapConfig(),
            config.GetDiceEventConfig(),
            config.GetBingoEventConfig(),
            config.GetAdventureEventConfig(),
            config.GetEventLimitedTimeTypeOneConfig(),
            config.GetPlantHarvestEventConfig(),
        ];
        var rows = new List<(string Path, ResourceData Row)>();
        foreach (var table in tables)
            CollectRewards(table, table.GetType().Name, rows);
        // A downgrade gives back what every level above the start cost.
        CollectRewards(BrandRefunds(BrandType.BrandPet, config.GetBrandPetConfigItems()), "pet brand refunds", rows);
        CollectRewards(BrandRefunds(BrandType.BrandHero, config.GetBrandHeroConfigItems()), "hero brand refunds", rows);

        Assert.True(rows.Count > 500);
        Assert.Empty(
            rows.Where(row =>
                    row.Row.ResourceNumber > 0
                    && row.Row.ResourceType is ResourceType.Gold or ResourceType.GoldBySkillTreePercent
                )
                .Select(row => row.Path)
        );
    }

    private static List<ResourceData> BrandRefunds(BrandType type, IEnumerable<BrandPetConfigItem> brands) =>
        [
            .. brands.SelectMany(brand =>
                DataManager.Config.GetBrandDowngradeRefund(
                    type,
                    brand.Id,
                    DataManager.Config.GetBrandUpgradeRarityConfigGroup(brand.UpgradeGroupId)!.UpgradeConfigs[^1].Level
                )
            ),
        ];

    /// <summary>Every reward row under a table, with where it stands; prices and refunds are no rewards.</summary>
    private static void CollectRewards(object? node, string path, List<(string, ResourceData)> rows)
    {
        switch (node)
        {
            case ResourceType paid:
                // What a crop sells for is named by its kind alone.
                rows.Add((path, new ResourceData(paid, 0, 1)));
                return;
            case null or string or ValueType:
                return;
            case ResourceData row:
                rows.Add((path, row));
                return;
            case IEnumerable items:
                var index = 0;
                foreach (var item in items)
                    CollectRewards(item, $"{path}[{index++}]", rows);
                return;
        }
        foreach (var property in node.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (
                property.GetIndexParameters().Length == 0
                && !property.Name.Contains("Required", StringComparison.Ordinal)
                && !property.Name.Contains("Refund", StringComparison.Ordinal)
                && !property.Name.Contains("Cost", StringComparison.Ordinal)
            )
                CollectRewards(property.GetValue(node), $"{path}.{property.Name}", rows);
    }

    private void Claim(string window, HashSet<string> toasts)
    {
        switch (window)
        {
            case "idle_income":
                IdleIncome.StartNow();
                _game.Clock.Advance(TimeSpan.FromHours(1));
                ScreenNavigator.Open(ModalId.AFK_REWARD_MODAL);
                _game.Tap("idle_claim");
                break;
            case "travel_idle_income":
                // Travel's "While you were away" shows what its Collect is to pay.
                IdleIncome.StartNow();
                _game.Clock.Advance(TimeSpan.FromHours(8));
                ScreenNavigator.Open(ModalId.TRAVEL_MODAL);
                var preview = ((Label)_game.WaitFor("idle_gold")).Text;
                _checkShownBefore = paid => Assert.Equal(Amounts.Short(paid), preview);
                _game.Tap("idle_claim");
                break;
            case "travel":
                ScreenNavigator.Open(ModalId.TRAVEL_MODAL);
                _game.Tap("travel_start");
                _game.WaitFor("claim", 15);
                break;
            case "quest_chests":
                // The first chest of the day pays a share of the skill tree's price, which comes as gold.
                var track = QuestMilestones.Daily;
                DataManager.Local.SetResource(ResourceType.QuestPointDaily, 0, track.Rows[0].Required);
                track.Complete();
                ScreenNavigator.Open(ModalId.QUEST_MODAL);
                // Its reward on the track shows what the claim is to pay.
                var first = _game
                    .WaitFor("claim_daily")
                    .FindInParents<QuestTrackPanel>()!
                    .FindAll<QuestMilestoneElement>()[0]
                    .FindAll<ReturnResourcesObj>()
                    .Single()
                    .Resource!;
                _checkShownBefore = paid =>
                    Assert.Equal((ResourceType.Gold, paid), (first.ResourceType, first.ResourceNumber));
                _game.Tap("claim_daily");
                break;
            case "pass":
                ClaimGoldRowOfTheSeasonPass();
                break;
            case "grow_pack":
                // A free step of gold and gems, its rewards on show before it is taken.
                var pack = DataManager.Config.GetGrowPackConfig().Items[0];
                PlayerService.Instance.Player.Shop.GrowPackIndex[pack.DataId] = 0;
                ScreenNavigator.Open(ModalId.GROW_PACK, new GrowPackModalData(TimeManager.NowInSeconds, pack));
                _game.WaitFor("grow_step_0");
                var step = ScreenNavigator.Instance.Modals[^1].FindAll<GrowPackStepCell>()[0];
                var shown = GoldIn(step);
                _checkShownBefore = paid => Assert.Equal(paid, shown);
                _game.Tap("grow_step_0");
                break;
            default:
                var local = DataManager.Local;
                local.AddNewMail(
                    "beginner_mail_title",
                    "beginner_mail_desc",
                    7,
                    [new(ResourceType.Gold, 0, MAILED_GOLD)]
                );
                ScreenNavigator.Open(ModalId.MAIL_MODAL);
                _game.Tap($"mail_{local.Mails[^1].Id}");
                // Before the claim the window shows what the claim is to pay.
                _game.WaitFor("claim");
                Assert.Equal(local.GoldWithBonus(MAILED_GOLD), GoldInCells());
                _game.Tap("claim");
                break;
        }
        toasts.UnionWith(ToastTexts());
    }

    /// <summary>Reaches the first row of the season pass whose free lane pays gold, with every row before claimed
    /// and its premium lane too, so that its free lane is the one claim on show.</summary>
    private void ClaimGoldRowOfTheSeasonPass()
    {
        var track = PassTracks.Season;
        var rows = track.Rows.ToArray();
        var gold = Array.FindIndex(rows, row => row.FreeReward.Filter().ResourceType == ResourceType.Gold);
        Assert.True(gold >= 0);
        var threshold = track.Season!.ExpRequireds.First(step => step.Level == rows[gold].LevelRequired).Exp;
        DataManager.Local.SetResource(ResourceType.SeasonPassExp, 0, threshold);
        track.Record().FreeReceived.AddRange(rows[..gold].Select(row => row.LevelRequired));
        track.Record().PremiumReceived.AddRange(rows[..(gold + 1)].Select(row => row.LevelRequired));
        ScreenNavigator.Open(ModalId.PASS, new PassModalData(PassModalData.SEASON_SHEET));
        GameLoop.RunFor(1);
        var row = ScreenNavigator.Instance.Modals[^1].FindAll<PassRow>().Single(row => row.Data == rows[gold]);
        row.FindInParents<ScrollView>()!.ScrollTo(row);
        // The row's free reward shows what its claim is to pay.
        var free = row.FindAll<ReturnResourcesObj>()[0].Resource!;
        _checkShownBefore = paid => Assert.Equal((ResourceType.Gold, paid), (free.ResourceType, free.ResourceNumber));
        _game.Tap("claim_free");
    }

    /// <summary>The gold of the cells in the window on top.</summary>
    private static long GoldInCells() => GoldIn(ScreenNavigator.Instance.Modals[^1]);

    private static long GoldIn(Widget widget) =>
        CanvasInspector
            .Visible(widget)
            .OfType<ReturnResourcesObj>()
            .Select(cell => cell.Resource)
            .Where(resource => resource?.ResourceType == ResourceType.Gold)
            .Sum(resource => resource!.ResourceNumber);

    private static IEnumerable<string> ToastTexts() =>
        ToastManager
            .Instance.FindAll<Toast>()
            .Where(toast => toast.ActiveInTree && toast.Opacity > 0)
            .SelectMany(toast => toast.FindAll<Label>())
            .Select(label => label.Text);
}
