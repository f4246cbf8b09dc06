namespace Wildmarch.Screens.Events;

/// <summary>What the pack sheet of a limited-time event's detail window is given.</summary>
/// <param name="OnEnter">Runs each time the sheet is entered.</param>
public sealed record LimitedTimePackSheetData(EventLimitedTimeType Type, Action? OnEnter = null);

/// <summary>
/// The packs of a limited-time event, the pack tab of its window: those on sale first, free ones claimed at once
/// and the rest bought through the store, each marked sold out at its limit.
/// </summary>
[Template(ADDRESS)]
public sealed class LimitedTimePackSheet : Sheet<LimitedTimePackSheetData>
{
    public const string ADDRESS = "prefab_sheet_limited_event_pack";

    private readonly Column _cells = Column().Gap(14);
    private LimitedTimePacks? _packs;

    protected override Widget Build() => Scroll(_cells).Fill();

    protected override void Initialize(LimitedTimePackSheetData data)
    {
        if (data is null)
            return;
        _packs = new LimitedTimePacks(data.Type);
        ReloadUI();
    }

    protected override void OnShown() => Data?.OnEnter?.Invoke();

    public void ReloadUI()
    {
        if (_packs is not { } packs)
            return;
        _cells.ShowItems(
            packs.Packs(),
            () => new LimitedTimePackElement(PurchaseOnClick),
            (cell, pack) => cell.Init(pack, packs)
        );
    }

    private void PurchaseOnClick(IAPShopConfigItem pack)
    {
        if (_packs is not { } packs)
            return;
        if (packs.IsSoldOut(pack))
        {
            ShowToast(Tr("limited"));
            return;
        }
        if (LimitedTimePacks.IsFree(pack))
        {
            var rewards = packs.ClaimFree(pack);
            ToastManager.Instance.ShowPopupRewardCommon([.. rewards]);
            ReloadUI();
            return;
        }
        packs.Buy(
            pack,
            () =>
            {
                ReloadUI();
                ToastManager.Instance.ShowPopupRewardCommon([.. pack.Rewards]);
            }
        );
    }
}

/// <summary>A limited-time pack: its name, how many are taken, what it holds, and free or its price.</summary>
public sealed class LimitedTimePackElement : Widget
{
    private const float REWARD_CELL = 110;

    private readonly Label _name = Kit.Body(size: Theme.LargeText).Left();
    private readonly Label _limit = Kit.Caption().Left();
    private readonly Row _rewards = Row().Gap(8);
    private readonly KitButton _buy;
    private readonly RedDot _free = Kit.RedDot();
    private readonly Label _soldOut = Kit.Badge("", Theme.Grey);
    private IAPShopConfigItem? _pack;

    public LimitedTimePackElement(Action<IAPShopConfigItem> onClick)
    {
        _buy = Kit.PrimaryButton("pack_buy")
            .Named("buy")
            .Small()
            .OnPurchase(() =>
            {
                if (_pack is { } pack)
                    onClick(pack);
            });
        _buy.Add(_free);
        Add(
            Kit.ListRow(
                null,
                Column(_name, _limit, ScrollSideways(_rewards).Height(REWARD_CELL)).Gap(8),
                Stack(_buy.Width(250), _soldOut.Centered())
            )
        );
    }

    public void Init(IAPShopConfigItem pack, LimitedTimePacks packs)
    {
        _pack = pack;
        Name = $"pack_{pack.UniquePackId}";
        _name.Text = Tr(pack.LocalizationKey);
        var count = packs.Count(pack);
        // Worded as every event shop words its stock; a pack without a limit says nothing of it, and one sold out says
        // so on its badge.
        _limit.Text = EventStock.Text(Math.Max(0, pack.Limit - count));
        _rewards.ShowItems(
            pack.Rewards,
            () => new ReturnResourcesObj(REWARD_CELL),
            (cell, reward) => cell.Init(reward.AsReceived())
        );
        var soldOut = packs.IsSoldOut(pack);
        _limit.Active = pack.Limit > 0 && !soldOut;
        var free = LimitedTimePacks.IsFree(pack);
        (_buy.Text, _buy.Palette) = free ? (Tr("free"), Theme.Green) : (Common.PassPremium.PriceOf(pack), Theme.Yellow);
        _free.Active = free && !soldOut;
        _buy.Active = !soldOut;
        _soldOut.Text = Tr("sold_out");
        _soldOut.Active = soldOut;
        Opacity = soldOut ? 0.7f : 1;
    }
}
