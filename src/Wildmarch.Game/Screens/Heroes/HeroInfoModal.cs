namespace Wildmarch.Screens.Heroes;

/// <param name="heroFragmentData">The hero shown; a record of a hero not yet owned stands at level 0.</param>
/// <param name="onUpgradeAction">Runs after each level the window buys, so that its opener can show it.</param>
/// <param name="isUpgradeMode">Whether the window offers to level the hero, with the price and the balance.</param>
/// <param name="onClaimOnGachaAction">Runs after the window has unlocked a hero that was not owned.</param>
public sealed class HeroInfoModalData(
    UserHeroFragmentData heroFragmentData,
    Action? onUpgradeAction = null,
    bool isUpgradeMode = true,
    Action? onClosed = null,
    Action? onClaimOnGachaAction = null
) : ModalData(onClosed)
{
    /// <summary>A hero that the player has not unlocked is claimed, not upgraded.</summary>
    public bool IsUnobtainedHero { get; } = !HeroFragmentUpgrade.IsOwned(heroFragmentData);

    public UserHeroFragmentData HeroFragmentData { get; set; } = heroFragmentData;

    public Action? OnUpgradeAction { get; } = onUpgradeAction;

    public bool IsUpgradeMode { get; } = isUpgradeMode;

    public Action? OnClaimOnGachaAction { get; } = onClaimOnGachaAction;
}

/// <summary>
/// One hero: portrait, level, power, attack and health as a battle counts them, and its fragments toward the next
/// level. In upgrade mode it shows the next level's price beside the balance, and the one step that fits: upgrade,
/// claim a hero not owned, or say what is missing.
/// </summary>
[Template(ModalId.HERO_INFO)]
public sealed class HeroInfoModal : Modal<HeroInfoModalData>
{
    private const float FILL_SECONDS = 0.3f;
    private const float FLASH_SECONDS = 0.15f;

    private readonly HeroPortrait _portrait = new(Theme.CellSize + 60);
    private readonly Label _name = Kit.Title();
    private readonly Label _level = Kit.Text(size: Theme.LargeText);
    private readonly ProgressBar _fragments = Kit.Bar(Theme.Purple);

    // Beside the bar, so that it reads as the hero's shards and not as experience.
    private readonly Image _fragmentIcon = Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.HeroFragment), 60);
    private readonly Label _power = Kit.Body(size: Theme.LargeText);
    private readonly Label _attack = Kit.Body(size: Theme.LargeText);
    private readonly Label _health = Kit.Body(size: Theme.LargeText);
    private readonly Row _skillButtons = Row().Gap(24);
    private readonly ResourceElementRequire _price = new(40);
    private readonly Widget _balance = new();
    private readonly Row _priceRow;
    private readonly Label _maxLevel = Kit.Badge(Tr("max_level"), Theme.Green).FontSize(Theme.LargeText);
    private readonly KitButton _upgrade;
    private readonly KitButton _upgradeAds;
    private readonly KitButton _claim;
    private readonly KitButton _insufficient;
    private readonly Label _levelCap = Kit.Text(size: Theme.SmallText + 4);
    private HeroUpgradeState _state;

    /// <summary>The focus shows at most once in a window's life.</summary>
    private bool _isShowingTut;
    private bool _focusShown;

    public HeroInfoModal()
    {
        _upgrade = Kit.PrimaryButton("upgrade").OnPurchase(OnClickUpgradeButton).Named("hero_info_upgrade");
        _upgradeAds = Kit.AdButton("hero_info_upgrade_ads").OnPurchase(AdsUpgradeClick);
        _claim = Kit.ConfirmButton("claim").OnPurchase(OnClickClaimButton).Named("hero_info_claim");
        _insufficient = Kit.NeutralButton("insufficient_required_lv", OnClickInsufficientLevelPlayer)
            .WithDetail(_levelCap)
            .Named("hero_info_insufficient");
        _priceRow = Row(Kit.Body(Tr("hero_info_price")).Left().Grow(), _price, _balance).Gap(20).MinHeight(80);
    }

    private static LocalDataManager Local => DataManager.Local;

    private UserHeroFragmentData Hero => Data.HeroFragmentData;

    protected override Widget Build() =>
        Kit.Window(
            "hero_info_title",
            Row(
                    _portrait,
                    Column(
                            _name.Left(),
                            Row(Kit.Text(Tr("level")), _level).Gap(12).Justify(Align.Start),
                            Row(_fragmentIcon, _fragments.Width(420)).Gap(8).Justify(Align.Start)
                        )
                        .Gap(10)
                        .Grow()
                )
                .Gap(30)
                .Padding(24)
                .Background(Theme.Well),
            Kit.Card(
                Kit.ValueRow(Tr("cp"), _power),
                Kit.ValueRow(Tr("attack_damage"), _attack),
                Kit.ValueRow(Tr("health_point"), _health)
            ),
            Row(Kit.Text(Tr("hero_skills"), 30), _skillButtons).Gap(20).Padding(20, 14).Background(Theme.Panel),
            _priceRow,
            Stack(_maxLevel.Centered(), Row(_upgradeAds, _upgrade, _claim, _insufficient).Gap(20).Centered())
                .MinHeight(Theme.ControlSize + 40)
        );

    protected override void Initialize(HeroInfoModalData data)
    {
        UpdateUI(data.HeroFragmentData);
        RunTutorial();
        // The player may fetch what was missing in a window above, and come back to find the step that now fits.
        Subscribe<ResourceUpdatedMessage>(_ => InitListenerUpgradeButton());
    }

    protected override void CleanUp() => CloseFocus();

    private void UpdateUI(UserHeroFragmentData record)
    {
        Data.HeroFragmentData = record;
        var row = DataManager.Config.GetHeroFragmentItem(record.Id);
        if (row is not null)
            _portrait.Show(record.Id, row.RarityType, row.GroupType);
        _name.Text = HeroesLook.NameOf(record.Id);
        _level.Text = $"{Math.Clamp(record.Level, 1, Constant.GetMaxHeroLevel())}";
        InitUpgradeRequired(record);
        UpdateUIStats(record);
        ShowSkills(DataManager.Config.Hero(record.Id), Data.IsUnobtainedHero ? 0 : record.StarLevel);
        InitListenerUpgradeButton();
    }

    /// <summary>The hero's skills at its star level, each with its name and a star for each level learned.</summary>
    private void ShowSkills(HeroConfigItem table, int star)
    {
        _skillButtons.ShowItems(
            table.GetSkills(star).Values.Index(),
            () => new SkillHeroButtonUI(),
            (button, item) =>
            {
                var (index, skill) = item;
                var (type, dataId) = (skill.Identity.SkillType, skill.Identity.SkillDataId);
                button.Name = $"hero_info_skill_{index}";
                button.Init(
                    () => OpenSkillInfo(type),
                    skill.IsActive,
                    type,
                    dataId,
                    DataManager.Config.Skill(type, dataId)?.Name ?? "",
                    skill.Level,
                    skill.StarRequire
                );
            }
        );
    }

    private void OpenSkillInfo(SkillType skillType)
    {
        if (!IsClosing)
            ScreenNavigator.Open(
                ModalId.HEROES_SKILL_INFO_MODAL,
                new HeroSkillInfoModalData(DataManager.Config.Hero(Hero.Id), Local.GetHeroDataById(Hero.Id), skillType)
            );
    }

    private void InitUpgradeRequired(UserHeroFragmentData record)
    {
        var next = HeroFragmentUpgrade.NextRow(record);
        int held = Local.GetNumberFragmentHero(record.Id);
        _fragments.KillTweens();
        if (Data.IsUnobtainedHero)
        {
            // A hero still to be had counts its shards toward unlocking; the road of levels starts after.
            int cost = DataManager.Config.GetHeroFragmentItem(record.Id)?.UnlockCost ?? 0;
            _fragments.Set(0, FragmentText(held, cost));
            _fragments.FillTo(cost > 0 ? Math.Min(1f, (float)held / cost) : 1, FILL_SECONDS);
            _priceRow.Active = false;
            return;
        }
        if (next.Level == 0)
        {
            _fragments.Set(1, Tr("max"));
            _priceRow.Active = false;
            return;
        }
        _fragments.Set(0, FragmentText(held, next.NumberFragment));
        _fragments.FillTo(next.NumberFragment > 0 ? Math.Min(1f, (float)held / next.NumberFragment) : 1, FILL_SECONDS);
        var price = HeroFragmentUpgrade.PriceOf(next);
        _priceRow.Active = Data.IsUpgradeMode && price is not null;
        if (price is null)
            return;
        _price.LoadResource(price);
        _balance.SetChildren(new ResourceElement(price.ResourceType, price.ResourceId));
    }

    /// <summary>Such as "12/140", the count red while short, as a cost beside what is held reads elsewhere.</summary>
    private static string FragmentText(int held, int needed) =>
        $"{(held < needed ? $"{held}".ToStringColor(Theme.Bad) : $"{held}")}/{needed}";

    private void UpdateUIStats(UserHeroFragmentData record)
    {
        var (power, attack, health) = HeroFragmentUpgrade.StatsOf(record);
        _power.Text = Amounts.Power(power);
        _attack.Text = $"{Math.Round(attack, MidpointRounding.ToEven)}";
        _health.Text = $"{Math.Round(health, MidpointRounding.ToEven)}";
    }

    /// <summary>Shows the one step that fits the hero, the player's level and the balance, read afresh.</summary>
    private void InitListenerUpgradeButton()
    {
        _state = HeroFragmentUpgrade.StateOf(Hero);
        bool upgradeMode = Data.IsUpgradeMode;
        _maxLevel.Active = upgradeMode && _state == HeroUpgradeState.Max;
        _claim.Active = upgradeMode && _state == HeroUpgradeState.Unobtained;
        _insufficient.Active = upgradeMode && _state == HeroUpgradeState.PlayerLevelTooLow;
        _upgrade.Active =
            upgradeMode
            && _state
                is HeroUpgradeState.LackingFragments
                    or HeroUpgradeState.LackingResource
                    or HeroUpgradeState.Ready;
        _upgrade.SetDisable(_state != HeroUpgradeState.Ready, setClickable: false);
        _levelCap.Text = Tr(
            "hero_info_level_cap",
            HeroFragmentUpgrade.CalculateBlockLevelUpperBound(Local.PlayerLevel)
        );
        _price.ValueText.Color = _state == HeroUpgradeState.LackingResource ? Theme.BadInk : Theme.Ink;
        RefreshAdsButton(forceHide: !upgradeMode);
    }

    private void RefreshAdsButton(bool forceHide)
    {
        var price = HeroFragmentUpgrade.PriceOf(HeroFragmentUpgrade.NextRow(Hero));
        _upgradeAds.Active =
            !forceHide
            && price is not null
            && HeroFragmentUpgrade.CanPayByVideo(Hero)
            && AdsHelper.CanWatchAdsUpgradeHero(price.ResourceType);
    }

    private void OnClickUpgradeButton()
    {
        if (IsClosing)
            return;
        switch (HeroFragmentUpgrade.Upgrade(Hero))
        {
            case HeroUpgradeState.Ready:
                OnUpgraded();
                break;
            case HeroUpgradeState.LackingFragments:
                OnClickInsufficientFragments();
                break;
            case HeroUpgradeState.LackingResource:
                Shortfall.Toast(ResourceType.Gem);
                ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Gem);
                break;
            case HeroUpgradeState.PlayerLevelTooLow:
                OnClickInsufficientLevelPlayer();
                break;
            default:
                InitListenerUpgradeButton();
                break;
        }
    }

    private void OnUpgraded()
    {
        CloseFocus();
        AudioController.Play(AudioConstants.UPGRADE_SELECT, DestroyToken);
        _portrait.PunchScale(new(0.12f), 0.3f, vibrato: 1);
        UpdateUI(Hero);
        Data.OnUpgradeAction?.Invoke();
    }

    private void OnClickInsufficientFragments()
    {
        ToastManager.ShowKey("insufficient_fragments");
        AnimationFragmentText();
    }

    /// <summary>The fragment count jumps and flushes red, to say where the lack is.</summary>
    private void AnimationFragmentText()
    {
        var text = _fragments.Caption;
        text.KillTweens();
        text.Scale = Vector2.One;
        text.Color = Color.White;
        text.PunchScale(new(0.2f), 0.3f, vibrato: 1);
        text.TintTo(Theme.Bad, FLASH_SECONDS).OnComplete(() => text.TintTo(Color.White, FLASH_SECONDS));
    }

    private static void OnClickInsufficientLevelPlayer() => ToastManager.ShowKey("insufficient_required_lv");

    private void OnClickClaimButton()
    {
        if (IsClosing || DataManager.Config.GetHeroFragmentItem(Hero.Id) is not { } row)
            return;
        switch (HeroRoster.UnlockWithFragments(row))
        {
            case HeroUnlockResult.Unlocked:
                AudioController.Play(AudioConstants.UPGRADE_SELECT, DestroyToken);
                Data.OnClaimOnGachaAction?.Invoke();
                Close();
                break;
            default:
                ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.HeroFragment, int.Parse(Hero.Id));
                break;
        }
    }

    private void AdsUpgradeClick() =>
        AdsHelper.ShowAdsWithInPopup("upgrade_hero", EarnSource.UpgradeHero, Hero.Id, ViewAdsSuccess);

    private void ViewAdsSuccess()
    {
        if (Hero.Level >= HeroFragmentUpgrade.VIDEO_LEVEL_CAP)
        {
            RefreshAdsButton(forceHide: true);
            ToastManager.ShowKey("max_level");
            return;
        }
        if (HeroFragmentUpgrade.UpgradeByVideo(Hero))
            OnUpgraded();
    }

    /// <summary>Points at the upgrade button the first time a hero can take a level here.</summary>
    private void RunTutorial()
    {
        CloseFocus();
        if (_isShowingTut || !NeedShowDialog())
            return;
        _isShowingTut = _focusShown = true;
        HardTutorialPanel.Instance.ShowFocusButton(_upgrade);
    }

    private bool NeedShowDialog() =>
        Local.GetHighestLevelHero() == 1 && Data.IsUpgradeMode && _state == HeroUpgradeState.Ready;

    private void CloseFocus()
    {
        if (!_focusShown)
            return;
        _focusShown = false;
        HardTutorialPanel.Instance.Close();
    }
}
