namespace Wildmarch.Screens.HeroQuests;

/// <summary>The pictures of the hero-quest windows.</summary>
public static class HeroQuestsArt
{
    public const string Unlocked = "hero_quests/unlocked";
    public const string Board = "hero_quests/board";
    public const string Ticket = "SpriteIconAtlas/HeroQuestSpeedUpTicket";

    // Each errand shows where it goes or what waits there, as its name tells.
    private static readonly Dictionary<int, string> Errands = new()
    {
        [1] = "hero_quests/sheep",
        [2] = "hero_quests/windmill",
        [3] = "hero_quests/wagon",
        [4] = "hero_quests/spring",
        [5] = "hero_quests/haunted_keep",
        [6] = "hero_quests/wreck",
        [7] = "hero_quests/cloud_clock",
        [8] = "hero_quests/dragon_hoard",
    };

    /// <summary>The errand's own picture, or the plain errand scroll for one with none.</summary>
    public static string PictureOf(HeroQuestConfigItem quest) => Errands.GetValueOrDefault(quest.QuestId, Icons.Scroll);
}
