namespace Wildmarch.Battle.Visuals;

/// <summary>Puts short-lived visuals into the battle world: numbers, words, icons, drops and the skill splash.</summary>
public sealed partial class GameplayVisualController : MonoSingleton<GameplayVisualController>, IFloatingVisuals
{
    /// <summary>Beyond this many of a kind, the oldest makes way.</summary>
    public const int MaxVisualsOfAKind = 50;

    /// <summary>How far above its own path a number may be pushed before it makes way: about three lines.</summary>
    public const float MostLift = 3.6f;

    /// <summary>How far above its own path a number may start, to stand clear of the bars in a crowd.</summary>
    public const float MostClimbOverBars = 4.8f;

    /// <summary>A hit below this share of the largest of the moment is shown small.</summary>
    public const float SmallShare = 0.2f;

    private const float LINE_GAP = 0.08f;
    private const float PEAK_HALF_LIFE = 1.5f;

    // About as far as a character walks while a word over it still shows.
    private const float SAME_PLACE = 1.5f;

    [Inject(Optional = true)]
    private readonly EntitiesManager? _entities = null;

    private readonly List<FloatingVisual> _damageVisuals = [];
    private readonly List<Rect> _taken = [];
    private readonly List<Rect> _bars = [];
    private readonly List<Rect> _near = [];
    private readonly List<FloatingVisual> _crowdedOut = [];
    private Func<float?>? _canvasCeiling;
    private float? _ceiling;
    private long? _ceilingFrame;
    private double _peak;
    private double _peakTime;
    private readonly List<FloatingVisual> _expVisuals = [];
    private readonly List<FloatingVisual> _killStreakVisuals = [];

    // A skill's icon rises over its caster at every cast, and a thunderbolt that answers hits casts several times a
    // frame in a crowd: looked up each time, an icon kept under the skill's name alone made its address and searched
    // the art for the row's own picture again, over a kilobyte at each cast.
    private readonly Dictionary<(SkillType, int), Sprite> _skillIcons = [];

    /// <summary>The numbers, misses and bonus texts on screen, oldest first.</summary>
    public IReadOnlyList<FloatingVisual> DamageVisuals => _damageVisuals;

    private static PoolManager Pools => PoolManager.Instance;

    /// <summary>
    /// The line of the canvas below the bars along the top of the screen, which numbers keep under as they do under
    /// the view's own top; none where nothing stands along the top.
    /// </summary>
    public Func<float?>? CanvasCeiling
    {
        get => _canvasCeiling;
        set => (_canvasCeiling, _ceilingFrame) = (value, null);
    }

    /// <summary>The line of the canvas that a full-size splash's figure keeps beneath: the bottom of the battle's banner.</summary>
    public Func<float?>? SplashCeiling { get; set; }

    /// <summary>The line of the canvas above which nothing of a splash is drawn: the foot of the banner while it stands.</summary>
    public Func<float?>? SplashClearOf { get; set; }

    /// <summary>Whether the battle's screen shows something over the fight, a choice of cards or the pause, that a splash keeps under.</summary>
    public Func<bool>? SplashCovered { get; set; }

    /// <summary>The highest a number may reach in the world, below the bars along the top.</summary>
    public float ViewTop
    {
        get
        {
            var view = Camera.Main.View;
            if (Ceiling is not { } ceiling)
                return view.MaxY;
            var line = Camera.Main.CanvasToWorld(new Vector2(0, ceiling)).Y;
            return Math.Clamp(line, view.Y, view.MaxY);
        }
    }

    // Every number asks for the top as it rises and at each step of its arranging, hundreds of times a frame in a
    // crowd, and each time the bars along the top were laid out and walked again: a crowded battle's logic took a
    // quarter longer. So the ceiling is looked up once in a frame's updates, and once more when the numbers are
    // arranged at the frame's end, after whatever the updates changed along the top.
    private float? Ceiling
    {
        get
        {
            if (_ceilingFrame != Time.Frame)
                (_ceiling, _ceilingFrame) = (_canvasCeiling?.Invoke(), Time.Frame);
            return _ceiling;
        }
    }

    public void DislayDamageVisual(string key, double value, bool isCrit, bool isShield, Vector2 position)
    {
        if (!DataManager.Local.HasEnableTextDamage)
            return;
        var visual = Take<DamageVisual>(key, _damageVisuals);
        visual.Init(position, value, isCrit, isShield, IsSmall(Math.Abs(value)));
    }

    public void DislayDamageVisualMissed(string key, Vector2 position) =>
        Take<DamageVisual>(key, _damageVisuals).InitMissedDamage(position);

    /// <summary>
    /// A word said again over the same character while it still shows pops again, as the newest, rather than print
    /// a second copy of itself against the first.
    /// </summary>
    public void DislayBonusVisual(string text, Vector2 position) =>
        (Saying(text, position) ?? Take<DamageVisual>(VFXKey.BONUS_VISUAL, _damageVisuals)).InitBonus(text, position);

    public void DislayBonusVisual(StatType statType, Vector2 position) =>
        DislayBonusVisual(Tr($"{statType}".ToSnakeCase()), position);

    public void DislayCastSkillVisual(SkillType skillType, int skillDataId, Vector2 position) =>
        Pools.Get<IconVisual>(VFXKey.CAST_SKILL_VISUAL).Init(SkillIcon(skillType, skillDataId), position);

    public void DislayCardBuffVisual(CardBuffModel card, Vector2 position) =>
        Pools
            .Get<IconVisual>(VFXKey.CARD_BUFF_VISUAL)
            .Init(SpriteAssetsLoader.GetCardBuffIcon($"{card.IdCard}"), position);

    public void DislayExpVisual(ResourceData exp, Vector2 position, Action? onCollect = null) =>
        Take<CaptionVisual>(VFXKey.EXP_VISUAL, _expVisuals)
            .Init(position, exp.ResourceNumber < 1 ? "" : Tr("battle_exp_gain", exp.ResourceNumber), onCollect);

    public void DislayKillStreakBonusVisual(string key, Vector2 position) =>
        Take<CaptionVisual>(key, _killStreakVisuals).Init(position, Tr("kill_streak_bonus"));

    public void DisplayLevelUp(Vector2 position) => BattleEffects.Spawn(VFXKey.LEVEL_UP, position);

    /// <summary>
    /// Whether a skill's splash is shown at all. The battle behind the menu plays its skills without one: there it
    /// would sweep over the hub every few seconds.
    /// </summary>
    public bool ShowsSplashes { get; set; } = true;

    /// <summary>Ends as soon as the splash has started, or at once where splashes are not shown.</summary>
    public Task ShowSkillSplash(string sourceId, CancellationToken token)
    {
        if (!ShowsSplashes)
            return Task.CompletedTask;
        AudioController.Play(SkillSplash.SOUND, token);
        var banner =
            SpriteAssetsLoader.GetBrandHeroBannerSpine(sourceId)
            ?? throw new ContentException($"There is no banner figure \"{sourceId}\".");
        var splash = Pools.Get<SkillSplash>(SkillSplash.ADDRESS);
        splash.Show(banner, () => BattleEffects.Remove(splash), SplashCeiling?.Invoke(), SplashCovered, SplashClearOf);
        return Task.CompletedTask;
    }

    public void Hide(FloatingVisual visual)
    {
        _ = _damageVisuals.Remove(visual) || _expVisuals.Remove(visual) || _killStreakVisuals.Remove(visual);
        Pools.Remove(visual);
    }

    // Once a frame, after every hit of the frame has landed, those of tasks that wait for its end included.
    protected override void OnEnabled() => GameLoop.FrameEnded += ArrangeAny;

    protected override void OnDisabled() => GameLoop.FrameEnded -= ArrangeAny;

    private void ArrangeAny()
    {
        if (_damageVisuals.Count == 0)
            return;
        _ceilingFrame = null;
        Arrange();
    }

    /// <summary>
    /// Each number starts clear of the bars over the characters about it, above them where they stand in its way,
    /// and keeps clear of them as it rises. The newest number then takes its own place, and each older one is raised
    /// clear of those newer than itself, so that the numbers of one target stack and none is printed over another or
    /// over a bar. One that would have to climb too far makes way. The heroes' own numbers take their places first, so
    /// that the numbers of a crowd risen above its bars climb round them rather than push them out.
    /// </summary>
    private void Arrange()
    {
        _taken.Clear();
        _bars.Clear();
        GatherBars();
        Arrange(overAHero: true);
        Arrange(overAHero: false);
        foreach (var visual in _crowdedOut)
            Hide(visual);
        _crowdedOut.Clear();
    }

    private void Arrange(bool overAHero)
    {
        for (var i = _damageVisuals.Count - 1; i >= 0; i--)
        {
            var visual = _damageVisuals[i];
            if (visual.Room == Vector2.Zero || visual is DamageVisual { IsOverAHero: true } != overAHero)
                continue;
            GatherBarsAbove(visual);
            if (!visual.IsPlaced)
                visual.PlaceAt(FloorOf(visual));
            var lift = ClearLift(visual);
            if (lift > visual.Floor + MostLift)
            {
                _crowdedOut.Add(visual);
                continue;
            }
            visual.Raise(lift);
            _taken.Add(Rect.FromCenter(visual.Resting, visual.Room));
        }
    }

    /// <summary>
    /// The bars that a number could meet, above and beside its rise: as it only climbs, none of the others can be
    /// in its way, and a crowd's bars looked through at every step of every number cost more than the rest of the
    /// arranging.
    /// </summary>
    private void GatherBarsAbove(FloatingVisual visual)
    {
        _near.Clear();
        var column = visual.SweptRoom(visual.Lift);
        foreach (var bar in _bars)
            if (bar.X < column.MaxX && column.X < bar.MaxX && column.Y < bar.MaxY)
                _near.Add(bar);
    }

    /// <summary>
    /// The least lift at which the whole rise of a new number stands clear of the bars: nought in the open, above
    /// the bars of those behind its target in a crowd. Where they reach higher than it may climb, it starts where
    /// it would have, and makes way unless it finds room among the numbers.
    /// </summary>
    private float FloorOf(FloatingVisual visual)
    {
        var lift = 0f;
        for (var pass = 0; pass <= _near.Count && lift <= MostClimbOverBars; pass++)
        {
            var room = visual.SweptRoom(lift);
            if (!Blocks(_near, room, out var bar))
                return lift;
            lift += bar.MaxY + LINE_GAP - room.Y;
        }
        return 0;
    }

    private float ClearLift(FloatingVisual visual)
    {
        var path = visual.OnPath;
        var lift = visual.Lift;
        var most = visual.Floor + MostLift;
        // Each pass climbs above one rectangle in the way, so as many passes as rectangles are enough, but for one
        // held down by the top of the view: that one cannot climb, and makes way.
        for (var pass = 0; pass <= _near.Count + _taken.Count && lift <= most; pass++)
        {
            var room = Rect.FromCenter(visual.InView(path + new Vector2(0, lift)), visual.Room);
            if (!Blocks(_near, room, out var other) && !Blocks(_taken, room, out other))
                return lift;
            lift = other.MaxY + LINE_GAP + visual.Room.Y / 2 - path.Y;
        }
        return float.PositiveInfinity;
    }

    private static bool Blocks(List<Rect> rects, Rect room, out Rect other)
    {
        foreach (var rect in rects)
        {
            if (room.X < rect.MaxX && rect.X < room.MaxX && room.Y < rect.MaxY && rect.Y < room.MaxY)
            {
                other = rect;
                return true;
            }
        }
        other = default;
        return false;
    }

    /// <summary>
    /// The bars over the living heroes and enemies, which no number may cover: those within reach of a number's
    /// climb, the only ones that can be in its way.
    /// </summary>
    private void GatherBars()
    {
        if (_entities is null)
            return;
        var (reach, any) = (default(Rect), false);
        foreach (var visual in _damageVisuals)
        {
            if (visual.Room == Vector2.Zero)
                continue;
            var column = visual.SweptRoom(visual.Lift);
            (reach, any) = (any ? reach.Union(column) : column, true);
        }
        if (!any)
            return;
        reach = reach with { Height = reach.Height + MostClimbOverBars + MostLift };
        var near = reach.Inflated(CharacterHUD.MostReach);
        foreach (var hero in _entities.HeroEntities)
            AddBars(hero, reach, near);
        foreach (var enemy in _entities.EnemyEntities)
            AddBars(enemy, reach, near);
    }

    private void AddBars(CharacterEntity character, Rect reach, Rect near)
    {
        if (
            character is { HUD: CharacterHUD { ActiveInTree: true } hud, IsDead: false }
            && near.Contains(hud.WorldPosition)
            && hud.WorldBounds is var bars
            && bars.Overlaps(reach)
        )
            _bars.Add(bars);
    }

    /// <summary>Small beside the largest hit of the last few seconds, which fades by half every 1.5 seconds.</summary>
    private bool IsSmall(double amount)
    {
        var now = Time.RealNow;
        _peak *= Math.Pow(0.5, (now - _peakTime) / PEAK_HALF_LIFE);
        _peakTime = now;
        var isSmall = amount < _peak * SmallShare;
        _peak = Math.Max(_peak, amount);
        return isSmall;
    }

    private DamageVisual? Saying(string text, Vector2 position)
    {
        for (var i = _damageVisuals.Count - 1; i >= 0; i--)
        {
            if (
                _damageVisuals[i] is DamageVisual { SaidAt: { } at } word
                && word.Label.Text == text
                && Vector2.Distance(at, position) < SAME_PLACE
            )
            {
                _damageVisuals.RemoveAt(i);
                _damageVisuals.Add(word);
                return word;
            }
        }
        return null;
    }

    private T Take<T>(string key, List<FloatingVisual> live)
        where T : FloatingVisual
    {
        while (live.Count >= MaxVisualsOfAKind)
            Hide(live[0]);
        var visual = Pools.Get<T>(key);
        live.Add(visual);
        return visual;
    }

    private Sprite SkillIcon(SkillType skillType, int skillDataId)
    {
        if (!_skillIcons.TryGetValue((skillType, skillDataId), out var icon))
            _skillIcons[(skillType, skillDataId)] = icon = SpriteAssetsLoader.GetSkillIcon(skillType, skillDataId);
        return icon;
    }
}
