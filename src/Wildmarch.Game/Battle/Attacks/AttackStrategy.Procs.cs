/*
 * Rolls the owner's chance stats after a basic attack lands and applies whatever succeeds. A
 * family's attack calls OnHitSuccessTarget for each hit, which runs the owner's own gains first,
 * then status effects on the target, then extra skills. The first two finish within the call,
 * while the skills may go on over later frames under the attack's token. Because the target can
 * die along the way, its life is checked again before each effect.
 */
namespace Wildmarch.Battle.Attacks;

// What a basic hit may set off once it has landed. The rolls come in a fixed order.
public abstract partial class AttackStrategy
{
    private const float POISON_SECONDS = 5;
    private const float BURN_SECONDS = 3;
    private const float BLEEDING_SECONDS = 5;
    private const int SHRINK_SECONDS = 2;
    private const float STUN_SECONDS = 1;
    private const int FRAMES_AFTER_VULNERABILITY = 2;

    protected static Entity? GetTargetEntity(Entity? target) => target is { IsDead: false } ? target : null;

    protected void OnHitSuccessTarget(DamageInfo hit, CancellationToken token)
    {
        RollOwnerProcs();
        RollTargetProcs(hit);
        SpawnSpecialSkillAsync(hit, token).Forget();
    }

    protected bool Roll(StatType chance) => Owner.Model.IsStatChance(chance);

    protected float Stat(StatType statType) => Owner.Model.GetTotalStatValue(statType);

    private void RollOwnerProcs()
    {
        if (Roll(StatType.RageRestoreWhenBasicAttackChance))
            Owner.Model.BuffRage(1);
        // The chance is rolled before the amount is read, so a roll is spent even when the amount
        // is zero and nothing is healed.
        if (
            Roll(StatType.HealByLostHpWhenBasicAttackChance)
            && Stat(StatType.HealByLostHpWhenBasicAttack) is > 0 and var heal
            && !Owner.IsDead
        )
            Owner.Model.RestoreHpByLostHp(heal);
        if (Roll(StatType.ShieldBasicChance) && Stat(StatType.ShieldBasicBuff) is > 0 and var shield)
            Owner.Model.BuffShieldByMaxHp(shield);
    }

    private void RollTargetProcs(DamageInfo hit)
    {
        // The stat adds to a base of one stack, its fraction dropped: 0 gives 1 stack and 2.9
        // gives 3, while -1 gives 0 and applies no poison.
        if (Procs(StatType.PoisonBasicChance) && (int)Stat(StatType.PoisonBasicStack) + 1 is >= 1 and var stacks)
        {
            var seconds = Stat(StatType.PoisonDurationBonus) + POISON_SECONDS;
            Apply(
                new PoisonAttackStatusEffectModel(
                    0,
                    (int)Stat(StatType.PoisonMaxStackBonus),
                    Stat(StatType.PoisonSpreadAoe),
                    seconds
                )
                {
                    CurrentStack = stacks,
                }
            );
        }
        if (Procs(StatType.BurnBasicChance))
            Apply(new BurnAttackStatusEffectModel(0, BURN_SECONDS));
        if (Procs(StatType.BleedingBasicChance))
            Apply(new BleedingAttackStatusEffectModel(0, BLEEDING_SECONDS));
        if (Procs(StatType.ShrinkSpellBasicChance))
            Apply(new ShrinkSpellStatusEffectModel(SHRINK_SECONDS));
        // In a rage the hit has two chances to stun; if the first succeeds, the second is not
        // rolled, so one stun at most is applied.
        if ((Owner.IsRageAttack && Procs(StatType.RageStunChance)) || Procs(StatType.StunBasicChance))
            Apply(new StunStatusEffectModel(STUN_SECONDS));

        // Life is tested before the roll, so a dead or missing target uses up no roll.
        bool Procs(StatType chance) => hit.TargetEntity is { IsDead: false } && Roll(chance);

        void Apply(StatusEffectModel effect) => hit.TargetEntity?.GetAffected(hit.CreatorEntity, [effect]);
    }

    private async Task SpawnSpecialSkillAsync(DamageInfo hit, CancellationToken token)
    {
        // Needs no roll: any live target sets it off and delays the rest by two frames. Without
        // one, the rolls below follow at once.
        if (FireAtLiveTarget(SkillType.Vulnerability))
            await Wait.Frames(FRAMES_AFTER_VULNERABILITY, token);

        // The lightning bolt alone also strikes where a target has just died.
        if (Roll(StatType.LightingBoltBasicChance) && !Fire(SkillType.LightningBolt, hit.TargetEntity, 1))
            return;
        // A failed roll moves on to the next skill; a successful one that finds no live target
        // ends the sequence.
        if (Roll(StatType.LightingBoltRealBasicChance) && !FireAtLiveTarget(SkillType.LightningBoltReal))
            return;
        if (Roll(StatType.FireStrikeBasicChance))
            FireAtLiveTarget(SkillType.FireStrike);
        if (Roll(StatType.SwordChiBasicChance) && !FireAtLiveTarget(SkillType.SwordChi))
            return;
        if ((IsRageAttack && Roll(StatType.RageIcySpikeBasicChance)) || Roll(StatType.IcySpikeBasicChance))
            FireAtLiveTarget(SkillType.IcySpike, Stat(StatType.IcySpikeBasicTriggerTwice) > 0 ? 2 : 1);

        bool FireAtLiveTarget(SkillType skill, int attacks = 1) =>
            Fire(skill, GetTargetEntity(hit.TargetEntity), attacks);

        // Returns whether there was a target, not what the skill did.
        bool Fire(SkillType skill, Entity? target, int attacks)
        {
            if (target is not null)
                Owner.TriggerAttackSkillSpecial(skill, attacks, target, damageInfo: hit);
            return target is not null;
        }
    }
}
