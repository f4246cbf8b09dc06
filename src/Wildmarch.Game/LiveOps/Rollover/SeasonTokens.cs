using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.LiveOps;

/// <summary>
/// The balances that an event spends and clears with its season, and what its buy-back pays for them once it has
/// closed. The reels' and the wheels' coins outlive their seasons, and have none.
/// </summary>
public sealed class SeasonTokens(ResourceType[] types, Func<ResourceData, ResourceData?>? buyBack = null)
{
    private static ConfigDataManager Config => DataManager.Config;

    public static SeasonTokens Dice { get; } = new([DiceEvent]);

    public static SeasonTokens Farm { get; } =
        new(
            [
                PlantHarvestSeedNormal,
                PlantHarvestSeedPremium,
                PlantHarvestSilverTicket,
                PlantHarvestGoldTicket,
                PlantHarvestBooster,
                PlantHarvestResetShopTicket,
                PlantHarvestCrops,
                PlantHarvestEvent,
            ],
            reward => Config.GetRefundResourceData_PlantHarvest(reward)
        );

    public static SeasonTokens Mine { get; } =
        new(
            [MiningPickaxe, MiningBomb, MiningDrill, MiningGemSilver, MiningGemGold, MiningChest, MiningAreaEvent],
            reward => Config.GetRefundResourceData_MiningArea(reward)
        );

    public static SeasonTokens Bingo { get; } = new([BingoEvent, BingoNormalCard, BingoSpecialCard]);

    public static SeasonTokens Fishing { get; } =
        new([FishingEvent, FishingEventBait, FishingEventSilverCoin, FishingEventGoldCoin]);

    public bool Holds(ResourceType type) => Array.IndexOf(types, type) >= 0;

    /// <summary>A reward as it may still be paid after the season: itself, its buy-back, or nothing.</summary>
    public ResourceData? WorthAfterSeason(ResourceData reward) =>
        Holds(reward.ResourceType) ? buyBack?.Invoke(reward) : reward;
}
