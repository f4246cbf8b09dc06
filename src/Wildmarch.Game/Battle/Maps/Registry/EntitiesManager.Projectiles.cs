namespace Wildmarch.Battle.Maps;

// What attacks and skills leave in the world.
public partial class EntitiesManager
{
    /// <summary>A projectile that is bound and placed, and waits for its <see cref="Projectile.Init"/>.</summary>
    public Projectile CreateProjectile(string projectileId, Vector2 spawnPosition, CharacterEntity creator) =>
        CreateProjectile<Projectile>(projectileId, spawnPosition, creator);

    public T CreateProjectile<T>(string projectileId, Vector2 spawnPosition, CharacterEntity creator)
        where T : Node, IProjectile
    {
        var projectile = PoolManager.Instance.Get<T>(projectileId, isActive: false);
        projectile.SetParent(this);
        projectile.Build(creator, spawnPosition);
        projectile.Active = true;
        return projectile;
    }

    /// <summary>An area that stays listed until it destroys itself. Zones are in no list, and come straight from the pools.</summary>
    public AreaAffectEntity CreateAreaAffect(string areaAffectId, Vector2 spawnPosition, CharacterEntity creator)
    {
        var area = PoolManager.Instance.Get<AreaAffectEntity>(areaAffectId);
        area.SetParent(this);
        area.Build(creator, spawnPosition);
        AreaAffectEntities.Add(area);
        return area;
    }
}
