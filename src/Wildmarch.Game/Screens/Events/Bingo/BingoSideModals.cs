namespace Wildmarch.Screens.Events;

/// <summary>What the card in play is, and every reward its slots can hold.</summary>
[Template(ModalId.BingoEventInfoModal)]
public sealed class BingoEventInfoModal : Modal<ModalData>
{
    private const float CELL_SIZE = 130;

    protected override Widget Build()
    {
        var special = BingoCard.IsSpecial;
        var rows = BingoCard.Table.SlotRewardsDrawData[special ? 1 : 0].BingoEventRewardItem;
        var cells = rows.Select(row => (Widget)new ReturnResourcesObj(row.SlotResourceData, CELL_SIZE));
        return Kit.Window(
            "bingo_info_title",
            Kit.Paragraph(Tr(special ? "bingo_event_info_des_special" : "bingo_event_info_des_normal")),
            Kit.Divider("bingo_info_rewards"),
            Wrap(cells).Gap(14).Balanced(),
            Kit.ConfirmButton("bingo_info_ok", () => Close())
        );
    }
}

/// <summary>
/// Tells that the next card is a golden one. Closing it, by its button or otherwise, lets the bingo window deal that
/// card: its data's callback runs once, when it is cleaned up.
/// </summary>
[Template(ModalId.NOTI_SWITCH_SPECIAL_MODAL)]
public sealed class BingoEventNotiSwitchSpecialModal : Modal<ModalData>
{
    protected override Widget Build() =>
        Kit.Window(
            "bingo_special_title",
            new Image("events/bingo_back_special").Size(260).Centered(),
            Kit.Paragraph(Tr("bingo_special_description")).Centered(),
            Kit.PrimaryButton("bingo_special_go", OnClickClose).Named("bingo_special_go")
        );

    private void OnClickClose()
    {
        if (!IsClosing)
            Close();
    }
}
