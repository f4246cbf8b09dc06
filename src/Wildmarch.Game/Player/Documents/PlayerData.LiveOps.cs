/*
 * Holds the part of the player's document for the shop, quests, events, passes and packs. Each
 * property starts as an empty record, so code can read a feature that the player has never used
 * without a null check. Each record here is also listed in Records, through which the resets, the
 * set-up of a new player and the change announcements reach it; a record added here needs an entry
 * there too.
 */
namespace Wildmarch.Players;

public sealed partial class PlayerData
{
    [Saved("_shop", "_shop")]
    public PlayerShop Shop { get; set; } = new();

    [Saved("_seasonPass", "_seasonPass")]
    public PlayerSeasonPass SeasonPass { get; set; } = new();

    [Saved("_heroPass", "_heroPass")]
    public PlayerHeroPass HeroPass { get; set; } = new();

    [Saved("_quest", "_quest")]
    public PlayerQuest Quest { get; set; } = new();

    [Saved("_starterPack", "_starterPack")]
    public PlayerStarterPack StarterPack { get; set; } = new();

    [Saved("_skillTreePass", "_skillTreePass")]
    public PlayerSkillTreePass SkillTreePass { get; set; } = new();

    [Saved("_towerChallengePass", "_towerChallengePass")]
    public PlayerTowerChallengePass TowerChallengePass { get; set; } = new();

    [Saved("_dungeonDivePass", "_dungeonDivePass")]
    public PlayerDungeonDivePass DungeonDivePass { get; set; } = new();

    [Saved("_event", "_event")]
    public PlayerEvent Event { get; set; } = new();

    [Saved("_battlePassJackPot", "_battlePassJackPot")]
    public PlayerBattlePassJackPot BattlePassJackPot { get; set; } = new();
}
