using Wildmarch.Screens.Rewards;

namespace Wildmarch.Screens.Advances;

/// <summary>
/// The level of the account's artifact or glow: its tier and star within the tier, what it gives now and at the next
/// step, and the experience that feeds it, fed by a chosen count or by what the level still needs.
/// </summary>
public sealed class AdvanceUpgradeTab : Column
{
    /// <summary>Levels of a tier, for the tier's bar.</summary>
    private const int COUNT_STAR = 10;

    private readonly AdvanceKind _kind;
    private readonly HeroUI _figure;
    private readonly PerfectButton _tierBack;
    private readonly PerfectButton _tierNext;
    private readonly CellAdvance _cell = new(Theme.SmallCellSize);
    private readonly Ribbon _name = Kit.Ribbon();
    private readonly Label _tierName = Kit.Text(size: Theme.SmallText);
    private readonly ProgressBar _tierBar = Kit.Bar(Theme.Yellow).Named("advance_tier_bar");
    private readonly Label _tierLevels = Kit.Text(size: Theme.SmallText);
    private readonly Label _tierFrom = Kit.Text(size: Theme.LargeText);
    private readonly Label _tierTo = Kit.Text(size: Theme.LargeText);
    private readonly PairRow _tierTitle = new(null);
    private readonly PairRow _tierBuff = new(null);
    private readonly PairRow _starTitle = new(null);
    private readonly PairRow _health = new(StatType.HealthPoint);
    private readonly PairRow _attack = new(StatType.AttackDamage);
    private readonly PairRow _defence = new(StatType.FixedDamageReduction);
    private readonly Label _expCaption = Kit.Text(Tr("advance_exp"), Theme.SmallText);
    private readonly ProgressBar _expBar = Kit.Bar(Theme.Blue);
    private readonly CountPicker _amount;
    private readonly ResourceElementRequire _price = new(34) { ShowCurrent = true };
    private readonly Column _levelUpPanel;
    private readonly KitButton _quickLevelUp;

    // What is held of the level's cost: short of it the button still feeds all there is, so only none held is short.
    private readonly ResourceElementRequire _quickPrice = new(32) { ShowCurrent = true, NotEnoughOnlyZero = true };
    private readonly Widget _maxPanel;
    private readonly SparkleBurst _levelUpVfx = new SparkleBurst().Hidden();
    private const float LEVEL_UP_PUNCH = 0.15f;
    private const float LEVEL_UP_PUNCH_SECONDS = 0.4f;
    private string _nextLevelCaption = "";
    private int _maxTier;
    private int _currentTier;

    public AdvanceUpgradeTab(AdvanceKind kind)
    {
        _kind = kind;
        _figure = AdvanceLook.Figure(kind).Size(320);
        _tierBack = Kit.IconButton(Icons.Previous, () => LoadUpgradeIcon(_currentTier - 1)).Named("tier_back");
        _tierNext = Kit.IconButton(Icons.Next, () => LoadUpgradeIcon(_currentTier + 1)).Named("tier_next");
        _cell.SetListener(() => ScreenNavigator.Open(kind.InfoWindow, AdvanceInfoModal.DataFor(kind, kind.DefaultId)));
        _amount = new CountPicker(_ => ShowPrice());
        // Its caption names the level it buys, or, short of the level's cost, says that it feeds all there is. Each
        // button looks unable while it can feed nothing, the quick one with none held: a tap then opens where more is
        // had.
        _quickLevelUp = Kit.ConfirmButton("")
            .OnPurchase(QuickLevelUp)
            .ActsWhen(() => AdvanceBench.Balance(_kind) >= 1)
            .Named("advance_quick_level_up")
            .WithDetail(_quickPrice);
        var levelUp = Kit.PrimaryButton("advance_level_up")
            .OnPurchase(LevelUp)
            .ActsWhen(() => _price.IsEnough)
            .WithDetail(_price);
        _levelUpPanel = Column(_amount, Row(_quickLevelUp, levelUp).Gap(24).Justify(Align.Center)).Gap(14);
        _maxPanel = Kit.Badge(Tr("advance_level_max"), Theme.Orange).FontSize(Theme.LargeText).Hidden();
        this.Gap(14)
            .With(
                Stack(
                        _figure.Centered(),
                        _levelUpVfx.Centered(),
                        _tierBack.Pin(Anchor.Left, 10, 0),
                        _tierNext.Pin(Anchor.Right, -10, 0),
                        _cell.Pin(Anchor.TopRight, -10, 10)
                    )
                    .Height(330),
                _name.Centered(),
                // The levels climbed stand after the thin bar, on the page's ground: across it they ran over the
                // fill's edge, half on yellow and half on dark.
                Row(_tierName, _tierBar.Grow().Height(36), _tierLevels).Gap(14).Padding(30, 0),
                Kit.Card(
                        Row(
                                new Widget().Width(160),
                                Kit.Caption(Tr("advance_now")).Grow(),
                                new Widget().Width(30),
                                Kit.Caption(Tr("advance_next")).Grow()
                            )
                            .Gap(10),
                        _tierTitle,
                        _tierBuff,
                        Kit.Rule(),
                        _starTitle,
                        _health,
                        _attack,
                        _defence
                    )
                    .Gap(4)
                    .Padding(24, 16)
                    .Margin(20, 0),
                Column(
                        _expCaption.Centered(),
                        Row(
                                Kit.Icon(Icons.Star, 56),
                                _tierFrom,
                                _expBar.Grow().Height(44),
                                _tierTo,
                                Kit.Icon(Icons.Star, 56)
                            )
                            .Gap(12)
                    )
                    .Gap(4)
                    .Padding(30, 0),
                Spacer(),
                Stack(_levelUpPanel, _maxPanel.Centered()).Margin(0, 0, 0, 10)
            );
    }

    private static LocalDataManager Local => DataManager.Local;

    public void Show()
    {
        if (_kind.CurrentRow is not { } row)
            return;
        _name.Caption.Text = Tr("advance_name_tier", AdvanceLook.Name(_kind, 0), Tr("tier"), row.Tier);
        _maxTier = _kind.Rows().Select(level => level.Tier).Distinct().Count();
        _cell.Load(_kind, _kind.DefaultId);
        LoadUpgradeIcon(row.Tier);
        LoadUpgradeStat(row);
        LoadUpgradeStar(row);
        LoadUpgradeResourceInfo();
    }

    /// <summary>Follows the balance of what feeds the level.</summary>
    public void OnBalanceChanged() => LoadUpgradeResourceInfo();

    private void LoadUpgradeIcon(int tier)
    {
        if (tier < 0 || tier >= Math.Max(1, _maxTier))
            return;
        _currentTier = tier;
        _figure.Init(_kind == AdvanceKind.Glow ? $"{_kind.DefaultId}" : $"{_kind.DefaultId}");
        _tierBack.Visible(tier > 0);
        _tierNext.Visible(tier < _maxTier - 1);
    }

    private void LoadUpgradeStat(TierLevelConfigItem row)
    {
        var rows = _kind.Rows();
        string statName = Tr(_kind.TierStat.GetNameKey());
        _tierTitle.Now.Text = $"{Tr("tier")} {row.Tier}";
        _tierBuff.Now.Text = $"{statName} {AdvanceLook.Rate(_kind.TierBuff(row))}";
        var nextTier = Array.Find(
            rows,
            other => other.Level > row.Level && _kind.TierBuff(other) > _kind.TierBuff(row)
        );
        _tierTitle.Next.Text = nextTier is null
            ? Tr("max")
            : Tr("unlocked_at_tier_desc", nextTier.Tier, nextTier.TierLevel);
        _tierBuff.Next.Text = nextTier is null ? Tr("max") : $"{statName} {AdvanceLook.Rate(_kind.TierBuff(nextTier))}";

        string stat = AdvanceLook.Rate(row.BuffStat);
        _starTitle.Now.Text = Tr("tier_star_level", row.Tier, row.TierLevel);
        _health.Now.Text = _attack.Now.Text = _defence.Now.Text = stat;
        var nextStat = Array.Find(rows, other => other.Level > row.Level && other.BuffStat > row.BuffStat);
        _starTitle.Next.Text = nextStat is null ? Tr("max") : Tr("tier_star_level", nextStat.Tier, nextStat.TierLevel);
        _health.Next.Text =
            _attack.Next.Text =
            _defence.Next.Text =
                nextStat is null ? Tr("max") : AdvanceLook.Rate(nextStat.BuffStat);
    }

    /// <summary>
    /// The tier's bar counts the levels climbed within the tier; the experience bar, flanked by this level and the
    /// next, fills toward the next, which the quick button names as what it buys.
    /// </summary>
    private void LoadUpgradeStar(TierLevelConfigItem row)
    {
        _tierName.Text = $"{Tr("tier")} {row.Tier}";
        _tierBar.Set((float)row.TierLevel / COUNT_STAR, "");
        _tierLevels.Text = Tr("advance_tier_levels", row.TierLevel, COUNT_STAR);
        _tierFrom.Text = $"{row.TierLevel}";
        _tierTo.Text = $"{row.TierLevel + 1}";
        int exp = _kind.Exp();
        _expBar.Set(row.Cost > 0 ? (float)exp / row.Cost : 1, $"{exp}/{row.Cost}");
        var next = Array.Find(_kind.Rows(), other => other.Level == row.Level + 1);
        _expCaption.Visible(next is not null);
        _nextLevelCaption =
            next is null ? ""
            : next.Tier > row.Tier ? Tr("advance_quick_level_up_tier", next.Tier)
            : Tr("advance_quick_level_up", next.TierLevel);
    }

    private void LoadUpgradeResourceInfo()
    {
        bool atTop = AdvanceBench.IsAtTop(_kind);
        _levelUpPanel.Visible(!atTop);
        _maxPanel.Visible(atTop);
        long rest = AdvanceBench.NextCost(_kind);
        _quickLevelUp.Visible(!atTop && rest > 0);
        if (atTop)
            return;
        long balance = AdvanceBench.Balance(_kind);
        _amount.SetRange(1, Math.Max(1, balance));
        ShowPrice();
        if (rest <= 0)
            return;
        _quickPrice.LoadResource(new ResourceData(_kind.LevelResource, 0, 0, 0, 0, rest));
        _quickLevelUp.Text = balance >= 1 && balance < rest ? Tr("advance_quick_feed_all", balance) : _nextLevelCaption;
    }

    private void ShowPrice() => _price.LoadResource(new ResourceData(_kind.LevelResource, 0, 0, 0, 0, _amount.Value));

    private void LevelUp()
    {
        if (!Local.EnoughResource(_kind.LevelResource, 0, _amount.Value))
        {
            ItemAcquisitionModal.ShowAcquisitionResource(_kind.LevelResource);
            return;
        }
        Shown(AdvanceBench.Feed(_kind, (int)_amount.Value));
    }

    private void QuickLevelUp()
    {
        if (AdvanceBench.NextCost(_kind) <= 0)
            return;
        if (AdvanceBench.Balance(_kind) < 1)
        {
            ItemAcquisitionModal.ShowAcquisitionResource(_kind.LevelResource);
            return;
        }
        Shown(AdvanceBench.QuickFeed(_kind));
    }

    private void Shown(AdvanceFeed result)
    {
        if (result is not (AdvanceFeed.Fed or AdvanceFeed.LevelledUp))
            return;
        _levelUpVfx.Hidden();
        _levelUpVfx.Active = true;
        if (result == AdvanceFeed.LevelledUp)
        {
            Show();
            SayLevelledUp();
        }
        else if (_kind.CurrentRow is { } row)
        {
            LoadUpgradeStar(row);
            LoadUpgradeResourceInfo();
        }
    }

    /// <summary>A level gained is told in words and the figure leaps, as well as in the numbers that change.</summary>
    private void SayLevelledUp()
    {
        if (_kind.CurrentRow is not { } row)
            return;
        _figure.KillTweens(complete: true);
        _figure.PunchScale(new(LEVEL_UP_PUNCH), LEVEL_UP_PUNCH_SECONDS, vibrato: 1);
        ToastManager.ShowKey("advance_levelled_up", AdvanceLook.Name(_kind, 0), row.Tier, row.TierLevel);
    }

    /// <summary>A line of the table: what it is, what it is now and what it will be.</summary>
    private sealed class PairRow : Row
    {
        public PairRow(StatType? stat)
        {
            Label name = Kit.Body(stat is { } type ? Tr(type.GetNameKey()) : "", Theme.SmallText).Left();
            this.Gap(10).MinHeight(46).With(name.Width(160), Now.Grow(), Kit.Icon(Icons.ArrowRight, 30), Next.Grow());
        }

        public Label Now { get; } = Kit.Body(size: Theme.SmallText);

        public Label Next { get; } = Kit.Body(size: Theme.SmallText).Colored(Theme.GoodInk);
    }
}
