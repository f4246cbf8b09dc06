/*
 * Builds a fixed notice from an icon and the translated "banned" text; it reads nothing from its
 * data, and its one button just calls Close.
 */
namespace Wildmarch.Screens.Notices;

/// <summary>Tells a player of a ban.</summary>
[Template(ModalId.NOTI_BANNED_MODAL)]
public sealed class NotiBannedModal : Modal<ModalData>
{
    private const string ICON = "settings/banned";
    private const float PICTURE_SIZE = 200;

    protected override Widget Build() =>
        Kit.Window(
            "notification",
            Kit.Icon(ICON, PICTURE_SIZE).Centered(),
            Kit.Paragraph(Tr("banned")),
            Kit.NeutralButton("got_it", Close)
        );
}
