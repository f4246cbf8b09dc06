/*
 * Sorts a run's perks by whom they affect and applies them as the dive goes on. TakePerks has to
 * run before the hero spawns and before a stage is entered, because the hero receives its list at
 * spawning and the bonus stage rolls read battle stats that perks may have raised. Opponents get
 * their perk list wave by wave, and their strength is scaled as each spawn record is built.
 */
namespace Wildmarch.Battle.Maps;

// What makes a run harder than its floors alone: perks, bonus stages, and scaling by depth.
public sealed partial class DungeonDiveMapManager
{
    private const int ELITE_STAGE_INDEX = 2;

    private readonly List<BuffTargetItem> _heroBuffItems = [];
    private readonly List<BuffTargetItem> _enemyBuffItems = [];

    /// <summary>Rolled when a run starts, and kept to its end.</summary>
    public List<DungeonDivePerkConfigItem> DungeonPerkConfigs { get; private set; } = [];

    /// <summary>Rolls anew each time it is read.</summary>
    public bool IsHaveEliteWave => GameplayDataManager.Instance.IsBattleStatChance(StatType.EliteBossBonus);

    protected override void OnStageEntered()
    {
        // The index is tested first, so the elite chance is rolled on that stage alone. If it is
        // also the last stage, both rolls may succeed, and the boss waves are then put in after
        // the elite ones.
        if (CurrentStageIndex == ELITE_STAGE_INDEX && IsHaveEliteWave)
            FightBonusStage(Config.GetDungeonDiveMapEliteBonusConfigItem(_floor.Index));
        if (IsLastStage && GameplayDataManager.Instance.IsBattleStatChance(StatType.DoubleBossLastWave))
            FightBonusStage(Config.GetDungeonDiveMapBossBonusConfigItem(_floor.Index));
    }

    protected override void BuffWaveOpponent(EnemyEntity opponent) =>
        opponent.AddBuffTargetItems(_enemyBuffItems, StatSourceType.Perk, "");

    protected override EnemySpawn SpawnOf(WaveSpawnedOpponentData opponent, Vector2 position)
    {
        var scaler =
            new CharacterStatScaler(opponent.CharacterStatScaler)
            * Config.GetDungeonDiveMapScaleConfigItem(LevelIndex).StatScaler;
        // Strength is the record's scaler times the floor's, times the run's if one exists for the
        // floors passed. LevelIndex counts over all runs, PassFloor over this one.
        return base.SpawnOf(opponent, position) with
        {
            Scaler = DungeonDiveConfig.GetScalerByPassFloor(PassFloor) is { } byRun ? scaler * byRun : scaler,
        };
    }

    private void TakePerks(List<DungeonDivePerkConfigItem> perks)
    {
        DungeonPerkConfigs = perks;
        foreach (var buff in perks.SelectMany(perk => perk.BuffTargets))
        {
            // The order of the tests decides: a battle stat goes to the shared gameplay data and
            // reaches neither list. A buff without a stat is kept for the enemies only if it names
            // a skill.
            var stat = buff.BuffStatItem.StatType;
            if (stat.IsBattleStat())
                GameplayDataManager.Instance.AddStat(buff);
            else if (stat is StatType.ShieldEffectBonus or StatType.HealEffectBonus)
                _heroBuffItems.Add(buff);
            else if (!stat.IsSystemStat() && (stat != StatType.None || buff.SkillType != SkillType.None))
                _enemyBuffItems.Add(buff);
        }
    }

    private void FightBonusStage(DungeonDiveMapConfigItem? bonus)
    {
        // A missing bonus, or one with no stages, leaves the stage's own waves as they are.
        if (bonus?.StagesInfoData is [_, ..] stages)
            ReplaceWaves(stages[Rng.Range(0, stages.Length)].WavesInfoData);
    }
}
