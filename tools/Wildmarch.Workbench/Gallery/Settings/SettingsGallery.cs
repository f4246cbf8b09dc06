using Wildmarch.Screens.Ads;

namespace Wildmarch.Workbench.Gallery.Settings;

/// <summary>The settings, the account's windows, and those around a rewarded video.</summary>
public sealed class SettingsGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            Window("settings", ModalId.SETTING),
            Window(
                "settings-guest",
                ModalId.SETTING,
                prepare: () => PlayerService.Instance.Player.Auth.LoginMethod = AuthMethod.LOGIN_GUEST
            ),
            Window(
                "settings-saved",
                ModalId.SETTING,
                prepare: () => Device.Preferences.SetInt(LocalDataManager.HAS_LOAD_SERVER_DATA, 1)
            ),
            Window("settings-language", ModalId.SELECT_LANGUAGE),
            Window("settings-weather", ModalId.WEATHER),
            Window("settings-gift-code", ModalId.GIFT_CODE),
            new("settings-gift-code-received", ClaimWelcome),
            // A code already used: its toast tells why, over the window, and the field is edged red.
            new("settings-gift-code-used", RedeemAgain),
            // The moment a good code pays, its gains bursting on their way to the balances.
            new("settings-gift-code-flying", game => Redeem(game.Boot().SignIn().SkipLessons().OpenMenu(), 0.15f))
            {
                SettleSeconds = 0,
            },
            Window(
                "settings-data-chooser",
                ModalId.DATA_SELECTOR,
                prepare: () => GameLoop.Run(PlayerService.Instance.Save(true))
            ),
            Window("online-banned", ModalId.NOTI_BANNED_MODAL),
            Window("online-video", VideoPanel.ADDRESS, new VideoPanel.Viewing()),
            // The wait just over, the moment before the window closes by itself.
            Window("online-video-earned", VideoPanel.ADDRESS, new VideoPanel.Viewing()) with
            {
                SettleSeconds = 5.2f,
            },
            Window(
                "online-ad-offer",
                ModalId.ADS_VIEW_MODAL,
                new AdsViewModalData(new("pet_gacha", EarnSource.PetGacha, null, null, null))
            ),
            new("online-update", _ => FirebaseManager.Instance.DisplayUpdateVersion()),
        ];

    // The window once a good code has paid, the first of its toasts still up; the charter's purse raises its gold.
    private static void ClaimWelcome(HeadlessGame game)
    {
        game.Boot().SignIn();
        DataManager.Local.AddSubscriptionPack(76);
        Redeem(game, 0.3f);
    }

    private static void RedeemAgain(HeadlessGame game)
    {
        Redeem(game.Boot().SignIn(), 0.3f);
        ScreenNavigator.Instance.PopAllModals();
        GameLoop.RunFor(0.5f);
        ScreenNavigator.Open(ModalId.GIFT_CODE);
        game.Tap("gift_code_input");
        Input.FeedText("welcome");
        game.Tap("confirm");
        var refusal = LocalizationUtils.GetLocalized("gift_code_already_used");
        GameLoop.RunUntil(() => CanvasInspector.Visible().OfType<Label>().Any(label => label.Text == refusal), 10);
    }

    private static void Redeem(HeadlessGame game, float seconds)
    {
        ScreenNavigator.Open(ModalId.GIFT_CODE);
        game.Tap("gift_code_input");
        Input.FeedText("welcome");
        game.Tap("confirm");
        game.WaitFor("gift_code_done");
        GameLoop.RunFor(seconds);
    }

    private static GalleryEntry Window(string name, string modalId, ModalData? data = null, Action? prepare = null) =>
        new(
            name,
            game =>
            {
                game.Boot().SignIn();
                prepare?.Invoke();
                ScreenNavigator.Open(modalId, data);
            }
        );
}
