namespace Wildmarch.Screens.Heroes;

/// <summary>The chosen hero on its pedestal: name, rarity, stars and level, and its stats or aptitudes.</summary>
public sealed class HeroShowcase : Widget
{
    private const int STATS_TAB = 0;

    private readonly HeroUI _figure = new();
    private readonly Label _name = Kit.Title();
    private const float GLOW_ALPHA = 0.55f;
    private const float BANNER_POP_SECONDS = 0.35f;

    // The hall's banners hang either side of its window: the hero's words keep to the window between them, and the
    // figure, standing where it stood on the pedestal, is drawn a little smaller to keep its head clear of them.
    private const float BETWEEN_BANNERS = 470;
    private const float FIGURE = 320;
    private const float FIGURE_FOOT = 610;
    private const float HEIGHT = 820;
    private const float TOASTS_TOP = 310;
    private const float TOASTS_BOTTOM = 510;

    private readonly Label _rarity = Kit.Text(size: Theme.SmallText + 2);
    private readonly Image _rarityTitle = new Image(HeroesLook.RarityTitle) { Fit = ImageFit.Stretch };
    private readonly Image _rarityLine = new Image(HeroesLook.RarityLine) { Fit = ImageFit.Stretch };
    private readonly Rays _rarityGlow = new(700);
    private readonly Image _group = Kit.Icon(size: 56);
    private readonly Label _description = Kit.Text(size: Theme.SmallText).Wrapped();
    private readonly StarPanelCollectibleSelect _stars = new(54) { OnDark = true };
    private readonly TextValueChangeElement _level = new(Theme.Outlined with { Size = Theme.LargeText });
    private readonly TextValueChangeElement _attack = Number();
    private readonly TextValueChangeElement _health = Number();
    private readonly TextValueChangeElement _defence = Number();
    private readonly Label _attackSpeed = Kit.Text(size: 34);
    private readonly Label[] _aptitudes = [Kit.Text(size: 34), Kit.Text(size: 34), Kit.Text(size: 34)];
    private readonly Row _statInfo;
    private readonly Row _aptitudeInfo;
    private readonly TabBar _tabs;

    public HeroShowcase(Action onPrevious, Action onNext, Action onSynergy)
    {
        Previous = Kit.IconButton(Icons.Previous, onPrevious).Named("hero_previous");
        Next = Kit.IconButton(Icons.Next, onNext).Named("hero_next");
        Synergy = Kit.MenuButton(HeroesLook.Synergy, "hero_synergy", onSynergy);
        _tabs = Kit.Tabs(OnSelectTab, "hero_tab_stats", "hero_tab_aptitude");
        _level.SetPreSufFix(() => Tr("hero_level_prefix"), "");
        _statInfo = Row(
                StatPill(StatType.AttackDamage, _attack),
                StatPill(StatType.HealthPoint, _health),
                StatPill(StatType.FixedDamageReduction, _defence),
                StatPill(StatType.AttackSpeed, _attackSpeed)
            )
            .Gap(10);
        _aptitudeInfo = Row(
                AptitudePill("strength", StatType.AttackDamage, _aptitudes[0]),
                AptitudePill("constitution", StatType.HealthPoint, _aptitudes[1]),
                AptitudePill("stamina", StatType.FixedDamageReduction, _aptitudes[2]),
                AptitudePill("attack_speed", StatType.AttackSpeed, null)
            )
            .Gap(10)
            .Hidden();
        this.Height(HEIGHT)
            .With(
                new Image(HeroesLook.Hall) { Fit = ImageFit.Stretch }.Fill(),
                _rarityGlow.Pin(Anchor.Top, 0, 80),
                _figure.Size(FIGURE, FIGURE).Pin(Anchor.Top, 0, FIGURE_FOOT - FIGURE),
                // The page's toasts stand over the hero's figure, between its story and the pedestal's level and stars.
                new ToastPlace().Anchored(0, TOASTS_TOP / HEIGHT, 1, TOASTS_BOTTOM / HEIGHT),
                _rarityLine.Size(440, 30).Pin(Anchor.Top, 0, 76),
                Column(_name, Row(_group, Stack(_rarityTitle.Fill(), _rarity.Padding(44, 0, 44, 6)).Height(60)).Gap(16))
                    .Gap(14)
                    .Pin(Anchor.Top, 0, 12),
                _description
                    .Padding(24, 6)
                    .Background(Theme.Pill with { Radius = 24 })
                    .Width(BETWEEN_BANNERS)
                    .Pin(Anchor.Top, 0, 166),
                Previous.Pin(Anchor.Left, 20, -40),
                Next.Pin(Anchor.Right, -20, -40),
                Synergy.Pin(Anchor.TopRight, -16, 20),
                // The stars ride with the level on the pedestal: beside the rarity they ran behind a banner.
                Kit.Pill(_level, _stars).Height(70).Pin(Anchor.Top, 0, 566),
                Column(_tabs.Height(76).Width(560).Centered(), Stack(_statInfo, _aptitudeInfo))
                    .Gap(10)
                    .Pin(Anchor.Bottom, 0, -16)
            );
    }

    public PerfectButton Previous { get; }

    public PerfectButton Next { get; }

    public PerfectButton Synergy { get; }

    /// <summary>The texts that don't change with the hero's growth.</summary>
    public void ShowHero(string heroId, HeroFragmentConfigItem row, HeroConfigItem table)
    {
        ShowBanner(heroId);
        _name.Text = HeroesLook.NameOf(heroId);
        _description.Text = Tr($"hero_desc_{heroId}");
        _rarity.Text = ResourceLook.NameOf(row.RarityType);
        _group.Visible(row.GroupType != HeroGroupType.None).SetSprite(HeroesLook.GroupOf(row.GroupType));
        var palette = Theme.Of(row.RarityType);
        _rarityTitle.Color = _rarityLine.Color = palette.Base;
        _rarityGlow.Color = Constant
            .GetColorByHex(Constant.GetHexColorRarity(row.RarityType, RarityColorType.CardName))
            .WithAlpha(GLOW_ALPHA);
        _aptitudes[0].Text = Tr("hero_aptitude_value", HeroesLook.Plain(table.AttributeAtk));
        _aptitudes[1].Text = Tr("hero_aptitude_value", HeroesLook.Plain(table.AttributeHp));
        _aptitudes[2].Text = Tr("hero_aptitude_value", HeroesLook.Plain(table.AttributeDef));
    }

    /// <summary>The hero's banner figure steps onto the pedestal, plays its entrance and then idles.</summary>
    private void ShowBanner(string heroId)
    {
        if (SpriteAssetsLoader.GetHeroBannerSpine(heroId) is null)
            return;
        _figure.Init(heroId, CharacterAnimationState.Appear);
        if (_figure.Figure is { } figure)
            HeroArms.Arm(figure.Skeleton, heroId);
        _figure.PlayCharacterAppear();
        _figure.KillTweens();
        _figure.Scale = new(0.85f);
        _figure.ScaleTo(1, BANNER_POP_SECONDS).SetEase(Ease.OutBack);
    }

    /// <summary>The level's own figures: stars, gear and the rest add to them in battle, so the tab says base.</summary>
    /// <param name="isUpdate">The numbers run to their new values.</param>
    public void ShowGrowth(HeroLevelStats stats, int level, int star, bool isUpdate)
    {
        _stars.Init(star);
        _stars.Active = true;
        Set(_level, level, isUpdate);
        Set(_attack, stats.AttackDamage, isUpdate);
        Set(_health, stats.Hp, isUpdate);
        Set(_defence, stats.FixedDamageReduction, isUpdate);
        _attackSpeed.Text = HeroesLook.Plain(stats.AttackSpeed);
    }

    /// <summary>The stats come first at every opening.</summary>
    public void ResetTab() => _tabs.Select(STATS_TAB);

    private static void Set(TextValueChangeElement number, double value, bool isUpdate)
    {
        if (isUpdate)
            number.UpdateNumber(value, isCeiling: true);
        else
            number.SetNumber(value, isCeiling: true);
    }

    private static TextValueChangeElement Number() => new(Theme.Outlined with { Size = 34 }) { IsLetter = true };

    private static Row StatPill(StatType stat, Label value) =>
        Kit.Pill(Kit.Icon(SpriteAssetsLoader.GetStatIcon(stat), 52), value.Grow()).Height(66).Width(236);

    private Widget AptitudePill(string key, StatType stat, Label? value)
    {
        // The question mark stands on a blue disc, as on every button that explains: bare beside a number it read as
        // a value still to come.
        var info = Stack(Kit.Icon(Icons.Info, 34).Centered()).Size(46).Background(Theme.Blue.Flat with { Radius = 23 });
        var pill = Kit.Pill(Kit.Icon(SpriteAssetsLoader.GetStatIcon(stat), 52), value?.Grow() ?? Stack().Grow(), info)
            .Height(66)
            .Width(236);
        return Kit.Tappable(pill, () => Tooltip.ShowTooltips(null, Tr(key), Tr($"{key}_info"), pill))
            .Named($"aptitude_{key}");
    }

    private void OnSelectTab(int tab)
    {
        _statInfo.Active = tab == STATS_TAB;
        _aptitudeInfo.Active = tab != STATS_TAB;
    }
}
