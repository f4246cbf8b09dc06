namespace Wildmarch.Battle.Skills;

// Finding victims, hitting them, and buffing friends.
public abstract partial class SkillAction
{
    /// <summary>The flags that this skill's hits carry.</summary>
    protected virtual DamageSource Source => DamageSource.FromSkill;

    protected float Stat(StatType stat) => Caster.Model.GetTotalStatValue(stat);

    /// <summary>Tells the caster's buffs and skills that it has attacked.</summary>
    protected void ReportAttack() => Caster.OnAttacked(Source);

    /// <summary>At any distance.</summary>
    protected CharacterEntity? ClosestOpponent() => EntitiesManager.GetClosestTarget(Caster.Model, Caster.Position);

    /// <param name="range">0 or less for any distance.</param>
    protected CharacterEntity? RandomOpponent(float range) =>
        EntitiesManager.GetRandomClosestTarget(Caster.Model, Caster.Position, maxDistance: range);

    /// <summary>All that can be seen, the nearest to a point first.</summary>
    /// <param name="range">0 or less for any distance.</param>
    protected List<CharacterEntity> OpponentsFrom(Vector2 point, List<EntityModel>? except = null, float range = -1) =>
        EntitiesManager.GetClosestTargets(Caster.Model, point, except, range).ConvertAll(found => found.Interactable);

    /// <summary>Every living opponent, the invisible too.</summary>
    protected List<CharacterEntity> AllOpponents() =>
        EntitiesManager.GetOpponents(Caster.Model.TeamType, ignoreAutoFind: true);

    /// <summary>Those whose feet stand in a circle or on its edge, the invisible too.</summary>
    protected List<CharacterEntity> OpponentsWithin(Vector2 center, float radius) =>
        AllOpponents().FindAll(opponent => opponent.RangeSquaredFrom(center) <= radius * radius);

    /// <summary>Whatever the caster may hurt whose body reaches into a circle.</summary>
    protected List<Entity> BodiesInCircle(Vector2 center, float radius, int layerMask = Physics2D.AllLayers) =>
        ColliderExtensions
            .EntitiesInCircle(center, radius, layerMask)
            .FindAll(body => body.CanGetAffected(Caster, Source));

    /// <summary>A hit that is yet to be delivered, for a skill that alters it first.</summary>
    protected DamageInfo MakeHit(Entity target, float factor, StatusEffectModel[]? effects = null) =>
        Caster.GetDamageInfo(Source, factor, effects, target);

    /// <summary>Hits a target for a multiple of the caster's attack, unless it is dead.</summary>
    protected void Strike(
        Entity target,
        float factor,
        StatusEffectModel[]? effects = null,
        Action<DamageInfo>? onLanded = null
    )
    {
        if (target.IsDead)
            return;
        var hit = MakeHit(target, factor, effects);
        hit.OnHitSuccessAction = onLanded;
        target.GetHit(hit);
    }

    /// <param name="effects">Asked anew for each victim.</param>
    /// <param name="impactEffect">Shown at the middle of each victim.</param>
    protected void StrikeAll(
        IEnumerable<Entity> targets,
        float factor,
        Func<Entity, StatusEffectModel[]?>? effects = null,
        string? impactEffect = null,
        Action<DamageInfo>? onLanded = null
    )
    {
        foreach (var target in targets.Where(target => !target.IsDead))
        {
            Strike(target, factor, effects?.Invoke(target), onLanded);
            if (impactEffect is not null)
                BattleEffects.Spawn(impactEffect, target.CenterPosition);
        }
    }

    /// <summary>Puts on a living receiver those of the effects that there are.</summary>
    protected void Affect(Entity? receiver, params StatusEffectModel?[] effects)
    {
        if (receiver is not { IsDead: false })
            return;
        var given = Array.IndexOf(effects, null) < 0 ? effects : [.. effects.OfType<StatusEffectModel>()];
        if (given.Length > 0)
            receiver.GetAffected(Caster, given!);
    }

    /// <summary>Lets another of the caster's special skills follow up on a victim, if that lives two frames from now.</summary>
    protected async Task FollowUpAsync(SkillType special, Entity? victim, CancellationToken token)
    {
        await Wait.NextFrame(token);
        await Wait.NextFrame(token);
        if (victim is { IsDead: false } && !Caster.IsDead)
            Caster.TriggerAttackSkillSpecial(special, 1, victim);
    }
}
