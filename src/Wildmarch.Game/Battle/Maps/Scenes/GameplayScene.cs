namespace Wildmarch.Battle.Maps;

/// <summary>A scene with a fight in it. A mode's constructor installs its managers, then adds its screens and its flow.</summary>
public abstract class GameplayScene : Scene
{
    /// <summary>Adds the services that every fight needs, and binds each manager under its own type and its base.</summary>
    protected void Install(
        EntitiesManager entities,
        GameResourceManager resources,
        MapManager map,
        GameplayDataMode mode = GameplayDataMode.Battle
    )
    {
        Add(new GameplayDataManager(mode));
        Add(new CameraManager());
        Add(new HeroesControlManager());
        Add(new NavigationManager());
        Add(new BattleCardBuffManager());
        Container.Bind<IFloatingVisuals>(Add(new GameplayVisualController()));
        Add(Container.Bind(entities));
        Add(Container.Bind(resources));
        Add(Container.Bind(map));
    }
}
