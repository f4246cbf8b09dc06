/*
 * Shows one brand in a window and carries out the player's actions on it. Opening, a successful
 * unlock or level-up, and a change in fragments all lead to Refresh, which reads the record anew
 * and hands it to the methods that draw stats, bonuses, costs and buttons. The actions call
 * BrandLevelling and follow its answer: a finished step redraws, a lacking one leads to the
 * acquisition window, and seating or unseating closes this one. _hasChange gathers whether any
 * action, or the downgrade window, altered the brand, and CleanUp then calls OnReload.
 */
namespace Wildmarch.Screens.Brands;

/// <param name="onReload">Runs once as the window goes, if anything was changed in it.</param>
/// <param name="isOnlyInfo">Shows the brand with no action.</param>
public sealed class BrandInfoModalData(
    BrandType brandType,
    int brandId,
    Action? onReload = null,
    bool isOnlyInfo = false,
    Action? onClosed = null
) : ModalData(onClosed)
{
    public BrandType BrandType { get; } = brandType;
    public int BrandId { get; } = brandId;
    public Action? OnReload { get; } = onReload;
    public bool IsOnlyInfo { get; } = isOnlyInfo;
}

/// <summary>
/// One brand: its rarity and step, the stats of that step, what each rarity opens, and what the next step costs; it
/// is unlocked, raised, seated, taken out of its slot and sent to the downgrade window from here. A brand that is not
/// yet unlocked always offers the unlock, however its fragments change while the window is open.
/// </summary>
[Template(ModalId.BRAND_INFO)]
public sealed class BrandInfoModal : Modal<BrandInfoModalData>
{
    private readonly CellBrand _cell = new(230) { ShowFrame = true };
    private readonly Label _rarity = Kit.Body(size: Theme.LargeText);
    private readonly Label _state = Kit.Caption();
    private readonly Column _stats = Column().Gap(6);
    private readonly Column _bonuses = Column().Gap(8);
    private readonly Row _costs = Row().Gap(28);
    private readonly Label _max = Kit.Body().Hidden();
    private readonly Label _talent = Kit.Paragraph().Hidden();
    private readonly KitButton _downgrade = Kit.DangerButton("brand_downgrade").Small();
    private readonly KitButton _equip = Kit.NeutralButton("brand_equip").Small();
    private readonly KitButton _unequip = Kit.NeutralButton("brand_unequip").Small();
    private readonly KitButton _levelUp = Kit.PrimaryButton("brand_level_up").Small();
    private readonly KitButton _unlock = Kit.PrimaryButton("brand_unlock").Small();
    private readonly RedDot _levelDot = Kit.RedDot();
    private readonly RedDot _unlockDot = Kit.RedDot();
    private readonly RedDot _equipDot = Kit.RedDot();
    private WindowFrame _frame = null!;
    private Row _buttons = null!;
    /// <summary>
    /// Rows made so far. They are hidden rather than removed, so the list grows to the largest stat
    /// count shown while the window is open.
    /// </summary>
    private readonly List<BrandStatInfoElement> _statRows = [];
    private bool _hasChange;

    private static LocalDataManager Local => DataManager.Local;

    private BrandType Type => Data.BrandType;

    /// <summary>
    /// Looked up at each read, so the window keeps no record of its own that could go stale after a
    /// step.
    /// </summary>
    private IUserBrandData Brand => BrandLevelling.RecordOf(Data.BrandType, Data.BrandId);

    /// <summary>Opens a brand's window; a brand that the player lacks is shown as it would start.</summary>
    public static void ShowInfo(BrandType brandType, int brandId, Action? onReload = null, bool isOnlyInfo = false)
    {
        // BrandType.None names no brand to show, so the call ends without opening a window.
        if (brandType == BrandType.None)
            return;
        ScreenNavigator.Open(ModalId.BRAND_INFO, new BrandInfoModalData(brandType, brandId, onReload, isOnlyInfo));
    }

    protected override Widget Build()
    {
        _levelUp.With(_levelDot).OnPurchase(LevelUp);
        _unlock.With(_unlockDot).OnPurchase(Unlock);
        _equip.With(_equipDot).OnClick(Equip);
        _unequip.OnClick(Unequip);
        _downgrade.OnClick(OpenDowngrade);
        _buttons = Row(_downgrade, _equip, _unequip, _levelUp, _unlock).Gap(18);
        return _frame = Kit.Window(
            "brand_info",
            Row(_cell, Column(_rarity.Left(), _state.Left()).Gap(6).Grow()).Gap(28),
            Kit.Divider("brand_stats"),
            _stats,
            Kit.Divider("brand_bonuses"),
            _bonuses,
            Column(_costs.Centered(), _max.Centered(), _talent).Gap(10),
            _buttons.Centered()
        );
    }

    protected override void Initialize(BrandInfoModalData data)
    {
        _frame.Title.Text = Tr($"brand_{data.BrandId}");
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            // Both fragment types are watched whatever the brand's type, so the costs and dots
            // also follow fragments gained in a window opened over this one.
            if (message.ResourceType is ResourceType.BrandHeroFragment or ResourceType.BrandPetFragment)
                Refresh();
        });
        // On opening there is no earlier number to run from, so the stats are loaded without the
        // update flag.
        Refresh(isUpdate: false);
    }

    protected override void CleanUp()
    {
        if (_hasChange)
            Data.OnReload?.Invoke();
    }

    /// <summary>
    /// Everything is drawn from the brand as it stands, so no change can leave a button of another state. An update
    /// runs each stat's number from the one shown to the new one.
    /// </summary>
    private void Refresh(bool isUpdate = true)
    {
        var brand = Brand;
        var config = brand.BrandConfig;
        // A brand without a config has nothing to draw from, so the widgets are left as they were.
        if (config is null)
            return;
        _cell.LoadBrand(brand);
        // A visual level of 3 adds " +3" to the rarity name, and 0 adds nothing.
        var level = brand.LevelVisual > 0 ? $" +{brand.LevelVisual}" : "";
        _rarity.Text = Tr(brand.Rarity.GetNameKey()) + level;
        _rarity.Colored(Theme.Of(brand.Rarity).Shade);
        _state.Text = Tr(
            !brand.IsActived ? "brand_locked"
            : brand.IsEquipped ? "brand_seated"
            : "brand_owned"
        );
        ShowStats(brand, config, isUpdate);
        ShowBonuses(brand, config);
        ShowCosts(brand, config);
        ShowButtons(brand);
    }

    /// <summary>The rows are kept in their order, so a row's number runs from what it showed before.</summary>
    private void ShowStats(IUserBrandData brand, BrandPetConfigItem config, bool isUpdate)
    {
        var table = DataManager.Config.GetBrandUpgradeStatConfigItems(config.StatBaseId);
        // A missing table, or one without rarity levels, gives an empty list. GetStatByLevel is
        // then not called, and every row ends up hidden.
        var stats = table is { RarityLevels.Length: > 0 } ? table.GetStatByLevel(brand.RarityLevel).Stats : [];
        // Hiding all rows first takes care of a shrinking list: going from five stats to three
        // leaves rows 3 and 4 out of sight.
        foreach (var row in _statRows)
            row.Active = false;
        for (var i = 0; i < stats.Length; i++)
        {
            // The loop climbs from 0 and adds a row whenever it reaches the end of the list, so i
            // never passes Count and one new row is enough.
            if (i == _statRows.Count)
                _statRows.Add(_stats.Add(new BrandStatInfoElement().Named($"brand_stat_{i}")));
            _statRows[i].LoadData(stats[i], isUpdate);
            _statRows[i].ShowBackground(i % 2 == 1);
        }
    }

    private void ShowBonuses(IUserBrandData brand, BrandPetConfigItem config)
    {
        // Common options and those without buffs get no row; the rest are listed in ascending
        // order of rarity.
        var options = config
            .Opts.Where(option => option.Rarity != RarityType.Common && option.Buffs.Length > 0)
            .OrderBy(option => option.Rarity);
        _bonuses.SetChildren(options.Select(option => BonusRow(config, option, brand.Rarity)));
    }

    private static Widget BonusRow(BrandPetConfigItem config, BrandOptConfigItem option, RarityType current)
    {
        // This relies on RarityType values rising with rarity. An option of the brand's own rarity
        // is already open, and just those above it are dimmed and given the lock.
        var isLocked = current < option.Rarity;
        var palette = Theme.Of(option.Rarity);
        var text = Kit.Paragraph(Tr(option.Rarity.GetBrandOptNameKey(config.Id)), Theme.SmallText).Grow();
        var row = Kit.ListRow(
            Kit.Text(Tr(option.Rarity.GetNameKey()), Theme.SmallText)
                .Padding(14, 4)
                .Background(palette.Flat with { Radius = 16, OutlineWidth = 4 })
                .Width(190),
            text,
            isLocked ? Kit.Icon(Icons.Lock, 52) : Kit.Icon(Icons.Check, 52)
        );
        row.Opacity = isLocked ? 0.55f : 1;
        return row.Named($"brand_bonus_{option.Rarity}");
    }

    private void ShowCosts(IUserBrandData brand, BrandPetConfigItem config)
    {
        // A null cost means that there is no next step. It switches on the maximum label, and the
        // empty list used in its place below clears the old prices.
        var cost = BrandLevelling.NextCost(brand);
        // Applies to a brand that is not yet owned and whose unlock does not happen in this
        // window; the talent text then takes the place of the price.
        var isTalentLocked = !brand.IsActived && BrandLevelling.IsUnlockedElsewhere(brand);
        _max.Active = cost is null;
        _max.Text = Tr("brand_max_level");
        _talent.Active = isTalentLocked && !Data.IsOnlyInfo;
        // Filled even while the label is hidden, because Unlock shows this same text as its toast.
        _talent.Text = Tr("brand_talent_unlock_desc", config.TalentTreeIndex);
        _costs.Active = cost is not null && !isTalentLocked && !Data.IsOnlyInfo;
        _costs.SetChildren(
            (cost ?? []).Select(price =>
            {
                var element = new ResourceElementRequire(Theme.NormalText) { ShowCurrent = true };
                element.LoadResource(price);
                return element;
            })
        );
    }

    private void ShowButtons(IUserBrandData brand)
    {
        _buttons.Active = !Data.IsOnlyInfo;
        if (Data.IsOnlyInfo)
            return;
        var locked = !brand.IsActived;
        _unlock.Active = locked;
        _unlockDot.Active = BrandLevelling.CanUnlock(brand);
        _levelUp.Active = !locked && !BrandLevelling.IsMax(brand);
        _levelDot.Active = BrandLevelling.CanLevelUp(brand);
        // The button stays in view but grey when the step cannot be paid; LevelUp has its own
        // answer for that case.
        _levelUp.Grey = !_levelDot.Active;
        // A brand with nothing to give back gets no downgrade button, in line with the downgrade
        // window, which greys its confirm button on an empty refund.
        _downgrade.Active = !locked && BrandLevelling.Refund(brand).Count > 0;
        _equip.Active = !locked && !brand.IsEquipped;
        _unequip.Active = !locked && brand.IsEquipped;
        // Tests for a free slot of this type and nothing else. The dot sits on the equip button,
        // so it is seen only where that button is shown.
        _equipDot.Active = Local.GetSlotBrandDataEmpty(Type) > 0;
    }

    private void Unlock()
    {
        var brand = Brand;
        if (brand.IsActived)
            return;
        // Checked before the step is tried, so the player is told where the unlock comes from and
        // is not sent to acquire fragments.
        if (BrandLevelling.IsUnlockedElsewhere(brand))
        {
            ShowToast(_talent.Text);
            return;
        }
        // Only these two results are acted on; any other leaves the window as it is, without sound
        // or toast.
        switch (BrandLevelling.Unlock(Type, Data.BrandId))
        {
            case BrandStep.Done:
                _hasChange = true;
                AudioController.Play(AudioConstants.GACHA_PREMIUM_X1);
                _cell.PunchScale(new(0.12f), 0.4f, vibrato: 2);
                Refresh();
                break;
            case BrandStep.Lacking:
                SuggestFastBuy(brand);
                break;
        }
    }

    private void LevelUp()
    {
        var brand = Brand;
        switch (BrandLevelling.LevelUp(Type, Data.BrandId))
        {
            case BrandStep.Done:
                _hasChange = true;
                AudioController.Play(AudioConstants.UPGRADE_SELECT);
                AudioController.Play(AudioConstants.GACHA_PREMIUM_X1);
                _cell.PunchScale(new(0.12f), 0.4f, vibrato: 2);
                Refresh();
                break;
            case BrandStep.Lacking:
                AudioController.Play(AudioConstants.POPUP_NEGATIVE);
                SuggestFastBuy(brand);
                break;
        }
    }

    private static void SuggestFastBuy(IUserBrandData brand)
    {
        // One resource is suggested at a time: if two are short, the second comes up on a later
        // press, once the first is covered. When nothing is missing, no window opens.
        if (BrandLevelling.FirstMissing(brand) is { } missing)
            ItemAcquisitionModal.ShowAcquisitionResource(missing.ResourceType, missing.ResourceId);
    }

    private void Equip()
    {
        // After a refusal the toast appears only if no slot of this type is free, since its text
        // speaks of full slots.
        if (BrandLevelling.Seat(Type, Data.BrandId))
        {
            // The flag has to be set before Close, because CleanUp reads it as the window goes.
            _hasChange = true;
            Close();
        }
        else if (Local.GetSlotBrandDataEmpty(Type) < 1)
            ShowToast(Tr(Type == BrandType.BrandHero ? "full_slot_brand_hero_toast" : "full_slot_brand_pet_toast"));
    }

    private void Unequip()
    {
        if (!BrandLevelling.Unseat(Type, Data.BrandId))
            return;
        _hasChange = true;
        Close();
    }

    private void OpenDowngrade() =>
        ScreenNavigator.Open(
            ModalId.BRAND_DOWNGRADE,
            new BrandDowngradeModalData(
                Type,
                Data.BrandId,
                () =>
                {
                    // Runs as the downgrade window closes after a downgrade. Setting the flag here
                    // passes the change on to whoever opened this window, and Refresh then runs
                    // the stats to those of the lowered level.
                    _hasChange = true;
                    Refresh();
                }
            )
        );
}
