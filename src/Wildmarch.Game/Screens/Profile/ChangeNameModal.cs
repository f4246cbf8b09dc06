namespace Wildmarch.Screens.Profile;

/// <summary>Asks for the player's name.</summary>
[Template(ModalId.SET_PLAYER_NAME)]
public sealed class ChangeNameModal : Modal<ModalData>
{
    /// <summary>Longer than a name, so that a name that is too long is refused and not silently cut.</summary>
    private const int FIELD_LENGTH = 32;

    private readonly TextField _nameNew = Kit.TextField("set_player_name_placeholder", FIELD_LENGTH);

    protected override Widget Build() =>
        Kit.Window(
            "set_player_name_title",
            _nameNew,
            Kit.Paragraph(Tr("set_player_name_description", PlayerName.MIN_LENGTH, PlayerName.MAX_LENGTH), 32),
            Row(Kit.CancelButton(Close), Kit.ConfirmButton("confirm", ConfirmOnClick)).Centered()
        );

    protected override void Initialize(ModalData data)
    {
        // What the name may not hold, or the game cannot show, is refused as it is typed and said at once, where it
        // stood in the field as a box until the name was confirmed.
        _nameNew.Allows = PlayerName.MayHold;
        _nameNew.Refused += refused =>
            ToastManager.ShowKey(
                refused.All(PlayerName.MayHold) ? "toast_name_cannot_show" : "toast_name_without_special_symbol"
            );
        _nameNew.Submitted += _ => ConfirmOnClick();
    }

    protected override void OnShown() => _nameNew.Focus();

    private void ConfirmOnClick()
    {
        if (PlayerName.TryChange(_nameNew.Text) is { } complaint)
            ToastManager.ShowKey(complaint);
        else
            Close();
    }
}
