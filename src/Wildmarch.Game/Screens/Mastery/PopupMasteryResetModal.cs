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
    private const int PRICE_IN_GEMS = 200;

    private readonly ResourceData _price = new(ResourceType.Gem, 0, PRICE_IN_GEMS);
    private readonly ResourceElementRequire _resourceRequire = new();
    private readonly ResourceContainer _returnResources = new();
    private List<ResourceData> _refund = [];
    private bool _isDone;

    private static LocalDataManager Local => DataManager.Local;

    protected override Widget Build() =>
        Kit.Window(
            "mastery_reset_title",
            Kit.Paragraph(Tr("mastery_reset_question")),
            Kit.Divider("mastery_reset_refund"),
            _returnResources,
            Kit.PrimaryButton("mastery_reset_confirm", OnBtResetClickListener).WithDetail(_resourceRequire)
        );

    protected override void Initialize(PopupMasteryResetModalData data)
    {
        _returnResources.Init(_refund = MasteryUtils.GetRewardReset(data.MasteryId));
        _resourceRequire.LoadResource(_price);
    }

    private void OnBtResetClickListener()
    {
        if (_isDone)
            return;
        if (!Local.EnoughResource(_price))
        {
            ItemAcquisitionModal.ShowAcquisitionResource(_price.ResourceType, _price.ResourceId);
            return;
        }
        _isDone = true;
        AudioController.Play(AudioConstants.LEVEL_DOWN, DestroyToken);
        Local.RemoveResource(_price, ResourceSpendSourceType.MasteryReset);
        Local.Mastery_Reset(Data.MasteryId);
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.MasteryReset, Data.MasteryId, 1));
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.PowerChanged));
        Data.ResetCallback?.Invoke();
        Local.AddResource(_refund, ResourceEarnSourceType.MasteryReset);
        ToastManager.Instance.ShowPopupRewardCommon(_refund, Close);
    }
}
