namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    /// <summary>Enough for the first level, so that every season opens with something to claim.</summary>
    private const long SEASON_PASS_STARTING_EXP = 100;

    public bool IsActivePremiumSeasonPass => Player.SeasonPass.IsActivePremium;
    public bool IsActivePremiumSkillTreePass => Player.SkillTreePass.IsActivePremium;
    public bool IsActivePremiumTowerChallengePass => Player.TowerChallengePass.IsActivePremium;
    public bool IsActivePremiumDungeonDivePass => Player.DungeonDivePass.IsActivePremium;
    public bool IsActivePremiumBattlePassJackPot => Player.BattlePassJackPot.IsActivePremium;
    public bool IsActivePremiumHeroPass => Player.HeroPass.IsActivePremium;

    /// <summary>The claimed extra levels of the jackpot pass.</summary>
    public List<int> ExtraClaimed => Player.BattlePassJackPot.ExtraClaimed;

    /// <summary>Moves the season pass on if a new season is running.</summary>
    public void CheckAndResetSeasonPass()
    {
        if (!SeasonPassUtil.Instance.IsReset())
            return;
        Log.Info("Reset battle pass");
        ResetBattlePass(SeasonPassUtil.Instance.CurrentSeason());
    }

    public void CheckAndResetHeroPass()
    {
        if (!HeroPassUtil.Instance.IsReset())
            return;
        Log.Info("Reset hero pass");
        ResetHeroPass(HeroPassUtil.Instance.CurrentSeason());
    }

    public void CheckAndResetBattlePassJackPot()
    {
        if (!BattlePassJackPotUtil.Instance.IsReset(Player.BattlePassJackPot.Season))
            return;
        Log.Info("Reset battle pass jack pot");
        ResetDataBattlePassJackPot(BattlePassJackPotUtil.Instance.CurrentSeason());
    }

    /// <summary>Starts a new season of the season pass. What was earned and not claimed is lost.</summary>
    public void ResetBattlePass(long currentSeason)
    {
        SetResource(ResourceType.SeasonPassExp, 0, SEASON_PASS_STARTING_EXP);
        Player.SeasonPass.Reset(currentSeason);
        ClearQuests(GroupQuestType.SeasonQuest);
    }

    public void ResetHeroPass(long currentSeason)
    {
        SetResource(ResourceType.HeroPassExp, 0, 0);
        Player.HeroPass.Reset(currentSeason);
    }

    public void ResetDataBattlePassJackPot(long currentSeason)
    {
        for (var pointId = 0; pointId < BattlePassJackPotUtil.NUMBER_POINT_ID; pointId++)
            SetResource(ResourceType.BattlePassJackPotPoint, pointId, 0);
        Player.BattlePassJackPot.Reset(currentSeason);
    }
}
