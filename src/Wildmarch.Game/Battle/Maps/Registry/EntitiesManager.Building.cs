/*
 * Takes actors from the object pools, binds them to new models and, for heroes, enemies and
 * bosses, adds them to the lists of this manager. Enemies and bosses share Enlist, heroes go
 * through BuildEntity, and chests, relics and effects are merely placed. In each case the pooled
 * object is fetched inactive, prepared, and only then switched on if wanted, so it is not active
 * with the state of its previous use.
 */
namespace Wildmarch.Battle.Maps;

// Turning model data into live actors from the pools.
public partial class EntitiesManager
{
    public const string PORTAL_APPEAR_EFFECT = "portal_hero_appear_effect";
    public const string PORTAL_DISAPPEAR_EFFECT = "portal_hero_disappear_effect";
    public const string IMMORTAL_APPEAR_EFFECT = "immortal_enemy_appear_effect";

    /// <summary>Brings a hero on. Each one after the first follows the first.</summary>
    public HeroEntity CreateHeroWithModelData(
        HeroModelData data,
        EntityTeam teamType,
        Vector2 spawnPosition,
        MovementStrategyType movementStrategyType = MovementStrategyType.GoToFormation
    )
    {
        var heroId = data.CharacterId;
        // Clears the traces of an earlier death first, so a hero who returns is not listed as
        // alive and dead at once.
        RemoveHeroTomb(heroId);
        RemoveFromDiedHeroesList(heroId);
        // MainHeroModel is read here before the new hero joins HeroEntities.
        var model = new HeroModel(
            NextEntityUId(),
            heroId,
            teamType,
            spawnPosition,
            data,
            MainHeroModel,
            movementStrategyType
        );
        var hero = BuildEntity<HeroEntity>(heroId, model, spawnPosition, isActive: true);
        HeroEntities.Add(hero);
        // Published after the hero is listed, so a subscriber that looks through HeroEntities
        // finds it there.
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.HeroSpawned));
        return hero;
    }

    /// <summary>Lists an enemy, which waits unseen for its <see cref="EnemyEntity.AddPath"/>.</summary>
    public EnemyEntity CreateEnemyWithModelData(EnemySpawn spawn, EnemyModelData data) =>
        Enlist(
            data.CharacterVisualId,
            spawn,
            new EnemyModel(NextEntityUId(), spawn.Id, spawn.Team, data)
            {
                IsElite = spawn.IsElite,
                IsImmortal = spawn.IsImmortal,
                IsFinalEnemy = spawn.IsFinalEnemy,
                ZoneLevel = spawn.ZoneLevel,
                DropEquipmentRate = spawn.DropEquipmentRate,
            },
            isActive: false
        );

    /// <summary>Lists a boss, whose figure may be an enemy's or a hero's.</summary>
    public EnemyEntity CreateBossWithModelData(EnemySpawn spawn, EnemyModelData data, bool isActive = true) =>
        Enlist(
            ActorTemplates.BossKey(data.CharacterVisualId),
            spawn,
            new BossModel(NextEntityUId(), spawn.Id, spawn.Team, data)
            {
                IsImmortal = spawn.IsImmortal,
                IsFinalEnemy = spawn.IsFinalEnemy,
                ZoneLevel = spawn.ZoneLevel,
                DropEquipmentRate = spawn.DropEquipmentRate,
            },
            isActive
        );

    public Node CreateChest(string chestId, Vector2 spawnPosition) => Place(chestId, spawnPosition);

    public Node CreateObjectRelic(string objectRelicId, Vector2 spawnPosition) => Place(objectRelicId, spawnPosition);

    /// <summary>
    /// Hands back no node, unlike the chest and relic methods, so the caller has nothing to hold or
    /// remove.
    /// </summary>
    public void CreatePortalHeroEffect(bool isDisappearEffect, Vector2 spawnPosition) =>
        Place(isDisappearEffect ? PORTAL_DISAPPEAR_EFFECT : PORTAL_APPEAR_EFFECT, spawnPosition);

    public void CreateImmortalEnemyAppearEffect(Vector2 spawnPosition) => Place(IMMORTAL_APPEAR_EFFECT, spawnPosition);

    /// <summary>Takes an actor from its pool and binds it to a model, without listing it.</summary>
    public static T BuildEntity<T>(string key, EntityModel model, Vector2 position, bool isActive)
        where T : Entity
    {
        var entity = PoolManager.Instance.Get<T>(key, isActive: false);
        entity.Build(model, position);
        entity.SetActive(isActive);
        return entity;
    }

    private static Node Place(string key, Vector2 position)
    {
        // The tuple assigns from left to right, so the node stands in its place before it becomes
        // active.
        var node = PoolManager.Instance.Get(key, isActive: false);
        (node.Position, node.Active) = (position, true);
        return node;
    }

    private EnemyEntity Enlist(string key, EnemySpawn spawn, EnemyModel model, bool isActive)
    {
        // Does not use BuildEntity, because SizeFactor and OriginalIndexSpawn have to be set
        // between fetching the enemy and building it.
        var enemy = PoolManager.Instance.Get<EnemyEntity>(key, isActive: false);
        // A factor of 1.5 is kept, while 0 or -2 becomes 1. It is written each time, so a pooled
        // enemy does not keep its last size.
        enemy.SizeFactor = spawn.ScaleVisualFactor > 0 ? spawn.ScaleVisualFactor : 1;
        model.OriginalIndexSpawn = spawn.IndexSpawn;
        enemy.Build(model, spawn.Position);
        enemy.SetActive(isActive);

        // A pooled enemy may still be listed from a death that nobody reported.
        EnemyEntities.Remove(enemy);
        // After the removal above, the enemy stands in the list once, at the end.
        EnemyEntities.Add(enemy);
        return enemy;
    }
}
