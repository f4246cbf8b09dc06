namespace Wildmarch.Screens.Mastery;

public sealed class PopupMasteryResetModalData(string masteryId, Action? resetCallback = null, Action? onClosed = null)
    : ModalData(onClosed)
{
    public string MasteryId { get; } = masteryId;
    public Action? ResetCallback { get; } = resetCallback;
}

/// <summary>Asks whether to pay gems for the points spent on a mastery and on all that follow from it.</summary>
[Template(ModalId.MASTERY_RESET_MODAL)]
public sealed class PopupMasteryResetModal : Modal<PopupMasteryResetModalData>
{
    private readonly ResourceElementRequire _resourceRequire = new();
    private readonly ResourceContainer _returnResources = new();
    private KitButton _reset = null!;
    private bool _isDone;

    protected override Widget Build() =>
        Kit.Window(
            "mastery_reset_title",
            Kit.Paragraph(Tr("mastery_reset_question")),
            Kit.Divider("mastery_reset_refund"),
            _returnResources,
            _reset = Kit.DangerButton("mastery_reset_confirm", OnBtResetClickListener).WithDetail(_resourceRequire)
        );

    protected override void Initialize(PopupMasteryResetModalData data)
    {
        _returnResources.Init(MasteryReset.RefundOf(data.MasteryId));
        _resourceRequire.LoadResource(MasteryReset.Price);
        // Short of gems it looks unable while the price follows the balance, and a tap still says where gems are
        // had; the price keeps its red on the grey face, to say what is lacking.
        _reset.CanActWhen = () => _resourceRequire.IsEnough;
        _resourceRequire.KeepsColour = true;
    }

    private void OnBtResetClickListener()
    {
        if (_isDone)
            return;
        if (MasteryReset.Reset(Data.MasteryId) is not { } refund)
        {
            ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Gem);
            return;
        }
        _isDone = true;
        AudioController.Play(AudioConstants.LEVEL_DOWN, DestroyToken);
        Data.ResetCallback?.Invoke();
        ToastManager.Instance.ShowPopupRewardCommon(refund, Close);
    }
}
