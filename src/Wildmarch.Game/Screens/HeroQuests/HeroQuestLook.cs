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

    /// <summary>The rarity's badge, in the colour of the quest's name beside it.</summary>
    public static Box BadgeOf(RarityType rarity) => BandOf(rarity).Flat with { Radius = 16, OutlineWidth = 5 };

    /// <summary>Such as "03h 20m".</summary>
    public static string Duration(long seconds) => TimeUtility.Countdown(seconds);
}
