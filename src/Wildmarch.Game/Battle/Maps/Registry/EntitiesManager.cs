namespace Wildmarch.Battle.Maps;

/// <summary>The tomb of a fallen hero.</summary>
public readonly record struct HeroTombIdentiy(string HeroId, Node HeroTombGameObject);

/// <summary>
/// The actors of one battle scene. Pets, glows, objects and projectiles are in no list. The scene binds its manager
/// under this type, and every entity is injected with it.
/// </summary>
public partial class EntitiesManager : Node
{
    private uint _entityUIdCounter;

    /// <summary>The heroes in play, in the order of their creation.</summary>
    public List<HeroEntity> HeroEntities { get; } = [];
    public List<HeroEntity> HeroCloneEntities { get; } = [];
    public List<HeroEntity> DiedHeroEntities { get; } = [];

    /// <summary>Enemies and bosses, those still waiting for their turn to appear included.</summary>
    public List<EnemyEntity> EnemyEntities { get; } = [];
    public List<Node> AreaAffectEntities { get; } = [];
    public List<HeroTombIdentiy> HeroTombIdentities { get; } = [];

    public HeroEntity? MainHeroEntity => HeroEntities.Count > 0 ? HeroEntities[0] : null;
    public HeroModel? MainHeroModel => MainHeroEntity?.Model;
    public int NumberOfAliveHeroes => HeroEntities.Count;
    public int NumberOfDiedHeroes => DiedHeroEntities.Count;
    public int AllSpawnedHeroesCount => NumberOfAliveHeroes + NumberOfDiedHeroes;

    /// <summary>A dead enemy that is still on show counts as present; one not yet switched on does not.</summary>
    public bool HasNoEnemies => !EnemyEntities.Exists(static enemy => enemy.IsAlive() && enemy.Active);

    private IEnumerable<EnemyModel> ActiveEnemyModels =>
        EnemyEntities.Select(enemy => enemy.Model).Where(model => model is { IsActive: true, IsDead: false });

    /// <summary>The id for the next actor; the first of a scene is 0.</summary>
    public uint NextEntityUId() => _entityUIdCounter++;

    public double GetTotalHPEnemyActive() => ActiveEnemyModels.Sum(model => (double)model.CurrentHp);

    public double GetTotalMaxHPEnemyActive() => ActiveEnemyModels.Sum(model => (double)model.MaxHp);

    /// <summary>Ends a node's life in the battle, and gives it back to its pool.</summary>
    public void RemoveEntity(Node entity)
    {
        (entity as Disposable)?.Dispose();
        RemoveGameObject(entity);
    }

    public void RemoveGameObject(Node node) => BattleEffects.Remove(node);

    public virtual void RemoveAllHeroes()
    {
        foreach (var hero in HeroEntities.ToArray())
        {
            RemoveHeroTomb(hero.Model.EntityId);
            RemoveEntity(hero);
        }
        HeroEntities.Clear();
    }

    public void RemoveHeroClone(HeroEntity clone)
    {
        if (HeroCloneEntities.Remove(clone))
            RemoveEntity(clone);
    }

    public void RemoveAllHeroesClone()
    {
        foreach (var clone in HeroCloneEntities.ToArray())
            RemoveHeroClone(clone);
    }

    public void RemoveHeroTomb(string heroId)
    {
        var index = HeroTombIdentities.FindIndex(tomb => tomb.HeroId == heroId);
        if (index < 0)
            return;
        RemoveGameObject(HeroTombIdentities[index].HeroTombGameObject);
        HeroTombIdentities.RemoveAt(index);
    }

    public void RemoveFromDiedHeroesList(string heroId)
    {
        if (DiedHeroEntities.Find(hero => hero.Model.EntityId == heroId) is { } died)
            DiedHeroEntities.Remove(died);
    }

    /// <summary>Forgets a zone, which gives itself back to its pool.</summary>
    public void RemoveAreaAffect(Node area) => AreaAffectEntities.Remove(area);
}
