namespace Wildmarch.Screens.HeroQuests;

/// <param name="title">The title's text key; none gives "exchange".</param>
/// <param name="confirm">The confirm button's text key; none gives "confirm".</param>
/// <param name="maximum">The most that can be chosen, and the count that the window starts at; at least one.</param>
/// <param name="describe">What a count gives, as the player reads it.</param>
/// <param name="onSelect">Receives the count chosen.</param>
public sealed class PopupSelectQuantityModalData(
    string? title,
    string? confirm,
    ResourceType resourceType,
    long maximum,
    Func<long, string> describe,
    Action<long> onSelect,
    Action? onClosed = null
) : ModalData(onClosed)
{
    public const string DEFAULT_TITLE = "exchange";
    public const string DEFAULT_CONFIRM = "confirm";

    public string TitleKey { get; } = string.IsNullOrEmpty(title) ? DEFAULT_TITLE : title;

    public string ConfirmKey { get; } = string.IsNullOrEmpty(confirm) ? DEFAULT_CONFIRM : confirm;

    public ResourceType ResourceType { get; } = resourceType;

    public long Maximum { get; } = maximum;

    public Func<long, string> Describe { get; } = describe;

    public Action<long> OnSelect { get; } = onSelect;
}

/// <summary>Asks how many of something to use, between one and a most, and what that many gives.</summary>
[Template(ModalId.POPUP_SELECT_QUANTITY)]
public sealed class PopupSelectQuantityModal : Modal<PopupSelectQuantityModalData>
{
    private readonly Label _description = Kit.Paragraph(size: 38).Centered();
    private readonly CountPicker _picker;
    private readonly Widget _balance = new();
    private KitButton? _confirm;
    private WindowFrame? _window;

    public PopupSelectQuantityModal() =>
        _picker = new CountPicker(count => _description.Text = Data.Describe(count)).WhenPastMost(() =>
            ToastManager.ShowKey("toast_max_quantity")
        );

    protected override Widget Build()
    {
        _confirm = Kit.PrimaryButton(Data.ConfirmKey).OnPurchase(OnConfirm).Named("select_quantity_confirm");
        return _window = Kit.Window(Data.TitleKey, _balance.Centered(), _description.MinHeight(110), _picker, _confirm);
    }

    protected override void Initialize(PopupSelectQuantityModalData data)
    {
        _balance.SetChildren(new ResourceElement(data.ResourceType));
        _picker.SetRange(1, data.Maximum);
        _picker.Value = data.Maximum;
        _description.Text = data.Describe(_picker.Value);
    }

    private void OnConfirm()
    {
        if (IsClosing || !_picker.Allowed)
            return;
        Data.OnSelect(_picker.Value);
        Close();
    }
}
