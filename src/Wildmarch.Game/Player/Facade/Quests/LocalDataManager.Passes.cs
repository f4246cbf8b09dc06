/*
 * Reads each pass's premium flag from that pass's own saved record, so that one being active says
 * nothing about the others; the season pass's flag also decides in IsActiveQuest whether premium
 * quests are active.
 */
namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    public bool IsActivePremiumSeasonPass => Player.SeasonPass.IsActivePremium;
    public bool IsActivePremiumSkillTreePass => Player.SkillTreePass.IsActivePremium;
    public bool IsActivePremiumTowerChallengePass => Player.TowerChallengePass.IsActivePremium;
    public bool IsActivePremiumDungeonDivePass => Player.DungeonDivePass.IsActivePremium;
    public bool IsActivePremiumBattlePassJackPot => Player.BattlePassJackPot.IsActivePremium;
    public bool IsActivePremiumHeroPass => Player.HeroPass.IsActivePremium;

    /// <summary>The claimed extra levels of the jackpot pass.</summary>
    public List<int> ExtraClaimed => Player.BattlePassJackPot.ExtraClaimed;
}
