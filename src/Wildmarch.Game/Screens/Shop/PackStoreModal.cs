namespace Wildmarch.Screens;

/// <summary>Names a requested pack, says that it costs nothing, and asks whether to take it.</summary>
[Template(ModalId.PACK_STORE)]
public sealed class PackStoreModal : Modal<PackStoreModalData>
{
    private const float GIFT_SIZE = 200;

    protected override Widget Build() =>
        Kit.Window(
            "pack_store_title",
            Kit.Tile(Theme.Blue, Kit.Title(Tr(PackStoreModalData.NameKeyOf(Data.Pack))), Contents()),
            Kit.Card(
                Kit.ValueRow(Tr("pack_store_list_price"), Kit.Body($"<s>{Data.PriceText}</s>").Colored(Theme.FaintInk)),
                Kit.ValueRow(Tr("pack_store_you_pay"), Kit.Badge(Tr("pack_store_nothing"), Theme.Green))
            ),
            Kit.Paragraph(Tr("pack_store_no_charge")),
            Row(Kit.CancelButton(() => Answer(false)), Kit.ConfirmButton(LocalizeKeys.CONFIRM, () => Answer(true)))
                .Gap(36)
                .Justify(Align.Center)
        );

    /// <summary>A pass or a perk has no items to show.</summary>
    private Widget Contents() =>
        Data.Pack.Rewards.Length > 0
            ? new ResourceContainer().Init(Data.Pack.Rewards)
            : Kit.Icon(Icons.Gift, GIFT_SIZE).Centered();

    private void Answer(bool isConfirmed)
    {
        if (IsClosing)
            return;
        Data.IsConfirmed = isConfirmed;
        Close();
    }
}
