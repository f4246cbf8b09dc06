/*
 * Flattens a chapter into its opposing spawns, builds a battle model for each and reads the
 * model's total stats into a record. Stages are sorted by index, while waves and spawns keep their
 * configured order. Bosses and other enemies take separate paths to the shared game data manager,
 * so the game's configuration must be available before the call.
 */
namespace Wildmarch.Workbench.Balance;

/// <summary>One opponent of a chapter with its total stats. The counter runs from 1 in the order of spawning.</summary>
public sealed record DesignerStatsData(uint Counter, string EntityId, List<DesignerStat> DesignerStat)
{
    /// <summary>
    /// Matches entries by the stat's enum name as text; a stat with no entry counts as 0.
    /// </summary>
    public float Total(StatType stat) => DesignerStat.Find(entry => entry.StatType == $"{stat}")?.StatValue ?? 0;
}

/// <summary>Builds a chapter's enemies and bosses as a battle would, without putting them on a field.</summary>
public static class ChapterBalance
{
    private const float ACTIVATED_SQR_RANGE = 900;
    private const float DETECTED_SQR_RANGE = 576;

    /// <summary>
    /// Numbering follows the filter, so skipped spawns leave no gaps: enemy, non-enemy, boss gives
    /// uids 0 and 1, shown as counters 1 and 2.
    /// </summary>
    public static List<DesignerStatsData> Of(MapConfigItem chapter) =>
        [
            .. chapter
                .StagesInfoData.OrderBy(stage => stage.StageIndex)
                .SelectMany(stage => stage.WavesInfoData)
                .SelectMany(wave => wave.WaveSpawnedOpponentsData)
                .Where(spawn => spawn.EntityType.IsEnemyOrBoss())
                .Select((spawn, index) => Describe(spawn, (uint)index)),
        ];

    private static DesignerStatsData Describe(WaveSpawnedOpponentData spawn, uint uid)
    {
        var model = spawn.EntityType == EntityType.Boss ? Boss(spawn, uid) : Enemy(spawn, uid);
        // Totals are read only now, after Enemy has added its perk buffs.
        return new DesignerStatsData(uid + 1, spawn.EntityId, model.GetTotalStatValuesDict());
    }

    private static EnemyModel Boss(WaveSpawnedOpponentData spawn, uint uid) =>
        new BossModel(
            uid,
            spawn.EntityId,
            EntityTeam.TeamB,
            GameplayDataManager.Instance.GetBossModelData(
                spawn.EntityId,
                spawn.EntityLevel,
                ACTIVATED_SQR_RANGE,
                DETECTED_SQR_RANGE,
                spawn.CharacterStatScaler
            )
        );

    private static EnemyModel Enemy(WaveSpawnedOpponentData spawn, uint uid)
    {
        var data = GameplayDataManager.Instance.GetEnemyModelData(
            spawn.EntityId,
            spawn.EntityLevel,
            spawn.IsElite,
            ACTIVATED_SQR_RANGE,
            DETECTED_SQR_RANGE,
            spawn.CharacterStatScaler
        );
        var enemy = new EnemyModel(uid, spawn.EntityId, EntityTeam.TeamB, data) { IsElite = spawn.IsElite };
        // Ids are matched exactly, without trimming. One with no matching row adds nothing, and a
        // repeated id adds its buffs again.
        foreach (var id in spawn.BuffPerk.Split(','))
        {
            foreach (
                var buff in Array.Find(DataManager.Config.GetMapPerkConfig().Items, row => row.Id == id)?.Buffs ?? []
            )
                enemy.AddBuff(buff.StatClone(), StatSourceType.Perk, "buff_map_perk_" + id);
        }
        return enemy;
    }
}
