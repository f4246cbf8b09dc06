/*
 * Compares a collectible's stats at its present star with those at the next, and shows its passive
 * and the star-up panel. UpdateUI drives it all: it works out the star to aim for, loads the two
 * config rows for the present and the next star into fields, and then fills the base stats and the
 * passive from those fields. The passive goes to one of two wells, a plain one with quest progress
 * and limit, or a special one tied to a linked item. The static Describe methods only build text,
 * and CollectibleStatUpgradeItem draws one row of the base stats.
 */
using System.Globalization;

namespace Wildmarch.Screens.Collectibles;

/// <summary>
/// What a collectible gives: its stats at this star against the next, its passive stat with its quest's progress, and
/// the star-up with its price.
/// </summary>
public sealed class CollectibleStatPanel : CollectibleUIStrategy
{
    /// <summary>
    /// Stars are counted within a tier: after five the count starts again at one, with the next
    /// sprite. Star 5 is 5 of the first sprite, and star 6 is 1 of the second.
    /// </summary>
    private const int STARS_PER_TIER = 5;
    private const int PERCENT_DECIMALS = 2;
    private const string INCREASE_COLOR = "#D3F24E";
    /// <summary>
    /// In tier order. Stars beyond the last tier keep the last sprite, as the index is capped.
    /// </summary>
    private static readonly string[] StarSprites = [Icons.Star, Icons.StarPurple, Icons.StarRed];

    private readonly Label _currentStart = Kit.Body(size: Theme.LargeText);
    private readonly Label _nextStart = Kit.Body(size: Theme.LargeText);
    /// <summary>
    /// The first is the star held now, the second the one to reach.
    /// </summary>
    private readonly Image[] _star = [Kit.Icon(Icons.Star, 64), Kit.Icon(Icons.Star, 64)];
    private readonly Image _starArrow = Kit.Icon(Icons.ArrowRight, 48);
    private readonly Column _collectibleStatUpgradeItems = Column().Gap(8);
    private readonly Column _passivePanel = Kit.Well().Gap(8).Padding(24, 16);
    private readonly Column _passiveSpecialPanel = Kit.Well().Gap(8).Padding(24, 16);
    private readonly Label _passiveStatText = Kit.Text(size: Theme.SmallText).Wrapped().Left();
    private readonly Label _limitText = Kit.Text(size: Theme.SmallText).Left();
    private readonly Label _multiplierResultText = Kit.Text(size: Theme.SmallText).Wrapped().Left();
    private readonly Label _questText = Kit.Text(size: Theme.SmallText).Wrapped().Left();
    private readonly Label _baseCaption = Kit.Caption(Tr("collectible_base_caption")).Wrapped();
    private readonly Label _passiveCaption = Kit.Text(Tr("collectible_passive_caption"), Theme.SmallText)
        .Colored(Theme.Highlight)
        .Wrapped()
        .Left();
    private readonly Label _passiveSpecialDescText1 = Kit.Text(size: Theme.SmallText).Wrapped().Left();
    private readonly Label _passiveSpecialDescText2 = Kit.Text(size: Theme.SmallText).Wrapped().Left();
    private readonly CellEquipment _cellEquipment = new(Theme.SmallCellSize);
    private readonly Widget _goEquipmentLock = Kit.Cover(Icons.Lock);
    /// <summary>
    /// Both rows are set together by GetConfigStatItemByStar, which must have returned true before
    /// the base stats are drawn.
    /// </summary>
    private CollectibleConfigItem? _currentConfigStatItem;
    private CollectibleConfigItem? _nextConfigStatItem;

    public CollectibleStatPanel()
    {
        // The lock is added to the cell itself, so it lies over the equipment and is switched on
        // only when the player owns none.
        _cellEquipment.Add(_goEquipmentLock);
        this.Gap(16)
            .With(
                // Two bonuses of a different kind, each under a line that says which it is: the stars' stats, now
                // and at the next star, and the passive that the curio's task adds to, time after time.
                _baseCaption.Centered(),
                Row(_star[0], _currentStart, _starArrow, _star[1], _nextStart).Gap(10).Centered().Height(72),
                _collectibleStatUpgradeItems,
                _passivePanel.With(_passiveCaption, _questText, _passiveStatText, _limitText, _multiplierResultText),
                _passiveSpecialPanel.With(
                    Row(_cellEquipment, Column(_passiveSpecialDescText1, _passiveSpecialDescText2).Grow()).Gap(16)
                ),
                UpgradePanel
            );
    }

    public CollectibleUpgradePanel UpgradePanel { get; } = new();

    public string CurrentStarText => _currentStart.Text;

    /// <summary>Whether the star beside the current count is drawn lit; at no star it is an empty one.</summary>
    public bool CurrentStarLit { get; private set; }

    /// <summary>
    /// Null at the top star, where the next count is hidden.
    /// </summary>
    public string? NextStarText => _nextStart.Active ? _nextStart.Text : null;

    public string PassiveText => _passivePanel.Active ? _passiveStatText.Text : "";

    public string LimitText => _limitText.Active ? _limitText.Text : "";

    public string ObtainedText => _multiplierResultText.Active ? _multiplierResultText.Text : "";

    public string QuestText => _questText.Active ? _questText.Text : "";

    /// <summary>
    /// Rows are hidden rather than removed between updates, so only the active ones count as shown.
    /// </summary>
    public IEnumerable<CollectibleStatUpgradeItem> StatRows =>
        _collectibleStatUpgradeItems.Children.OfType<CollectibleStatUpgradeItem>().Where(row => row.Active);

    /// <summary>
    /// Nothing to prepare here: UpdateUI sets all that depends on the collectible.
    /// </summary>
    protected override void Init() { }

    public override async Task UpdateUI()
    {
        var record = Record;
        // The star to aim for, one above the star held. A preview, or a collectible without a
        // record, aims for star 1 and so counts as star 0 now.
        var target = IsPreview || record is null ? 1 : record.Star + 1;
        // Rows from the last draw are hidden before the load, so old stats are not left showing
        // while it runs.
        foreach (var row in _collectibleStatUpgradeItems.Children.OfType<Widget>())
            row.Active = false;
        // The star held is target - 1, and its place in the tier is one less than that, modulo
        // five, plus one. Star 5 gives target 6, and 4 % 5 + 1 = 5; star 6 gives 5 % 5 + 1 = 1.
        // For no star, -1 % 5 stays -1 in C#, which gives 0.
        var current = (target - 2) % STARS_PER_TIER + 1;
        _currentStart.Text = Tr("collectible_star_count", current);
        _nextStart.Text = Tr("collectible_star_count", (target - 1) % STARS_PER_TIER + 1);
        // A new one has no star lit: an empty star beside its count reads as none yet, where a lit one beside "x0"
        // read as a star held.
        CurrentStarLit = current > 0;
        _star[0]
            .SetSprite(
                CurrentStarLit
                    ? StarSprites[Math.Min((target - 2) / STARS_PER_TIER, StarSprites.Length - 1)]
                    : Icons.StarEmpty
            );
        // The next star may already belong to the next tier: from star 5 the target is 6, and 5 /
        // 5 = 1 picks the second sprite while the first star keeps sprite 0.
        _star[1].SetSprite(StarSprites[Math.Min((target - 1) / STARS_PER_TIER, StarSprites.Length - 1)]);
        var cost = DataManager.Config.GetCollectibleUpgradeCostData(Config.RarityType, target, out var isMaxLevel);
        // Without config rows there is nothing to compare, so the whole panel is hidden. A later
        // update that finds rows shows it again.
        if (!await GetConfigStatItemByStar(target - 1, target))
        {
            Active = false;
            return;
        }
        Active = true;
        // Either the config's flag or the lack of a cost for the target star counts as the top.
        var atTop = isMaxLevel || cost == default;
        if (atTop)
        {
            // At the top there is no next star, so everything about it goes, and the count written
            // above is replaced by the word for the maximum.
            UpgradePanel.Active = _nextStart.Active = _starArrow.Active = _star[1].Active = false;
            _currentStart.Text = Tr("max");
            _baseCaption.Text = Tr("collectible_base_caption_max");
        }
        else
        {
            _nextStart.Active = _starArrow.Active = _star[1].Active = true;
            // A preview shows a new one, not the player's own, and says so.
            _baseCaption.Text = Tr(IsPreview ? "collectible_base_caption_preview" : "collectible_base_caption");
            // A star-up needs a record of the player's own; a preview, or a collectible not yet
            // held, gets no upgrade panel.
            if (!IsPreview && record is not null)
                UpgradePanel.Init(Config, record);
            else
                UpgradePanel.Active = false;
        }
        ShowBaseStatContent();
        ShowPassiveStatContent(atTop);
    }

    /// <summary>The rows of a star and of the next; past the last row both are the last.</summary>
    private async Task<bool> GetConfigStatItemByStar(int currentStar, int nextStar)
    {
        // Rows are indexed by star, with row 0 for no star. With 11 rows, star 9 gives rows 9 and
        // 10, while star 10 gives row 10 twice, since the next index is held to the last. An empty
        // result returns false and leaves the fields as they were.
        var rows = await DataManager.Config.GetCollectibleConfigItems(CollectibleId, DestroyToken);
        if (rows.Length == 0)
            return false;
        (_currentConfigStatItem, _nextConfigStatItem) =
            currentStar < rows.Length
                ? (rows[currentStar], rows[Math.Min(nextStar, rows.Length - 1)])
                : (rows[^1], rows[^1]);
        return true;
    }

    private void ShowBaseStatContent()
    {
        var (current, next) = (_currentConfigStatItem!, _nextConfigStatItem!);
        // No next value is shown when the next row has no base stats, or when both fields hold the
        // same row, as they do at the last star.
        var isMaxStar = next.CollectibleBaseStat.Length == 0 || next.CollectibleBaseStat == current.CollectibleBaseStat;
        _collectibleStatUpgradeItems.ShowItems(
            current.CollectibleBaseStat.Index(),
            () => new CollectibleStatUpgradeItem(),
            (row, entry) =>
            {
                var (i, stat) = entry;
                // Stats of the two rows are paired by position, not by type, so both rows must
                // list them in the same order. A stat with no partner in the next row repeats its
                // present value.
                var nextStat = next.CollectibleBaseStat.ElementAtOrDefault(i);
                var nextValue = nextStat == default ? stat.Value : nextStat.Value;
                row.SetContent(stat.StatType, stat.ModifyType, stat.Value, nextValue, isMaxStar);
            }
        );
    }

    private void ShowPassiveStatContent(bool isMaxLevel)
    {
        // Both wells are hidden first, and at most one is shown again below. A row without passive
        // stats leaves both hidden.
        _passivePanel.Active = _passiveSpecialPanel.Active = false;
        var subOption = _currentConfigStatItem?.CollectibleSubOptConfigItem;
        if (subOption is null || subOption.CollectiblePassiveStats.Length == 0)
            return;
        if (Config.IsSpecial)
            ShowPassiveStatContentSpecial();
        else
            ShowPassiveStatContentNormal(isMaxLevel, subOption);
    }

    private void ShowPassiveStatContentNormal(bool isMaxLevel, CollectibleSubOptConfigItem subOption)
    {
        // Only the first passive stat is shown in this well.
        var passive = subOption.CollectiblePassiveStats[0];
        if (passive.StatType == StatType.None)
            return;
        _passivePanel.Active = true;
        _passiveCaption.Text = Tr(IsPreview ? "collectible_passive_caption_preview" : "collectible_passive_caption");
        // The quest is matched by the collectible it is linked to. Without one, or with a limit of
        // zero or less, the quest, limit and total lines are hidden and only the passive itself is
        // shown.
        var quest = DataManager.Local.CollectibleQuests.Find(quest => quest.CollectibleIdLink == CollectibleId);
        var limit = subOption.Limit;
        if (quest is not null && limit > 0)
        {
            // How many times the passive has been earned, held to the limit: 25 against a limit of
            // 20 counts as 20. Without a record the quest's own completed count stands in.
            var factor = Math.Min(Record?.MultiplierPassiveFactor ?? quest.CompletedCount, limit);
            // Until it is activated, the quest's progress is left out and the count reads 0,
            // whatever the factor is.
            var hideProgress = Record is not { IsActived: true };
            SetTextQuest(quest, factor >= limit, hideProgress);
            // A negative factor is shown as 0 too. This same number feeds the limit line and the
            // total, so the two agree.
            var shown = factor < 0 || hideProgress ? 0 : factor;
            _limitText.Text = $"{Tr("limit")}: {shown}/{limit}";
            _limitText.Active = true;
            SetBonusTextStat(passive, shown);
        }
        else
            _questText.Active = _multiplierResultText.Active = _limitText.Active = false;
        SetTextStat(passive, isMaxLevel);
    }

    private void SetBonusTextStat(CollectibleStatItem passive, float factor)
    {
        _multiplierResultText.Text = DescribeObtained(passive, factor);
        _multiplierResultText.Active = true;
    }

    private void SetTextStat(CollectibleStatItem passive, bool isMaxLevel)
    {
        // At the top star, or when the next row has no passive, null is passed on and no increase
        // is written.
        var nextPassives = _nextConfigStatItem?.CollectibleSubOptConfigItem.CollectiblePassiveStats ?? [];
        _passiveStatText.Text = DescribePassive(
            passive,
            isMaxLevel || nextPassives.Length == 0 ? null : nextPassives[0]
        );
    }

    /// <summary>
    /// What the tasks done so far have given: the factor times the stat, rounded half to even. A percentage keeps the
    /// hundredths that each task's share is written in: whole percents would read +0% over the whole limit of a curio
    /// whose task gives 0.02% a time.
    /// </summary>
    public static string DescribeObtained(CollectibleStatItem passive, float factor)
    {
        // The product goes through FilterStatValueUI before it is written. If that leaves it
        // unchanged, 50 tasks at 0.0002 make 0.01, written "+1%". A plain number is rounded to a
        // whole one, so 2.5 reads "+2" and 3.5 reads "+4".
        var bonus = (factor * passive.Value).FilterStatValueUI(passive.StatType, passive.ModifyType);
        var number = IsPercent(passive)
            ? $"+{Plain(bonus * 100)}%"
            : $"+{Math.Round(bonus, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture)}";
        return $"{Tr("obtained")}: {Label(passive.StatType)} {number} {Unit(passive.StatType)}";
    }

    /// <summary>What each task gives, and in colour what the next star adds to it; nothing added at the top.</summary>
    public static string DescribePassive(CollectibleStatItem passive, CollectibleStatItem? next)
    {
        // The value and its increase are filtered separately, the increase as the difference
        // between the two rows. From 0.005 to 0.0075, with the filter changing nothing, the text
        // is "+0.5%" followed by "(+0.25%)". A zero or negative increase is left out.
        var value = passive.Value.FilterStatValueUI(passive.StatType, passive.ModifyType);
        var increase = next is { } row
            ? (row.Value - passive.Value).FilterStatValueUI(passive.StatType, passive.ModifyType)
            : 0;
        var (number, more) = IsPercent(passive)
            ? (
                $"+{Plain(value * 100)}%",
                $"(+{(increase * 100).ToString("F2", CultureInfo.InvariantCulture)}%)".ToStringColor(INCREASE_COLOR)
            )
            : ($"+{Plain(value)}", $"(+{Plain(increase)})".ToStringColor(INCREASE_COLOR));
        // The parts are joined by spaces even when the increase or unit is empty, so the trailing
        // ones are trimmed.
        return $"{Label(passive.StatType)} {number} {(increase > 0 ? more : "")} {Unit(passive.StatType)}".TrimEnd();
    }

    private void SetTextQuest(UserQuestData quest, bool isMaxLimitBonus, bool hideProgress)
    {
        // A quest without a config row has no description to show, so its line is hidden.
        var row = DataManager.Config.GetQuestConfigItem(GroupQuestType.CollectibleQuest, quest.QuestId);
        _questText.Active = row is not null;
        if (row is null)
            return;
        var description = LocalizationUtils.GetQuestDescription(row.QuestType, quest.Required);
        // Once the limit is reached, further progress earns nothing more to show, so the count is
        // dropped.
        var progress = isMaxLimitBonus ? "" : $"({quest.Value}/{quest.Required})";
        _questText.Text = hideProgress ? $"{description} " : $"{description} {progress}";
    }

    private void ShowPassiveStatContentSpecial()
    {
        _passiveSpecialPanel.Active = true;
        _passiveSpecialDescText1.Text = Tr(
            "collectible_special_desc_1",
            Tr($"equipment_{Config.CollectibleLinkId}"),
            Tr($"collectible_{CollectibleId}")
        );
        _passiveSpecialDescText2.Text = Tr("collectible_special_desc_2");
        // The cell is drawn only for a link to equipment; for other links the two lines of text
        // stand alone.
        _cellEquipment.Active = Config.CollectibleLinkType == CollectibleLinkType.Equipment;
        if (!_cellEquipment.Active)
            return;
        // The best piece the player owns is shown with its own data. With none owned, the cell is
        // loaded from the linked id instead and the lock covers it.
        var best = DataManager.Local.GetEquipmentDataBestById(Config.CollectibleLinkId);
        if (best is not null)
            _cellEquipment.LoadEquipment(best);
        else
            _cellEquipment.LoadEquipment(Config.CollectibleLinkId);
        _goEquipmentLock.Active = best is null;
        _cellEquipment.SetListener(ShowPassiveStarInfo);
    }

    /// <summary>
    /// Opens an info box anchored to the equipment cell. The id is parsed as an integer, so a
    /// special collectible's id has to be numeric or the tap throws.
    /// </summary>
    private void ShowPassiveStarInfo() =>
        new InfoBoxElement(_cellEquipment).ShowCollectible(
            new InfoBoxData(
                "",
                "",
                new ResourceData(ResourceType.Collectible, int.Parse(CollectibleId, CultureInfo.InvariantCulture), 0),
                Config.RarityType
            )
        );

    /// <summary>
    /// A figure in the hundredths the tables write it in, rounded half to even: the float that a table's 0.0003 is read
    /// into comes back from a hundredfold as 0.030000001, and is shown as 0.03.
    /// </summary>
    private static string Plain(float value) =>
        Math.Round((double)value, PERCENT_DECIMALS, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The modifier or the stat type alone is enough to make the value a percentage.
    /// </summary>
    private static bool IsPercent(CollectibleStatItem stat) =>
        stat.ModifyType.IsPercentValue() || stat.StatType.IsPercentValue();

    /// <summary>
    /// Stat types flagged as more detailed have their own title key for collectibles; the others
    /// use the plain stat name.
    /// </summary>
    private static string Label(StatType stat) =>
        Tr(
            stat.IsMoreDetailStatType()
                ? $"{stat.ToString().ToSnakeCase()}_collectible_title"
                : stat.ToString().ToSnakeCase()
        );

    /// <summary>
    /// Only the AFK time bonus carries a unit, in minutes; for other stats it is empty.
    /// </summary>
    private static string Unit(StatType stat) => stat == StatType.BonusAfkTime ? Tr("mins") : "";
}

/// <summary>One stat of a collectible, now and at the next star.</summary>
public sealed class CollectibleStatUpgradeItem : Row
{
    private static readonly Color ColorCurrent = Theme.Ink;
    private static readonly Color ColorNext = Theme.GoodInk;
    private static readonly Color ColorMax = Color.Hex(0x8445d6);

    private readonly Image _iconStat = Kit.Icon(size: 56);
    private readonly Label _statName = Kit.Body().Left();
    private readonly Label _currentValue = Kit.Body(size: Theme.LargeText);
    private readonly Label _nextValue = Kit.Body(size: Theme.LargeText);
    private readonly Image _arrowObj = Kit.Icon(Icons.ArrowRight, 40);

    public CollectibleStatUpgradeItem() =>
        this.Gap(14)
            .Padding(20, 8)
            .MinHeight(80)
            .Background(Theme.Card)
            .With(_iconStat, _statName.Grow(), _currentValue, _arrowObj, _nextValue);

    /// <summary>
    /// Reads as "100&gt;120" while a next value is shown, and as "100" at the top star.
    /// </summary>
    public string Shown => _nextValue.Active ? $"{_currentValue.Text}>{_nextValue.Text}" : _currentValue.Text;

    public void SetContent(
        StatType statType,
        StatModifyType statModifyType,
        float currentValue,
        float nextValue,
        bool isMaxStar
    )
    {
        // Decided once for both values, so that the two sides of the arrow are written alike.
        var percent = statModifyType.IsPercentValue() || statType.IsPercentValue();
        _iconStat.Sprite = SpriteAssetsLoader.GetStatIconSimple(statType);
        _statName.Text = Tr(statType.GetNameKey());
        _currentValue.Text = Format(currentValue, percent);
        _nextValue.Text = Format(nextValue, percent);
        // The next value is written either way but shown, with its arrow, only below the top star,
        // where the current value takes the maximum colour instead.
        _arrowObj.Active = _nextValue.Active = !isMaxStar;
        _currentValue.Color = isMaxStar ? ColorMax : ColorCurrent;
        _nextValue.Color = ColorNext;
    }

    /// <summary>
    /// Percentages always have two decimals and other values none: 0.125 becomes "12.50%" and
    /// 1234.4 becomes "1234". The invariant culture keeps the decimal point the same in every
    /// language.
    /// </summary>
    private static string Format(float value, bool percent) =>
        percent
            ? (value * 100).ToString("F2", CultureInfo.InvariantCulture) + "%"
            : value.ToString("F0", CultureInfo.InvariantCulture);
}
