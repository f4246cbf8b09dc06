namespace Wildmarch.Tests.Battle.Skills;

// Casters other than the hero, and what they need.
public sealed partial class SkillField
{
    /// <summary>How many effects of one key are on show.</summary>
    public static int Shown(string key) => ShownEffects().Count(effect => effect.Name == key);

    /// <summary>The same loss for all but the far one.</summary>
    public void AssertDamageAround(float factor) => AssertDamage(near: factor, middle: factor, behind: factor);

    public void AssertNothingHappened()
    {
        AssertDamage();
        Assert.Empty(Leftovers());
    }

    /// <summary>A pet without a basic attack, which stands where the hero does.</summary>
    public PetEntity Pet(string id)
    {
        var data = new CharacterModelData { CharacterId = id, CharacterLevelModel = Fight.Level() };
        var model = new PetModel(Fight.Entities.NextEntityUId(), id, EntityTeam.TeamA, Hero, data, Hero, default);
        return Aimed(EntitiesManager.BuildEntity<PetEntity>(id, model, Hero.Position, isActive: true));
    }

    /// <summary>An enemy or a boss with its own figure, and the stats of any fighter.</summary>
    public EnemyEntity Opponent(string id, Vector2 place)
    {
        var (spawn, data) = (new EnemySpawn(id, 1, place), Fight.EnemyData(id, AttackType.None));
        var opponent =
            Figures.FamilyOf(id) == "bosses"
                ? Fight.Entities.CreateBossWithModelData(spawn, data)
                : Fight.Entities.CreateEnemyWithModelData(spawn, data);
        opponent.SetActive(true);
        return Aimed(opponent);
    }

    /// <summary>Adds the map that summons come through. They stand still where they enter.</summary>
    public SkillField WithMap()
    {
        Stage.Scene.Add(new GameplayDataManager(GameplayDataMode.Battle));
        Stage.Scene.Container.Bind<MapManager>(Stage.Scene.Add(new StillMap()));
        return this;
    }

    private static T Aimed<T>(T caster)
        where T : CharacterEntity
    {
        caster.GetNewTargetAttack();
        return caster;
    }

    private sealed class StillMap : MapManager
    {
        protected override void OnCreated() => LoadArena(Arenas.CAMPAIGN);

        protected override void BuffPeakDungeon(CharacterModel model, EntityType entityType) =>
            model.IsBlockControl = true;
    }
}
