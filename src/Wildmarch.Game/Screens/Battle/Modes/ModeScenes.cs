/*
 * Assembles the scenes of four battle modes. Each constructor makes the mode's map manager,
 * installs it with an entities and a resource manager, adds the weather, and then wires a screen,
 * a navigator and a flow processor together. They share state by holding the same map, screen or
 * resources object, so a scene must pass one instance to all of them. The flow processor is added
 * last, once the screen has its place.
 */
namespace Wildmarch.Screens.Battle;

/// <summary>A level of the tower or of a resource dungeon.</summary>
public sealed class TowerMapScene : GameplayScene
{
    private TowerMapScene(TowerMode mode)
    {
        var map = new TowerChallengeMapManager(mode);
        Install(new BattleEntitiesManager(), new GameResourceManager(), map);
        Add(new BackgroundParallaxController());
        Add(new WeatherController());
        var screen = new TowerDungeonModeMapScreen();
        Add(new TowerChallengeScreenNavigator(map)).Place(screen);
        Add(new TowerChallengeGameplayFlowProcessor(map, screen));
    }

    [Registration]
    private static void Register()
    {
        // Each pass has its own mode variable, so each factory keeps its own mode. The scene
        // itself is built only when the catalogue calls the factory.
        foreach (var mode in TowerMode.All)
            Catalogue.Register(mode.Scene, () => new TowerMapScene(mode));
    }
}

[Template(SceneName.SEAL_BATTLE_SCENE)]
public sealed class SealBattleMapScene : GameplayScene
{
    public SealBattleMapScene()
    {
        var map = new SealBattleMapManager();
        Install(new BattleEntitiesManager(), new GameResourceManager(), map);
        Add(new WeatherWorldBossController());
        var screen = new SealBattleMapScreen();
        // Made before the navigator, which reads the dealt damage from this same flow when the
        // battle ends.
        var flow = new SealBattleGameplayFlowProcessor(map, screen);
        Add(new SealBattleScreenNavigator(flow)).Place(screen);
        Add(flow);
    }
}

[Template(SceneName.DUNGEON_DIVE_SCENE)]
public sealed class DungeonDiveMapScene : GameplayScene
{
    public DungeonDiveMapScene()
    {
        // The one resources object goes to the installer, the navigator and the flow, so the last
        // floor's share is added to the tally that the result shows.
        var (map, resources) = (new DungeonDiveMapManager(), new DungeonDiveGameResourceManager());
        Install(new BattleEntitiesManager(), resources, map);
        Add(new WeatherController());
        var screen = new DungeonDiveMapScreen();
        Add(new DungeonDiveScreenNavigator(map, resources)).Place(screen);
        Add(new DungeonDiveGameplayFlowProcessor(map, resources, screen));
    }
}

[Template(SceneName.PVP_SCENE)]
public sealed class PvPMapScene : GameplayScene
{
    public PvPMapScene()
    {
        var map = new PvPMapManager();
        // Unlike the other modes, the arena installs a plain EntitiesManager and asks for the
        // Arena data mode.
        Install(new EntitiesManager(), new GameResourceManager(), map, GameplayDataMode.Arena);
        Add(new WeatherController());
        var screen = new PvPMapScreen();
        Add(new PvPScreenNavigator()).Place(screen);
        Add(new PvPGameplayFlowProcessor(map, screen));
    }
}
