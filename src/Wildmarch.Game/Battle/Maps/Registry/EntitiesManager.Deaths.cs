namespace Wildmarch.Battle.Maps;

// Keeping the lists right. The manager listens to nothing: the flow tells it of each death that stands.
public partial class EntitiesManager
{
    /// <summary>Takes a hero out of play. Answers a loss when it was the last.</summary>
    public virtual PlayResult HandleHeroDied(HeroDiedMessage message)
    {
        var hero = message.HeroEntity;
        var place = hero.WorldPosition;
        RemoveEntity(hero);
        BattleEffects.Spawn(Constant.GetEntityExplosionEffectName(EntityType.Hero), place);
        HeroEntities.Remove(hero);
        DiedHeroEntities.Add(hero);
        DataManager.Transitioned.LastHeroStandPosition = place;

        foreach (var survivor in HeroEntities)
            survivor.SetFollowingModel(survivor == MainHeroEntity ? null : MainHeroModel);
        return HeroEntities.Count == 0 ? PlayResult.LoseGame : PlayResult.None;
    }

    /// <summary>Forgets the enemy, and with it any that have not been brought on.</summary>
    public virtual void HandleEnemyDied(EnemyDiedMessage message)
    {
        EnemyEntities.Remove(message.EnemyEntity);
        EnemyEntities.RemoveAll(static enemy => !enemy.Active);
    }

    public virtual void HandleFinalEnemyDied()
    {
        foreach (var enemy in EnemyEntities.ToArray())
        {
            if (enemy.IsAlive() && !enemy.IsDead)
                enemy.GetDeath();
        }
    }
}
