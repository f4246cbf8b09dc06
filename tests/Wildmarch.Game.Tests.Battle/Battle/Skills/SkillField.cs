namespace Wildmarch.Tests.Battle.Skills;

/// <summary>
/// A hero at the origin who faces right, and four sturdy enemies who stand still on its line: at 4, 9 and 30, and
/// behind it at -6. Everybody has 100 attack and every roll is 0.5, so of three in range the draw takes the one behind.
/// </summary>
public sealed partial class SkillField : IDisposable
{
    public const float EnemyHealth = 100_000;

    /// <summary>Hits round down, each by less than 1.</summary>
    private const float TOLERANCE = 0.06f;

    private readonly Dictionary<CharacterEntity, Dictionary<StatType, float>> _totals = [];
    private readonly HashSet<Node> _effects = [];

    public SkillField(params (StatType Stat, float Value)[] heroStats)
    {
        DataManager.Transitioned.BattleData = new(BattleType.Campaign, 0, null, null);
        Caster = Hero = Fight.Hero(heroStats);
        Hero.UpdateFaceRight(true);
        (Near, Middle, Far, Behind) = (Enemy(4), Enemy(9), Enemy(30), Enemy(-6));
        Hero.GetNewTargetAttack();

        // Colliders take their places between frames.
        GameLoop.Step();
    }

    public SkillField(SkillCase row)
        : this(row.Stats)
    {
        Caster = row.Caster(this);
        Skill = Give(row.Type, row.DataId, row.Group, row.Source);
        Upgrade(row.Type, row.Upgrades);

        // Unlike this hero, pets and opponents would cast by themselves.
        if (Caster != Hero)
            Skill.OwnerSkillModel.CastRate = 0;
        row.Arrange?.Invoke(this);
        GameLoop.Step();

        foreach (var character in Stage.Scene.FindAll<CharacterEntity>())
            _totals[character] = Fight.Totals(character);
        _effects = [.. ShownEffects()];
    }

    public Fight Fight { get; } = new();
    public HeroEntity Hero { get; }
    public EnemyEntity Near { get; }
    public EnemyEntity Middle { get; }
    public EnemyEntity Far { get; }
    public EnemyEntity Behind { get; }
    public CharacterEntity Caster { get; }
    public SkillStrategy Skill { get; } = null!;

    /// <summary>The health that a character has lost, in multiples of the 100 attack.</summary>
    public static float Lost(CharacterEntity character) =>
        (character.Model.MaxHp - character.Model.CurrentHp) / Fight.Attack;

    public static void AssertLost(CharacterEntity character, float factor) =>
        Assert.Equal(factor, Lost(character), TOLERANCE);

    /// <summary>Pooled effects, projectiles and zones that are on show.</summary>
    public static IEnumerable<Node> ShownEffects() =>
        Stage
            .Scene.FindAll<Node>()
            .Where(node =>
                node is { ActiveInTree: true } and not (Entity or CharacterSideEntity) && Catalogue.Exists(node.Name)
            );

    /// <summary>What each enemy has lost, in multiples of the 100 attack.</summary>
    public void AssertDamage(float near = 0, float middle = 0, float far = 0, float behind = 0) =>
        Assert.Equal(
            [near, middle, far, behind],
            [Lost(Near), Lost(Middle), Lost(Far), Lost(Behind)],
            (a, b) => Math.Abs(a - b) <= TOLERANCE
        );

    public float Stat(StatType stat) => Hero.Model.GetTotalStatValue(stat);

    public SkillStrategy Give(
        SkillType type,
        int dataId = 1,
        SkillGroup group = SkillGroup.Skill,
        (StatSourceType Type, string? Id) source = default
    ) =>
        Caster.AddSkill(type, dataId, group, source.Type, source.Id)
        ?? throw new ArgumentException($"{type} has no row {dataId} or no strategy.");

    public void Upgrade(SkillType type, params (StatType Stat, float Value)[] upgrades)
    {
        foreach (var (stat, value) in upgrades)
            Assert.True(
                Caster.BuffSkill(
                    new(
                        new(stat, value),
                        type,
                        Caster.SkillStrategies.First(skill => skill.SkillType == type).SkillDataId
                    ),
                    default,
                    null
                )
            );
    }

    /// <summary>Whatever is still stuck, changed or on show that was not before the cast.</summary>
    public IEnumerable<string> Leftovers()
    {
        if (DataManager.Transitioned.BattleData!.PauseBattleTime)
            yield return "the battle's clock is paused";
        foreach (var effect in ShownEffects().Except(_effects))
            yield return $"{effect.Name} is on show";
        foreach (var (character, before) in _totals)
        {
            var (model, who) = (character.Model, character.Model.EntityId);
            if (model.IsUsingSkill || model.IsOnFocusAnimationSkill)
                yield return $"{who} is still casting";
            if (character.GroupOrder != character.RestingOrder)
                yield return $"{who} is drawn in front";
            if (character.IsDead)
                continue;
            if (model.IsInHardCCStatus)
                yield return $"{who} cannot move";
            var now = Fight.Totals(character);
            foreach (
                var stat in now
                    .Keys.Union(before.Keys)
                    .Where(stat => now.GetValueOrDefault(stat) != before.GetValueOrDefault(stat))
            )
                yield return $"{stat} of {who} has changed";
        }
    }

    public void Dispose() => Fight.Dispose();

    private EnemyEntity Enemy(float x) => Fight.Enemy(new(x, 0), AttackType.None, (StatType.HealthPoint, EnemyHealth));
}
