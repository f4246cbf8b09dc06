namespace Wildmarch.Workbench.Gallery;

/// <summary>A picture of one skill in mid-cast, on a real field where nobody acts by themselves.</summary>
/// <param name="Seconds">From the start of the cast to the picture.</param>
public sealed record SkillShot(SkillType Type, float Seconds)
{
    private const float VIEW_HALF_HEIGHT = 22;
    private const float ENEMY_HEALTH = 100_000;

    private static readonly Vector2 HeroPlace = new(-5, -1);
    private static readonly (string Id, Vector2 Place)[] Enemies =
    [
        ("2001", new(1, -2.5f)),
        ("2003", new(4, 1.5f)),
        ("2004", new(8, -2)),
    ];

    /// <summary>Tells several pictures of one skill apart.</summary>
    public string? Variant { get; init; }
    public string HeroId { get; init; } = "1001";
    public SkillGroup Group { get; init; } = SkillGroup.Skill;
    public (StatSourceType Type, string? Id) Source { get; init; }
    public (StatType Stat, float Value)[] Upgrades { get; init; } = [];

    /// <summary>Is given the hero, and answers who casts. It may add a pet, a side figure or an opponent first.</summary>
    public Func<HeroEntity, CharacterEntity> Caster { get; init; } = hero => hero;

    /// <summary>Sets the skill off, where that is not a plain cast.</summary>
    public Action<SkillStrategy>? Cast { get; init; }

    /// <summary>Puts an opponent on the field, who stands where it is put.</summary>
    public static EnemyEntity AddEnemy(string id, Vector2 place, bool isBoss = false)
    {
        var data = new EnemyModelData { CharacterId = id, CharacterLevelModel = Level(ENEMY_HEALTH) };
        var (entities, spawn) = (HeadlessGame.Entities, new EnemySpawn(id, 1, place));
        var enemy = isBoss
            ? entities.CreateBossWithModelData(spawn, data)
            : entities.CreateEnemyWithModelData(spawn, data);
        enemy.SetActive(true);
        return enemy;
    }

    public GalleryEntry In(string family) =>
        new($"skill-{family}-{Type.ToString().ToSnakeCase()}{(Variant is null ? "" : "-")}{Variant}", Show)
        {
            SettleSeconds = Seconds,
        };

    public static CharacterLevelModel Level(float health)
    {
        var stats = new CharacterStats();
        stats.UpdateNewStatsValue(StatType.HealthPoint, health);
        stats.UpdateNewStatsValue(StatType.AttackDamage, 100);
        stats.UpdateNewStatsValue(StatType.AttackRange, 14);
        return new(1, stats);
    }

    private void Show(HeadlessGame game)
    {
        game.Boot(startClock: false);
        (Camera.Main.HalfHeight, Camera.Main.Position) = (VIEW_HALF_HEIGHT, new Vector2(0, 4));
        Stage.Scene.Add(new Scenery(1));
        var entities = Stage.Scene.Container.Bind(Stage.Scene.Add(new EntitiesManager()));
        var hero = entities.CreateHeroWithModelData(
            new()
            {
                CharacterId = HeroId,
                AttackType = DataManager.Config.Hero(HeroId).AttackType,
                CharacterLevelModel = Level(1000),
            },
            EntityTeam.TeamA,
            HeroPlace
        );
        hero.Model.IsBlockControl = true;
        hero.UpdateFaceRight(true);
        foreach (var (id, place) in Enemies)
            AddEnemy(id, place);

        var caster = Caster(hero);
        GameLoop.RunFor(1);
        caster.GetNewTargetAttack();
        var skill =
            caster.AddSkill(Type, 1, Group, Source.Type, Source.Id)
            ?? throw new ContentException($"{Type} has no first row.");
        foreach (var (stat, value) in Upgrades)
            skill.AddBuff(new(stat, value), 1);
        if (Cast is null)
            caster.RunSkillAsync(skill, data: new() { CastPosition = new(4, -1) }).Forget();
        else
            Cast(skill);
    }
}
