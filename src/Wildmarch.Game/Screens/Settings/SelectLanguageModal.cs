namespace Wildmarch.Screens.Settings;

/// <summary>Lists every language under its own name for itself.</summary>
[Template(ModalId.SELECT_LANGUAGE)]
public sealed class SelectLanguageModal : Modal<ModalData>
{
    private const float PICTURE_SIZE = 160;

    protected override Widget Build() =>
        Kit.Window(
            "settings_language",
            Kit.Icon(SettingsIcons.Language, PICTURE_SIZE).Centered(),
            Scroll(Column(Locale.Available.Select(LanguageButton)))
        );

    private KitButton LanguageButton(Locale locale)
    {
        var isSelected = locale == Locale.Selected;
        var button = Kit.Button("", isSelected ? Theme.Green : Theme.Blue, () => Select(locale))
            .Named($"language_{locale.Code}")
            .Stretch();
        button.Text = locale.NativeName;
        return isSelected ? button.WithIcon(Icons.Check) : button;
    }

    private void Select(Locale locale)
    {
        Locale.Selected = locale;
        PlayerChoices.SetLanguage(locale.DisplayName);
        Messenger.Publish(new LocaleChangedMessage());
        Close();
    }
}
