/*
 * Checks what the player is paid or given back, and how power is counted, on a small table set
 * whose sums can be done by hand. Each test gets its own HeadlessGame, disposed at the end, and
 * the reward lists are turned into one line of text by Describe, so type, amount and order are
 * compared together.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Players;

public sealed class RefundAndRewardTests : IDisposable
{
    /// <summary>
    /// Must match the uniquePackId in TABLES, which carries the gold bonus of 0.5.
    /// </summary>
    private const int LIFETIME_SUBSCRIPTION = 76;

    private const string TABLES = """
        {
          "MapTravelConfig": { "items": [{ "chapterIndex": 0, "gold": 1000 }] },
          "SubscriptionsConfig": { "items": [{ "uniquePackId": 76, "goldGainBonusInPercents": 0.5 }] },
          "EquipmentUpgradeConfig": {
            "equipmentUpgradeMaxConfigItems": [
              { "levelMin": 1, "levelMax": 2 },
              { "levelMin": 2, "levelMax": 4, "requiredResource": [{ "resourceType": "AwakenStone", "resourceNumber": 3 }] }
            ],
            "equipmentUpgradeConfigItems": [
              { "levelUpgrade": 1, "requiredResource": [{ "resourceType": "Design", "resourceNumber": 10 }] },
              { "levelUpgrade": 2, "requiredResource": [{ "resourceType": "Design", "resourceNumber": 20 }] }
            ]
          }
        }
        """;

    private readonly HeadlessGame _game = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the game already exists when its
    /// tables are replaced.
    /// </summary>
    public RefundAndRewardTests() => ConfigDataManager.Instance = new(new TableLibrary([("test", TABLES)]));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A win pays 1000 gold plus the bonus of 0.5, so 1500. The loss at 180 seconds pays half of
    /// everything, the one at 120 seconds 35 percent, and the one at 25 seconds only energy.
    /// Designs are rounded up: 3 x 0.35 = 1.05 gives 2.
    /// </summary>
    [Theory]
    [InlineData(true, 10, "Gold 1500, PlayerExp 100, Design 3")]
    [InlineData(false, 180, "Gold 750, PlayerExp 50, Design 2")]
    [InlineData(false, 120, "Gold 525, PlayerExp 35, Design 2, Energy 2")]
    [InlineData(false, 25, "Energy 4")]
    public void A_lost_battle_pays_by_how_long_it_lasted(bool isWin, float seconds, string rewards)
    {
        var map = new MapConfigItem
        {
            Rewardata = new() { AccountExp = 100, DesignsDrop = 3 },
        };
        Assert.Equal(rewards, Describe(MapUltis.GetCampaignResourceEndGame(isWin, 0, seconds, new(Gold: 0.5f), map)));
    }

    /// <summary>
    /// Level 3 returns the steps from 1 and 2, 10 + 20 = 30 designs. A cap of 4 returns the 3
    /// stones that raised it from 2, while a cap of 2 cost nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "")]
    [InlineData(2, 2, "Design 10")]
    [InlineData(2, 4, "AwakenStone 3, Design 10")]
    [InlineData(3, 4, "AwakenStone 3, Design 30")]
    public void Downgrading_equipment_refunds_its_levels_and_broken_caps(int level, int cap, string refund) =>
        Assert.Equal(
            refund,
            Describe(
                EquipmentUltis.GetRewardDowngrade(new() { EquipmentLevel = level, EquipmentLevelMax = cap }, false)
            )
        );

    [Fact]
    public void The_gold_toast_shows_what_the_grant_gave_without_a_second_bonus_and_leaves_the_record_alone()
    {
        // With this subscription held, a toast that applied the bonus again would show +150.
        DataManager.Local.GetSubscriptionsPurchasedIds().Add(LIFETIME_SUBSCRIPTION);
        var reward = new ResourceData(ResourceType.Gold, 0, 100);

        ToastManager.Instance.Show(reward);

        _game.WaitFor("+100", 1);
        Assert.Equal(100, reward.ResourceNumber);
    }

    [Fact]
    public void Power_counts_only_positive_global_bonuses()
    {
        // The negative health bonus must not lower the power, while the positive attack bonus has
        // to raise it.
        Dictionary<StatType, float> totals = new()
        {
            [StatType.AttackDamage] = 100,
            [StatType.GlobalAttackDamage] = 0.2f,
            [StatType.HealthPoint] = 40,
            [StatType.GlobalHealthPoint] = -0.5f,
        };
        CommonUtils.UpdatePower(totals.GetValueOrDefault);

        Assert.Equal(1300, DataManager.Transitioned.CachePower, 0.01);
    }

    private static string Describe(List<ResourceData> resources) =>
        string.Join(", ", resources.Select(resource => $"{resource.ResourceType} {resource.ResourceNumber}"));
}
