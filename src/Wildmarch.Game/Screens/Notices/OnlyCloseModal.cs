namespace Wildmarch.Screens.Notices;

/// <summary>A notice with a picture and a fixed text, which can only be closed.</summary>
public abstract class OnlyCloseModal(string icon, string textKey) : Modal<ModalData>
{
    private const float PICTURE_SIZE = 200;

    protected override Widget Build() =>
        Kit.Window(
            "notification",
            Kit.Icon(icon, PICTURE_SIZE).Centered(),
            Kit.Paragraph(Tr(textKey)),
            Kit.NeutralButton("got_it", Close).Margin(0, 20, 0, 0)
        );
}

/// <summary>Tells a player of a ban.</summary>
[Template(ModalId.NOTI_BANNED_MODAL)]
public sealed class NotiBannedModal() : OnlyCloseModal("settings/banned", "banned");

/// <summary>Tells that a season is over.</summary>
[Template(ModalId.NOTI_END_SEASON)]
public sealed class NotiEndSeasonModal() : OnlyCloseModal(Icons.Clock, "noti_end_season");
