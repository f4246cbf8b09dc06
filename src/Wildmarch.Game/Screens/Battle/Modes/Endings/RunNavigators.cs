using Wildmarch.Screens.Challenges;

namespace Wildmarch.Screens.Battle;

/// <summary>Ends a mode that cannot be won, and pays for how far the player got.</summary>
public abstract class RunNavigator : BaseBattleNavigator
{
    protected override void HandleGameWin() => HandleGameLose();

    protected static void ShowResult(DungeonDiveRewadModalData result)
    {
        GameManager.Instance.ForceStopGameFlow();
        Instance.LoadModal(ModalId.REWARD_DUNGEON_DIVE, result, playAnimation: false).Forget();
    }
}

/// <summary>Cleared floors have been paid already; this adds the share of the one begun.</summary>
public sealed class DungeonDiveScreenNavigator(DungeonDiveMapManager map, DungeonDiveGameResourceManager resources)
    : RunNavigator
{
    protected override void HandleGameLose()
    {
        resources.GrantShare(map.LevelIndex, map.PercentFinish);
        ShowResult(new(map.PassFloor, resources.Resources, SceneManager.BackToMainMenuScene));
    }
}

/// <summary>Pays for the seal reached, and tells the damage that the battle dealt, as its flow counted it.</summary>
public sealed class SealBattleScreenNavigator(SealBattleGameplayFlowProcessor flow) : RunNavigator
{
    protected override void HandleGameLose()
    {
        var floor = DataManager.Transitioned.BattleData!.LevelIndex;
        ShowResult(
            new(floor + 1, LevelWins.SettleSeal(floor), SceneManager.BackToMainMenuScene)
            {
                IsSealBattle = true,
                Damage = flow.DealtDamage,
            }
        );
    }
}
