/*
 * Offers one button for each available locale and applies the tapped one at once, with no
 * confirming step. Select changes the running locale, stores the choice, announces it and closes
 * the window.
 */
namespace Wildmarch.Screens.Settings;

/// <summary>Lists every language under its own name for itself; over the settings, its close button is the only one in
/// sight.</summary>
[Template(ModalId.SELECT_LANGUAGE)]
public sealed class SelectLanguageModal : Modal<ModalData>
{
    private const float PICTURE_SIZE = 160;

    private readonly CoveredCloseButtons _covered = new();

    protected override Widget Build() =>
        Kit.Window(
            "settings_language",
            Kit.Icon(SettingsIcons.Language, PICTURE_SIZE).Centered(),
            Scroll(Column(Locale.Available.Select(LanguageButton)))
        );

    protected override void Initialize(ModalData data) => _covered.Hide(this);

    protected override void CleanUp() => _covered.Show();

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
        // Set before the message is published, so that a subscriber reading Locale.Selected finds
        // the new language.
        Locale.Selected = locale;
        // The choice is stored by DisplayName, whereas the button shows NativeName and is named by
        // Code.
        PlayerChoices.SetLanguage(locale.DisplayName);
        Messenger.Publish(new LocaleChangedMessage());
        Close();
    }
}
