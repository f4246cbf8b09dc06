using static Wildmarch.Definitions.GameActionType;

namespace Wildmarch.Screens.MainMenu;

/// <summary>The endless battle behind the menu: the hero marches on the spot, and every enemy that falls is replaced.</summary>
public sealed class MenuBattleWorldController(MenuEntitiesManager entities, MenuMapManager map) : Node
{
    private const float ACTIVATED_SQR_RANGE = 900;
    private const float DETECTED_SQR_RANGE = 576;
    private const float CAMERA_SIZE = 21;

    /// <summary>
    /// The view is narrower than a battle's, and the menu's columns of buttons stand at its sides: from further off,
    /// the enemies would fall under the right column before they came out into the open middle.
    /// </summary>
    private const float HERO_REACH = 5.5f;

    /// <summary>
    /// An enemy stops where its own blows would reach the hero, as in battle, but never beyond the hero's reach, so
    /// that it falls there; this much inside it, so that a step's rounding leaves it in range.
    /// </summary>
    private const float WITHIN_REACH = 0.25f;

    /// <summary>Keeps two enemies from one spawn point from walking as one.</summary>
    private const float SCATTER = 5;

    private const float HERO_RETURN_SPEED = 8;

    /// <summary>
    /// The living enemies stand in a line before the hero, the nearest first, so that none is drawn over another: the
    /// first where its blows reach, each next one behind it by what is drawn of both, which reaches beyond their
    /// bodies, and this much between. When the first falls, the others move up a place.
    /// </summary>
    private const float BETWEEN_FIGURES = 0.4f;

    /// <summary>
    /// How far the clips of the hero and of the enemy before it swing what they hold beyond their poses at rest, which
    /// the first place stands clear of.
    /// </summary>
    private const float SWAY = 0.3f;

    /// <summary>
    /// The first stands no further off than this, though its blows reach further, so that the line behind it stays in
    /// view: the menu's view is narrow. Yet never so near that it stands on the hero or on what the hero holds.
    /// </summary>
    internal const float FIRST_AT_MOST = 3;

    /// <summary>And each next place stands a little further back on the ground, as a crowd does.</summary>
    private const float LANE_RISE = 0.35f;

    /// <summary>
    /// How fast every enemy walks, in units a second, on its way in and up the line: at one pace, none catches up with
    /// the one before it, and the line keeps its order.
    /// </summary>
    private const float WALK_SPEED = 4;

    /// <summary>
    /// The ground stands low, in the band above the Fight button that the menu keeps clear of buttons, and the
    /// figures are drawn small enough to stand in it whole.
    /// </summary>
    private static readonly Vector2 CameraCenter = new(0, 8.9f);

    /// <summary>After these the hero looks or fights differently.</summary>
    private static readonly GameActionType[] HeroChanges =
    [
        UpgradeEquipment,
        MergeEquipment,
        LevelUpHero,
        Equip,
        DowngradeEquipment,
        EnhancePet,
        DrawEquipment,
        EnhanceEquipment,
        DowngradeHero,
        PetBuild,
        StarUpCollectible,
        GlowUpgrade,
    ];

    private readonly BackgroundParallaxMini _parallax = new(map.Background);
    private EnemyMenuBattleData[] _wave = [];

    /// <summary>
    /// The enemies in their order in the line, the nearest the hero first: the living, and the fallen until their fall
    /// has played out.
    /// </summary>
    private readonly List<EnemyEntity> _line = [];

    /// <summary>
    /// The fallen that still keep their spot: those behind wait there, and one coming in stops short of it, or they
    /// would walk over it while it dies, as a golem and a wolf did over a dying devil.
    /// </summary>
    private readonly HashSet<EnemyEntity> _falling = [];

    /// <summary>The walk that takes each living enemy to its place in the line.</summary>
    private readonly Dictionary<EnemyEntity, Tween> _walks = [];

    public HeroEntity? MainHeroEntity { get; private set; }

    /// <summary>The living enemies, in the order of their coming.</summary>
    public List<EnemyEntity> EnemyEntities { get; } = [];

    /// <summary>Behind another tab's page the battle rests, so that it is neither drawn nor heard.</summary>
    public bool IsInSight
    {
        get;
        set
        {
            if (field == value)
                return;
            map.Background.Active = field = value;
            Reload();
        }
    } = true;

    private Vector2 HeroSpawnPoint => map.LoadedBattleArena.HeroArenaStandPositions[0];

    public void Reload()
    {
        RemoveAll();
        if (!IsInSight || DataManager.Local.GetHeroSelected() is not { } heroId)
            return;
        SpawnHero(heroId);
        foreach (var entry in _wave)
            SpawnEnemy(entry);
    }

    protected override void OnCreated() => this.OnGameState(Init, GameStateEventType.DataLoaded);

    protected override void OnLateUpdate()
    {
        if (MainHeroEntity is not { } hero)
            return;
        _parallax.IsHalted = hero.Model.CharacterState != CharacterState.Move;
        // A dash or a leap takes the hero off its place.
        hero.Position = Maths.MoveTowards(hero.Position, HeroSpawnPoint, HERO_RETURN_SPEED * Time.DeltaTime);
        // A status brings a character's bars up, as in battle; behind the menu they stay down.
        HideBars(hero);
        foreach (var enemy in EnemyEntities)
            HideBars(enemy);
        if (_falling.Count > 0)
            LetTheFallenGo();
    }

    /// <summary>Once a fallen enemy is gone from the ground, the line moves up over its spot.</summary>
    private void LetTheFallenGo()
    {
        if (_falling.RemoveWhere(enemy => !enemy.Active || !enemy.IsDead) == 0)
            return;
        _line.RemoveAll(enemy => !enemy.Active || (enemy.IsDead && !_falling.Contains(enemy)));
        WalkToPlaces();
    }

    private void Init()
    {
        try
        {
            // Past the last chapter the ground is the last one's, as the banner over it names it.
            var chapterIndex = CampaignEntry.LastChapter(DataManager.Local.GetChapterCompletedHighest());
            _wave = EnemyMenuBattleData.WaveOf(chapterIndex);
            map.LoadGround(chapterIndex);
            CameraManager.Instance.ForceZoom(CAMERA_SIZE);
            CameraManager.Instance.SetOriginalSize();
            CameraManager.Instance.MoveInstantlyTo(CameraCenter);
            // The battle stays calm behind the hub: its skills run without a splash across the screen.
            GameplayVisualController.Instance.ShowsSplashes = false;
            // And all that the fight leaves in the world, drawn cut to the band.
            PoolManager.Instance.WorldParent = entities;
            this.Listen<EnemyDiedMessage>(OnEnemyDied);
            this.Listen<GameActionNotifiedMessage>(OnGameActionNotified);
            this.Listen<MenuBattleMessage>(OnMenuBattleMessage);
            Add(_parallax).RunLoopParallax(isFast: false);
            Reload();
        }
        finally
        {
            map.CloseLoading();
        }
    }

    private void SpawnHero(string heroId)
    {
        var power = DataManager.Local.PlayerPowerInstance;
        var hero = MainHeroEntity = entities.CreateHero(power, heroId, EntityTeam.TeamA, HeroSpawnPoint);
        hero.Model.BuffStat(StatType.GlobalDamageReduction, 1, StatModifyType.BaseBonus);
        hero.Model.BuffStat(StatType.MoveSpeed, -1, StatModifyType.BaseMultiply);
        hero.MaxAttackRange = HERO_REACH;
        hero.HideHUD();
        hero.Model.IsBlockControl = false;
        hero.UpdateState(CharacterState.Idle);
    }

    private void SpawnEnemy(EnemyMenuBattleData entry)
    {
        var points = map.LoadedBattleArena.OpponentStandPositions;
        var start = points[Rng.Range(0, points.Length)] + new Vector2(Rng.Range(0, SCATTER), 0);
        var spawn = new EnemySpawn(entry.EnemyId, Level: 1, start)
        {
            Scaler = new(hpScaler: 1, attackScaler: 1, fixedDamageReductionScaler: 0, zoneLevelBonus: 0),
            ActivatedSqrRange = ACTIVATED_SQR_RANGE,
            DetectedSqrRange = DETECTED_SQR_RANGE,
        };
        var enemy = entities.CreateMenuEnemy(spawn, Rng.Range(entry.MinHp, entry.MaxHp + 1));
        // A fallen one gone back to the pool may come again as this one.
        if (_falling.Remove(enemy))
            _line.Remove(enemy);
        // It starts wholly out of sight, rather than showing at once at the edge, and clear of those still on their way
        // in, whom it then follows at their pace.
        start.X = Math.Max(start.X, BeyondSight(enemy));
        foreach (var other in _line)
            if (Math.Abs(other.Position.X - start.X) < Apart(other, enemy))
                start.X = other.Position.X + Apart(other, enemy);
        enemy.Position = start;
        enemy.SetActive(true);
        enemy.HideHUD();
        enemy.Model.IsBlockControl = false;
        enemy.AnimationPlayer?.Play(CharacterAnimationState.Move);
        // It joins the line behind those nearer the hero than it starts, so that it passes none of them on the way.
        int place = _line.FindIndex(other => other.Position.X > start.X);
        _line.Insert(place < 0 ? _line.Count : place, enemy);
        EnemyEntities.Add(enemy);
        WalkToPlaces();
    }

    /// <summary>
    /// Where the enemy at this place in the line stands, on the side the enemies come from. The menu's view is narrow:
    /// a place that would stand cut by its edge is kept wholly beyond it, and the enemy there waits out of sight until
    /// the line moves up.
    /// </summary>
    private Vector2 PlaceInLine(int place)
    {
        var first = _line[0];
        float limit = MainHeroEntity is { } hero ? hero.AttackRange - WITHIN_REACH : float.MaxValue;
        float x = _falling.Contains(first)
            ? first.Position.X
            : HeroSpawnPoint.X + Math.Max(Math.Min(Math.Min(StandOff(first), limit), FIRST_AT_MOST), Clear(first));
        for (int i = 1; i <= place; i++)
        {
            x += Apart(_line[i - 1], _line[i]);
            if (x + DrawnWidth(_line[i]) / 2 > Camera.Main.View.MaxX)
                x = Math.Max(x, BeyondSight(_line[i]));
            // A fallen one lies where it fell, and those behind it keep clear of it.
            if (_falling.Contains(_line[i]))
                x = Math.Max(x, _line[i].Position.X);
        }
        return new Vector2(x, HeroSpawnPoint.Y + place * LANE_RISE);
    }

    /// <summary>Where an enemy stands just wholly beyond the view's edge on its side.</summary>
    private static float BeyondSight(EnemyEntity enemy) =>
        Camera.Main.View.MaxX + DrawnWidth(enemy) / 2 + BETWEEN_FIGURES;

    /// <summary>How far apart two enemies side by side stand, feet to feet, so that neither is drawn over the other.</summary>
    private static float Apart(EnemyEntity one, EnemyEntity other) =>
        (DrawnWidth(one) + DrawnWidth(other)) / 2 + BETWEEN_FIGURES;

    /// <summary>The width of what is drawn of an enemy, with all it holds; its body, which is hit, is narrower.</summary>
    private static float DrawnWidth(EnemyEntity enemy) => enemy.Graphics?.Size.X ?? enemy.Model.BodyBoundRadius * 2;

    /// <summary>After a fall or a coming, each enemy walks to its place, from wherever its walk has brought it.</summary>
    private void WalkToPlaces()
    {
        ReachTheFirst();
        for (int place = 0; place < _line.Count; place++)
        {
            var enemy = _line[place];
            if (_falling.Contains(enemy))
                continue;
            var goal = PlaceInLine(place);
            if (_walks.TryGetValue(enemy, out var walk))
                walk.Kill();
            var seconds = Vector2.Distance(enemy.Position, goal) / WALK_SPEED;
            _walks[enemy] = enemy.MoveTo(goal, seconds).SetEase(Ease.Linear);
        }
    }

    /// <summary>How far from the hero's feet an enemy stops: its reach beyond both bodies, as a battle's walk ends.</summary>
    private float StandOff(EnemyEntity enemy)
    {
        if (MainHeroEntity is not { } hero)
            return enemy.AttackRange;
        var bodies = enemy.Model.BodyBoundRadius + hero.Model.BodyBoundRadius;
        return Math.Min(enemy.AttackRange + bodies, hero.AttackRange - WITHIN_REACH);
    }

    /// <summary>
    /// How far from the hero's feet an enemy stands clear of the hero: the short first place would otherwise put a broad
    /// enemy on a broad hero, or on the gun that it points at them, which reaches well beyond its body, and an enemy's
    /// blowgun over the hero's bow. Clear of all
    /// that is drawn of both, as far as the hero's own reach lets it fell the enemy from its place; and of its body in
    /// any case. A hero that closes in to strike overlaps them then anyway.
    /// </summary>
    private float Clear(EnemyEntity enemy)
    {
        if (MainHeroEntity is not { } hero)
            return enemy.Model.BodyBoundRadius;
        var bodies = enemy.Model.BodyBoundRadius + hero.Model.BodyBoundRadius + BETWEEN_FIGURES;
        var drawn = DrawnInFront(hero) + DrawnReach(enemy) + BETWEEN_FIGURES + SWAY;
        var reach = hero.Model.GetTotalStatValue(StatType.AttackRange) - WITHIN_REACH;
        return Math.Max(bodies, Math.Min(drawn, reach));
    }

    /// <summary>
    /// How far what is drawn of the hero at rest reaches in front of its feet, towards the enemies, with the weapon it
    /// holds: the moves of its clips sway it only a little.
    /// </summary>
    private static float DrawnInFront(HeroEntity hero)
    {
        if (hero.Graphics is not FigureGraphics { Animator: var figure })
            return hero.Model.BodyBoundRadius;
        var drawn = figure.Visual.RestBounds;
        return (figure.Visual.FacesLeft ? -drawn.X : drawn.MaxX) * Math.Abs(figure.Scale.X);
    }

    /// <summary>
    /// How far what is drawn of an enemy at rest reaches from its feet on its longer side, which is the side of what it
    /// holds and points at the hero: a blowgun or a spear reaches much further than half the figure's width.
    /// </summary>
    private static float DrawnReach(EnemyEntity enemy) => Math.Max(DrawnSides(enemy).Ahead, DrawnSides(enemy).Behind);

    /// <summary>
    /// How far what is drawn of an enemy at rest reaches from its feet towards the hero, whom it faces, and away from
    /// the hero.
    /// </summary>
    private static (float Ahead, float Behind) DrawnSides(EnemyEntity enemy)
    {
        if (enemy.Graphics is not FigureGraphics { Animator: var figure })
            return (DrawnWidth(enemy) / 2, DrawnWidth(enemy) / 2);
        var drawn = figure.Visual.RestBounds;
        var scale = Math.Abs(figure.Scale.X);
        return (-drawn.X * scale, drawn.MaxX * scale);
    }

    /// <summary>
    /// The hero's reach, which the menu keeps short, goes as far as the first place, where the hero fells every enemy:
    /// a broad one stands further off, clear of the hero's weapon.
    /// </summary>
    private void ReachTheFirst()
    {
        if (MainHeroEntity is not { } hero || _line.Count == 0 || _falling.Contains(_line[0]))
            return;
        // The first place is measured with the menu's own reach, which it lengthens.
        hero.MaxAttackRange = HERO_REACH;
        hero.MaxAttackRange = Math.Max(HERO_REACH, PlaceInLine(0).X - HeroSpawnPoint.X + WITHIN_REACH);
    }

    private static void HideBars(CharacterEntity character)
    {
        if (character.HUD is Node { Active: true })
            character.HideHUD();
    }

    private void RemoveAll()
    {
        if (MainHeroEntity is { } hero)
            entities.RemoveEntity(hero);
        MainHeroEntity = null;
        foreach (var enemy in EnemyEntities)
        {
            enemy.KillTweens();
            entities.EnemyEntities.Remove(enemy);
            entities.RemoveEntity(enemy);
        }
        EnemyEntities.Clear();
        _line.Clear();
        _falling.Clear();
        _walks.Clear();
    }

    private void OnEnemyDied(EnemyDiedMessage message)
    {
        message.EnemyEntity.KillTweens();
        entities.HandleEnemyDied(message);
        _walks.Remove(message.EnemyEntity);
        if (!EnemyEntities.Remove(message.EnemyEntity))
        {
            _line.Remove(message.EnemyEntity);
            return;
        }
        if (_line.Contains(message.EnemyEntity))
        {
            GiveRoomToFall(message.EnemyEntity);
            if (CanBeSeen(message.EnemyEntity))
                _falling.Add(message.EnemyEntity);
            else
                _line.Remove(message.EnemyEntity);
        }
        SpawnEnemy(_wave[Rng.Range(0, _wave.Length)]);
    }

    /// <summary>
    /// Whether any of what is drawn of an enemy stands in the view. Arrows that fly on, a pet's skill or a blow that
    /// strikes several fell enemies still on their way in, beyond the edge: nobody sees those behind pass over such a
    /// fall, and were they to wait behind it, far out, the line would stand beyond the hero's eyes, with the hero
    /// left without anybody to fight.
    /// </summary>
    private static bool CanBeSeen(EnemyEntity enemy) =>
        enemy.Position.X - Math.Max(DrawnReach(enemy), DrawnWidth(enemy) / 2) < Camera.Main.View.MaxX;

    /// <summary>
    /// A fallen enemy turns over on its own spot, where in battle it is thrown backwards, over the one behind it in the
    /// line: within what is drawn of it at rest, and short of what the one behind reaches forward, a spear or a staff.
    /// </summary>
    private void GiveRoomToFall(EnemyEntity fallen)
    {
        if (fallen.Find<SpineCharacterRagdoll>() is not { } ragdoll)
            return;
        var (ahead, behind) = DrawnSides(fallen);
        int place = _line.IndexOf(fallen);
        // Those behind come no nearer than their places, and these are measured from where it fell; what the next one
        // holds sways a little beyond its pose at rest.
        if (place + 1 < _line.Count)
        {
            var next = _line[place + 1];
            behind = Math.Min(behind, Apart(fallen, next) - DrawnSides(next).Ahead - SWAY - BETWEEN_FIGURES / 2);
        }
        ragdoll.Room = (ahead, behind);
    }

    private static void OnGameActionNotified(GameActionNotifiedMessage message)
    {
        if (HeroChanges.Contains(message.GameActionType))
            Messenger.Publish(new MenuBattleMessage(MenuBattleMessageType.UpdateVisualBattle));
    }

    private void OnMenuBattleMessage(MenuBattleMessage message)
    {
        if (message.Type == MenuBattleMessageType.UpdateVisualBattle)
            Reload();
    }
}
