using SkiaSharp;
using Wildmarch.Workbench;
using StatValue = (Wildmarch.Definitions.StatType Stat, float Value);

namespace Wildmarch.Tests.Battle;

/// <summary>
/// A small real fight with no map or flow. Its fighters have 1000 health, 100 attack and no basic attack, and
/// stand still until a test gives them a move speed. Every roll is 0.5 until a test says otherwise, so a chance
/// above that always succeeds and one below it never does.
/// </summary>
public sealed class Fight : IDisposable
{
    public const float Health = 1000;
    public const float Attack = 100;
    public const float Range = 5;

    private readonly FixedDice _dice = new();

    public Fight()
    {
        Entities = Stage.Scene.Container.Bind(Stage.Scene.Add(new EntitiesManager()));
        BaseGameplayFlowUtils.IsBattleRunning = BaseGameplayFlowUtils.OnGameplayFlow = true;
        Rng.Source = _dice;
    }

    public HeadlessGame Game { get; } = new();
    public EntitiesManager Entities { get; }

    /// <summary>The colour the scene shows at a point of the field, drawn close up round it.</summary>
    public static SKColor PixelAt(Vector2 at)
    {
        const float SCALE = 40;
        var toCanvas =
            Matrix3x2.CreateTranslation(-at)
            * Matrix3x2.CreateScale(SCALE, -SCALE)
            * Matrix3x2.CreateTranslation(50, 50);
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));
        Renderer.DrawTree(surface.Canvas, Stage.Scene, toCanvas);
        using var image = surface.Snapshot();
        using var pixels = SKBitmap.FromImage(image);
        return pixels.GetPixel(50, 50);
    }

    /// <summary>What every draw gives, from 0 to 1.</summary>
    public float Roll
    {
        set => _dice.Fraction = value;
    }

    /// <summary>A hero at the origin.</summary>
    public HeroEntity Hero(params StatValue[] stats) => Hero(Vector2.Zero, AttackType.None, stats);

    public HeroEntity Hero(Vector2 position, AttackType attack, params StatValue[] stats) =>
        Hero("1001", position, attack, stats);

    public HeroEntity Hero(string id, Vector2 position, AttackType attack, params StatValue[] stats) =>
        Hero(EntityTeam.TeamA, id, position, attack, stats);

    /// <summary>A hero of the other side, as in the arena.</summary>
    public HeroEntity Rival(Vector2 position) => Hero(EntityTeam.TeamB, "1001", position, AttackType.None, []);

    private HeroEntity Hero(EntityTeam team, string id, Vector2 position, AttackType attack, StatValue[] stats)
    {
        var data = new HeroModelData
        {
            CharacterId = id,
            AttackType = attack,
            CharacterLevelModel = Level(stats),
        };
        var model = new HeroModel(
            Entities.NextEntityUId(),
            data.CharacterId,
            team,
            position,
            data,
            Entities.MainHeroModel
        );
        var hero = Spawn<HeroEntity>(new SparringHero(), model, position, Layer.HERO_LAYER);
        Entities.HeroEntities.Add(hero);
        return hero;
    }

    /// <summary>An enemy three units to the right.</summary>
    public EnemyEntity Enemy(params StatValue[] stats) => Enemy(new Vector2(3, 0), AttackType.None, stats);

    public EnemyEntity Enemy(Vector2 position, AttackType attack, params StatValue[] stats) =>
        Foe(
            new EnemyModel(Entities.NextEntityUId(), "2001", EntityTeam.TeamB, EnemyData("2001", attack, stats)),
            position
        );

    public EnemyEntity Boss(params StatValue[] stats) =>
        Foe(
            new BossModel(
                Entities.NextEntityUId(),
                "3001",
                EntityTeam.TeamB,
                EnemyData("3001", AttackType.None, stats)
            ),
            new Vector2(3, 0)
        );

    /// <summary>Puts any character on the field, without listing it.</summary>
    public T Spawn<T>(T character, CharacterModel model, Vector2 position, int? layer)
        where T : CharacterEntity
    {
        if (character.Graphics is null)
            character.Assemble(new FigureGraphics(model.EntityVisualId), layer);
        Stage.Scene.Add(character).Build(model, position);
        character.SetActive(true);
        return character;
    }

    public static EnemyModelData EnemyData(string id, AttackType attack, params StatValue[] stats) =>
        new()
        {
            CharacterId = id,
            AttackType = attack,
            CharacterLevelModel = Level(stats),
        };

    public static CharacterLevelModel Level(params StatValue[] stats)
    {
        var table = new CharacterStats();
        StatValue[] defaults =
        [
            (StatType.HealthPoint, Health),
            (StatType.AttackDamage, Attack),
            (StatType.AttackRange, Range),
            (StatType.AttackSpeed, 1),
        ];
        foreach (var (stat, value) in defaults.Concat(stats))
            table.UpdateNewStatsValue(stat, value);
        return new CharacterLevelModel(1, table);
    }

    /// <summary>Works out one hit and delivers it.</summary>
    public static DamageInfo Strike(
        CharacterEntity attacker,
        Entity target,
        DamageSource source = DamageSource.FromAttack,
        float factor = 1
    )
    {
        var hit = attacker.GetDamageInfo(source, factor, null, target);
        target.GetHit(hit);
        return hit;
    }

    /// <summary>Every total of a character that is not 0, to compare before and after.</summary>
    public static Dictionary<StatType, float> Totals(CharacterEntity character) =>
        Enum.GetValues<StatType>()
            .Distinct()
            .Select(stat => (Stat: stat, Total: MathF.Round(character.Model.GetTotalStatValue(stat), 3)))
            .Where(entry => entry.Total != 0)
            .ToDictionary();

    public void Dispose() => Game.Dispose();

    private EnemyEntity Foe(EnemyModel model, Vector2 position)
    {
        var enemy = Spawn(new EnemyEntity(), model, position, Layer.ENEMY_LAYER);
        Entities.EnemyEntities.Add(enemy);
        return enemy;
    }

    /// <summary>Has no weapon to fall back on, and without an attack of its own waits to be told what to do.</summary>
    private sealed class SparringHero : HeroEntity
    {
        protected override void InitAttackStrategy() => UpdateAttackStrategy(Model.AttackType);

        protected override void UpdateCurrentState(CharacterState state)
        {
            if (Model.AttackType != AttackType.None || state == CharacterState.Attack)
                base.UpdateCurrentState(state);
        }
    }

    private sealed class FixedDice : Random
    {
        public float Fraction { get; set; } = 0.5f;

        public override int Next(int minValue, int maxValue) =>
            minValue + (int)Math.Round((maxValue - 1.0 - minValue) * Fraction);
    }
}
