namespace Wildmarch.Workbench.Gallery;

/// <summary>Toasts where the player meets them: over each tab of the main menu, and over a tall window and a page.</summary>
public sealed class ToastPlacesGallery : IGallery
{
    private const float SHOWN = 0.5f;

    public IEnumerable<GalleryEntry> Entries =>
        [
            .. Enum.GetValues<ButtonTabType>()
                .Select(tab => new GalleryEntry(
                    $"toasts-menu-{tab.ToString().ToLowerInvariant()}",
                    game =>
                    {
                        game.BootLateGame().OpenUnlockedMenu(tab);
                        ShowAtOnce();
                    }
                )
                {
                    SettleSeconds = SHOWN,
                }),
            OverWindow("quests", ModalId.QUEST_MODAL),
            OverWindow("heroes", ModalId.HEROES_MODAL),
            OverWindow("mail", ModalId.MAIL_MODAL),
            // A power too wide for the heroes page's header beside its balances, as a level bought raises it.
            PowerOver("heroes", ModalId.HEROES_MODAL, 18_240, 19_615),
            // The gemstone page, full to its edges: its toasts stand beside the first class's title.
            PowerOver("gemstones", ModalId.GemstoneModal, 368_489, 345_737),
            GoingOut("words", WORDS_GOING),
            GoingOut("panel", PANEL_GOING),
            GoingOutOnChests("words", WORDS_GOING),
            GoingOutOnChests("panel", PANEL_GOING),
        ];

    // A gain stands 1.7 s, pop included; its words then fade for 0.2 s and its empty panel for 0.12 s.
    private const float WORDS_GOING = 1.8f;
    private const float PANEL_GOING = 1.96f;

    /// <summary>A gold gain going out over the quests window.</summary>
    private static GalleryEntry GoingOut(string part, float seconds) =>
        new(
            $"toasts-going-out-{part}",
            game =>
            {
                game.BootLateGame().OpenMenu();
                ScreenNavigator.Open(ModalId.QUEST_MODAL);
                GameLoop.RunFor(1);
                ToastManager.Instance.Show(new ResourceData(ResourceType.Gold, 0, 200));
            }
        )
        {
            SettleSeconds = seconds,
        };

    /// <summary>A chest's points going out on the Chests page's ground, the strip above the tab bar.</summary>
    private static GalleryEntry GoingOutOnChests(string part, float seconds) =>
        new(
            $"toasts-going-out-on-chests-{part}",
            game =>
            {
                game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Chests);
                ToastManager.Instance.Show(new ResourceData(ResourceType.ChestPoint, 0, 20));
            }
        )
        {
            SettleSeconds = seconds,
        };

    /// <summary>A gain, words and a power together, as a training purchase or a claimed quest raises them.</summary>
    private static void ShowAtOnce()
    {
        ToastManager.Instance.Show(new ResourceData(ResourceType.Gem, 0, 300));
        ToastManager.ShowKey("no_hero_can_select");
        ToastManager.Instance.ShowPower(18_240, 19_615);
    }

    /// <summary>A power raised, from one figure to another, over a page that opens from the menu.</summary>
    private static GalleryEntry PowerOver(string page, string window, long from, long to) =>
        new(
            $"toasts-power-over-{page}",
            game =>
            {
                game.BootLateGame().OpenMenu();
                ScreenNavigator.Open(window);
                GameLoop.RunFor(1);
                ToastManager.Instance.ShowPower(from, to);
            }
        )
        {
            SettleSeconds = SHOWN,
        };

    /// <summary>Over a window the three take turns: the first of them, the gain, as it shows.</summary>
    private static GalleryEntry OverWindow(string name, string window) =>
        new(
            $"toasts-over-{name}",
            game =>
            {
                game.BootLateGame().OpenMenu();
                ScreenNavigator.Open(window);
                GameLoop.RunFor(1);
                ShowAtOnce();
            }
        )
        {
            SettleSeconds = SHOWN,
        };
}
