namespace Wildmarch.Workbench.Gallery.Growth;

/// <summary>The Gear tab of a player who wears a whole set, with its pill between the lowest slots.</summary>
public sealed class GearSetGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            new("gear-tab-set-worn-late", game => Show(game)),
            new("gear-tab-set-worn-toast-late", game => Show(game, withToast: true)) { SettleSeconds = 1 },
        ];

    /// <summary>
    /// The shipped tables, but with a set that two worn pieces complete: ours ask for more pieces than there are slots.
    /// </summary>
    public static TableLibrary WithWearableSet() =>
        new(
            TableLibrary
                .ShippedFiles()
                .Select(file =>
                    file.Path.EndsWith("equipment/pieces.json")
                        ? (file.Path, file.Json.Replace(SHIPPED_SET, WEARABLE_SET))
                        : file
                )
        );

    private const string SHIPPED_SET =
        "\"equipmentSetType\": \"NormalSet\", \"gachaRate\": 1, \"activeRequire\": 7, \"buffStats\": [\"AttackDamage 0\"]";
    private const string WEARABLE_SET =
        "\"equipmentSetType\": \"NormalSet\", \"gachaRate\": 1, \"activeRequire\": 2, \"buffStats\": [\"BattleGoldGain 0.1\"]";

    private static void Show(HeadlessGame game, bool withToast = false)
    {
        ConfigDataManager.Instance = new(WithWearableSet());
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Equipment);
        if (withToast)
            ToastManager.Instance.Show(Tr("tab_after_lesson_info"), ToastVisualType.Text);
    }
}
