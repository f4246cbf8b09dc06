/*
 * Wires up the campaign battle in its constructor: one map manager and one resource manager are
 * installed, then shared by the navigator and the flow processor.
 */
namespace Wildmarch.Screens.Battle;

/// <summary>The campaign's battle.</summary>
[Template(SceneName.BATTLE_MAP_SCENE)]
public sealed class BattleMapScene : GameplayScene
{
    public BattleMapScene()
    {
        var map = new BattleMapManager();
        var resources = new BattleGameResourceManager();
        Install(new BattleEntitiesManager(), resources, map);
        Add(new WeatherController());

        var screen = new BattleMapScreen();
        Add(new BattleScreenNavigator(map, resources)).Place(screen);
        // Whatever resolves the interface gets the same screen the flow processor holds.
        Container.Bind<ICampaignScreen>(screen);
        Add(new BattleGameplayFlowProcessor(map, resources, screen));
    }
}
