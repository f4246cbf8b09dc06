/*
 * Lists the training lines a pet has kept, with a button that opens its training. Init does the
 * filling: it hides the panel while training is locked, clears the old content, then shows either
 * one row per line or a text saying there are none. UpdateUI does nothing, so a change to the
 * lines appears only when Init runs again.
 */
namespace Wildmarch.Screens.Pets;

/// <summary>The pet's kept training lines on its info window, and the way to the training.</summary>
public sealed class PetBuildPreviewPanel : PetUIStrategy
{
    private readonly Grid _lines = Wrap().Gap(8);
    private readonly Label _none = Kit.Text(Tr("pet_build_none"), 32).Centered();

    public PetBuildPreviewPanel() =>
        this.With(
            Kit.Well(
                    Row(
                        Kit.Text(Tr("pet_build_lines"), Theme.LargeText).Left().Grow(),
                        Kit.NeutralButton("pet_build", OpenBuild).Small().Named("pet_info_build")
                    ),
                    _none,
                    // A pet with many lines keeps the list of pets below them in sight: the lines scroll.
                    Scroll(_lines)
                )
                .Gap(4)
                .Padding(20, 8)
        );

    public override void UpdateUI() { }

    protected override void Init()
    {
        Active = FeatureUnlockChecker.IsPetBuildUnlocked();
        // Cleared before the preview check, so a preview shows neither rows left from another pet
        // nor the text for no lines.
        _lines.SetChildren([]);
        _none.Active = false;
        if (IsPreview)
            return;
        var lines = DataManager.Local.GetOriginalPetBuild(PetId).BuildStatItemData;
        _none.Active = lines.Count == 0;
        _lines.SetChildren(lines.Select(LineRow));
    }

    private static Widget LineRow(PetBuildStatItemData line)
    {
        var palette = Theme.Of(line.Rarity);
        return Kit.Pill(
            Kit.Text(PetBuildText.StatName(line), 30).Left().Grow(),
            Kit.Text(PetBuildText.Value(line), 30).Colored(palette.Light)
        );
    }

    private void OpenBuild()
    {
        // Checked at the tap too, since Active holds only the answer from the last Init.
        if (!FeatureUnlockChecker.IsPetBuildUnlocked())
            ToastManager.ShowKey("pet_build_unlock_info");
        else
            ScreenNavigator.Open(ModalId.PetBuildModal, new PetBuildModalData(PetId));
    }
}
