/*
 * Gathers the player's preferences, the account section and the outside links in one window.
 * Switches take their state from the local data as Build runs, and each change is passed on at
 * once, with no confirming step. The language button is filled by ShowLanguage, first from
 * Initialize and again after the language window closes.
 */
namespace Wildmarch.Screens.Settings;

/// <summary>Sound, language, the account and the game's links.</summary>
[Template(ModalId.SETTING)]
public sealed class SettingModal : Modal<ModalData>
{
    private const float ICON_SIZE = 80;

    private KitButton _language = null!;

    /// <summary>
    /// Read anew at each use, so the window keeps no copy of the data manager.
    /// </summary>
    private static LocalDataManager Local => DataManager.Local;

    protected override Widget Build() =>
        Kit.Window(
            "settings_title",
            Kit.Card(
                SwitchRow(SettingsIcons.Music, "settings_music", Local.HasEnableMusic, SetMusic),
                SwitchRow(SettingsIcons.Sound, "settings_sound", Local.HasEnableSound, SetSound),
                SwitchRow(
                    SettingsIcons.Vibration,
                    "settings_vibration",
                    Local.HasEnableVibration,
                    PlayerChoices.SetVibration
                ),
                OptionRow(
                    SettingsIcons.Language,
                    "settings_language",
                    _language = Kit.NeutralButton("settings_language", ChooseLanguage).Small()
                )
            ),
            Kit.Divider("settings_account"),
            new AccountSection(),
            Links(OnlineServices.Current?.Settings ?? new()),
            Kit.Caption(Tr("settings_version", VersionService.AppVersion))
        );

    protected override void Initialize(ModalData data) => ShowLanguage();

    private static Row OptionRow(string icon, string key, Widget control) =>
        Row(Kit.Icon(icon, ICON_SIZE), Kit.Body(Tr(key), Theme.LargeText).Left().Grow(), control)
            .MinHeight(Theme.ControlSize);

    /// <summary>
    /// The text key also names the switch, so a changed key changes the widget's name too.
    /// </summary>
    private static Row SwitchRow(string icon, string key, bool isOn, Action<bool> onChange) =>
        OptionRow(icon, key, Kit.Switch(isOn, onChange).Named(key));

    /// <summary>
    /// Links without an address are dropped: with only support and chat set, the grid has two
    /// buttons, side by side. With none it returns null rather than an empty grid.
    /// </summary>
    private static Widget? Links(OnlineSettings settings)
    {
        (string Key, string? Url)[] links =
        [
            ("settings_support", settings.SupportUrl),
            ("settings_social", settings.SocialUrl),
            ("settings_community", settings.CommunityUrl),
            ("settings_chat", settings.ChatUrl),
        ];
        var buttons = links
            .Where(link => !string.IsNullOrEmpty(link.Url))
            .Select(link => Kit.Button(link.Key, Theme.Chrome, () => Device.OpenUrl(link.Url!)).Small().Stretch())
            .ToList();
        return buttons.Count > 0 ? Grid(2, buttons) : null;
    }

    /// <summary>
    /// Two steps: PlayerChoices takes the choice, and AudioController is told separately so that
    /// the music follows it now. SetSound does the same for sounds.
    /// </summary>
    private static void SetMusic(bool isOn)
    {
        PlayerChoices.SetMusic(isOn);
        AudioController.Instance.SetMusicStatus(isOn);
    }

    private static void SetSound(bool isOn)
    {
        PlayerChoices.SetSound(isOn);
        AudioController.Instance.SetSoundStatus(isOn);
    }

    /// <summary>
    /// ShowLanguage goes along as the window's closing callback, since the button's text is not
    /// bound to the locale and would keep the old name.
    /// </summary>
    private void ChooseLanguage() => ScreenNavigator.Open(ModalId.SELECT_LANGUAGE, new ModalData(ShowLanguage));

    private void ShowLanguage() => _language.Text = Locale.Selected.NativeName;
}
