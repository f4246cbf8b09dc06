/*
 * Adds short names for the shop, quest, event and pass records. Each is read through PlayerData at
 * every call, so it follows when that document is replaced.
 */
namespace Wildmarch.Players;

public sealed partial class Player
{
    public PlayerShop Shop => PlayerData.Shop;
    public PlayerSeasonPass SeasonPass => PlayerData.SeasonPass;
    public PlayerHeroPass HeroPass => PlayerData.HeroPass;
    public PlayerQuest Quest => PlayerData.Quest;
    public PlayerStarterPack StarterPack => PlayerData.StarterPack;
    public PlayerSkillTreePass SkillTreePass => PlayerData.SkillTreePass;
    public PlayerTowerChallengePass TowerChallengePass => PlayerData.TowerChallengePass;
    public PlayerDungeonDivePass DungeonDivePass => PlayerData.DungeonDivePass;
    public PlayerEvent Event => PlayerData.Event;
    public PlayerBattlePassJackPot BattlePassJackPot => PlayerData.BattlePassJackPot;
}
