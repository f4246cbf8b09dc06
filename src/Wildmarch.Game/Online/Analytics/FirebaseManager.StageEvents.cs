/*
 * Reports what happens within the stages of a chapter. The caller hands over a StageDataTracking
 * with the state of the battle, and its With method puts those shared values first and the event's
 * own parameters after them. LogEvent then sends the whole array. A new value that all stage
 * events should carry therefore belongs in StageDataTracking, and one for a single event in the
 * method here.
 */
namespace Wildmarch.Online;

public sealed partial class FirebaseManager
{
    public void TrackStageBattleStartEvent(StageDataTracking stageDataTracking, bool isBossStage, double totalHp) =>
        LogEvent("stage_battle_start", stageDataTracking.With(EnemyType(isBossStage), ("enemy_hp", totalHp)));

    /// <summary>
    /// Carries the same enemy parameters as the start event and adds the number of turns.
    /// </summary>
    public void TrackStageBattleEndEvent(
        StageDataTracking stageDataTracking,
        bool isBossStage,
        double totalHp,
        long turnCount
    ) =>
        LogEvent(
            "stage_battle_end",
            stageDataTracking.With(EnemyType(isBossStage), ("enemy_hp", totalHp), ("turn_count", turnCount))
        );

    /// <summary>
    /// The chosen card goes under skillcard, apart from the three numbered ones; nothing here
    /// checks that it is one of them.
    /// </summary>
    public void TrackStageCardSelectedEvent(
        StageDataTracking stageDataTracking,
        string cardSource,
        string skillCard,
        string skillCard1,
        string skillCard2,
        string skillCard3,
        long playtimeWithin,
        long currentLevel
    ) =>
        LogEvent(
            "stage_card_selected",
            stageDataTracking.With(
                ("card_source", cardSource),
                ("skillcard", skillCard),
                ("skillcard_1", skillCard1),
                ("skillcard_2", skillCard2),
                ("skillcard_3", skillCard3),
                ("playtime_within", playtimeWithin),
                ("current_level", currentLevel)
            )
        );

    /// <summary>
    /// With no parameters of its own, the event consists of the shared values alone.
    /// </summary>
    public void TrackStageEndEvent(StageDataTracking stageDataTracking) =>
        LogEvent("stage_end", stageDataTracking.With());

    public void TrackCasualStartEvent(StageDataTracking stageDataTracking, string mapId, long ball) =>
        LogEvent("stage_casual_start", stageDataTracking.With(("casual_map", mapId), ("ball", ball)));

    public void TrackCasualEndEvent(StageDataTracking stageDataTracking, string mapId, long ball, long outComeCoin) =>
        LogEvent(
            "stage_casual_end",
            stageDataTracking.With(("casual_map", mapId), ("ball", ball), ("out_come", outComeCoin))
        );

    public void TrackArcadeStartEvent(StageDataTracking stageDataTracking, string arcadeType) =>
        LogEvent("stage_arcade_start", stageDataTracking.With(("arcade_type", arcadeType)));

    /// <summary>
    /// Each list is split into two texts of equal length, one of types and one of values, which are
    /// matched by position: the second type belongs to the second value.
    /// </summary>
    public void TrackStageEventEvent(
        StageDataTracking stageDataTracking,
        string eventId,
        string decision,
        string outcomeRarity,
        IReadOnlyList<(StatType Type, float Value)> buffs,
        IReadOnlyList<ResourceData> resourceDatas
    ) =>
        LogEvent(
            "stage_event",
            stageDataTracking.With(
                ("event_id", eventId),
                ("decision", decision),
                ("outcome_rarity", outcomeRarity),
                ("stat_type_outcome", Listed(buffs, buff => buff.Type)),
                ("stat_value_outcome", Listed(buffs, buff => buff.Value)),
                ("resource_type_outcome", Listed(resourceDatas, resource => resource.ResourceType)),
                ("resource_value_outcome", Listed(resourceDatas, resource => resource.ResourceNumber))
            )
        );

    /// <summary>
    /// Both texts are part of the reported data, so a different spelling would split the enemies
    /// into new groups.
    /// </summary>
    private static EventParameter EnemyType(bool isBossStage) => ("enemy_type", isBossStage ? "boss" : "none-boss");

    /// <summary>
    /// Puts a comma after each item, the last one included: the values 5 and 1.5 give "5,1.5," and
    /// an empty list gives an empty text. Invariant formatting matters here, since a decimal comma
    /// could not be told from the separator.
    /// </summary>
    private static string Listed<T>(IEnumerable<T> items, Func<T, object> valueOf) =>
        string.Concat(items.Select(item => FormattableString.Invariant($"{valueOf(item)},")));
}
