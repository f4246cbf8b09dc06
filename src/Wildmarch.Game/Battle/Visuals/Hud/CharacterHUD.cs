namespace Wildmarch.Battle.Visuals;

/// <summary>The bars over a character's head, with its status icons and attack pips above them.</summary>
public sealed class CharacterHUD : Node, ICharacterHUD
{
    private const float TRAIL_SECONDS = 0.5f;
    private const float RIM = 0.13f;
    private const float RAGE_BAR_HEIGHT = 0.26f;
    private const float CLEARANCE = 0.35f;
    private const float MARKER_SIZE = 0.95f;

    /// <summary>
    /// A hero's bars and icons are drawn over everyone else's: the foes crowding it are made after it, and their bars
    /// and arrows covered its own, which the player most needs to read.
    /// </summary>
    public const int HERO_ORDER = 1;

    /// <summary>How far its bars reach from its position at most: the widest, a boss's, with the marker beside them.</summary>
    public const float MostReach = 4;

    private static readonly Color Friendly = Color.Hex(0x7fe668);
    private static readonly Color Hostile = Color.Hex(0xff5d6c);
    private static readonly Color[] BarCycle = [Color.Hex(0xc07bff), Color.Hex(0xffa23d), Hostile];
    private static readonly Color RageFilling = new(0, 1, 1);
    private static readonly Color RageRunning = Color.Hex(0xffeb04);

    private readonly HudStyle _style;
    private readonly Node _rageBar;
    private readonly SpriteVisual _attackMarker;
    private readonly CharacterHubATK[] _pipRows;
    private CharacterHubATK? _pips;
    private bool _isWorldBoss;
    private int _order;
    private int _lastBar;
    private int _barsBelow;
    private float _health;

    /// <summary>The shape of these bars; the battle screen's boss bar splits its health as this does.</summary>
    public HudStyle Style => _style;

    public CharacterHUD(HudStyle style)
        : base("character_hud")
    {
        _style = style;
        var bar = style.Bar;
        Position = new Vector2(0, CLEARANCE + RAGE_BAR_HEIGHT + RIM + bar.Y / 2);

        _rageBar = Add(new Node { Position = new Vector2(0, -(bar.Y + RAGE_BAR_HEIGHT) / 2 - RIM) });
        AddWell(_rageBar, bar with { Y = RAGE_BAR_HEIGHT });
        RageBarProgress = AddBar(_rageBar, bar with { Y = RAGE_BAR_HEIGHT }, RageFilling);
        AddWell(this, bar);
        HealthBarProgressSub = AddBar(this, bar, Hostile);
        HealthBarProgressFade = AddBar(this, bar, Color.Hex(0xfff3df));
        ShieldProgress = AddBar(this, bar, Color.Hex(0xa5dcff));
        HealthBarProgress = AddBar(this, bar, Hostile);
        TxtHealth = Add(
            new TextVisual
            {
                Layer = SortLayer.Foreground,
                FontSize = 0.72f,
                Visible = style.HasLabel,
            }
        );
        _attackMarker = Add(
            new SpriteVisual
            {
                Layer = SortLayer.Foreground,
                Size = new Vector2(MARKER_SIZE),
                Position = new Vector2(-(bar.X + MARKER_SIZE) / 2, 0),
            }
        );
        StatusIcons = Add(
            new CharacterHubStatusEffect
            {
                Position = new Vector2(0, bar.Y / 2 + CharacterHubStatusEffect.RowHeight * 0.7f),
            }
        );
        _pipRows = [Add(new CharacterHubATK { Position = StatusIcons.Position })];
    }

    /// <summary>The health and rage bars with the marker beside them, in the world.</summary>
    public Rect WorldBounds
    {
        get
        {
            var bar = _style.Bar;
            var scale = Vector2.Abs(WorldScale);
            var bottom = -(bar.Y / 2 + RAGE_BAR_HEIGHT + RIM * 2);
            var local = new Rect(-(bar.X / 2 + MARKER_SIZE), bottom, bar.X + MARKER_SIZE, bar.Y / 2 + RIM - bottom);
            return Rect.FromCenter(WorldPosition + local.Center * scale, local.Size * scale);
        }
    }

    /// <summary>Health, shield, and their maxima. Listeners are dropped at every <see cref="Init"/>.</summary>
    public event Action<float, float, float, float>? OnHealthChanged;

    public event Action<string>? OnTxtHealthChanged;

    public CustomFillProgress HealthBarProgress { get; }

    /// <summary>The next bar, which shows beneath the one being emptied.</summary>
    public CustomFillProgress HealthBarProgressSub { get; }

    /// <summary>The trail that follows health and shield a moment late.</summary>
    public CustomFillProgress HealthBarProgressFade { get; }

    public CustomFillProgress ShieldProgress { get; }
    public CustomFillProgress RageBarProgress { get; }
    public TextVisual TxtHealth { get; }
    public CharacterHubStatusEffect StatusIcons { get; }

    public void Init(CharacterModel model, bool isWorldBoss)
    {
        (OnHealthChanged, OnTxtHealthChanged, _isWorldBoss, _lastBar) = (null, null, isWorldBoss, -1);
        foreach (var bar in FindAll<CustomFillProgress>())
        {
            bar.DropListeners();
            bar.SetFill(0);
        }

        // An elite is larger, but its bar is not.
        Scale = Vector2.One / (Parent?.WorldScale ?? Vector2.One);
        HealthBarProgress.SetColor(model.TeamType == EntityTeam.TeamA ? Friendly : Hostile);
        SetRageProgressColor();
        ShowRageBar(false);
        UpdateHealthBar(model.CurrentHp, model.CurrentShield, model.MaxHp, model.MaxShield);
        SetVisibility(model.EntityType == EntityType.Boss);
        _attackMarker.Active = model.EntityType.IsEnemyOrBoss();
        _attackMarker.Sprite = Sprites.Get(
            model.AttackType.IsMeleeAttack() ? "battle/marker_melee" : "battle/marker_ranged"
        );
        StatusIcons.HideAllStatus();
        _order = model.EntityType == EntityType.Hero ? HERO_ORDER : 0;
        SortUI();
    }

    public void SetVisibility(bool isVisible) => Active = isVisible;

    /// <summary>
    /// Takes down every character's bars in the scene, for a battle that is over: under its result's window they tell
    /// nothing, and their bright bars and figures would read through the window's dim.
    /// </summary>
    public static void HideAll()
    {
        foreach (var hud in Stage.Scene.FindAll<CharacterHUD>())
            hud.SetVisibility(false);
    }

    /// <summary>The shield is drawn after the health, and takes its share of the bar.</summary>
    public void UpdateHealthBar(float currentHP, float currentShield, float maxHP, float maxShield)
    {
        OnHealthChanged?.Invoke(currentHP, currentShield, maxHP, maxShield);
        if (maxHP <= 0 && maxShield <= 0)
            return;

        var count = _style.NumberHpBar;
        var perBar = maxHP / count;
        var barsBelow = (int)Math.Clamp(Math.Ceiling(currentHP / perBar) - 1, 0, count - 1);
        if (count > 1 && barsBelow != _lastBar)
            ShowBar(barsBelow);

        var inBar = currentHP - perBar * barsBelow;
        var withShield = Maths.Clamp01((inBar + Math.Max(currentShield, 0)) / (perBar + maxShield));
        HealthBarProgress.SetFill(Maths.Clamp01(inBar / (perBar + maxShield)));
        ShieldProgress.Active = currentShield > 0;
        if (currentShield > 0)
            ShieldProgress.SetFill(withShield);
        HealthBarProgressFade.SetFillAnim(withShield, TRAIL_SECONDS);

        (_health, _barsBelow) = (currentHP, barsBelow);
        CallOnTxtHealthChanged();
        Active = !_isWorldBoss && (Active || currentHP < maxHP);
    }

    public void CallOnTxtHealthChanged()
    {
        if (!_style.HasLabel && OnTxtHealthChanged is null)
            return;
        TxtHealth.Text =
            _style.NumberHpBar == 1 ? Math.Ceiling(_health).ToLetter()
            : _barsBelow > 0 ? $"x{_barsBelow + 1}"
            : "";
        OnTxtHealthChanged?.Invoke(TxtHealth.Text);
    }

    public void ShowRageBar(bool show) => _rageBar.Active = show;

    public void UpdateRageBar(float currentRage, float maxRage) =>
        RageBarProgress.SetFill(Maths.Clamp01(currentRage / maxRage));

    public void SetRageTriggerColor() => RageBarProgress.SetColor(RageRunning);

    public void SetRageProgressColor() => RageBarProgress.SetColor(RageFilling);

    public void SetAttackNumberMax(int numberMax, int index)
    {
        _pips?.HideAll();
        _pips = _pipRows[index];
        _pips.SetAttackNumberMax(numberMax);
        PutInOrder();
    }

    public void UpdateAtkNumber(int number) => _pips?.UpdateAtkNumber(number);

    public IStatusIcon GetStatusEffect(StatSourceType sourceType, string sourceId)
    {
        var icon = StatusIcons.GetStatusEffect(sourceType, sourceId);
        SortUI();
        return icon;
    }

    public void HideStatusEffect(StatSourceType sourceType, string sourceId)
    {
        StatusIcons.HideStatusEffect(sourceType, sourceId);
        SortUI();
    }

    private static void AddWell(Node parent, Vector2 size) =>
        parent.Add(new BarWell(size, RIM) { Layer = SortLayer.Foreground });

    private static CustomFillProgress AddBar(Node parent, Vector2 size, Color color) =>
        parent.Add(
            new CustomFillProgress(Sprites.Get("battle/bar_fill"))
            {
                Layer = SortLayer.Foreground,
                Size = size,
                Color = color,
            }
        );

    private void ShowBar(int barsBelow)
    {
        _lastBar = barsBelow;
        var emptied = _style.NumberHpBar - 1 - barsBelow;
        HealthBarProgress.SetColor(BarCycle[emptied % BarCycle.Length]);
        if (barsBelow > 0)
            HealthBarProgressSub.SetColor(BarCycle[(emptied + 1) % BarCycle.Length]);
        HealthBarProgressSub.SetFill(barsBelow > 0 ? 1 : 0);
    }

    private void SortUI()
    {
        foreach (var row in _pipRows)
            row.Position = StatusIcons.Position + new Vector2(0, StatusIcons.Height);
        PutInOrder();
    }

    // Icons and pips are made as they are first needed, so each sorting reaches the new ones too.
    private void PutInOrder()
    {
        foreach (var visual in FindAll<Visual>())
            visual.Order = _order;
    }
}
