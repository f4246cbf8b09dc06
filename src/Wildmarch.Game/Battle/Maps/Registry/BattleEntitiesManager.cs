namespace Wildmarch.Battle.Maps;

/// <summary>The actors of the campaign, the tower, the dive, the dungeons and the seal battle.</summary>
public sealed class BattleEntitiesManager : EntitiesManager
{
    public List<HeroBossEntity> DiedHeroBossEntities { get; } = [];

    public override void HandleEnemyDied(EnemyDiedMessage message)
    {
        base.HandleEnemyDied(message);
        if (message.EnemyEntity is HeroBossEntity { Model.IsHeroBoss: true } heroBoss)
            DiedHeroBossEntities.Add(heroBoss);
    }
}
