/*
 * Lets the player choose one featured piece and claim it with a pick earned by opening the secret
 * chest. Build makes a cell for each piece and records it with its selection mark; ChooseEquipment
 * then keeps the chosen piece, its name and the marks in step. GetClaim spends the pick through
 * SecretChest and shows the reward, whose closing closes this window too.
 */
namespace Wildmarch.Screens.Shop;

/// <summary>The free pick among the secret chest's featured pieces.</summary>
[Template(ModalId.SECRET_CHEST)]
public sealed class SecretChestModal : Modal<ModalData>
{
    private const float CELL_SIZE = 200;

    /// <summary>
    /// Filled by Choice as the cells are built, so that ChooseEquipment can reach every mark.
    /// </summary>
    private readonly List<(ResourceData Piece, Widget Mark)> _choices = [];
    private readonly Label _chosenName = Kit.Body(size: 40).Height(56);
    private ResourceData? _chosen;

    protected override Widget Build() =>
        Kit.Window(
            "title_secret_chest",
            Kit.Paragraph(Tr("secret_chest_pick", SecretChest.OpeningsPerPick)),
            Kit.Card(Wrap(SecretChest.GetListSecret().Select(Choice)).Gap(32).Padding(12), _chosenName),
            Kit.Bar(Theme.Teal).Set(SecretChest.Opened, SecretChest.OpeningsPerPick),
            Kit.ConfirmButton("claim")
                .Named("claim_pick")
                .OnPurchase(GetClaim)
                .ActsWhen(() => SecretChest.Picks >= 1 && _chosen is not null)
        );

    protected override void Initialize(ModalData data) => ChooseEquipment(null);

    private Widget Choice(ResourceData piece)
    {
        var (cell, mark) = (new CellEquipment(CELL_SIZE), Kit.Selection());
        cell.LoadEquipment(piece);
        _choices.Add((piece, mark));
        // A tap on the piece already chosen clears the choice.
        return cell.Named($"piece_{piece.ResourceId}")
            .With(mark)
            .OnClick(() => ChooseEquipment(piece == _chosen ? null : piece));
    }

    /// <summary>
    /// Null means no choice: the label then asks for a tap, and no mark matches, so all go dark.
    /// </summary>
    private void ChooseEquipment(ResourceData? piece)
    {
        _chosen = piece;
        _chosenName.Text = piece is null ? Tr("secret_chest_tap_a_piece") : ResourceLook.NameOf(piece);
        foreach (var choice in _choices)
            choice.Mark.Active = choice.Piece == piece;
    }

    private void GetClaim()
    {
        if (SecretChest.Picks < 1)
            ToastManager.ShowKey("not_enough_resource_description");
        else if (_chosen is not { } piece)
            ToastManager.ShowKey("no_items_selected");
        else if (SecretChest.TryPick(piece))
        {
            // The choice is cleared before the reward shows, so the claim button's condition fails
            // while this window waits beneath it.
            ChooseEquipment(null);
            RewardModal.ShowReward(
                [piece],
                () => Close(playAnimation: false),
                showToastOnClosed: false,
                showAllReward: false
            );
        }
    }
}
