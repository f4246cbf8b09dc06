namespace Wildmarch.Screens.MainMenu;

/// <summary>The hub between battles, over a small battle that plays by itself.</summary>
[Template(SceneName.MAIN_MENU_SCENE)]
public sealed class MainMenuScene : Scene
{
    public MainMenuScene()
    {
        Add(new GameplayDataManager(GameplayDataMode.MainMenu));
        Add(new AudioController { StartAtEnable = true });
        Add(new CameraManager());
        // TODO: MenuBattleWorldController with its MenuEntitiesManager and MenuMapManager.
        Add(new Scenery(DataManager.Local.GetChapterCompletedHighest() % Scenery.AREA_COUNT + 1));
        Add(new MainMenuScreenNavigator()).Place(Screen);
    }

    public MainMenuScreen Screen { get; } = Catalogue.Create<MainMenuScreen>(ScreenId.MAIN_MENU_SCREEN);
}
