namespace Wildmarch.Screens.MainMenu;

/// <summary>The hub between battles, over a small battle that plays by itself.</summary>
[Template(SceneName.MAIN_MENU_SCENE)]
public sealed class MainMenuScene : GameplayScene
{
    public MainMenuScene()
    {
        var (entities, map) = (new MenuEntitiesManager(), new MenuMapManager());
        Add(new AudioController { StartAtEnable = true });
        Install(entities, new GameResourceManager(), map, GameplayDataMode.MainMenu);

        // With the scenery, so that it rests behind another tab's page too.
        map.Background.Add(new WeatherController());
        Add(new MenuBattleBand(entities));
        Add(new MenuWindBand(map));
        World = Add(new MenuBattleWorldController(entities, map));
        Add(new MainMenuScreenNavigator()).Place(Screen);
        Screen.Tabs.PageChanged += tab => World.IsInSight = tab == ButtonTabType.Battle;
    }

    public MainMenuScreen Screen { get; } = Catalogue.Create<MainMenuScreen>(ScreenId.MAIN_MENU_SCREEN);
    public MenuBattleWorldController World { get; }
}
