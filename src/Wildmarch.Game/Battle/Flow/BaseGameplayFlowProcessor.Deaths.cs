namespace Wildmarch.Battle.Flow;

// Deaths and revivals.
public abstract partial class BaseGameplayFlowProcessor
{
    private const float AFTER_REVIVE_SECONDS = 0.5f;

    /// <summary>A fallen hero first spends a revive of its own, then the mode's second chance, and else stays down.</summary>
    protected virtual async Task HandleHeroDie(HeroDiedMessage message)
    {
        var hero = message.HeroEntity;
        if (!Game.IsGameOver && (TryReviveOnce(hero) || await TrySecondChanceAsync(hero)))
        {
            Announce(GameStateEventType.ReviveHeroCompleted);
            return;
        }
        var team = hero.Model.TeamType;
        var result = Entities.HandleHeroDied(message);
        if (!Game.IsGameOver)
            OnHeroLost(team, result);
    }

    /// <summary>Offers a revive beyond the hero's own. True when the hero stands again.</summary>
    protected virtual Task<bool> TrySecondChanceAsync(HeroEntity hero) => Task.FromResult(false);

    /// <summary>A death that stands, in a battle not yet decided.</summary>
    protected virtual void OnHeroLost(EntityTeam team, PlayResult result)
    {
        if (result == PlayResult.LoseGame)
            HandleGameLose();
    }

    protected virtual void OnEnemyDied(EnemyDiedMessage message)
    {
        var (enemy, isBoss) = (message.EnemyEntity.Model, message.IsBoss);
        if (enemy.IsFinalEnemy)
        {
            BaseGameplayFlowUtils.IsOnVisualFinalEnemyDied = true;
            // A stray shot must not take the win away.
            Entities.MainHeroModel?.BuffStat(StatType.BlockDamageChance, 1, StatModifyType.BaseBonus);
            _map.BlockAllCharacter();
        }
        Entities.HandleEnemyDied(message);
        _resources.HandleEnemyDied(message);
        NotifyAction(GameActionType.KillEnemy, enemy.EntityId);
        if (isBoss)
            NotifyAction(GameActionType.DefeatBoss, enemy.EntityId);
    }

    private static bool TryReviveOnce(HeroEntity hero)
    {
        if (
            hero.Model.BuffSpecials.OfType<BuffReviveWithHpOnceModel>().FirstOrDefault(buff => buff.IsActive)
            is not { } revive
        )
            return false;
        revive.SetReviveDone();
        hero.Revive(revive.BuffStat.BuffBonus);
        return true;
    }

    private async Task ResumeAfterReviveAsync()
    {
        if (Game.IsGameOver)
            return;
        await Wait.Seconds(AFTER_REVIVE_SECONDS, FlowToken);
        if (Game.IsGameOver)
            return;
        var stale = _flow;
        _flow = new();
        stale.Cancel();
        Announce(GameStateEventType.EndTurnFlow);
    }
}
