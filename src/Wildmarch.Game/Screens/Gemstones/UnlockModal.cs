namespace Wildmarch.Screens.Gemstones;

/// <param name="title">Already in the player's words.</param>
/// <param name="onConfirm">Checks, pays and unlocks; the window closes once it answers true.</param>
public sealed class UnlockModalData(
    string title,
    IReadOnlyList<ResourceData> resourceRequired,
    Func<bool> onConfirm,
    Action? onClosed = null
) : ModalData(onClosed)
{
    public string Title { get; } = title;
    public IReadOnlyList<ResourceData> ResourceRequired { get; } = resourceRequired;
    public Func<bool> OnConfirm { get; } = onConfirm;
}

/// <summary>A price to pay for opening something, and the choice to pay it.</summary>
[Template(ModalId.UnlockModal)]
public sealed class UnlockModal : Modal<UnlockModalData>
{
    private readonly ResourceContainer _price = new();

    // Each price beside what is held of it, red while short, as costs read elsewhere.
    private readonly Row _held = Row().Gap(20).Centered();
    private WindowFrame _frame = null!;
    private KitButton _confirm = null!;
    private bool _done;

    protected override Widget Build() =>
        _frame = Kit.Window(
            "unlock",
            Kit.Paragraph(Tr("unlock_price")),
            Kit.Card(_price).Padding(30),
            _held,
            Row(
                    Kit.NeutralButton("cancel", Close).Named("unlock_cancel"),
                    _confirm = Kit.PrimaryButton("unlock_confirm").OnPurchase(Confirm)
                )
                .Gap(30)
        );

    protected override void Initialize(UnlockModalData data)
    {
        _frame.Title.Text = data.Title;
        ResourceData[] costs = [.. data.ResourceRequired.Where(cost => cost.ResourceNumber >= 1)];
        _price.Init(costs);
        _held.ShowItems(
            costs,
            () => Kit.Pill(new ResourceElementRequire(40) { ShowCurrent = true }).Height(70),
            (pill, cost) => pill.Children.OfType<ResourceElementRequire>().Single().LoadResource(cost)
        );
        // Short of the price, it looks unable, and a tap still says what is lacking.
        _confirm.CanAct = DataManager.Local.EnoughResource(data.ResourceRequired);
    }

    private void Confirm()
    {
        if (_done)
            return;
        if (!Data.OnConfirm())
        {
            Shortfall.Toast(Data.ResourceRequired);
            return;
        }
        _done = true;
        Close();
    }
}
