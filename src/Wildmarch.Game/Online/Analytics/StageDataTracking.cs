namespace Wildmarch.Online;

/// <summary>The state of a battle that its analytics events share. The hero's values are whole numbers as text.</summary>
public readonly record struct StageDataTracking(
    int ChapterIndex,
    int ChapterId,
    int Stage,
    string HpRemaining,
    string HpMax,
    string Atk,
    string Def,
    long CurrentCoin,
    int CardSelectedCount,
    int ArcadeCount,
    int CasualCount,
    int BattleCount,
    int OldStageBySaved
)
{
    /// <summary>These values as parameters, followed by those of one event.</summary>
    public EventParameter[] With(params EventParameter[] more) =>
        [
            ("chapter_index", ChapterIndex),
            ("chapter_id", ChapterId),
            ("stage", Stage),
            ("hp_remaining", HpRemaining),
            ("hp_max", HpMax),
            ("atk", Atk),
            ("def", Def),
            ("current_coin", CurrentCoin),
            ("card_selected_count", CardSelectedCount),
            ("arcade_count", ArcadeCount),
            ("casual_count", CasualCount),
            ("battle_count", BattleCount),
            ("old_stage_by_saved", OldStageBySaved),
            .. more,
        ];
}
