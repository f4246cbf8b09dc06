/*
 * Looks up the model data for an id and level, then hands it on to be turned into an actor.
 * Heroes, enemies and bosses go to the matching WithModelData method, which also lists them. Pets
 * and glows pass through BuildCompanion, which announces them but does not list them, and objects
 * are built without either. The data manager must exist before any of these are called.
 */
namespace Wildmarch.Battle.Maps;

// Turning an id into a live actor, by way of the scene's data manager.
public partial class EntitiesManager
{
    private static GameplayDataManager Data => GameplayDataManager.Instance;

    public virtual HeroEntity CreateHero(
        PlayerPower playerPower,
        string heroId,
        EntityTeam teamType,
        Vector2 spawnPosition,
        MovementStrategyType movementStrategyType = MovementStrategyType.GoToFormation
    )
    {
        // Throws before anything is taken from a pool or changed in the lists.
        var record =
            playerPower.GetHeroData(heroId) ?? throw new KeyNotFoundException($"The team has no hero {heroId}.");
        return CreateHeroWithModelData(
            Data.GetHeroModelData(playerPower, record),
            teamType,
            spawnPosition,
            movementStrategyType
        );
    }

    /// <summary>Lists an enemy, which waits unseen for its <see cref="EnemyEntity.AddPath"/>. So do the two below.</summary>
    public EnemyEntity CreateEnemy(EnemySpawn spawn) =>
        CreateEnemyWithModelData(WithZoneBonus(spawn), EnemyData(spawn));

    /// <summary>
    /// Mixes the two kinds: the figures come from the enemy data, elite or not, but the model is a
    /// BossModel and the pool key a boss's. CreateBoss reads boss data instead and passes no elite
    /// flag.
    /// </summary>
    public EnemyEntity CreateEnemyToBoss(EnemySpawn spawn) =>
        CreateBossWithModelData(WithZoneBonus(spawn), EnemyData(spawn), isActive: false);

    public EnemyEntity CreateBoss(EnemySpawn spawn) =>
        CreateBossWithModelData(
            WithZoneBonus(spawn),
            Data.GetBossModelData(spawn.Id, spawn.Level, spawn.ActivatedSqrRange, spawn.DetectedSqrRange, spawn.Scaler),
            isActive: false
        );

    /// <summary>
    /// The pet takes its team from its owner and starts where tranFollow stands, so the owner needs
    /// its model first.
    /// </summary>
    public PetEntity CreatePet(
        string petId,
        int petLevel,
        HeroEntity ownerHero,
        Node tranFollow,
        MovementStrategyType movementStrategyType = MovementStrategyType.GoToFormation
    )
    {
        var data = Data.GetPetModelData(petId, petLevel);
        var model = new PetModel(
            NextEntityUId(),
            petId,
            ownerHero.Model.TeamType,
            tranFollow,
            data,
            ownerHero,
            movementStrategyType
        );
        return BuildCompanion<PetEntity>(model, GameStateEventType.PetSpawned);
    }

    public GlowEntity CreateGlow(
        string glowId,
        int glowLevel,
        HeroEntity ownerHero,
        Node tranFollow,
        MovementStrategyType movementStrategyType = MovementStrategyType.GoToFormation
    )
    {
        var data = Data.GetGlowModelData(glowId, glowLevel);
        var model = new GlowModel(
            NextEntityUId(),
            glowId,
            ownerHero.Model.TeamType,
            tranFollow,
            data,
            ownerHero,
            movementStrategyType
        );
        return BuildCompanion<GlowEntity>(model, GameStateEventType.GlowSpawned);
    }

    /// <summary>Makes a tree or a crystal, which its caller switches on.</summary>
    public ObjectModel CreateObject(string objectId, ObjectType objectType, Vector2 spawnPosition, bool markRespawnable)
    {
        var model = new ObjectModel(
            NextEntityUId(),
            objectId,
            markRespawnable,
            objectType,
            Data.GetObjectModelData(objectId)
        );
        // The entity itself is not returned; the caller gets the model and must reach the inactive
        // actor through that.
        BuildEntity<ObjectEntity>(objectId, model, spawnPosition, isActive: false);
        return model;
    }

    /// <summary>
    /// Zone level 3 with a bonus of 2 becomes 5. The result is a copy, so the caller's spawn can be
    /// used again, but passing the result through here twice would add the bonus twice.
    /// </summary>
    protected static EnemySpawn WithZoneBonus(EnemySpawn spawn) =>
        spawn with
        {
            ZoneLevel = spawn.ZoneLevel + spawn.Scaler.ZoneLevelBonus,
        };

    protected static EnemyModelData EnemyData(EnemySpawn spawn) =>
        Data.GetEnemyModelData(
            spawn.Id,
            spawn.Level,
            spawn.IsElite,
            spawn.ActivatedSqrRange,
            spawn.DetectedSqrRange,
            spawn.Scaler
        );

    private static T BuildCompanion<T>(CompanionModel model, GameStateEventType announcement)
        where T : Entity
    {
        // Uses the world position, since the followed node may sit under a parent and its own
        // Position would then be relative to that.
        var companion = BuildEntity<T>(model.EntityId, model, model.TranFollow.WorldPosition, isActive: true);
        Messenger.Publish(new GameStateChangedMessage(announcement));
        return companion;
    }
}
