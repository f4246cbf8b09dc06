/*
 * Decides what a dagger carries when it is thrown and what follows when it hits. RollEffects fills
 * the flight's status effects; OnHitSuccessTarget is the flight's callback and uses the same
 * Dagger value, so the choices made at the throw still hold at the hit.
 */
namespace Wildmarch.Battle.Skills;

// What a dagger carries, and what its hit sets off.
public partial class DaggerSkillAction
{
    private const float POISON_SECONDS = 5;

    /// <summary>
    /// Kept across volleys, so angel hits of separate casts add up to one heal.
    /// </summary>
    private int _angelHits;

    private IEnumerable<StatusEffectModel> RollEffects(Dagger dagger)
    {
        if (Bonus(StatType.DaggerMarkBonusDamage) is > 0 and var markBonus)
            yield return new DaggerMarkStatusEffectModel(markBonus);

        // A blade's own poison chance replaces the common one and is not added to it; at 0 the
        // blade falls back to the common chance.
        var chance =
            dagger.IsNetherBlade && Model.NetherBladePoisonChance > 0
                ? Model.NetherBladePoisonChance
                : Model.PoisonChance;
        if (!Model.SmellyDaggerActive && dagger.Rolls(chance, Stat(StatType.PoisonChanceBonus)))
            yield return new PoisonAttackStatusEffectModel(
                0,
                (int)Stat(StatType.PoisonMaxStackBonus),
                Stat(StatType.PoisonSpreadAoe),
                POISON_SECONDS + Stat(StatType.PoisonDurationBonus)
            );
    }

    private void OnHitSuccessTarget(DamageInfo hit, Dagger dagger, CancellationToken token)
    {
        if (!Model.SmellyDaggerActive && !Caster.IsDead)
        {
            RewardCaster(dagger);
            if (dagger.Rolls(Model.BoltChance, Bonus(StatType.LightingBoltRealTriggerChanceBonus)))
                FollowUpAsync(IsPlain ? SkillType.LightningBolt : SkillType.LightningBoltReal, hit.TargetEntity, token)
                    .Forget();
        }

        // Stands outside the check above, so a blade can still kill after its caster has died.
        if (
            dagger.IsNetherBlade
            && !IsPlain
            && hit.TargetEntity is CharacterEntity { IsDead: false, IsBoss: false } victim
            && Chance.Roll(Model.NetherBladeInstantKillChance)
        )
            victim.Model.KillOutright();
    }

    private void RewardCaster(Dagger dagger)
    {
        var hero = Caster.Model;
        // Only angel daggers move the count. With a trigger of 3, the third such hit heals and the
        // count starts again.
        if (dagger.IsAngel && ++_angelHits >= Model.Row.AngelHealTrigger && Model.Row.AngelHeal > 0)
        {
            _angelHits = 0;
            hero.RestoreHp(Model.Row.AngelHeal);
        }

        // Stat and model are summed for both amount and chance, so either source alone can bring
        // the heal.
        var heal = Bonus(StatType.DaggerHeal) + Model.Heal;
        if (heal > 0 && dagger.Rolls(Bonus(StatType.DaggerHealChance) + Model.HealChance))
            hero.RestoreHp(heal);
        if (Model.RageRestore > 0 && dagger.Rolls(Model.RageRestoreChance))
            hero.BuffRage(Model.RageRestore);
    }
}
