/*
 * Turns the state of a running campaign battle into Firebase events: chapter start, hero death,
 * card choice and chapter end. TrackChapterStart must come first, because it stores the
 * ChapterEndTrackingData from which Describe and StageReached read the chapter. Describe then
 * builds the common snapshot of hero and chapter, and each event picks from it or adds its own
 * values.
 */
using System.Globalization;

namespace Wildmarch.Battle.Flow;

/// <summary>What the analytics hear of a campaign battle while it runs.</summary>
public static class CampaignTracking
{
    private static TransitionedData Transitioned => DataManager.Transitioned;

    /// <summary>
    /// One past the highest stage passed in the tracked chapter: with 4 passed, this gives 5.
    /// </summary>
    private static int StageReached =>
        DataManager.Local.GetHighestStageNumberPassed(Transitioned.ChapterEndTrackingData.ChapterIndex) + 1;

    public static void TrackChapterStart(BattleMapManager map, GameResourceManager resources, HeroModel? hero)
    {
        var chapterId = map.MapConfigItem.ChapterInfo.ToSingleId();
        // Must precede Describe, which reads the chapter back from here. The hero's stat getter is
        // handed over as a method, not a number, so stats can be read later in the battle; without
        // a hero it is null.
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
        // The snapshot's health is overwritten with "0", so the event reports a dead hero whatever
        // the model still holds. The turn count is the one that BattleGameplayFlowProcessor
        // raises.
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

    public static void TrackCardSelected(
        CardSelectTrackingData choice,
        HeroModel? hero,
        GameResourceManager resources,
        MapManager map
    ) =>
        FirebaseManager.Instance.TrackStageCardSelectedEvent(
            Describe(hero, resources, StageReached),
            choice.CardSource,
            choice.SkillCardSelected,
            choice.SkillCard1,
            choice.SkillCard2,
            choice.SkillCard3,
            (long)map.BattleTime,
            resources.BattleLevel
        );

    /// <summary>
    /// Health goes out here as numbers taken straight from the hero, not as the snapshot's text: a
    /// negative value becomes 0, and so does a missing hero. The cast of the battle time drops the
    /// fraction, so 93.7 is sent as 93.
    /// </summary>
    public static void TrackChapterEnd(HeroModel? hero, GameResourceManager resources, MapManager map)
    {
        const string STEP = "chapter_end";
        var end = Describe(hero, resources, StageReached);
        FirebaseManager.Instance.TrackChapterEndEvent(
            end.ChapterIndex,
            end.ChapterId,
            end.Stage,
            Math.Max(0, hero?.CurrentHp ?? 0),
            hero?.MaxHp ?? 0,
            end.Atk,
            end.Def,
            end.CurrentCoin,
            end.CardSelectedCount,
            end.ArcadeCount,
            end.CasualCount,
            end.BattleCount,
            end.OldStageBySaved,
            (long)map.BattleTime,
            resources.BattleLevel
        );
        // Only the first chapter (index 0) can complete the tutorial, and only while the
        // preference under this step's key is still 0. Keep the check ahead of the
        // TrackingTutorial call, which is given the same key.
        if (end.ChapterIndex == 0 && Device.Preferences.GetInt(STEP) == 0)
            MktTrackingManager.Instance.TrackCompleteTutorial(
                DataManager.Local.CurrentPlayerId,
                "tutorial",
                "complete"
            );
        TutorialTracking.TrackingTutorial(STEP);
    }

    /// <summary>
    /// A missing hero gives "0" for health, attack and defence instead of failing, so callers may
    /// pass null.
    /// </summary>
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

    /// <summary>
    /// Rounds to a whole number, 12.6 to "13", and null to "0". The invariant culture keeps the
    /// text the same whatever the device's language.
    /// </summary>
    private static string Whole(float? value) => (value ?? 0).ToString("F0", CultureInfo.InvariantCulture);
}
