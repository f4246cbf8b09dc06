/*
 * Shows a prize wheel and runs one spin at a time. A press on the button enters StartSpin, which
 * takes the result from BrandDraws.Turn, shows the pity left, runs the wheel to the slot of that
 * result and then opens the reward popup. While _isSpinning is set the backdrop does not close the
 * window and the button is hidden, until SetUI brings it back.
 */
namespace Wildmarch.Screens.Brands;

/// <summary>
/// The lucky reel: a turn costs the pity that the bar shows, and its prize is drawn, paid for and granted before the
/// wheel starts, so closing the window while it spins loses nothing.
/// </summary>
[Template(ModalId.POPUP_MODAL_BRAND_GACHA_TURN)]
public sealed class BrandGachaTurnModal : Modal<ModalData>
{
    private const float WHEEL_SIZE = 820;

    private readonly Label _pity = Kit.Body(size: Theme.LargeText);
    private readonly KitButton _spin = Kit.PrimaryButton("brand_spin");
    private Wheel _wheel = null!;
    private bool _isSpinning;

    protected override bool CanCloseAsClickOnBackdrop => !_isSpinning;

    protected override Widget Build()
    {
        var prizes = DataManager.Config.GetBrandGachaConfig().TurnRewardData;
        // The slices follow the order of TurnRewardData. StartSpin later sends the wheel to
        // turn.Slot, so slot numbers and this order have to agree for the wheel to stop on the
        // prize granted.
        _wheel = new Wheel(
            WHEEL_SIZE,
            [.. prizes.Select(prize => (Widget)new ReturnResourcesObj(prize.ResourceData, Theme.CellSize * 1.1f))],
            [Theme.Purple, Theme.Blue]
        )
        {
            TickSound = AudioConstants.SLOT_MACHINE_RUN,
        };
        _spin.OnPurchase(() => StartSpin().Forget());
        return Kit.Window(
            "brand_turn_title",
            Kit.Paragraph(Tr("brand_turn_desc")),
            _wheel.Centered(),
            Row(Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.BrandPity), 70), _pity).Gap(10).Centered(),
            _spin.Centered()
        );
    }

    protected override void Initialize(ModalData data) => SetUI();

    private void SetUI()
    {
        var pity = DataManager.Local.GetResource(ResourceType.BrandPity);
        var colour = BrandDraws.CanTurn ? "#3fa64b" : "#c9304e";
        _pity.Text = $"<color={colour}>{pity}</color>/{BrandDraws.TurnPrice}";
        _spin.Active = true;
    }

    private async Task StartSpin()
    {
        if (_isSpinning)
        {
            ShowToast(Tr("spinning_wait"));
            return;
        }
        if (BrandDraws.Turn() is not { } turn)
        {
            // The pity shortfall is named only when a price above zero is not covered; any other
            // refusal gets the general text.
            ShowToast(
                BrandDraws.TurnPrice > 0 && !BrandDraws.CanTurn
                    ? Shortfall.Text(ResourceType.BrandPity)
                    : Tr("not_enough_resource_description")
            );
            return;
        }
        _isSpinning = true;
        _spin.Active = false;
        AudioController.Play(AudioConstants.SLOT_MACHINE_ACTIVE);
        // Turn has already taken the price, so the lower amount is shown now. SetUI would not do
        // here, as it would also bring the button back in mid-spin.
        SetPityOnly();
        await _wheel.RunTo(turn.Slot);
        // The window can be destroyed during the wait, and then its labels and button must not be
        // touched.
        if (IsDestroyed)
            return;
        AudioController.Play(AudioConstants.SLOT_MACHINE_RESULT);
        _isSpinning = false;
        SetUI();
        ToastManager.Instance.ShowPopupRewardCommon([turn.Prize]);
    }

    private void SetPityOnly()
    {
        var pity = DataManager.Local.GetResource(ResourceType.BrandPity);
        _pity.Text = $"<color=#c9304e>{pity}</color>/{BrandDraws.TurnPrice}";
    }
}
