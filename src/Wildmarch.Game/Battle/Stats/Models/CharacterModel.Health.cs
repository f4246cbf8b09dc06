/*
 * Changes a character's health and turns its loss into a survived hit or a death. Heals end in
 * BuffHp, which holds the result between 1 and the maximum; hits go through LoseHealth, which
 * turns a remainder under 1 into 0. Both store the new value first and then call HealthChanged,
 * whose buff hooks and listeners may heal or hit again, so IsDead is read afresh afterwards.
 * AnnounceDeath and _deathAnnounced keep such nested hits from telling one death twice.
 */
namespace Wildmarch.Battle.Stats;

// Health: heals, damage and revival.
public abstract partial class CharacterModel
{
    /// <summary>Less health than this is death.</summary>
    private const float LEAST_HEALTH = 1;

    /// <summary>A smaller heal or shield is dropped.</summary>
    private const float LEAST_GAIN = 0.5f;

    private const float SUICIDE_HEALTH_CHANGE = -999;
    private const float REVIVE_GUARD_SECONDS = 0.5f;

    private bool _deathAnnounced;

    public float CurrentHp
    {
        get;
        private set
        {
            field = value;
            // Can only clear the flag: above 0 it becomes false, so a revived character can have
            // its next death announced; at 0 or below it keeps its value.
            _deathAnnounced &= value <= 0;
        }
    }

    /// <summary>
    /// Worked out from stats and buffs at each read, so it can move between two reads; BuffHp takes
    /// one copy for its whole sum.
    /// </summary>
    public float MaxHp => GetTotalStatValue(StatType.HealthPoint);
    public float CurrentHpPercent => CurrentHp / MaxHp;
    /// <summary>
    /// Ask this rather than compare CurrentHp: GlowModel overrides it to false whatever its health.
    /// </summary>
    public override bool IsDead => CurrentHp <= 0;

    /// <summary>Heals. Even a heal of nothing leaves 1 health, so callers that must not raise the dead check first.</summary>
    public void BuffHp(float value, DamageSource source = DamageSource.None)
    {
        // Only a true gain gets the bonus and the small-gain test. Zero or a negative value goes
        // straight on, and AliveWithin keeps it from killing.
        if (value > 0)
        {
            value += GetHealBonus(value);
            if (value < LEAST_GAIN)
                return;
        }

        var maxHp = MaxHp;
        // At 90 of 100 health, a heal of 20 with a 0.1 bonus becomes 22, but only 10 fits; a
        // DecreaseTakeHpPercent of 0.5 leaves 5, so health ends at 95. Listeners are still told
        // 22.
        var change = CanChangeHealthPoint() ? Math.Min(value, maxHp - CurrentHp) : 0;
        if (IsOnDecreaseTakeHpStatus())
            change *= DecreaseTakeHpPercent;
        CurrentHp = AliveWithin(CurrentHp + change, maxHp);
        HealthChanged(value, source);
    }

    public void RestoreHp(float restoreMaxHpPercent) => BuffHp(MaxHp * restoreMaxHpPercent);

    /// <summary>Heals the share of maximum health that a stat gives, if the character lives and has that stat.</summary>
    public void RestoreHpByStat(StatType shareStat)
    {
        if (!IsDead && GetTotalStatValue(shareStat) is > 0 and var share)
            RestoreHp(share);
    }

    public void RestoreHpByAttackDamage(float restorePercent)
    {
        if (CurrentHp < MaxHp)
            BuffHp(GetTotalStatValue(StatType.AttackDamage) * restorePercent);
    }

    /// <summary>
    /// Heals a share of what is missing: at 40 of 100, a share of 0.5 gives 30 before the heal
    /// bonus.
    /// </summary>
    public void RestoreHpByLostHp(float restoreLostHpPercent)
    {
        if (CurrentHp < MaxHp)
            BuffHp((MaxHp - CurrentHp) * restoreLostHpPercent);
    }

    public void LifeSteal(float hpChange, bool ignoreAllStat) =>
        LifeSteal(ignoreAllStat ? 1 : GetTotalStatValue(StatType.LifeSteal), hpChange);

    public void LifeSteal(float lifeStealPercent, float hpChange)
    {
        // Rounds up, so 0.05 of 30 damage steals 2, not 1.5, and any positive share yields at
        // least 1 before BuffHp adds its bonus.
        if (!IsDead && MathF.Ceiling(lifeStealPercent * hpChange) is > 0 and var stolen)
            BuffHp(stolen);
    }

    /// <summary>
    /// Returns the extra alone, not the raised heal: 20 at a bonus of 0.1 gives 2.
    /// </summary>
    public float GetHealBonus(float healValue) =>
        healValue > 0 ? healValue * GetTotalStatValue(StatType.HealEffectBonus) : 0;

    /// <summary>Lands a hit: shield, health, the attacker's life steal, then death or the hit hooks.</summary>
    /// <returns>The health lost.</returns>
    public virtual float DebuffHp(DamageInfo hit)
    {
        if (IsDead)
            return 0;

        var attacker = hit.CreatorEntity?.Model;
        var source = hit.DamageSource;
        var damage = hit.Damage;
        if (hit.InstantlyKill && EntityType == EntityType.Enemy)
        {
            damage = CurrentHp;
            _listeners?.InstantlyKill?.Invoke();
        }

        var piercesShield = attacker?.IsStatChance(StatType.ShieldPenetration) == true;
        if (!piercesShield && CurrentShield > 0 && CanChangeHealthPoint())
        {
            if (damage < CurrentShield)
            {
                DeductShield(damage, source);
                ReportSurvivedHit(hit);
                return 0;
            }
            // What the shield could not hold goes on to health: 30 damage against 20 shield leaves
            // 10. Damage equal to the shield also comes here and goes on as 0. Subtract before
            // clearing the shield, or nothing would be absorbed.
            damage -= CurrentShield;
            CurrentShield = 0;
            _listeners?.ShieldChanged?.Invoke(0, source);
        }

        // The loss is capped at current health, while the report and the life steal below use the
        // uncapped damage left after the shield.
        var lost = CanChangeHealthPoint() ? Math.Min(damage, CurrentHp) : 0;
        LoseHealth(lost);
        HealthChanged(-damage, source);
        if (!hit.IgnoreLifeSteal)
            attacker?.DrainFrom(hit, damage);

        if (!IsDead)
            ReportSurvivedHit(hit);
        else
        {
            // False when a nested hit has already announced this death, so the kill is not
            // credited a second time.
            if (AnnounceDeath(source))
                hit.CreatorEntity?.OnKilled(source);
            // The attacker's hit hook runs for a killing blow too; the victim's own runs only if
            // it survives.
            if (source.IsFromAttack())
                hit.CreatorEntity?.OnHitTheTarget(OwnerEntity, source);
        }
        return lost;
    }

    /// <summary>Takes health with no attacker behind it: no shield and no hooks.</summary>
    public void DebuffHpUnknowDamageSource(float value, DamageSource source)
    {
        if (IsDead)
            return;
        LoseHealth(CanChangeHealthPoint() ? value : 0);
        // Buffs react here, before the death check, so a heal from one of them can still prevent
        // the announcement.
        HealthChanged(-value, source);
        AnnounceDeath(source);
    }

    /// <summary>Takes its whole maximum health, and says so over its head.</summary>
    public void KillOutright()
    {
        DebuffHpUnknowDamageSource(MaxHp, DamageSource.None);
        _listeners?.InstantlyKill?.Invoke();
    }

    public void DebuffHpFromSuicide()
    {
        if (IsDead)
            return;
        CurrentHp = 0;
        HealthChanged(SUICIDE_HEALTH_CHANGE, DamageSource.FromSuicide);
        // A heal that answers low health must not leave it alive in its own death sequence.
        CurrentHp = 0;
        AnnounceDeath(DamageSource.FromSuicide);
    }

    /// <summary>Takes a share of maximum health, even from an invincible character.</summary>
    public void DeductHp(float deductedMaxHpPercent, DamageSource source)
    {
        var amount = MaxHp * deductedMaxHpPercent;
        LoseHealth(amount);
        HealthChanged(-amount, source);
        if (IsDead)
            _listeners?.Death?.Invoke(source);
    }

    public void SetCurrentHp(float hp)
    {
        // Cannot kill: 0 becomes 1, and anything above the maximum is cut to it.
        CurrentHp = AliveWithin(hp, MaxHp);
        HealthChanged(0, DamageSource.None);
    }

    public void OnRevive(float hpPercent)
    {
        // Written directly, without HealthChanged; a positive share also lets the setter rearm the
        // death announcement.
        CurrentHp = MaxHp * hpPercent;
        DecreaseTakeHpPercent = CurrentShield = 0;
        CurrentRage = MaxRage;
        KillCount = KillStageCount = KillWaveCount = KillTurnCount = 0;
        AttackCount = AttackStageCount = AttackWaveCount = 0;
        IsAttacking = false;
        UsingSkill = 0;

        var guard = new BuffStatItem
        {
            StatType = StatType.BlockDamageChanceWhenRevive,
            StatValue = 1,
            ConditionValue = REVIVE_GUARD_SECONDS,
        };
        // Added before the revive hooks run, so the guard is already in place when buffs act on
        // the revival.
        AddBuff(guard, StatSourceType.Revive, "");
        _listeners?.StatChanged?.Invoke(StatType.HealthPoint, CurrentHp);
        Tell(static (buff, owner) => buff.ActionBuffByRevive(owner));
    }

    private static float AliveWithin(float hp, float maxHp) => hp > maxHp ? maxHp : Math.Max(hp, LEAST_HEALTH);

    /// <summary>
    /// With 10 health, a loss of 9.5 would leave 0.5, which counts as death and is stored as 0.
    /// Invincibility is not checked here; callers that respect it pass 0.
    /// </summary>
    private void LoseHealth(float amount) => CurrentHp = CurrentHp - amount < LEAST_HEALTH ? 0 : CurrentHp - amount;

    /// <summary>Hits nest, since hooks deal damage of their own: only the hit that killed announces the death.</summary>
    private bool AnnounceDeath(DamageSource source)
    {
        if (!IsDead || _deathAnnounced)
            return false;
        // Set before the listeners run, so a hit they cause finds the death already announced.
        _deathAnnounced = true;
        _listeners?.Death?.Invoke(source);
        return true;
    }

    /// <summary>
    /// Runs on the attacker's model. The two steals are independent, so one hit can trigger both.
    /// </summary>
    private void DrainFrom(DamageInfo hit, float damage)
    {
        if (hit.DamageSource.IsFromBasicAttack() && IsStatChance(StatType.LifeStealChance))
            LifeSteal(damage, hit.IgnoreAllStat);
        if (
            hit.Has(DamageSource.FromLightSpear) && GetTotalStatValue(StatType.LightSpearLifeSteal) is > 0 and var share
        )
            LifeSteal(share, damage);
    }

    private void ReportSurvivedHit(DamageInfo hit)
    {
        if (!hit.DamageSource.IsFromAttack())
            return;
        OwnerCharacter.OnHited(hit.CreatorEntity, hit.DamageSource);
        hit.CreatorEntity?.OnHitTheTarget(OwnerEntity, hit.DamageSource);
    }
}
