/*
 * Drops a volley of ice spikes, each of which weakens its victim and may freeze or kill it. With a
 * given target the spike lands at once; otherwise a harmless shard flies to a random opponent and
 * calls the same strike where it hits. In a rage attack the spike also splashes those around the
 * victim.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Raises spikes of ice: under a given target at once, or wherever a shard shot at a random opponent strikes.</summary>
public sealed class IcySpikeSkillAction : SkillAction<IcySpikeSkillModel>
{
    public const string VFX_ICY_SPIKE = "vfx_icy_spike";
    public const string SKILL_PROJECTILE = "icy_spike_projectile";

    private const float SPIKE_INTERVAL = 0.2f;
    private const float REACH = 1.1f;

    protected override DamageSource Source => DamageSource.FromSkill | DamageSource.FromIcySpike;

    public override async Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        var spikes = Model.Spikes.For(data);
        // The rolls for extra spikes number as many as the spikes, so 3 spikes become at least 3
        // and at most 6.
        spikes += Chance.Successes(spikes, Stat(StatType.IcySpikeDoubleTriggerChance));
        await Wait.NextFrame(token);
        await Wait.NextFrame(token);
        await VolleyAsync(spikes, SPIKE_INTERVAL, _ => TrySpike(data.TargetEntity, token), token);
        await Wait.NextFrame(token);
        await Wait.NextFrame(token);
    }

    private bool TrySpike(Entity? given, CancellationToken token)
    {
        PlaySoundSkill(token);
        if ((given ?? RandomOpponent(Model.CastRange)) is not { } target)
            return false;

        ReportAttack();
        if (given is not null)
            AttackTarget(given);
        else
        {
            // The shard's own damage factor is 0; the harm is done by AttackTarget on impact, to
            // whomever the shard hits.
            var shard = Flight(SpawnPoint, target.Position, 0, target, REACH);
            Shoot(SKILL_PROJECTILE, SpawnPoint, shard with { OnHitAction = AttackTarget });
        }
        return true;
    }

    private void AttackTarget(Entity target)
    {
        // The point is taken before the strike. A target that is already dead takes no hit, but
        // the effect still shows there at size 1.
        var (point, size) = (target.Position, 1f);
        if (target is CharacterEntity { IsDead: false } victim)
        {
            var factor = Model.DamageByAttackPercent + InRage(StatType.RageDamageBonusIcy);
            Spike(victim, factor, victim.Model);
            // Outside a rage attack the radius is 0, so there is no splash and the effect keeps
            // its size.
            if (InRage(StatType.RageIcySpikeAoeRange) is > 0 and var radius)
            {
                size = radius;
                // The first victim has had its own hit and is left out here, or it would be struck
                // twice.
                foreach (var other in BodiesInCircle(point, radius).Where(other => other != victim && !other.IsDead))
                    Spike(other, factor, victim.Model);
            }
        }
        BattleEffects.Spawn(VFX_ICY_SPIKE, point, size);
    }

    /// <param name="judged">Whose health decides whether the spike may kill outright: in a splash, the first victim's.</param>
    private void Spike(Entity victim, float factor, CharacterModel judged)
    {
        // Freeze is rolled for each victim separately.
        var hit = MakeHit(victim, factor, Model.DamageStatusEffectModels(Stat(StatType.IcySpikeFreezeChance)));
        // The flag must be set before GetHit takes the hit. For a splash, the first victim's
        // health is read after that victim was struck, so its wound can open the others to an
        // outright kill.
        if (judged.CurrentHpPercent < Model.WeakHpTrigger)
            hit.InstantlyKill = Chance.Roll(Model.InstantlyKillChance);
        victim.GetHit(hit);
    }

    /// <summary>
    /// A negative stat counts as 0, so rage can add to a spike but not take from it.
    /// </summary>
    private float InRage(StatType stat) => Caster.IsRageAttack ? Math.Max(0, Stat(stat)) : 0;
}
