/*
 * Shows one hero of the roster as owned, locked or coming soon. LoadHero stores the id, and
 * ReloadHero works everything out again from the config row and the saved record, so it can be
 * called alone after the player's data changes. Only a playable hero with an active record counts
 * as owned, and the level, stars, lock and dot follow from that.
 */
namespace Wildmarch.Screens.Common;

/// <summary>A hero's card in the roster: portrait, name, level and stars, or what keeps it locked.</summary>
public class CellHero : OptionalButton
{
    private readonly Image _portrait = new Image().Size(190);
    private readonly Label _name = Kit.Text(size: 32);
    private readonly Label _level = ItemFrame.CornerText(Theme.CellSize, Anchor.TopLeft).Margin(6);
    private readonly StarPanelCollectibleSelect _stars = new(40);
    private readonly Image _lock = Kit.Icon(Icons.Lock, 90).At(0, -40);
    private readonly Label _comingSoon = Kit.Badge(Tr("coming_soon"), Theme.Chrome).At(0, 36);
    private readonly Image _equipped = Kit.Icon(Icons.Check, 64).Pin(Anchor.TopRight, -6, 6);
    private readonly Widget _selected = Kit.Selection();
    private readonly RedDot _dot = Kit.RedDot();
    /// <summary>
    /// Filled by the first read of HeroConfig and emptied by ReloadHero, so it cannot outlive a
    /// change of FragmentId.
    /// </summary>
    private HeroConfigItem? _heroConfig;

    public CellHero() =>
        this.Size(250, 330)
            .With(
                Column(_portrait, _name, _stars).Gap(2).Padding(14, 20),
                _level,
                _lock,
                _comingSoon,
                _equipped,
                _selected,
                _dot
            )
            .With(EquipButton.MinSize(190, 90).Pin(Anchor.Bottom, 0, 14).Hidden());

    /// <summary>Shown on a selected hero who could be sent into battle, once the screen listens to it.</summary>
    public KitButton EquipButton { get; } = Kit.ConfirmButton("cell_hero_equip").Small();

    public string FragmentId { get; private set; } = "";

    /// <summary>The hero's own table, read when first asked for: a hero the player lacks needs none of it here.</summary>
    public HeroConfigItem? HeroConfig =>
        HeroFragmentConfig is { IsComingSoon: false } ? _heroConfig ??= DataManager.Config.Hero(FragmentId) : null;

    public HeroFragmentConfigItem? HeroFragmentConfig { get; private set; }

    public UserHeroFragmentData? UserHeroFragmentData { get; private set; }

    public bool IsMax { get; private set; }

    public bool HasNotify => _dot.Active;

    public void LoadHero(string fragmentId)
    {
        FragmentId = fragmentId;
        ReloadHero();
        Active = true;
    }

    public void ReloadHero()
    {
        var row = HeroFragmentConfig = DataManager.Config.GetHeroFragmentItem(FragmentId);
        var record = UserHeroFragmentData = DataManager.Local.GetHeroDataById(FragmentId);
        _heroConfig = null;
        var playable = row is { IsComingSoon: false };
        // A record may exist before the hero is active. It then counts as not owned here, while
        // UserHeroFragmentData keeps it so that CanUnlock can count its fragments.
        var owned = playable && record?.IsActiveHero() == true ? record : null;
        // An owned hero is playable, so HeroConfig is not null here. With 50 entries in
        // LevelStats, level 50 and above are the maximum.
        IsMax = owned is not null && owned.Level >= HeroConfig!.LevelStats.Length;

        Background = Theme.Of(row?.RarityType ?? RarityType.Common).Framed;
        _portrait.Sprite = SpriteAssetsLoader.GetHeroIcon(FragmentId);
        _portrait.Grey = _lock.Active = owned is null;
        _name.Text = Tr($"hero_name_{FragmentId}");
        _level.Text =
            owned is null ? ""
            : IsMax ? Tr("max")
            : Tr("cell_level", owned.Level);
        _stars.Init(owned?.StarLevel ?? 0);
        _comingSoon.Active = row?.IsComingSoon == true;
        // The dot means something can be done now: unlock a hero not yet owned, or raise an owned
        // one.
        _dot.Active = playable && (owned is null ? CanUnlock() : CanUpgrade(owned, HeroConfig!));
        // Goes before SetSelected, which reads the equipped mark and the lock to decide on the
        // button.
        SetEquiped(owned?.IsSelected == true);
        // Each reload drops the selection, so the screen has to select the cell again.
        SetSelected(false);
    }

    public void SetEquiped(bool isEquiped) => _equipped.Active = isEquiped;

    public void SetSelected(bool isSelected)
    {
        _selected.Active = isSelected;
        // Worked out only here: after a listener is added or the equipped mark changes, call
        // SetSelected again to bring the button up to date.
        EquipButton.Active = isSelected && EquipButton.HasListeners && !_lock.Active && !_equipped.Active;
    }

    /// <summary>
    /// With a cost of 30, 30 fragments are enough and 29 are not. A cost below 1 never unlocks, and
    /// without a record the comparison with null is false.
    /// </summary>
    private bool CanUnlock() =>
        HeroFragmentConfig is { UnlockCost: >= 1 } row && UserHeroFragmentData?.FragmentsCount >= row.UnlockCost;

    /// <summary>
    /// One affordable step is enough for the dot, so the search is capped at one level, and stars
    /// are tried only if no level can be paid for.
    /// </summary>
    private static bool CanUpgrade(UserHeroFragmentData owned, HeroConfigItem hero) =>
        HeroLevelling.GetLevelsAffordable(owned, hero, most: 1).Levels > 0
        || HeroLevelling.GetStarsAffordable(owned, hero, most: 1).Stars > 0;
}
