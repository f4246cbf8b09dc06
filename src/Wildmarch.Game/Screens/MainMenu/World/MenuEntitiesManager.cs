namespace Wildmarch.Screens.MainMenu;

/// <summary>
/// Builds the actors of the menu's battle: a hero whom no enemy knows of, and enemies that fall at a blow. They and all
/// their fight leaves in the world stand under it, and <see cref="MenuBattleBand"/> draws them.
/// </summary>
public sealed class MenuEntitiesManager : EntitiesManager
{
    protected override bool DrawsOwnChildren => true;

    private const float ENEMY_MOVE_SPEED = 1;

    /// <summary>The hero stays out of the lists, so that nobody takes it for a target.</summary>
    public override HeroEntity CreateHero(
        PlayerPower playerPower,
        string heroId,
        EntityTeam teamType,
        Vector2 spawnPosition,
        MovementStrategyType movementStrategyType = MovementStrategyType.GoToFormation
    )
    {
        var record =
            playerPower.GetHeroData(heroId) ?? throw new InvalidOperationException($"There is no hero {heroId}.");
        var data = GameplayDataManager.Instance.GetHeroModelData(playerPower, record);
        var model = new HeroModel(NextEntityUId(), heroId, teamType, spawnPosition, data, null, movementStrategyType);
        var hero = BuildEntity<HeroEntity>(heroId, model, spawnPosition, isActive: true);
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.HeroSpawned));
        return hero;
    }

    public EnemyEntity CreateMenuEnemy(EnemySpawn spawn, int forceHp)
    {
        var data = EnemyData(spawn);
        data.CharacterLevelModel.CharacterStats.ForceSetCleanBaseStatByStatType(StatType.HealthPoint, forceHp);
        data.CharacterLevelModel.CharacterStats.ForceSetCleanBaseStatByStatType(StatType.MoveSpeed, ENEMY_MOVE_SPEED);
        return CreateEnemyWithModelData(WithZoneBonus(spawn), data);
    }
}
