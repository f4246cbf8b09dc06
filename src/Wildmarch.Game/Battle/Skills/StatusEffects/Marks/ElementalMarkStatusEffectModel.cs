/*
 * Adds up the damage of elemental hits while the mark runs, then turns it into a single strike in
 * FinishAffect. GetHit feeds two running totals, the damage and the number of hits, and both count
 * towards the size of the strike. The totals belong to the effect, not to the model.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Gathers the elemental damage that its receiver takes, and strikes with a share of it when it ends.</summary>
public sealed class ElementalMarkStatusEffectModel(
    float attackDamagePercent,
    float attackDamageBonus,
    float duration,
    float chance = 1,
    StatSourceType sourceType = default,
    string? sourceId = null
) : StatusEffectModel(StatusEffectType.ElementalMark, duration, chance, sourceType, sourceId)
{
    public const string VFX_IMPACT = "elemental_mark_status_vfx_inpact";

    public float AttackDamagePercent => attackDamagePercent;

    /// <summary>What each gathered hit adds to the share.</summary>
    public float AttackDamageBonus => attackDamageBonus;

    public override StatusEffect CreateEffect() => new Effect(this);

    private sealed class Effect(ElementalMarkStatusEffectModel model)
        : StatusEffect<ElementalMarkStatusEffectModel>(model)
    {
        private float _gatheredDamage;
        private int _hits;

        public override void GetHit(DamageInfo hit)
        {
            // With no base share nothing is gathered, so the per-hit bonus alone can't produce a
            // strike.
            if (Model.AttackDamagePercent <= 0 || !hit.DamageSource.IsFromElemental())
                return;
            _gatheredDamage += hit.Damage;
            _hits++;
        }

        protected override void FinishAffect()
        {
            // With a share of 0.2, a bonus of 0.1 and three hits totalling 300, the strike is 300
            // * 0.5 = 150. The cap of 1 keeps it from exceeding the damage gathered.
            var strike = _gatheredDamage * Math.Min(1, Model.AttackDamagePercent + _hits * Model.AttackDamageBonus);
            if (strike <= 0 || Receiver.IsDead || Receiver.HasDisposed)
                return;
            // The smaller of the two scales is used, so the effect fits a receiver that is scaled
            // unevenly.
            Receiver.SpawnEffect(VFX_IMPACT, Receiver.Position, Math.Min(Receiver.VfxScale.X, Receiver.VfxScale.Y));
            Receiver.GetHit(AffectDamage(strike, ignoreLifeSteal: false));
        }
    }
}
