namespace Wildmarch.Screens.Battle;

/// <summary>Ends a level of the tower or of a dungeon. Only a win pays, and only a win costs a dungeon's ticket.</summary>
public sealed class TowerChallengeScreenNavigator(TowerChallengeMapManager map) : BaseBattleNavigator
{
    protected override void HandleGameWin() => ShowResult(isWin: true, LevelWins.Settle(map.Mode, map.Level));

    protected override void HandleGameLose() => ShowResult(isWin: false, []);

    protected override string ResultWindow => ModalId.REWARD_CAMPAIGN;

    protected override RewardCampainModalData ResultAhead(bool isWin) => Result(isWin, []);

    private void ShowResult(bool isWin, List<ResourceData> rewards) =>
        OpenResult(ModalId.REWARD_CAMPAIGN, Result(isWin, rewards));

    private RewardCampainModalData Result(bool isWin, List<ResourceData> rewards) =>
        new(map.Mode.GameMode, isWin, Math.Max(0, map.BattleTime), rewards, SceneManager.BackToMainMenuScene)
        {
            IsLeft = WasLeft,
        };
}
