namespace Wildmarch.Screens.Heroes;

/// <summary>
/// Every hero of the roster in three groups: the one in battle, the others owned, and those still to be had. Within a
/// group the heroes that can level up come first; a tap opens the hero's info window to level it.
/// </summary>
[Template(ModalId.MANAGE_HEROES)]
public sealed class ManageHeroesModal : Modal<ModalData>
{
    private const int COLUMNS = 4;

    private readonly Label _activeHeroText = Kit.Body(size: Theme.SmallText + 4);
    private readonly Label _standbyHeroText = Kit.Body(size: Theme.SmallText + 4);
    private readonly Label _unobtainedHeroText = Kit.Body(size: Theme.SmallText + 4);
    private readonly Grid _activeHeroContainer = Grid(COLUMNS).Gap(18);
    private readonly Grid _standbyHeroContainer = Grid(COLUMNS).Gap(18);
    private readonly Grid _unobtainedHeroContainer = Grid(COLUMNS).Gap(18);
    private readonly List<UserHeroFragmentData> _activeHeros = [];
    private readonly List<UserHeroFragmentData> _standbyHeros = [];
    private readonly List<UserHeroFragmentData> _unobtainedHeros = [];

    protected override Widget Build() =>
        Kit.Window(
                "manage_heroes_title",
                Scroll(
                        Column(
                                Section("manage_heroes_active", _activeHeroText, _activeHeroContainer),
                                Section("manage_heroes_standby", _standbyHeroText, _standbyHeroContainer),
                                Section("manage_heroes_unobtained", _unobtainedHeroText, _unobtainedHeroContainer)
                            )
                            .Gap(24)
                            .Padding(6, 0, 6, 20)
                    )
                    .Grow()
            )
            .Tall();

    protected override void Initialize(ModalData data) => ReLoadHeroFragmentItems();

    private static Column Section(string titleKey, Label count, Grid container) =>
        Column(Row(Kit.Body(Tr(titleKey), 40).Left().Grow(), count).Padding(12, 0), Kit.Rule(), container.Padding(0, 8))
            .Gap(10);

    /// <summary>Everything anew from the player's data: the groups, their headings and their cells.</summary>
    private void ReLoadHeroFragmentItems()
    {
        CreateHeroFragmentData();
        SetText();
        InitHeroFragmentItems();
    }

    /// <summary>
    /// A hero whose shards the player holds but who is not unlocked yet is still to be had, so it joins the heroes not
    /// met, in roster order; those not met get records of their own, which the player's data never holds.
    /// </summary>
    private void CreateHeroFragmentData()
    {
        _activeHeros.Clear();
        _standbyHeros.Clear();
        _unobtainedHeros.Clear();
        var records = DataManager.Local.HeroFragments;
        foreach (var hero in records.Where(hero => hero.IsActived))
            (hero.IsSelected ? _activeHeros : _standbyHeros).Add(hero);
        foreach (var row in DataManager.Config.GetHeroFragmentItems())
        {
            var record = records.Find(hero => hero.Id == row.FragmentId);
            if (record is not { IsActived: true })
                _unobtainedHeros.Add(record ?? new UserHeroFragmentData(row.FragmentId));
        }
    }

    private void SetText()
    {
        int owned = _activeHeros.Count + _standbyHeros.Count;
        _activeHeroText.Text = "";
        _standbyHeroText.Text = Tr("manage_heroes_count", _standbyHeros.Count, owned);
        _unobtainedHeroText.Text = Tr(
            "manage_heroes_count",
            _unobtainedHeros.Count,
            DataManager.Config.GetHeroFragmentItems().Length
        );
    }

    /// <summary>Fills and sorts every group; also what runs when the info window closes.</summary>
    private void InitHeroFragmentItems()
    {
        Fill(_activeHeroContainer, _activeHeros);
        Fill(_standbyHeroContainer, _standbyHeros);
        Fill(_unobtainedHeroContainer, _unobtainedHeros);
    }

    /// <summary>After a level bought in the info window: the owned groups again, the others as they were.</summary>
    private void ReInitHeroFragmentItemsActive()
    {
        Fill(_activeHeroContainer, _activeHeros);
        Fill(_standbyHeroContainer, _standbyHeros);
    }

    private void Fill(Grid container, List<UserHeroFragmentData> heroes)
    {
        container.ShowItems(
            SortHeros(heroes),
            () => new ManageHeroFragmentElement(),
            (cell, hero) => cell.Init(hero, OnClickHeroFragmentItem)
        );
    }

    /// <summary>Rarest, highest and richest in fragments first; and before all, those that can level up now.</summary>
    private static List<UserHeroFragmentData> SortHeros(List<UserHeroFragmentData> heroes)
    {
        // Objects sorted by one comparison, on code compiled with the game: a query over tuples of the game's own
        // values made the window's first frame compile some fifty methods of the runtime's library.
        var ranked = new List<Ranked>(heroes.Count);
        for (int i = 0; i < heroes.Count; i++)
            ranked.Add(new Ranked(heroes[i], HeroFragmentUpgrade.MarkOf(heroes[i]), RarityOf(heroes[i]), i));
        ranked.Sort(Ranked.Compare);
        return ranked.ConvertAll(item => item.Hero);
    }

    private static RarityType RarityOf(UserHeroFragmentData hero) =>
        DataManager.Config.GetHeroFragmentItem(hero.Id)?.RarityType ?? RarityType.Common;

    /// <summary>A hero with what it is sorted by; equals keep the order they came in.</summary>
    private sealed class Ranked(UserHeroFragmentData hero, HeroRoadMark mark, RarityType rarity, int index)
    {
        public UserHeroFragmentData Hero { get; } = hero;

        public static int Compare(Ranked one, Ranked other)
        {
            int order = other.Mark.CanLevelUp.CompareTo(one.Mark.CanLevelUp);
            if (order == 0)
                order = ((int)other.Rarity).CompareTo((int)one.Rarity);
            if (order == 0)
                order = other.Mark.Level.CompareTo(one.Mark.Level);
            if (order == 0)
                order = other.Mark.Held.CompareTo(one.Mark.Held);
            return order != 0 ? order : one.Index.CompareTo(other.Index);
        }

        private HeroRoadMark Mark { get; } = mark;

        private RarityType Rarity { get; } = rarity;

        private int Index { get; } = index;
    }

    private void OnClickHeroFragmentItem(UserHeroFragmentData hero) =>
        ScreenNavigator.Open(
            ModalId.HERO_INFO,
            new HeroInfoModalData(
                hero,
                ReInitHeroFragmentItemsActive,
                isUpgradeMode: true,
                InitHeroFragmentItems,
                ReLoadHeroFragmentItems
            )
        );
}

/// <summary>
/// A hero of the manage window: its portrait and level, and its fragments toward the next level; an arrow pulses when
/// it can level up, in gold when the price is held too. A hero still to be had is grey, without a bar.
/// </summary>
public sealed class ManageHeroFragmentElement : Widget
{
    private const float PULSE_SCALE = 1.1f;
    private const float PULSE_SECONDS = 0.4f;

    private readonly HeroPortrait _portrait = new(Theme.CellSize + 30);
    private readonly Label _txtLevel = Kit.Text(size: Theme.SmallText + 4);
    private readonly ProgressBar _fragValue = Kit.Bar(Theme.Purple);
    private readonly Image _fragProcessFull = Kit.Icon(Icons.Check, 40);
    private readonly Image _upgradeIcon = Kit.Icon(Icons.ArrowUp, 64);
    private readonly Label _unobtainedDisplay = Kit.Caption(Tr("manage_heroes_not_owned")).Centered();
    private Action<UserHeroFragmentData>? _onClick;

    public ManageHeroFragmentElement()
    {
        var button = Kit.Tappable(
            Column(
                    Stack(
                        _portrait,
                        _txtLevel.Pin(Anchor.TopRight, -10, 6),
                        _upgradeIcon.Pin(Anchor.BottomRight, 8, 8).Hidden()
                    ),
                    Stack(Row(_fragValue.Grow(), _fragProcessFull.Hidden()).Gap(4), _unobtainedDisplay).Height(46)
                )
                .Gap(8)
                .Width(Theme.CellSize + 40),
            () =>
            {
                if (OwnerUserHeroFragmentData is { } hero)
                    _onClick?.Invoke(hero);
            }
        );
        this.With(button);
    }

    public UserHeroFragmentData? OwnerUserHeroFragmentData { get; private set; }

    public HeroRoadMark Mark { get; private set; }

    public void Init(UserHeroFragmentData hero, Action<UserHeroFragmentData> onClick)
    {
        (OwnerUserHeroFragmentData, _onClick) = (hero, onClick);
        Name = $"manage_hero_{hero.Id}";
        if (DataManager.Config.GetHeroFragmentItem(hero.Id) is { } row)
            _portrait.Show(hero.Id, row.RarityType, row.GroupType);
        Mark = HeroFragmentUpgrade.MarkOf(hero);
        _txtLevel.Text = Tr("cell_level", Mark.Level);
        _txtLevel.Active = Mark.Owned;
        _fragValue.Set(Mark.Fill, Mark.IsMax ? Tr("max") : $"{Mark.Held}/{Mark.Shown}");
        ShowGrayFilter(!Mark.Owned);
        // A hero still to be had shows its shards toward unlocking, once it has any.
        bool hasShards =
            !Mark.Owned && Mark.Held > 0 && DataManager.Config.GetHeroFragmentItem(hero.Id) is { UnlockCost: > 0 };
        EnableLevelSlider(Mark.Owned || hasShards);
        if (hasShards)
        {
            int cost = DataManager.Config.GetHeroFragmentItem(hero.Id)!.UnlockCost;
            _fragValue.Set(Math.Min(1f, (float)Mark.Held / cost), $"{Mark.Held}/{cost}");
        }
        CheckUpLevel();
    }

    private void CheckUpLevel()
    {
        _fragProcessFull.Active = Mark.Owned && (Mark.IsMax || Mark.CanLevelUp);
        _upgradeIcon.KillTweens();
        _upgradeIcon.Scale = Vector2.One;
        _upgradeIcon.Active = Mark.CanLevelUp;
        if (!Mark.CanLevelUp)
            return;
        _upgradeIcon.Color = Mark.CanPay ? Color.White : Theme.Grey.Base;
        _upgradeIcon.ScaleTo(PULSE_SCALE, PULSE_SECONDS).SetLoops(-1, yoyo: true);
    }

    private void ShowGrayFilter(bool isGray) => _portrait.Grey = isGray;

    private void EnableLevelSlider(bool isShowSlider)
    {
        _fragValue.Parent!.Active = isShowSlider;
        _unobtainedDisplay.Active = !isShowSlider;
    }
}
