using System.Globalization;

namespace Wildmarch.Screens.Heroes;

/// <summary>
/// Where the shown hero is levelled with dust and starred up with its own fragments, a step or all that can be paid
/// for at once, beside what each level and star gives.
/// </summary>
public sealed class HeroEnhanceView : Column
{
    private const int LEVEL_TAB = 0;

    private readonly TabBar _tabs;
    private readonly Page _levels;
    private readonly Page _stars;
    private readonly Action _onChanged;
    private HeroConfigItem? _table;
    private UserHeroFragmentData? _hero;
    private string _heroId = "";

    /// <param name="onChanged">Runs after every level or star bought, to show the hero anew.</param>
    public HeroEnhanceView(Action onChanged)
    {
        _onChanged = onChanged;
        _levels = new(
            "hero_level_up",
            "hero_level_up_all",
            "max_level",
            () => LevelUp(all: false),
            () => LevelUp(all: true)
        );
        _stars = new(
            "hero_star_up",
            "hero_star_up_all",
            "hero_max_star",
            () => StarUp(all: false),
            () => StarUp(all: true)
        );
        _tabs = Kit.Tabs(OnSelectTab, "hero_enhance_level", "hero_enhance_star");
        this.Gap(14)
            .Padding(24, 20, 24, 30)
            .Background(Theme.Sheet)
            .With(_tabs.Height(90), _levels.Grow(), _stars.Grow());
        this.Listen<ResourceUpdatedMessage>(OnResourceUpdated);
        OnSelectTab(LEVEL_TAB);
    }

    /// <summary>Steps of level that the dust held pays for now.</summary>
    public int AddMaxLevel { get; private set; }

    /// <summary>Steps of star that the hero's fragments pay for now.</summary>
    public int AddMaxStarLevel { get; private set; }

    public void OpenOnLevels() => _tabs.Select(LEVEL_TAB);

    /// <param name="hero">Null for a hero that is not unlocked.</param>
    public void Show(string heroId, HeroConfigItem table, UserHeroFragmentData? hero)
    {
        (_heroId, _table, _hero) = (heroId, table, hero);
        int level = hero?.Level ?? 1,
            star = hero?.StarLevel ?? 0;
        _levels.List.ShowItems(
            table.LevelBonus.Where(bonus => bonus.LevelUnlock > 0),
            () => new HeroBonusCell(),
            (cell, bonus) => cell.Load(bonus, heroId, hero is not null && level >= bonus.LevelUnlock)
        );
        _stars.List.ShowItems(
            table.StarBonus.Where(bonus => bonus.StarUnlock > 0),
            () => new HeroBonusCell(),
            (cell, bonus) => cell.Load(bonus, heroId, hero is not null && star >= bonus.StarUnlock)
        );
        LoadLevelPage();
        LoadStarPage();
    }

    private void LoadLevelPage()
    {
        if (_table is null)
            return;
        int level = _hero?.Level ?? 1,
            max = _table.LevelStats.Length;
        AddMaxLevel = 0;
        if (_hero is null || level >= max)
        {
            _levels.Close(isMax: level >= max);
            return;
        }
        AddMaxLevel = HeroLevelling.GetLevelsAffordable(_hero, _table).Levels;
        _levels.Open(
            new(ResourceType.Dust, 0, (long)_table.LevelStats[level - 1].DustCost),
            level + AddMaxLevel,
            AddMaxLevel
        );
    }

    private void LoadStarPage()
    {
        if (_table is null)
            return;
        // A hero that is not unlocked is taken to stand at star 1 here, so that a single star shows as the most.
        int star = _hero?.StarLevel ?? 1,
            max = _table.StarFragmentCosts.Length;
        AddMaxStarLevel = 0;
        if (_hero is null || star >= max)
        {
            _stars.Close(isMax: star >= max);
            return;
        }
        AddMaxStarLevel = HeroLevelling.GetStarsAffordable(_hero, _table).Stars;
        _stars.Open(
            new(
                ResourceType.HeroFragment,
                int.Parse(_heroId, CultureInfo.InvariantCulture),
                _table.StarFragmentCosts[star]
            ),
            star + AddMaxStarLevel,
            AddMaxStarLevel
        );
    }

    private void LevelUp(bool all)
    {
        if (!all && AddMaxLevel < 1)
            ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Dust);
        else if (!all && AddMaxLevel > 1 && !_levels.All.Active)
            _levels.All.Active = true;
        else if (_hero is not null && _table is not null && HeroLevelling.LevelUp(_hero, _table, all) > 0)
            Celebrate(_levels, all, () => AddMaxLevel);
    }

    private void StarUp(bool all)
    {
        if (!all && AddMaxStarLevel < 1)
            ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.HeroFragment);
        else if (!all && AddMaxStarLevel > 1 && !_stars.All.Active)
            _stars.All.Active = true;
        else if (_hero is not null && _table is not null && HeroLevelling.StarUp(_hero, _table, all) > 0)
            Celebrate(_stars, all, () => AddMaxStarLevel);
    }

    private void Celebrate(Page page, bool all, Func<int> affordable)
    {
        AudioController.Play(AudioConstants.UPGRADE_SELECT);
        _onChanged();
        // A single step leaves the quick button out while there is one step or none left to buy.
        if (!all)
            page.All.Active = affordable() > 1;
    }

    private void OnSelectTab(int tab)
    {
        _levels.Active = tab == LEVEL_TAB;
        _stars.Active = tab != LEVEL_TAB;
    }

    private void OnResourceUpdated(ResourceUpdatedMessage message)
    {
        if (message.ResourceType == ResourceType.Dust)
            LoadLevelPage();
        else if (message.ResourceType == ResourceType.HeroFragment)
            LoadStarPage();
    }

    /// <summary>One page: its bonuses, the price of the next step, and the buttons that pay.</summary>
    private sealed class Page : Column
    {
        private readonly ResourceElementRequire _cost = new(34) { ShowCurrent = true };
        private readonly Label _reach = Kit.Text(size: Theme.SmallText);
        private readonly Label _max;
        private readonly RedDot _mark = Kit.RedDot();

        // Without its buttons (at the top, or for a hero not yet unlocked) the list takes their room.
        private readonly Row _buttons;

        public Page(string upKey, string allKey, string maxKey, Action onUp, Action onAll)
        {
            // The price of a step rides on the button that pays it, as the quick button's reach rides on it, and
            // the bonuses above have the room a row of its own took.
            Up = Kit.PrimaryButton(upKey).OnPurchase(onUp).Kind(ButtonType.Unidentified).WithDetail(_cost).With(_mark);
            All = Kit.NeutralButton(allKey).OnPurchase(onAll).Kind(ButtonType.Unidentified).WithDetail(_reach);
            // The top is said on grey, as a thing that can't be pressed: on the up button's orange it read as one.
            _max = Kit.Badge(Tr(maxKey), Theme.Grey).FontSize(Theme.LargeText);
            // The quick button has its place kept beside the up button, so that its coming moves nothing under the
            // pointer.
            _buttons = Row(Stack(All.Width(400)).Width(400), Up.Width(400)).Gap(30).MinHeight(120);
            this.Gap(14).With(new WholeRowsView(List).Grow(), _max, _buttons);
        }

        public Column List { get; } = Column().Gap(10);

        public KitButton Up { get; }

        public KitButton All { get; }

        public void Open(ResourceData price, int reach, int affordable)
        {
            _cost.LoadResource(price);
            _reach.Text = Tr("cell_level", reach);
            _mark.Active = affordable > 0;
            // Short of the price the button looks unable, yet a tap still says where more is had.
            Up.CanAct = affordable > 0;
            _max.Active = All.Active = false;
            Up.Active = _buttons.Active = true;
        }

        public void Close(bool isMax)
        {
            _max.Active = isMax;
            _mark.Active = Up.Active = All.Active = _buttons.Active = false;
        }
    }
}
