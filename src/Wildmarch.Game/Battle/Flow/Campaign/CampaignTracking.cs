using System.Globalization;

namespace Wildmarch.Battle.Flow;

/// <summary>What the analytics hear of a campaign battle while it runs.</summary>
public static class CampaignTracking
{
    private static TransitionedData Transitioned => DataManager.Transitioned;

    public static void TrackChapterStart(BattleMapManager map, GameResourceManager resources, HeroModel? hero)
    {
        var chapterId = map.MapConfigItem.ChapterInfo.ToSingleId();
        Transitioned.ChapterEndTrackingData = new(
            map.ChapterIndex,
            chapterId,
            hero is null ? null : hero.GetTotalStatValue,
            0
        );
        var stage = Describe(hero, resources, map.CurrentStageIndex);
        FirebaseManager.Instance.TrackChapterStartEvent(
            map.ChapterIndex,
            chapterId,
            stage.HpRemaining,
            stage.HpMax,
            stage.Atk,
            stage.Def,
            resources.BattlePoint,
            (long)map.BattleTime,
            resources.BattleLevel
        );
    }

    public static void TrackHeroDeath(EntitiesManager entities, GameResourceManager resources)
    {
        var battle = Transitioned.BattleEndTrackingData;
        FirebaseManager.Instance.TrackStageBattleEndEvent(
            Describe(entities.MainHeroModel, resources, battle.StageCurrent) with
            {
                HpRemaining = "0",
            },
            battle.IsBossStage,
            entities.GetTotalHPEnemyActive(),
            battle.TurnCount
        );
    }

    private static StageDataTracking Describe(HeroModel? hero, GameResourceManager resources, int stage)
    {
        var chapter = Transitioned.ChapterEndTrackingData;
        return new(
            chapter.ChapterIndex,
            chapter.ChapterId,
            stage,
            Whole(hero?.CurrentHp),
            Whole(hero?.MaxHp),
            Whole(hero?.GetTotalStatValue(StatType.AttackDamage)),
            Whole(hero?.GetTotalStatValue(StatType.FixedDamageReduction)),
            resources.BattlePoint,
            chapter.CardSelectedCount,
            chapter.ArcadeCount,
            chapter.CasualCount,
            chapter.BattleCount,
            chapter.OldStageBySaved
        );
    }

    private static string Whole(float? value) => (value ?? 0).ToString("F0", CultureInfo.InvariantCulture);
}
