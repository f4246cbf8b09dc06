namespace Wildmarch.Screens.Battle;

/// <summary>Ends a level of the tower or of a dungeon. Only a win pays, and only a win costs a dungeon's ticket.</summary>
public sealed class TowerChallengeScreenNavigator(TowerChallengeMapManager map) : BaseBattleNavigator
{
    protected override void HandleGameWin() =>
        ShowResult(isWin: true, CampaignRewards.SettleLevel(map.Mode, map.Level));

    protected override void HandleGameLose() => ShowResult(isWin: false, CampaignRewards.Nothing());

    protected override string ResultWindow => ModalId.REWARD_CAMPAIGN;

    protected override RewardCampainModalData ResultAhead(bool isWin) => Result(isWin, CampaignRewards.Nothing());

    private void ShowResult(bool isWin, CampaignRewards payout) =>
        OpenResult(ModalId.REWARD_CAMPAIGN, Result(isWin, payout));

    private RewardCampainModalData Result(bool isWin, CampaignRewards payout) =>
        new(map.Mode.GameMode, isWin, Math.Max(0, map.BattleTime), payout, SceneManager.BackToMainMenuScene)
        {
            IsLeft = WasLeft,
        };
}
