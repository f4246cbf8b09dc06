/*
 * Turns dash hits of the receiver into chain lightning for as long as the effect runs. StartAffect
 * subscribes ReleaseChain to the receiver's attack strategy if that is an IDashHitSource, and
 * FinishAffect unsubscribes it. On a hit, ReleaseChain looks for a first target around the hit
 * position, then for further ones on the hit's side, and passes them to DrawBolt and Strike.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>While it lasts, every hit of its receiver's dash attack releases a chain of lightning.</summary>
public sealed class ViActiveBuffStatusEffectModel(
    float duration,
    float damageRange,
    float damageByAttackPercent,
    int chainCount,
    float stunChance,
    float stunDuration,
    float chance = 1,
    StatSourceType sourceType = default,
    string? sourceId = null
) : StatusEffectModel(StatusEffectType.ViActiveBuff, duration, chance, sourceType, sourceId)
{
    public const string VFX_BOLT_LINE = "vfx_lightning_line_supper";
    private const int AURA_TRACK = 2;

    public float DamageRange => damageRange;
    public float DamageByAttackPercent => damageByAttackPercent;
    public int ChainCount => chainCount;

    private StatusEffectModel[] Stun { get; } =
        stunChance > 0 ? [new StunStatusEffectModel(stunDuration, stunChance)] : [];

    public override StatusEffect CreateEffect() => new Effect(this);

    private sealed class Effect(ViActiveBuffStatusEffectModel model)
        : StatusEffect<ViActiveBuffStatusEffectModel>(model)
    {
        /// <summary>
        /// Kept from start to finish so that the handler comes off the same object it was added to,
        /// even if the receiver has another strategy by then. Null when the strategy is no
        /// IDashHitSource; no chains are released then.
        /// </summary>
        private IDashHitSource? _attack;

        protected override void StartAffect()
        {
            Receiver.AnimationPlayer?.PlayTrack(AURA_TRACK, CharacterAnimationState.Special);
            _attack = Receiver.AttackStrategy as IDashHitSource;
            _attack?.OnDealDamageAction += ReleaseChain;
        }

        protected override void FinishAffect()
        {
            _attack?.OnDealDamageAction -= ReleaseChain;
            Receiver.AnimationPlayer?.ClearTrack(AURA_TRACK);
        }

        private void ReleaseChain(DashHit hit)
        {
            var entities = Receiver.EntitiesManager;
            if (entities.GetClosestTarget(Receiver.Model, hit.Position, null, Model.DamageRange) is not { } first)
                return;

            var origin = first.CenterPosition;
            DrawBolt(origin, first);
            // A count below 1 still shows the bolt, but nobody is damaged.
            if (Model.ChainCount < 1)
                return;
            Strike(first, Model.Stun);

            List<EntityModel> struck = [first.ModelEntity];
            var last = origin;
            // The first target counts too, so a ChainCount of 3 allows two more here. Each search
            // is made from the first target's centre, while each bolt starts at the target struck
            // before.
            while (
                struck.Count < Model.ChainCount
                && entities.GetSideClosestTarget(hit.IsRight, Receiver.Model, origin, struck) is { } next
            )
            {
                struck.Add(next.ModelEntity);
                DrawBolt(last, next);
                last = next.CenterPosition;
                // Later targets also receive the dash hit's own status effects; the first gets
                // just the stun, if there is one.
                Strike(next, [.. hit.StatusEffectModels, .. Model.Stun]);
            }
        }

        private void Strike(Entity target, StatusEffectModel[] effects) =>
            target.GetHit(
                Receiver.GetDamageInfo(
                    DamageSource.FromAttack | DamageSource.FromSkill,
                    Model.DamageByAttackPercent,
                    effects,
                    target
                )
            );

        private void DrawBolt(Vector2 from, Entity target) =>
            (Receiver.SpawnEffect(VFX_BOLT_LINE, from) as ParticleLineAnimator)?.InitLine(target.CenterPosition);
    }
}
