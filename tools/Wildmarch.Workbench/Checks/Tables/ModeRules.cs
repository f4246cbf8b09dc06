/*
 * Tests the tables of the challenges and dungeons: what an entry costs, what the chests pay, and
 * which cards and opponents are offered. Check first walks the two ticket maps through
 * RequireTicket, then tests the chest dungeon, the tower and the dive in line, and leaves the seal
 * battle and the arena to their own methods. The maps state the expected prices, so a mode that is
 * given another ticket must be changed both there and in its table.
 */
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Workbench.Checks;

/// <summary>The tickets, rewards and card picks of the challenges, as their windows expect them.</summary>
internal sealed class ModeRules(ConfigDataManager config, CheckReport report) : TableRules(config, report)
{
    /// <summary>
    /// Has to stay a constant, since the list pattern in CheckSeal matches against it.
    /// </summary>
    private const string SEALED_BOSS = "3012";
    private const int SEAL_TICKETS_A_WEEK = 14;

    /// <summary>
    /// A mode that is missing from this map is not tested for its price.
    /// </summary>
    private static readonly Dictionary<ChallengeType, ResourceType> ChallengeTickets = new()
    {
        [ChallengeType.TowerChallenge] = GoldTicket,
        [ChallengeType.Deforest] = Axe,
        [ChallengeType.DungeonDive] = DungeonDiveTicket,
        [ChallengeType.SealBattle] = SealBattleTicket,
    };

    private static readonly Dictionary<DungeonType, ResourceType> DungeonTickets = new()
    {
        [DungeonType.EnergyDungeon] = PurpleTicket,
        [DungeonType.PetDungeon] = PetTicket,
        [DungeonType.ChestDungeon] = ChestTicket,
        [DungeonType.DustDungeon] = DustTicket,
    };

    public override void Check()
    {
        foreach (var (mode, ticket) in ChallengeTickets)
            RequireTicket(Config.GetChallengeInfoConfigItem(mode), ticket, $"{mode}");
        foreach (var (dungeon, ticket) in DungeonTickets)
            RequireTicket(Config.GetDungeonInfoConfigItem(dungeon), ticket, $"{dungeon}");
        Require(
            Config
                .GetChestDungeonMapConfig()
                .Items.All(level => level is { ChestCount: > 0, ChestRateByRarities.Length: > 0 }),
            "Every level of the chest dungeon must pay chests."
        );
        Rising(
            Config.GetTowerChallengeRewardCheckPointConfig().Items.Select(row => row.CheckPointFloorId),
            "tower's chests"
        );

        var dive = Config.GetDungeonDiveConfigItem();
        // Rates and RarityTypes are read side by side, so their lengths must agree. Picking 3 of 3
        // cards passes, picking 4 of 3 fails.
        Require(
            dive.CardStarts.Concat(dive.CardFinishs)
                .All(step => step.Rates.Length == step.RarityTypes.Length && step.Select <= step.Number),
            "A card step of the dive needs a weight for each rarity, and no more picks than cards."
        );
        CheckSeal();
        CheckArena();
    }

    /// <summary>
    /// The amount is matched by pattern, but the type is compared separately, because a pattern
    /// takes constants and the ticket is a parameter.
    /// </summary>
    private void RequireTicket(ModeInfoConfigItem row, ResourceType ticket, string mode) =>
        Require(
            row.RequiredResourceData is { ResourceId: 0, ResourceNumber: 1 } cost && cost.ResourceType == ticket,
            $"{mode} must cost one {ticket}."
        );

    private void CheckSeal()
    {
        var seal = Config.GetSealBattleConfig();
        // The nested list patterns ask for exactly one element at each depth, so a second stage,
        // wave or opponent entry fails just as a different boss does.
        Require(
            Config.GetSealBattleMapConfigItem().StagesInfoData
                is [{ WavesInfoData: [{ WaveSpawnedOpponentsData: [{ EntityId: SEALED_BOSS }] }] }],
            $"The seal battle is one wave of the boss {SEALED_BOSS} alone."
        );
        CountsFrom(0, seal.Cards.Select(day => day.Index), "seal's days");
        Rising(seal.Rewards.Select(chest => chest.NumberRequire), "seal's weekly chests");
        // A chest that needs 14 passes, one that needs 15 does not.
        Require(
            seal.Rewards.All(chest => chest.NumberRequire <= SEAL_TICKETS_A_WEEK),
            "A weekly seal chest is out of reach."
        );
        Report.Count("days of the seal battle", seal.Cards.Length);
    }

    private void CheckArena()
    {
        var arena = Config.GetPvpArenaConfig();
        var tiers = Enum.GetValues<PvpRankType>().Where(tier => tier != PvpRankType.None).ToList();
        // The pattern [_, ..] asks for at least one reward and also fails on null. Rivals that
        // come back under another tier count as missing.
        foreach (var tier in tiers)
            Require(
                arena.GetTopRewardAllOfDaily(tier) is [_, ..]
                    && arena.GetTopRewardAllOfSeason(tier) is [_, ..]
                    && arena.GetFakePlayerConfigItem(tier).TableRankType == tier,
                $"The arena's tier {tier} needs both reward lists and its rivals."
            );
        Report.Count("arena tiers", tiers.Count);
        Report.Count("bots", Config.GetBotConfig().ConfigBots.Length);
    }
}
