using System.Globalization;

namespace Wildmarch.Screens.Events;

/// <summary>
/// A store pack of the deforest event: its rewards, its value, its price and a badge when it is sold once only. A
/// pack at its limit hides the cell; a cell without a pack stays hidden.
/// </summary>
public sealed class DeforestShopControl : Widget
{
    private const int REWARD_CELLS = 4;
    private const float REWARD_CELL = 110;

    private readonly Label _name = Kit.Body(size: Theme.LargeText).Left();
    private readonly Label _value = Kit.Text();
    private readonly Label _once = Kit.Badge("", Theme.Red);
    private readonly ReturnResourcesObj[] _rewards =
    [
        .. Enumerable.Range(0, REWARD_CELLS).Select(_ => new ReturnResourcesObj(REWARD_CELL)),
    ];
    private readonly KitButton _buy;
    private IAPShopConfigItem? _pack;
    private Action? _onBought;

    public DeforestShopControl()
    {
        _buy = Kit.PrimaryButton("pack_buy").Named("buy").Small().OnPurchase(OnClickBuyIAP);
        Add(
            Kit.Card(
                    Row(_name.Grow(), _once).Gap(12),
                    Row(_rewards).Gap(8).Aligned(Anchor.Left),
                    Row(Kit.Tile(Theme.Purple, _value).Padding(16, 8), Spacer(), _buy.Width(250)).Gap(12)
                )
                .Gap(12)
                .Padding(20)
        );
        Active = false;
    }

    /// <summary>Fills the cell with a pack, or hides it without one.</summary>
    public void Init(IAPShopConfigItem? pack, Action? onBought = null)
    {
        (_pack, _onBought) = (pack, onBought);
        if (pack is null)
        {
            Active = false;
            return;
        }
        Name = $"deforest_pack_{pack.UniquePackId}";
        for (var i = 0; i < _rewards.Length; i++)
        {
            _rewards[i].Active = i < pack.Rewards.Length;
            if (i < pack.Rewards.Length)
                _rewards[i].Init(pack.Rewards[i]);
        }
        _value.Text = $"<size=70%>{Tr("value")}</size> x{pack.Profit.ToString(CultureInfo.InvariantCulture)}";
        _buy.Text = Common.PassPremium.PriceOf(pack);
        _name.Text = Tr(pack.LocalizationKey);
        _once.Text = Tr("one_time_only");
        _once.Active = pack.Limit == 1;
        Active = DeforestPacks.CanBuy(pack);
    }

    private void OnClickBuyIAP()
    {
        if (_pack is { } pack)
            DeforestPacks.Buy(
                pack,
                () =>
                {
                    Init(pack, _onBought);
                    _onBought?.Invoke();
                }
            );
    }
}
