using Wildmarch.Screens.Challenges;

namespace Wildmarch.Screens.Battle;

/// <summary>Ends a mode that cannot be won, and pays for how far the player got.</summary>
public abstract class RunNavigator : BaseBattleNavigator
{
    protected override void HandleGameWin() => HandleGameLose();

    protected static void ShowResult(int floors, List<ResourceData> rewards, bool isSealBattle = false)
    {
        GameManager.Instance.ForceStopGameFlow();
        Instance
            .LoadModal(
                ModalId.REWARD_DUNGEON_DIVE,
                new DungeonDiveRewadModalData(floors, rewards, SceneManager.BackToMainMenuScene)
                {
                    IsSealBattle = isSealBattle,
                },
                playAnimation: false
            )
            .Forget();
    }
}

/// <summary>Cleared floors have been paid already; this adds the share of the one begun.</summary>
public sealed class DungeonDiveScreenNavigator(DungeonDiveMapManager map, DungeonDiveGameResourceManager resources)
    : RunNavigator
{
    protected override void HandleGameLose()
    {
        resources.Grant(DiveShare.Of(map.LevelIndex, map.PercentFinish));
        ShowResult(map.PassFloor, resources.Resources);
    }
}

public sealed class SealBattleScreenNavigator : RunNavigator
{
    protected override void HandleGameLose()
    {
        var floor = DataManager.Transitioned.BattleData!.LevelIndex;
        ShowResult(floor + 1, LevelWins.SettleSeal(floor), isSealBattle: true);
    }
}
