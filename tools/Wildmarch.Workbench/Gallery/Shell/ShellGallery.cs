/*
 * Pictures the pieces that the game's shell lays over a scene. OverScenery boots the game, puts a
 * dusk backdrop on the stage and then runs one action that raises the piece, and SettleSeconds
 * picks the moment worth seeing. The actions start their popups and loads without waiting for
 * them, since the picture is wanted while they are still up.
 */
using Wildmarch.Screens;

namespace Wildmarch.Workbench.Gallery;

/// <summary>Toasts, popups, the tooltip and the loading screens.</summary>
public sealed class ShellGallery : IGallery
{
    /// <summary>
    /// Names the empty scene that the loading and prologue entries load.
    /// </summary>
    private const string BLANK_SCENE = "GalleryScene";

    /// <summary>
    /// A static constructor runs before the first instance is made, and only once, so the scene is
    /// registered before an entry can ask for it by name.
    /// </summary>
    static ShellGallery() => Catalogue.Register(BLANK_SCENE, () => new Scene());

    /// <summary>
    /// The question is given an empty action, so accepting it spends nothing. Tasks are forgotten
    /// rather than awaited, because a popup waiting for an answer would hold the entry up.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
        [
            OverScenery("toasts", ShowToasts) with
            {
                SettleSeconds = 0.55f,
            },
            OverScenery("notice", () => ToastManager.Instance.ShowPopupNotification(Tr("no_internet")).Forget()),
            OverScenery(
                "question",
                () =>
                    ToastManager.Confirm(
                        "You are short of eggs. Spend 300 gems to hatch 10 pets?",
                        () => { },
                        Tr("are_you_sure"),
                        AskNotificationType.PetGacha
                    )
            ),
            OverScenery("notice-empty", () => ToastManager.Instance.ShowPopupNotification("").Forget()),
            OverScenery(
                "notice-long",
                () =>
                    ToastManager
                        .Instance.ShowPopupNotification(Samples.Text(40), Samples.LongName, Samples.LongName)
                        .Forget()
            ),
            OverScenery("fly-in", ShowFlyIn) with
            {
                SettleSeconds = 0.5f,
            },
            OverScenery("tooltip", ShowTooltip),
            OverScenery("quit", () => SceneManager.ShowSceneExit(Tr("ask_quit_game"))),
            OverScenery("busy", () => SceneManager.ShowSceneDataLoading(black: true)),
            OverScenery("joystick", () => Stage.Scene.Add(new CanvasLayer().With(new CustomJoystick()))),
            OverScenery("loading", () => SceneManager.LoadScene(BLANK_SCENE)) with
            {
                SettleSeconds = 1.1f,
            },
            OverScenery(
                "loading-chosen-hero",
                () =>
                {
                    // Hero 1009 is set before the load starts, so the loading screen finds that
                    // hero already chosen.
                    DataManager.Local.ActiveHero("1009");
                    DataManager.Local.SelectHero("1009");
                    SceneManager.LoadScene(BLANK_SCENE);
                }
            ) with
            {
                SettleSeconds = 1.1f,
            },
            OverScenery("loading-panel", () => SceneManager.LoadFakeSceneAsync(null, 4000).Forget()),
            OverScenery("prologue", () => SceneManager.ShowFirstSession(() => SceneManager.LoadScene(BLANK_SCENE))) with
            {
                SettleSeconds = 4,
            },
        ];

    private static GalleryEntry OverScenery(string name, Action show) =>
        new(
            $"shell-{name}",
            game =>
            {
                game.Boot();
                // The backdrop follows Boot, which readies the stage, and precedes the action, so
                // the piece comes up over it.
                Stage.Scene.Add(new CanvasLayer().With(new Image("shell/loading_dusk")));
                show();
            }
        );

    private static void ShowToasts()
    {
        // The calls follow one another with no game time between them, so the manager gets the
        // whole burst at once and decides how to share the screen. The power goes from 18,240 to
        // 19,615, a gain of 1,375.
        var toasts = ToastManager.Instance;
        toasts.ShowPower(18_240, 19_615);
        toasts.Show("120", "135", ToastVisualType.Stat);
        ToastManager.ShowKey("not_enough_resource_description_in_specific", Tr("energy"));
        toasts.Show([new(ResourceType.Gold, 0, 1500), new(ResourceType.Gem, 0, 20), new(ResourceType.Energy, 0, 5)]);
    }

    private static void ShowFlyIn()
    {
        // The balances go on the stage before the gains are raised, and they show the same two
        // resources, gem and gold, so each gain has its balance in view.
        Stage.Scene.Add(
            new CanvasLayer().With(
                Row(new ResourceElement(ResourceType.Gem), new ResourceElement(ResourceType.Gold))
                    .Pin(Anchor.Top, 0, 40)
            )
        );
        ToastManager.Instance.ShowToastWithVisualResource([
            new(ResourceType.Gold, 0, 1500),
            new(ResourceType.Gem, 0, 20),
        ]);
    }

    private static void ShowTooltip()
    {
        var cell = new ItemFrame(RarityType.Epic).At(420, 100);
        // The chained assignment keeps the sprite in gem as well, so the tooltip shows the same
        // picture as the cell.
        var gem = cell.Icon.Sprite = SpriteAssetsLoader.GetResourceIcon(ResourceType.Gem);
        Stage.Scene.Add(new CanvasLayer().With(cell));
        Tooltip.ShowTooltips(gem, Tr("gem"), Tr("gem_description"), cell);
    }
}
