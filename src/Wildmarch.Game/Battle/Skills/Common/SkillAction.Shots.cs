namespace Wildmarch.Battle.Skills;

// Projectiles and zones. Once launched or placed they go on by themselves, whatever becomes of the cast.
public abstract partial class SkillAction
{
    /// <summary>A flight from one point to another, or a multiple of that far. Add to it by <c>with</c>.</summary>
    protected ProjectileLaunch Flight(Vector2 from, Vector2 to, float factor, Entity? target = null, float reach = 1) =>
        new(reach * Vector2.Distance(from, to), factor, Source, GetProjectileDirection(to, from), target);

    /// <summary>Answers the projectile, for what is set for one flight only: its area, its speed, its pierce.</summary>
    protected Projectile Shoot(string key, Vector2 from, ProjectileLaunch launch)
    {
        var projectile = EntitiesManager.CreateProjectile(key, from, Caster);
        projectile.Init(launch);
        return projectile;
    }

    /// <summary>A volley that is over when the last of its projectiles is.</summary>
    /// <param name="shoot">Answers none to end the volley early.</param>
    protected async Task ShootAndWaitAsync(
        int count,
        float interval,
        Func<int, Projectile?> shoot,
        CancellationToken token
    )
    {
        List<Projectile> flying = [];
        await VolleyAsync(count, interval, shot => Track(shoot(shot)), token);
        await Wait.NextFrame(token);
        await Wait.NextFrame(token);

        // Struck off as they end, since a spent projectile may soon be flying again for somebody else.
        await Wait.Until(
            () =>
            {
                flying.RemoveAll(static projectile => projectile.IsSpent);
                return flying.Count == 0;
            },
            token
        );

        bool Track(Projectile? projectile)
        {
            if (projectile is not null)
                flying.Add(projectile);
            return projectile is not null;
        }
    }

    /// <param name="parent">Carries the zone about.</param>
    protected AreaAffect<TZone> PlaceZone<TZone>(string key, TZone model, Node? parent = null, Action? onEnd = null)
        where TZone : AreaAffectModel
    {
        var zone = PoolManager.Instance.Get<AreaAffect<TZone>>(key, isActive: false);
        zone.InitAreaAffect(Caster, model, parent, onEnd);
        return zone;
    }
}
