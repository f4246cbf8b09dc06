/*
 * Turns table rows into the records from which opponents and objects are made. For an enemy or a
 * boss, LevelRow picks the row of its level, that row's stats are built with the scaler, and
 * Opponent fills in what both kinds share; the caller then adds experience, respawn time and
 * ranges in a with expression. Objects have no level here and are read straight from their own
 * table.
 */
namespace Wildmarch.Battle.Stats;

// The model data of enemies, bosses and objects. Each call builds a new record.
public sealed partial class GameplayDataManager
{
    private const float BOSS_RESPAWN_SECONDS = 300;

    /// <summary>Also what an enemy that stands in a boss's place is built from.</summary>
    public EnemyModelData GetEnemyModelData(
        string enemyId,
        int enemyLevel,
        bool isElite,
        float activatedSqrRange,
        float detectedSqrRange,
        CharacterStatScaler scaler
    )
    {
        var enemy = Config.Enemy(enemyId);
        var elite = isElite ? Config.Table<EliteConfig>().FirstOnlyConfig : null;
        var row = LevelRow(enemyId, enemy.EnemyLevelConfigItems, enemyLevel);
        // An elite's scaler is added to the caller's first, so the stats are built once from the
        // sum.
        var stats = new EnemyStats(row.EnemyLevelStats, elite is null ? scaler : scaler + elite.StatScaler);
        // Without an elite row the respawn time is multiplied by 1; an elite multiplier of 1.5
        // would give 60 * 1.5 = 90 seconds.
        return Opponent(enemyId, enemy, row, stats) with
        {
            ExpResourcesData = row.EnemyLevelStats.ExpResourcesData,
            RespawnDelay = RESPAWN_SECONDS * (elite?.MultiplierRespawnTime ?? 1),
            ActivatedSqrRange = activatedSqrRange,
            DetectedSqrRange = detectedSqrRange,
        };
    }

    public EnemyModelData GetBossModelData(
        string bossId,
        int bossLevel,
        float activatedSqrRange,
        float detectedSqrRange,
        CharacterStatScaler scaler
    )
    {
        var boss = Config.Boss(bossId);
        var row = LevelRow(bossId, boss.BossLevelConfigItems, bossLevel);
        return Opponent(bossId, boss, row, new BossStats(row.BossLevelStats, scaler)) with
        {
            ExpResourcesData = row.BossLevelStats.ExpResourcesData,
            RespawnDelay = BOSS_RESPAWN_SECONDS,
            ActivatedSqrRange = activatedSqrRange,
            DetectedSqrRange = detectedSqrRange,
        };
    }

    public ObjectModelData GetObjectModelData(string objectId)
    {
        var row =
            Array.Find(Config.Table<ObjectConfig>().Items, item => item.Id == objectId)
            ?? throw new KeyNotFoundException($"The tables have no object {objectId}.");
        return new ObjectModelData
        {
            ObjectId = objectId,
            MaxHp = row.Hp,
            DetectedPriority = row.DetectedPriority,
            RespawnDelay = row.DestroyedRespawnDelay,
            DestroyedResourceData = row.DestroyedResourceData,
        };
    }

    /// <summary>
    /// A level above the table is capped at the number of rows: with 30 rows, level 35 looks for
    /// level 30. This relies on levels that run from 1 without gaps; where no row matches, the
    /// search throws. The row keeps its own type, so that callers can reach its enemy or boss
    /// stats.
    /// </summary>
    private static T LevelRow<T>(string id, T[] rows, int level)
        where T : OpponentLevelConfigItem =>
        Array.Find(rows, row => row.Level == Math.Min(level, rows.Length))
        ?? throw new KeyNotFoundException($"The tables have no level {level} of opponent {id}.");

    /// <summary>
    /// The level comes from the row and not from the request, so an opponent asked for above the
    /// table carries the capped level.
    /// </summary>
    private static EnemyModelData Opponent(
        string id,
        OpponentConfigItem definition,
        OpponentLevelConfigItem row,
        CharacterStats stats
    ) =>
        new()
        {
            CharacterId = id,
            CharacterVisualId = definition.VisualId,
            CharacterLevelModel = new CharacterLevelModel((int)row.Level, stats),
            DetectedPriority = definition.DetectedPriority,
            AttackType = definition.AttackType,
            Gender = definition.Gender,
            DiedResourcesData = definition.DiedResourcesData,
            DeadSpawnConfigs = definition.DeadSpawnConfigItems,
            SkillModels = SkillAssembly.GetOpponentSkillModels(row.SkillIdentities),
        };
}
