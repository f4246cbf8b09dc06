namespace Wildmarch.Battle.Stats;

// The stats of a whole battle (drops, card discounts, gold), and what the heroes are handed when it starts.
// The menu and the arena keep no such stats: there every one reads 0 and every buff is ignored.
public sealed partial class GameplayDataManager
{
    private const string SYSTEM_STAT_SOURCE_ID = "system_stat";

    /// <summary>Kept as multipliers, so that no bonus reads as 1.</summary>
    private static readonly StatType[] GoldGains =
    [
        StatType.BattleGoldGain,
        StatType.EncounterGoldGain,
        StatType.DigTreasureGoldGain,
        StatType.LuckyTreasureGoldGain,
    ];

    [Inject(Optional = true)]
    private readonly EntitiesManager? _entitiesManager = null;

    public Dictionary<StatType, EntityStat> BattleStats { get; private set; } = [];

    private bool KeepsStats => mode == GameplayDataMode.Battle;
    private List<HeroEntity> Heroes => _entitiesManager?.HeroEntities ?? [];

    public float GetBattleTotalStatValue(StatType statType) => BattleStats.GetValueOrDefault(statType)?.TotalValue ?? 0;

    public bool IsBattleStatChance(StatType statType) => GetBattleTotalStatValue(statType) >= Chance.Draw();

    public void ReplaceStats(Dictionary<StatType, EntityStat> stats)
    {
        if (KeepsStats)
            BattleStats = stats;
    }

    public void AddStat(StatType statType, float value)
    {
        if (BattleStats.TryGetValue(statType, out var entry))
            entry.BuffValue(value, StatModifyType.BaseBonus);
        else if (KeepsStats)
            BattleStats[statType] = new EntityStat(value);
    }

    /// <summary>Always adds a flat bonus, whatever the item's modify type.</summary>
    public void AddStat(BuffTargetItem buffTarget) =>
        AddStat(buffTarget.BuffStatItem.StatType, buffTarget.BuffStatItem.StatValue);

    public void RemoveStat(StatType statType) => BattleStats.Remove(statType);

    /// <summary>Grants a buff in mid-battle: a battle stat to the battle, anything else to every hero.</summary>
    public void BuffStat(
        BuffTargetItem buffTarget,
        StatSourceType sourceType,
        string? sourceId,
        long sourceUId = 0,
        CardBuffModel? sourceCard = null
    )
    {
        if (!KeepsStats)
            return;
        if (buffTarget.BuffStatItem.StatType.IsBattleStat())
            AddStat(buffTarget);
        else
        {
            foreach (var hero in Heroes.ToArray())
                hero.AddBuffTargetItem(buffTarget, sourceType, sourceId, sourceUId, sourceCard);
        }
    }

    /// <summary>Call once, when the heroes stand on the field.</summary>
    public void InitStat()
    {
        if (mode == GameplayDataMode.Battle)
            InitBattle();
        else if (mode == GameplayDataMode.Arena)
        {
            var battle = DataManager.Transitioned.BattleData;
            InitStatPlayer(Leader(battle?.TeamA), Heroes.Find(hero => hero.Model.TeamType == EntityTeam.TeamA));
            InitStatPlayer(Leader(battle?.TeamB), Heroes.Find(hero => hero.Model.TeamType == EntityTeam.TeamB));
        }
    }

    /// <summary>Gives a team's lead hero the options of its owner's gear that no stat table can hold.</summary>
    public static void InitStatPlayer(PlayerPower player, HeroEntity? hero)
    {
        if (hero is not { IsDestroyed: false })
            return;
        var worn = player.Equipments.Where(item => item.IsEquipped).SelectMany(GearOption.Of);
        foreach (var option in worn.Concat(GearOption.OfBrandsAndGemstones(player)).Where(option => option.IsSpecial))
            hero.AddBuffTargetItem(option.Item.Clone(), option.SourceType, option.SourceId, option.SourceUId);
    }

    private static PlayerPower Leader(PlayerPower[]? team) =>
        team is [var leader, ..] ? leader : throw new InvalidOperationException("The battle has an empty team.");

    private void InitBattle()
    {
        // No floating texts for what the heroes bring along.
        Heroes.ForEach(hero => hero.IsIgnoreAllVFXAnim = true);
        foreach (var hero in Heroes)
        {
            BlessingsUtils.BuffBlessing(hero.Model);
            foreach (var stat in StatTypeExtensions.GetBattleStats())
            {
                if (hero.Model.GetTotalStatValue(stat) is > 0 and var value)
                    AddStat(stat, value);
            }
        }
        InitStatPlayer(Leader(DataManager.Transitioned.BattleData?.TeamA), Heroes[0]);

        foreach (var item in SkillTreeBuffs.SystemStats(DataManager.Local.GetLevelSkillTree()))
            BuffStat(new BuffTargetItem(item), StatSourceType.SkillTree, SYSTEM_STAT_SOURCE_ID);

        var systemStats = SystemStatManager.Instance.GetSystemStats();
        foreach (var stat in GoldGains)
            AddStat(stat, 1 + systemStats.GetStatTotalValue(stat));
        Heroes.ForEach(hero => hero.IsIgnoreAllVFXAnim = false);
    }
}
