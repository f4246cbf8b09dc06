namespace Wildmarch.Screens.Battle;

/// <summary>Ends a level of the tower or of a dungeon. Only a win pays, and only a win costs a dungeon's ticket.</summary>
public sealed class TowerChallengeScreenNavigator(TowerChallengeMapManager map) : BaseBattleNavigator
{
    protected override void HandleGameWin() => ShowResult(isWin: true, LevelWins.Settle(map.Mode, map.Level));

    protected override void HandleGameLose() => ShowResult(isWin: false, []);

    private void ShowResult(bool isWin, List<ResourceData> rewards) =>
        Open(
            ModalId.REWARD_CAMPAIGN,
            new RewardCampainModalData(
                map.Mode.GameMode,
                isWin,
                Math.Max(0, map.BattleTime),
                rewards,
                SceneManager.BackToMainMenuScene
            )
            {
                IsLeft = WasLeft,
            }
        );
}
