/*
 * A shield made of stacks, each of which pays for one hit. GetHit spends a stack and raises the
 * block chance, and EndGetHit lowers it again and stops the effect once no stack is left.
 * FinishAffect then deals the explosion, using the sender's attack as stored by InitData. The
 * effect has no duration, but the end of the stage also finishes it.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Blocks one hit for each stack, and explodes around its holder when it ends.</summary>
public sealed class FireShieldStatusEffectModel : StatusEffectModel
{
    public const string VFX_EXPLOSION = "vfx_fire_shield_explosion";
    private const float BLOCK_DAMAGE_CHANCE = 1;
    private const float EXPLOSION_RADIUS = 2;

    private readonly float _explosionShare;

    public FireShieldStatusEffectModel(
        int blockAttack,
        int blockAttackMax,
        float explosionDamageByAttackPercent,
        float chance = 1
    )
        : base(StatusEffectType.FireShield, null, chance)
    {
        _explosionShare = explosionDamageByAttackPercent;
        CurrentStack = blockAttack;
        MaxStack = blockAttackMax;
    }

    public override bool IsStackable => true;

    public override StatusEffect CreateEffect() => new Effect(this);

    public override void Stack(StatusEffectModel old)
    {
        // Adds what the old shield has left, not what it began with: 1 left and 2 new make 3,
        // before the limit is applied.
        CurrentStack += old.CurrentStack;
        CutStacksToLimit();
    }

    private sealed class Effect(FireShieldStatusEffectModel model) : StatusEffect<FireShieldStatusEffectModel>(model)
    {
        private float _senderAttack;

        protected override bool EndsWithStage => true;

        public override void GetHit(DamageInfo damageInfo)
        {
            Model.CurrentStack--;
            UpdateHubEffect();
            // Held only until EndGetHit, so the certain block covers this hit and does not outlast
            // the last stack.
            HoldBuff(StatType.BlockDamageChance, BLOCK_DAMAGE_CHANCE);
        }

        public override void EndGetHit()
        {
            ReleaseBuffs();
            if (CurrentStack < 1)
                Stop();
        }

        /// <summary>
        /// Read early so that the explosion does not depend on the sender's state when the shield
        /// ends.
        /// </summary>
        protected override void InitData() => _senderAttack = SenderStat(StatType.AttackDamage);

        protected override void FinishAffect()
        {
            if (Model._explosionShare <= 0 || Receiver.HasDisposed)
                return;

            // A share of 0.5 and a stored attack of 200 give a blast of 100, which each target in
            // the circle receives undivided.
            var blast = AffectDamage(Model._explosionShare * _senderAttack);
            foreach (var target in ColliderExtensions.EntitiesInCircle(Receiver.Position, EXPLOSION_RADIUS))
            {
                if (target.CanGetAffected(Receiver, DamageSource.FromAffect))
                    target.GetHit(blast, Receiver.DirectionTo(target.Position));
            }
            Receiver.SpawnEffect(VFX_EXPLOSION, Receiver.CenterPosition);
        }
    }
}
