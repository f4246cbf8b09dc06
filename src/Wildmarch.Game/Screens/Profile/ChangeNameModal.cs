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

    protected override void Initialize(ModalData data) => _nameNew.Submitted += _ => ConfirmOnClick();

    protected override void OnShown() => _nameNew.Focus();

    private void ConfirmOnClick()
    {
        if (PlayerName.TryChange(_nameNew.Text) is { } complaint)
            ToastManager.ShowKey(complaint);
        else
            Close();
    }
}
