/*
 * Keeps shield and rage as running amounts that stop at 0. The shield methods end in ChangeShield
 * and the rage methods in RageChanged, so listeners hear of a change once the new amount is
 * stored. OnRevive sets both amounts directly, without these reports.
 */
namespace Wildmarch.Battle.Stats;

// Shield and rage. Neither has an upper limit.
public abstract partial class CharacterModel
{
    /// <summary>The rage at which the ultimate fires.</summary>
    public const float MaxRage = 100;

    public float CurrentShield { get; private set; }
    /// <summary>
    /// Follows the current shield, as no separate maximum is stored: 100 maximum health and 20
    /// shield make MaxHpAndShield 120.
    /// </summary>
    public float MaxShield => Math.Max(CurrentShield, 0);
    public float MaxHpAndShield => MaxHp + MaxShield;
    public float CurrentRage { get; private set; }
    public bool IsMaxRage => CurrentRage >= MaxRage;

    public float GetShieldBonus(float shieldValue) =>
        shieldValue > 0 ? shieldValue * GetTotalStatValue(StatType.ShieldEffectBonus) : 0;

    public void BuffShield(float value, DamageSource source = DamageSource.None)
    {
        // Negative values, as DebuffStat passes them, skip both the bonus and the small-gain test.
        if (value > 0)
        {
            value += GetShieldBonus(value);
            if (value < LEAST_GAIN)
                return;
        }
        ChangeShield(value, source);
    }

    public void BuffShieldByMaxHp(float value, DamageSource source = DamageSource.None) =>
        BuffShield(MaxHp * value, source);

    public void DeductShield(float value, DamageSource source = DamageSource.None) => ChangeShield(-value, source);

    public void DeductShieldByMaxHp(float value, DamageSource source = DamageSource.None) =>
        DeductShield(MaxHp * value, source);

    public void RemoveShield()
    {
        CurrentShield = 0;
        ChangeShield(0, DamageSource.None);
    }

    public void BuffRage(float value, DamageSource source = DamageSource.None)
    {
        // 90 plus 30 stays at 120, which is why IsMaxRage tests for at least MaxRage.
        CurrentRage = Math.Max(0, CurrentRage + value);
        RageChanged(value, source);
    }

    public void DeductRage(float value, DamageSource source = DamageSource.None) => BuffRage(-value, source);

    public void BuffRageByMaxRage(float percent) => BuffRage(percent * MaxRage);

    public void DeductRageByMaxRage(float percent) => DeductRage(percent * MaxRage);

    public void RemoveRage()
    {
        CurrentRage = 0;
        RageChanged(0, DamageSource.None);
    }

    private void ChangeShield(float change, DamageSource source)
    {
        // Listeners get the change asked for, not the one applied: taking 30 from a shield of 10
        // stores 0 and reports -30.
        CurrentShield = Math.Max(0, CurrentShield + change);
        _listeners?.ShieldChanged?.Invoke(change, source);
    }
}
