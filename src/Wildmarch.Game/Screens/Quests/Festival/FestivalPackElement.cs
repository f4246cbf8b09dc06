namespace Wildmarch.Screens.Quests;

/// <summary>A festival pack: its name, how many are left, what it holds, and a free claim or its price.</summary>
public sealed class FestivalPackElement : Widget
{
    private readonly Label _name = Kit.Body(size: Theme.LargeText).Left();
    private readonly Label _limit = Kit.Caption().Left();
    private readonly Row _rewards = Row().Gap(8);
    private readonly KitButton _button;
    private readonly RedDot _dot = Kit.RedDot();
    private readonly Action<FestivalPackIapData, FestivalPackElement> _onBuy;
    private FestivalPackIapData? _pack;

    public FestivalPackElement(Action<FestivalPackIapData, FestivalPackElement> onBuy)
    {
        _onBuy = onBuy;
        _button = Kit.ConfirmButton("free")
            .Small()
            .OnPurchase(() =>
            {
                if (_pack is { } pack && !FestivalWeek.IsSoldOut(pack))
                    _onBuy(pack, this);
            });
        _button.Add(_dot);
        Add(Kit.ListRow(null, Column(_name, _limit, ScrollSideways(_rewards)).Gap(8), _button.Width(220)));
    }

    public void SetData(FestivalPackIapData pack)
    {
        _pack = pack;
        Name = $"pack_{pack.UniquePackId}";
        _name.Text = Tr(pack.LocalizationKey);
        var left = FestivalWeek.Remaining(pack);
        // Worded as every event shop words its stock, "2 left"; one sold out says so on its greyed button.
        _limit.Text = Tr("stock_left", left);
        _rewards.ShowItems(
            pack.Rewards,
            () => new ReturnResourcesObj(100),
            (cell, reward) => cell.Init(reward.AsReceived())
        );
        var soldOut = left == 0;
        _dot.Active = pack.IsAds && !soldOut;
        (_button.Text, _button.Palette) =
            soldOut ? (Tr("sold_out"), Theme.Grey)
            : pack.IsAds ? (Tr("free"), Theme.Green)
            : (PassPremiumPrice(pack), Theme.Yellow);
        _button.Name = pack.IsAds ? "free" : "buy";
        _limit.Active = !soldOut;
        _button.Grey = soldOut;
        _button.Interactable = !soldOut;
        Opacity = soldOut ? 0.6f : 1;
    }

    /// <summary>
    /// A stand-in of the pack just had grows and fades from this cell, which the list has given to another, drawn
    /// within the list.
    /// </summary>
    public void PlayClaimVFX(FestivalPackIapData pack, Widget list)
    {
        var standIn = new FestivalPackElement(static (_, _) => { });
        standIn.SetData(pack);
        QuestClaimSlide.Play(this, standIn, grows: true, list);
    }

    private static string PassPremiumPrice(IAPConfigItemBase pack) => Common.PassPremium.PriceOf(pack);
}
