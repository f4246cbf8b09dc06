/*
 * Reports the start and end of a chapter, and the version with which a chapter was played or won.
 * The methods pass their arguments on unchanged to LogEvent, which adds the user properties and
 * drops the event while the services are not running. Start and end share names such as chapter_id
 * and current_coin, so the two can be compared; a name changed in one has to change in the other.
 */
namespace Wildmarch.Online;

public sealed partial class FirebaseManager
{
    public void TrackChapterStartEvent(
        long chapterIndex,
        long chapterId,
        string hpRemaining,
        string hpMax,
        string atk,
        string def,
        long currentCoin,
        long playtimeWithin,
        long currentLevel
    ) =>
        LogEvent(
            "chapter_start",
            ("chapter_index", chapterIndex),
            ("chapter_id", chapterId),
            ("hp_remaining", hpRemaining),
            ("hp_max", hpMax),
            ("atk", atk),
            ("def", def),
            ("current_coin", currentCoin),
            ("playtime_within", playtimeWithin),
            ("current_level", currentLevel)
        );

    /// <summary>
    /// The hero's health arrives here as numbers, while the start event takes it as text; attack
    /// and defence are text in both.
    /// </summary>
    public void TrackChapterEndEvent(
        long chapterIndex,
        long chapterId,
        long stage,
        double hpRemaining,
        double hpMax,
        string atk,
        string def,
        long currentCoin,
        long cardSelectedCount,
        long arcadeCount,
        long casualCount,
        long battleCount,
        long oldStageBySaved,
        long playtimeWithin,
        long currentLevel
    ) =>
        LogEvent(
            "chapter_end",
            ("chapter_index", chapterIndex),
            ("chapter_id", chapterId),
            ("stage", stage),
            ("hp_remaining", hpRemaining),
            ("hp_max", hpMax),
            ("atk", atk),
            ("def", def),
            ("current_coin", currentCoin),
            ("card_selected_count", cardSelectedCount),
            ("arcade_count", arcadeCount),
            ("casual_count", casualCount),
            ("battle_count", battleCount),
            ("old_stage_by_saved", oldStageBySaved),
            ("playtime_within", playtimeWithin),
            ("current_level", currentLevel)
        );

    /// <summary>
    /// The chapter is part of the event's name, so each chapter has its own event: index 3 gives
    /// play_chapter_3.
    /// </summary>
    public void TrackPlayChapterWithVersionEvent(long chapterIndex, long version) =>
        LogEvent($"play_chapter_{chapterIndex}", ("version", version));

    public void TrackWinChapterWithVersionEvent(long chapterIndex, long version) =>
        LogEvent($"win_chapter_{chapterIndex}", ("version", version));
}
