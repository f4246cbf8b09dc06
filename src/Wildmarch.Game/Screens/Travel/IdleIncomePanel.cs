namespace Wildmarch.Screens.Travel;

/// <summary>
/// What has piled up while the player was away, the time it took against its cap, and the claim. The sums are
/// worked out from the saved times on opening and again in the frame in which the idle time completes a whole minute,
/// so that what the page shows is what its claim pays.
/// </summary>
public sealed class IdleIncomePanel : Column
{
    private const int MINUTE_SECONDS = 60;

    /// <summary>
    /// What piled up keeps two rows' room, full or empty, so that a collect leaves the window its size and its buttons
    /// where they were; more rows scroll.
    /// </summary>
    private const float ITEMS_HEIGHT = 2 * Theme.SmallCellSize + Theme.Gap;

    private readonly TimeCountToMaxElement _timeCountToMax = new(Theme.Printed with { Size = Theme.LargeText });
    private readonly Label _speedGoldValueText = Kit.Body(size: Theme.SmallText).Named("idle_gold_rate");
    private readonly Label _speedGemValueText = Kit.Body(size: Theme.SmallText);
    private readonly Label _goldValueText = Kit.Body(size: Theme.LargeText).Named("idle_gold");
    private readonly Label _gemValueText = Kit.Body(size: Theme.LargeText);

    // Rows evened out, where a strip cut its last cell at the panel's edge.
    private readonly ResourceContainer _resourceContainer = new(Theme.SmallCellSize);
    private readonly Label _noReward = Kit.Caption(Tr("idle_no_items"));
    private readonly bool _plainRates;
    private readonly KitButton _claimButton;
    private bool _counting;

    /// <summary>The idle time's whole minutes when the sums were last worked out.</summary>
    private long _countedMinutes;

    /// <param name="plainRates">The stand-alone window writes its rates without a coloured unit.</param>
    public IdleIncomePanel(bool plainRates = false)
    {
        _plainRates = plainRates;
        _claimButton = Kit.ConfirmButton("idle_claim").Named("idle_claim").OnPurchase(OnClickClaim);
        this.Gap(16)
            .With(
                Row(Kit.Icon(Icons.Clock, 52), _timeCountToMax).Gap(12).Centered(),
                Row(
                        Earning(ResourceType.Gold, _goldValueText, _speedGoldValueText),
                        Earning(ResourceType.Gem, _gemValueText, _speedGemValueText)
                    )
                    .Gap(Theme.Gap),
                Stack(_resourceContainer, _noReward.Centered()).Height(ITEMS_HEIGHT),
                _claimButton.Centered()
            );
    }

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Counts what is due and follows the idle time from then on. Stopped with <see cref="Dispose"/>.</summary>
    public void Initialize()
    {
        _counting = true;
        ShowSpeedGoldGem();
        Recalculate();
    }

    /// <summary>Stops following the idle time.</summary>
    public void Dispose() => _counting = false;

    protected override void OnDestroyed() => Dispose();

    /// <summary>
    /// Counts again as soon as the idle time completes a whole minute. A count made a moment later left a press in
    /// between paying a minute more than the page showed.
    /// </summary>
    protected override void OnUpdate()
    {
        if (_counting && WholeMinutes() != _countedMinutes)
            Recalculate();
    }

    private static long WholeMinutes() => Local.GetTotalTimeAfkFromLastClaimed() / MINUTE_SECONDS;

    private static Widget Earning(ResourceType type, Label amount, Label rate) =>
        Kit.Card(
                Row(Kit.Icon(SpriteAssetsLoader.GetResourceIcon(type), 72), Column(amount.Left(), rate.Left()).Grow())
                    .Gap(12)
            )
            .Padding(16)
            .Grow();

    private void OnClickClaim()
    {
        if (IdleIncome.Claim() is not [_, ..] rewards)
        {
            ToastManager.ShowKey("no_reward");
            return;
        }
        // The amounts paid: gold with the charter's purse, as its toast and counter show it. They come in the order
        // of the panel, its gold and gems first and then its items, in the reward window that a trip's rewards come
        // in, so that both close by its Claim.
        RewardModal.ShowReward(rewards.OrderBy(PlaceOnPanel).AsReceived());
        _countedMinutes = WholeMinutes();
        ReloadUI();
    }

    private static int PlaceOnPanel(ResourceData reward) =>
        reward.ResourceType switch
        {
            ResourceType.Gold => 0,
            ResourceType.Gem => 1,
            _ => 2,
        };

    private void ReloadUI()
    {
        ShowTime();
        ShowCurrentReward();
        _claimButton.Grey = Local.PlayerAfk.Items.Count == 0;
    }

    private void ShowTime()
    {
        _timeCountToMax.SetTimeCount(
            Local.GetTotalTimeAfkFromLastClaimed(),
            Local.GetTimeAfkMax(),
            TimeFormatType.Hhmmss_TimeMax,
            OnMaxTime
        );
    }

    private void OnMaxTime() => _timeCountToMax.Text = $"{_timeCountToMax.Text} <color=#c9304e>({Tr("max")})</color>";

    private void ShowCurrentReward()
    {
        var pending = Local.PlayerAfk.Items;
        var others = pending.Where(item => item.ResourceType is not (ResourceType.Gold or ResourceType.Gem)).ToArray();
        _resourceContainer.Init(others);
        _resourceContainer.Active = others.Length > 0;
        _noReward.Active = others.Length == 0;
        // What the claim is to pay: gold with the charter's purse.
        _goldValueText.Text = Amounts.Short(Local.GoldWithBonus(Pending(ResourceType.Gold)));
        _gemValueText.Text = Amounts.Short(Pending(ResourceType.Gem));

        long Pending(ResourceType type) => pending.Find(item => item.ResourceType == type)?.ResourceNumber ?? 0;
    }

    private void ShowSpeedGoldGem()
    {
        var rates = IdleIncome.ChapterRates;
        _speedGoldValueText.Text = Rate(ResourceType.Gold, "min");
        _speedGemValueText.Text = Rate(ResourceType.Gem, "hour");

        string Rate(ResourceType type, string unitKey)
        {
            double amount = rates?.GetResourceDataByType(type)?.ResourceNumber ?? 0;
            // Gold at the rate the claim pays it, with the charter's purse. The purse is paid on the whole sum, not a
            // minute at a time, so its tenths add up and the rate keeps them: 19 a minute with a tenth more is 20.9.
            if (type == ResourceType.Gold)
                amount *= 1 + Math.Max(0, Local.GetGoldGainBonusFromSubscriptions());
            var shown = Math.Round(amount, 1).ToLetter(isRounded: false);
            // Time already counted keeps the rate it was counted at: a chapter won since raises the time to come.
            return Tr(
                "idle_rate_from_now",
                _plainRates ? $"+{shown}/{Tr(unitKey)}" : $"+{shown}/<color=#8f7055>{Tr(unitKey)}</color>"
            );
        }
    }

    private void Recalculate()
    {
        IdleIncome.CalculateReward();
        _countedMinutes = WholeMinutes();
        ReloadUI();
    }
}
