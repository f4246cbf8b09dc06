namespace Wildmarch.Screens.HeroQuests;

/// <summary>The pictures of the hero-quest windows.</summary>
public static class HeroQuestsArt
{
    public const string Unlocked = "hero_quests/unlocked";
    public const string Board = "hero_quests/board";
    public const string Ticket = "SpriteIconAtlas/HeroQuestSpeedUpTicket";
}
