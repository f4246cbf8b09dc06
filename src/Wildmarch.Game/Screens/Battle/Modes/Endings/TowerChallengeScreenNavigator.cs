namespace Wildmarch.Screens.Battle;

/// <summary>Ends a level of the tower or of a dungeon. Only a win pays, and only a win costs a dungeon's ticket.</summary>
public sealed class TowerChallengeScreenNavigator(TowerChallengeMapManager map) : BaseBattleNavigator
{
    protected override void HandleGameWin()
    {
        var mode = map.Mode;
        if (mode.IsDungeon)
        {
            var ticket = DataManager.Config.GetRequiredResourceDataBuyTicketDungeon(mode.Dungeon);
            Local.RemoveResource(
                ticket.ResourceType,
                mode.SpendSource,
                0,
                Math.Max(1, ticket.ResourceNumber),
                mode.SpendSource.ToTrackingFormat()
            );
        }

        Notify(GameActionType.WinBattle);
        var rewards = LevelRewards.Draw(map.Level);
        Local.AddResource(rewards, mode.EarnSource, earnSourceId: mode.EarnSource.ToTrackingFormat());
        Notify(mode.ClearAction);
        ShowResult(isWin: true, rewards);
    }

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
        );
}
