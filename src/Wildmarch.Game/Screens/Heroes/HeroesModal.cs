using System.Globalization;

namespace Wildmarch.Screens.Heroes;

/// <summary>
/// The roster: every hero, the chosen one on its pedestal with its stats, skills and cards, and the places to
/// unlock it, send it into battle, level and star it up, and take its levels back.
/// </summary>
[Template(ModalId.HEROES_MODAL)]
public sealed class HeroesModal : Modal<ModalData>
{
    private readonly HeroShowcase _showcase;
    private readonly SparkleBurst _levelUpVfx = new SparkleBurst().Hidden();
    private readonly HeroSkillStrip _skills;
    private const float COLUMN_GAP = 12;

    // Above a row, at the list's top or with the row brought first, stands room for its chosen cell to rise into; the
    // rows lie farther apart than that, so that none above peeks in over it.
    private const float ROW_ROOM = HeroItemElement.RISE + 2;
    private const float ROW_GAP = ROW_ROOM + 2;

    // Room at the sides for a chosen cell of the outer columns to grow into; the list reaches nearer the page's edges
    // than the views that share its place, to hold four cells and that room.
    private const float LIST_SIDE = HeroItemElement.SPREAD + 3;
    private const float LIST_MARGIN_X = 6;
    private const float VIEW_MARGIN_X = 20;

    private readonly Grid _list = Grid(4).Gap(COLUMN_GAP, ROW_GAP);
    private readonly ScrollView _listView;
    private readonly HeroEnhanceView _enhance;
    private readonly HeroCardListView _cardList = new HeroCardListView().Hidden();
    private readonly Row _mainButtons;
    private readonly Row _unlockGroup;
    private readonly PerfectButton _downgrade;
    private readonly KitButton _enhanceButton;
    private readonly KitButton _equip;
    private readonly Label _equipped = Kit.Badge(Tr("hero_in_battle"), Theme.Green).FontSize(Theme.LargeText);
    private readonly KitButton _unlock;
    private readonly KitButton _buyWithGem;
    private readonly KitButton _buyPackage;
    private readonly ResourceElementRequire _unlockCost = new(40) { ShowCurrent = true, UseHeroIcon = true };
    private readonly Row _unlockPill;
    private readonly ResourceElementRequire _gemPrice = new(34);
    private readonly Label _packPrice = Kit.Text(size: 34);
    private readonly PageLesson _lesson = new();
    private readonly PolishingGroup _entrance = PolishingGroup.ForCells();
    private HeroItemElement? _current;
    private HeroFragmentConfigItem? _row;
    private HeroConfigItem? _table;
    private bool _isLoading;

    public HeroesModal()
    {
        _showcase = new(() => SelectAt(CurrentIndex - 1), () => SelectAt(CurrentIndex + 1), ShowComingSoon);
        _skills = new(OpenSkillInfo, OpenCardList);
        _enhance = new HeroEnhanceView(() => Reload(celebrate: true)).Hidden();
        _listView = Scroll(_list.Padding(LIST_SIDE, ROW_ROOM));
        // Named in words, as a piece of gear's is, where a bare arrow said nothing of its job.
        _downgrade = Kit.NeutralButton("downgrade", OpenDowngrade).Small().Named("hero_downgrade");
        _enhanceButton = Kit.PrimaryButton("hero_enhance", OpenEnhance);
        _equip = Kit.ConfirmButton("equip").OnPurchase(() => Equip(_current)).Named("hero_equip");
        _unlock = Kit.PrimaryButton("hero_unlock").OnPurchase(UnlockWithFragments);
        _buyWithGem = Kit.PrimaryButton("hero_unlock_gems").OnPurchase(UnlockWithGems).WithDetail(_gemPrice);
        _buyPackage = Kit.PrimaryButton("hero_buy").OnPurchase(BuyPackage).WithDetail(_packPrice);
        _mainButtons = Row(_downgrade, _enhanceButton, _equip, _equipped).Gap(20).Justify(Align.End);
        _unlockPill = Kit.Pill(_unlockCost).Height(70);
        _unlockGroup = Row(_unlockPill, _unlock, _buyWithGem, _buyPackage).Gap(20).Justify(Align.End);
    }

    private int CurrentIndex => _current is null ? -1 : Items.IndexOf(_current);

    private List<HeroItemElement> Items => [.. _list.Children.OfType<HeroItemElement>().Where(item => item.Active)];

    /// <summary>The heroes that the arrows reach: all but those still to come.</summary>
    private int MaxHeroIndex => DataManager.Config.GetHeroFragmentItems().Count(row => !row.IsComingSoon);

    private static LocalDataManager Local => DataManager.Local;

    protected override Widget Build()
    {
        var page = Kit.Page(
                "heroes",
                Stack(_showcase, _levelUpVfx.Pin(Anchor.Top, 0, 400)),
                _skills.Margin(20, 0),
                Stack(
                        _listView,
                        _enhance.Margin(VIEW_MARGIN_X - LIST_MARGIN_X, 0),
                        _cardList.Margin(VIEW_MARGIN_X - LIST_MARGIN_X, 0)
                    )
                    .Grow()
                    .Margin(LIST_MARGIN_X, 0, LIST_MARGIN_X, 10)
            )
            .WithHeader(new ResourceElement(ResourceType.Dust), new ResourceElement(ResourceType.Gem, openShop: true))
            .WithFooter(Stack(_mainButtons, _unlockGroup))
            .OnClose(OnBack);
        page.Body.Padding(0).Gap(14);
        return Stack(page, _lesson).With(_entrance);
    }

    protected override void Initialize(ModalData data)
    {
        ShowList();
        // The roster's cells pop in one after another at each opening.
        _entrance.OnEnableManual(Items);
        _showcase.ResetTab();
        var selected = Local.GetHeroSelected();
        SelectHero(Items.Find(item => item.HeroId == selected) ?? Items.FirstOrDefault(), isForce: true);
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            if (message.ResourceType is ResourceType.HeroFragment or ResourceType.Gem && _current is not null)
                ShowUnlock();
        });
    }

    /// <summary>The roster's cells, and the hero selected in the hall as the first frame shows him, his glow in his rarity's colour.</summary>
    internal override void FillAhead()
    {
        ShowList();
        var selected = Local.GetHeroSelected();
        SelectHero(Items.Find(item => item.HeroId == selected) ?? Items.FirstOrDefault(), isForce: true);
    }

    private void ShowList()
    {
        _list.ShowItems(
            DataManager.Config.GetHeroFragmentItems(),
            () => new HeroItemElement(),
            (item, row) => item.Load(row.FragmentId, cell => SelectHero(cell), Equip, _ => UnlockCurrent())
        );
    }

    private void SelectAt(int index)
    {
        if (index >= 0 && index < Math.Min(MaxHeroIndex, Items.Count))
            SelectHero(Items[index]);
    }

    private void SelectHero(HeroItemElement? item, bool isForce = false)
    {
        if (item is null || _isLoading || (item == _current && !isForce))
            return;
        _current?.SetSelected(false);
        _current = item;
        item.SetSelected(true);
        int index = CurrentIndex;
        _showcase.Previous.Visible(index > 0);
        _showcase.Next.Visible(index < MaxHeroIndex - 1);
        _row = DataManager.Config.GetHeroFragmentItem(item.HeroId);
        _table = _row is { IsComingSoon: false } ? DataManager.Config.Hero(item.HeroId) : null;
        if (_row is not null && _table is not null)
            _showcase.ShowHero(item.HeroId, _row, _table);
        LoadHeroInfo(isUpdate: false);
        if (isForce)
            _listView.ScrollToTop();
        ShowInList(item);
    }

    /// <summary>
    /// Brings the cell whole into view, the list moving only when it must: to its top while the cell fits there, else
    /// so that the cell's row comes first, since a row cut at the top reads as a list left scrolled.
    /// </summary>
    private void ShowInList(HeroItemElement item)
    {
        _listView.UpdateLayout();
        // The cells pop in at each opening: the middle of a cell stands where it will, its size not yet.
        var view = _listView.CanvasRect;
        var top = item.CanvasRect.Center.Y - HeroItemElement.HEIGHT / 2 - view.Y;
        if (top >= 0 && top + HeroItemElement.HEIGHT <= view.Height)
            return;
        top += _listView.ScrollOffset;
        _listView.ScrollOffset = top + HeroItemElement.HEIGHT + ROW_ROOM <= view.Height ? 0 : top - ROW_ROOM;
    }

    /// <param name="isUpdate">The numbers run to their new values.</param>
    private void LoadHeroInfo(bool isUpdate)
    {
        if (_current is null || _row is null || _table is null)
            return;
        var record = Local.GetHeroDataById(_current.HeroId);
        var owned = record is { IsActived: true } ? record : null;
        int level = Math.Clamp(owned?.Level ?? 1, 1, _table.LevelStats.Length),
            star = owned?.StarLevel ?? 0;
        _showcase.ShowGrowth(_table.LevelStats[level - 1], level, star, isUpdate);
        _skills.Show(_table, level, star);
        ShowOpenViews();
        _downgrade.Visible(HeroDowngrade.IsOffered(owned));
        _enhanceButton.Visible(owned is not null);
        _equip.Visible(owned is { IsSelected: false });
        _equipped.Visible(owned is { IsSelected: true });
        ShowUnlock();
    }

    /// <summary>
    /// The enhance view and the card list are hidden until they are asked for: each is filled as it opens, and on every
    /// change while it is open, so that the roster's first frame builds neither of their lists.
    /// </summary>
    private void ShowOpenViews()
    {
        if (_current is null || _table is null || (!_enhance.Active && !_cardList.Active))
            return;
        var owned = Local.GetHeroDataById(_current.HeroId) is { IsActived: true } record ? record : null;
        if (_enhance.Active)
            _enhance.Show(_current.HeroId, _table, owned);
        if (_cardList.Active)
            _cardList.Show(_table, owned is null ? 0 : Math.Clamp(owned.Level, 1, _table.LevelStats.Length));
    }

    private void ShowUnlock()
    {
        var offer = _row is null ? HeroUnlockOffer.None : HeroRoster.OfferFor(_row);
        bool byFragments = _row is { UnlockCost: >= 1 } && offer != HeroUnlockOffer.None;
        _unlockGroup.Visible(offer != HeroUnlockOffer.None && !_enhance.Active && !_cardList.Active);
        _mainButtons.Visible(!_unlockGroup.Active && !_enhance.Active && !_cardList.Active);
        _unlockPill.Visible(byFragments);
        if (byFragments)
            _unlockCost.LoadResource(new(ResourceType.HeroFragment, HeroIdNumber, _row!.UnlockCost));
        _unlock.Visible(offer == HeroUnlockOffer.Fragments);
        _buyWithGem.Visible(offer == HeroUnlockOffer.Gems);
        _buyPackage.Visible(offer == HeroUnlockOffer.Pack);
        if (offer == HeroUnlockOffer.Gems)
            _gemPrice.LoadResource(new(ResourceType.Gem, 0, _row!.UnlockWithGemCost));
        if (offer == HeroUnlockOffer.Pack)
            _packPrice.Text = IAPManager.Instance.GetLocalizedPriceString(
                _row!.IapData.AndroidId,
                $"{_row.IapData.Cost.ToString(CultureInfo.InvariantCulture)}$"
            );
    }

    private int HeroIdNumber => int.Parse(_current!.HeroId, CultureInfo.InvariantCulture);

    /// <summary>After a change: the cells, the chosen one and its numbers anew.</summary>
    private void Reload(bool celebrate)
    {
        foreach (var item in Items)
            item.Reload();
        _current?.SetSelected(true);
        LoadHeroInfo(isUpdate: true);
        if (celebrate)
            _levelUpVfx.Hidden().Active = true;
    }

    private void Equip(HeroItemElement? item)
    {
        if (item is null)
            return;
        if (!HeroRoster.Equip(item.HeroId))
        {
            ToastManager.ShowKey("hero_equip_locked");
            return;
        }
        Reload(celebrate: false);
    }

    private void UnlockCurrent()
    {
        switch (_row is null ? HeroUnlockOffer.None : HeroRoster.OfferFor(_row))
        {
            case HeroUnlockOffer.Fragments:
                UnlockWithFragments();
                break;
            case HeroUnlockOffer.Gems:
                UnlockWithGems();
                break;
            case HeroUnlockOffer.Pack:
                BuyPackage();
                break;
        }
    }

    private void UnlockWithFragments()
    {
        if (_row is null || _isLoading)
            return;
        switch (HeroRoster.UnlockWithFragments(_row))
        {
            case HeroUnlockResult.Lacking:
                ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.HeroFragment);
                break;
            case HeroUnlockResult.Unlocked:
                OnUnlocked();
                break;
        }
    }

    private void UnlockWithGems()
    {
        if (_row is null || _isLoading)
            return;
        switch (HeroRoster.UnlockWithGems(_row))
        {
            case HeroUnlockResult.Lacking:
                ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Gem);
                break;
            case HeroUnlockResult.Unlocked:
                OnUnlocked();
                break;
        }
    }

    private void BuyPackage()
    {
        if (_row is not { CanBuy: true } row || _isLoading)
            return;
        _isLoading = true;
        IAPManager.Instance.BuyProduct(
            row.IapData.AndroidId,
            (status, message, _) =>
            {
                _isLoading = false;
                if (status == IAPOperationStatus.Success)
                    OnUnlocked();
                else
                    ShowToast(message);
            }
        );
    }

    private void OnUnlocked()
    {
        if (_current is null)
            return;
        AudioController.Play(AudioConstants.UPGRADE_SELECT);
        Reload(celebrate: true);
        RewardModal.ShowReward(
            [new ResourceData(ResourceType.Hero, HeroIdNumber, 1)],
            showToastOnClosed: false,
            showAllReward: false
        );
    }

    private void OpenEnhance()
    {
        if (_isLoading)
            return;
        _enhance.Active = true;
        ShowOpenViews();
        _enhance.OpenOnLevels();
        _listView.Active = _cardList.Active = _skills.Active = false;
        ShowUnlock();
    }

    private void OpenCardList()
    {
        if (_isLoading)
            return;
        _cardList.Active = true;
        ShowOpenViews();
        _cardList.Opacity = 0;
        _cardList.FadeTo(1, 0.2f);
        _listView.Active = _enhance.Active = _skills.Active = false;
        ShowUnlock();
    }

    private void OnBack()
    {
        if (!_enhance.Active && !_cardList.Active)
        {
            Close();
            return;
        }
        _enhance.Active = _cardList.Active = false;
        _listView.Active = _skills.Active = true;
        ShowUnlock();
    }

    private void OpenDowngrade()
    {
        if (_isLoading || _table is null || Local.GetHeroDataById(_current!.HeroId) is not { } hero)
            return;
        ScreenNavigator.Open(
            ModalId.HEROES_DOWNGRADE_MODAL,
            new HeroDowngradeModalData(_table, hero, () => Reload(celebrate: false))
        );
    }

    private void OpenSkillInfo(CellSkill cell)
    {
        if (_isLoading || _table is null || cell.Data is null)
            return;
        ScreenNavigator.Open(
            ModalId.HEROES_SKILL_INFO_MODAL,
            new HeroSkillInfoModalData(_table, Local.GetHeroDataById(_current!.HeroId), cell.Data.SkillType)
        );
    }

    private static void ShowComingSoon() => ToastManager.ShowKey("coming_soon");
}
