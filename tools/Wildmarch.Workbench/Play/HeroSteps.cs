/*
 * Sets the chapter progress and checks heroes, masteries and quest slots against the player's
 * data, throwing with the state found when a check fails. The quest comparisons work in two
 * stages: one step notes the quest ids by slot in a static dictionary, and later steps hold the
 * live slots against it, so the note has to come first.
 */
namespace Wildmarch.Workbench.Play;

/// <summary>Steps that set the player's progress and check the player's heroes, masteries and hero quests.</summary>
public static class HeroSteps
{
    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Counts so many chapters as completed, which opens the features that wait for them.</summary>
    [Step("chapters")]
    public static void Chapters(HeadlessGame game, int completed) =>
        PlayerService.Instance.Player.Tracking.ChapterHighest = completed;

    /// <summary>Checks that the hero is unlocked, at this level and star.</summary>
    [Step("expect-hero")]
    public static void ExpectHero(HeadlessGame game, string id, int level, int star)
    {
        // A hero not held and one held but still locked both fail here, whatever the level and
        // star; the message looks the hero up again to tell the two apart.
        if (Local.GetHeroDataById(id) is not { IsActived: true } hero || (hero.Level, hero.StarLevel) != (level, star))
            throw new InvalidOperationException(
                $"Hero {id} is {(Local.GetHeroDataById(id) is { } held ? $"at level {held.Level}, star {held.StarLevel}, unlocked: {held.IsActived}" : "not held")}."
            );
    }

    [Step("expect-selected")]
    public static void ExpectSelected(HeadlessGame game, string id)
    {
        if (Local.GetHeroSelected() != id)
            throw new InvalidOperationException($"Hero {Local.GetHeroSelected()} fights.");
    }

    [Step("expect-mastery")]
    public static void ExpectMastery(HeadlessGame game, string nodeId, int level)
    {
        if (MasteryTree.LevelOf(nodeId) != level)
            throw new InvalidOperationException($"Mastery {nodeId} is at level {MasteryTree.LevelOf(nodeId)}.");
    }

    [Step("expect-quest")]
    public static void ExpectQuest(HeadlessGame game, int slot, HeroQuestState state, string hero = "")
    {
        // An empty slot fails for any state asked. With hero left empty the quest's hero isn't
        // compared, so a quest passes with or without one.
        if (
            Local.GetHeroQuestOnSlot(slot) is not { } quest
            || quest.State != state
            || (hero != "" && quest.HeroId != hero)
        )
            throw new InvalidOperationException(
                $"Slot {slot} holds {(Local.GetHeroQuestOnSlot(slot) is { } held ? $"a quest {held.State} with hero '{held.HeroId}'" : "no quest")}."
            );
    }

    /// <summary>
    /// Quest ids by slot index. Being static, they outlast a single game within the process, until
    /// the next note replaces them.
    /// </summary>
    private static readonly Dictionary<int, ulong> s_notedQuests = [];

    /// <summary>Remembers the quest of every slot, for a later step to compare.</summary>
    [Step("note-quests")]
    public static void NoteQuests(HeadlessGame game)
    {
        // Without this, a slot that is empty now would keep the id from an earlier note.
        s_notedQuests.Clear();
        foreach (var slot in Local.UserHeroQuestSlotData)
            if (slot.CurrentUserHeroQuestData is { } quest)
                s_notedQuests[slot.SlotIndex] = quest.QuestUId;
    }

    [Step("expect-quest-kept")]
    public static void ExpectQuestKept(HeadlessGame game, int slot)
    {
        // An empty slot gives null, which differs even from the 0 that an unnoted slot yields, so
        // this passes only while a quest is there.
        if (Local.GetHeroQuestOnSlot(slot)?.QuestUId != s_notedQuests.GetValueOrDefault(slot))
            throw new InvalidOperationException($"Slot {slot} holds another quest.");
    }

    [Step("expect-quest-redrawn")]
    public static void ExpectQuestRedrawn(HeadlessGame game, int slot)
    {
        if (Local.GetHeroQuestOnSlot(slot) is not { } quest || quest.QuestUId == s_notedQuests.GetValueOrDefault(slot))
            throw new InvalidOperationException($"Slot {slot} was not drawn anew.");
    }
}
