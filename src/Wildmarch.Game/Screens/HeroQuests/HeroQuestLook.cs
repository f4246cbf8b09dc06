namespace Wildmarch.Screens.HeroQuests;

/// <summary>How the hero-quest windows show a quest.</summary>
public static class HeroQuestLook
{
    public static string NameOf(HeroQuestConfigItem quest) => Tr(quest.QuestName);

    public static string DescriptionOf(HeroQuestConfigItem quest) => Tr(quest.QuestDescription);

    /// <summary>The three bands of the look: up to Epic, Legend, and beyond.</summary>
    public static Palette BandOf(RarityType rarity) =>
        rarity switch
        {
            RarityType.Legend => Theme.Orange,
            > RarityType.Legend and <= RarityType.Transcend => Theme.Red,
            _ => Theme.Purple,
        };

    /// <summary>Such as "03h 20m".</summary>
    public static string Duration(long seconds) => TimeUtility.Countdown(seconds);
}
