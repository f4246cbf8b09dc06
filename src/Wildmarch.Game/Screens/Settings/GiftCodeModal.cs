namespace Wildmarch.Screens.Settings;

/// <summary>Takes a gift code. It stays open after a claim, and keeps the text.</summary>
[Template(ModalId.GIFT_CODE)]
public sealed class GiftCodeModal : Modal<ModalData>
{
    private const int MAX_CODE_LENGTH = 24;
    private const float PICTURE_SIZE = 200;

    private readonly TextField _input = Kit.TextField("gift_code_placeholder", MAX_CODE_LENGTH);

    protected override Widget Build() =>
        Kit.Window(
            "gift_code_title",
            Kit.Icon(Icons.Gift, PICTURE_SIZE).Centered(),
            Kit.Paragraph(Tr("gift_code_description")),
            _input.Named("gift_code_input"),
            Row(Kit.CancelButton(Close), Kit.PrimaryButton("confirm", Confirm)).Justify(Align.Center)
        );

    protected override void Initialize(ModalData data) => _input.Submitted += _ => Confirm();

    private void Confirm() => AccountActions.RunOnline(ClaimAsync, DestroyToken);

    private async Task ClaimAsync()
    {
        if (_input.Text.Length == 0)
            ToastManager.ShowKey("input_gift_code");
        else
            await GiftCodeManager.Instance.ClaimGiftCode(
                AuthProvider.ANDROID_DEVICE,
                DataManager.Local.CurrentPlayerId,
                _input.Text
            );
    }
}
