using System.Diagnostics.CodeAnalysis;

namespace Wildmarch.Battle.Stats;

/// <summary>A stat's name and total, as the balance tool reports it.</summary>
public sealed record DesignerStat(string StatType, float StatValue);

// The base stat table, and the formula that turns it and the buffs into totals.
public abstract partial class CharacterModel
{
    public const float MaxDamageReduction = 0.75f;

    private readonly OrderedDictionary<StatType, EntityStat> _stats = [];
    private StatMarks _statMarks;
    private RecentEntries _recentEntries;
    private readonly float _attributeAtk;
    private readonly float _attributeHp;
    private readonly float _attributeDef;

    /// <summary>The table this model was built from, shared with its model data.</summary>
    public CharacterStats CacheCharacterStats { get; set; }

    /// <summary>The table that is folded into the base stats at present.</summary>
    public CharacterStats CharacterStatsOnInit { get; set; }

    /// <summary>Rolls the two block chances; every read rolls anew.</summary>
    public bool IsBlockDamage =>
        IsStatChance(StatType.BlockFirstAttackOnWave) || IsStatChance(StatType.BlockDamageChance);

    public override bool IsStatChance(StatType statType) => GetTotalStatValue(statType) >= Chance.Draw();

    public override float GetTotalStatValue(StatType statType)
    {
        var value = GetBuffStat(statType).ApplyTo(TryGetEntry(statType, out var entry) ? entry.TotalValue : 0);
        return statType switch
        {
            StatType.HealthPoint => _attributeHp * Boosted(StatType.GlobalHealthPoint),
            StatType.FixedDamageReduction => _attributeDef * Boosted(StatType.GlobalFixedDamageReduction),
            StatType.AttackDamage => _attributeAtk * Boosted(StatType.GlobalAttackDamage),
            StatType.DamageReduction => Math.Min(Boosted(StatType.GlobalDamageReduction), MaxDamageReduction),
            _ => value,
        };

        float Boosted(StatType globalStat) => value * (1 + GetTotalStatValue(globalStat));
    }

    /// <summary>The stat without buffs.</summary>
    public override float GetBaseStatValue(StatType statType)
    {
        if (!TryGetEntry(statType, out var entry))
            return 0;

        var value = entry.TotalValue;
        return statType switch
        {
            StatType.HealthPoint => value * _attributeHp,
            StatType.FixedDamageReduction => value * _attributeDef,
            StatType.AttackDamage => value * _attributeAtk,
            StatType.DamageReduction => Math.Min(value, MaxDamageReduction),
            StatType.PoisonBasicChance => OnceOwned(StatType.PoisonChanceBonus),
            StatType.IcySpikeBasicChance => OnceOwned(StatType.IcySpikeBasicChanceBonus),
            StatType.LightingBoltRealBasicChance => OnceOwned(StatType.LightingBoltRealTriggerChanceBonus),
            _ => value,
        };

        float OnceOwned(StatType bonus) => value > 0 ? value + GetTotalStatValue(bonus) : value;
    }

    public List<DesignerStat> GetTotalStatValuesDict() =>
        [.. _stats.Keys.Select(stat => new DesignerStat(stat.ToString(), GetTotalStatValue(stat)))];

    /// <summary>Raises a base stat. Rage and shield are no stats: they are granted at once.</summary>
    public void BuffStat(StatType statType, float value, StatModifyType modifyType)
    {
        if (statType == StatType.RagePoint)
            BuffRage(Amount(value, modifyType, MaxRage), DamageSource.None);
        else if (statType == StatType.ShieldPoint)
            BuffShield(Amount(value, modifyType, MaxHp), DamageSource.None);
        else if (statType == StatType.HealthPoint)
            BuffMaxHp(value, modifyType);
        else
        {
            Entry(statType).BuffValue(value, modifyType);
            EntryChanged(statType);
        }
    }

    public void DebuffStat(StatType statType, float value, StatModifyType modifyType)
    {
        if (statType == StatType.ShieldPoint)
            BuffShield(-Amount(value, modifyType, MaxHp), DamageSource.None);
        else if (statType == StatType.HealthPoint)
            DebuffMaxHp(value, modifyType);
        else
        {
            Entry(statType).DebuffValue(value, modifyType);
            EntryChanged(statType);
        }
    }

    public void BuffMaxHp(float value, StatModifyType modifyType)
    {
        var oldMaxHp = MaxHp;
        Entry(StatType.HealthPoint).BuffValue(value, modifyType);
        FollowMaxHp(oldMaxHp, gainLimit: float.MaxValue);
    }

    public void DebuffMaxHp(float value, StatModifyType modifyType)
    {
        Entry(StatType.HealthPoint).DebuffValue(value, modifyType);
        CurrentHp = Math.Min(CurrentHp, MaxHp);
        HealthChanged(0, DamageSource.None);
    }

    public void SetMaxHp(float value)
    {
        Entry(StatType.HealthPoint).BaseValue = value;
        CurrentHp = MaxHp;
        HealthChanged(value, DamageSource.None);
    }

    /// <summary>Swaps the table folded into the base stats for a newer one, leaving every buff in place.</summary>
    public void UpdateStats(CharacterStats characterStats)
    {
        foreach (var stat in CharacterStatsOnInit.StatTypes.Where(_stats.ContainsKey))
            Fold(stat, -CharacterStatsOnInit.GetStatTotalValue(stat));
        foreach (var stat in characterStats.StatTypes)
            Fold(stat, characterStats.GetStatTotalValue(stat));
        CharacterStatsOnInit = characterStats;

        var health = Entry(StatType.HealthPoint);
        var newBase = characterStats.GetStatTotalValue(StatType.HealthPoint);
        if (health.BaseValue == newBase)
            return;

        var oldMaxHp = MaxHp;
        health.BaseValue = newBase;
        KeepHealthFraction(oldMaxHp, MaxHp);
        EntryChanged(StatType.HealthPoint);

        void Fold(StatType stat, float amount)
        {
            if (stat == StatType.HealthPoint)
                return;
            Entry(stat).BaseValue += amount;
            EntryChanged(stat);
        }
    }

    private static float Amount(float value, StatModifyType modifyType, float whole) =>
        modifyType == StatModifyType.BaseBonus ? value : value * whole;

    private void KeepHealthFraction(float oldMaxHp, float newMaxHp)
    {
        if (IsDead)
            return;
        if (oldMaxHp <= 0)
        {
            CurrentHp = Math.Min(CurrentHp, newMaxHp);
            return;
        }

        CurrentHp = CurrentHp / oldMaxHp * newMaxHp;
        if (newMaxHp >= oldMaxHp)
            CurrentHp = Math.Min(CurrentHp, newMaxHp);
        CacheCharacterStats.ForceSetCleanBaseStatByStatType(StatType.HealthPoint, CurrentHp);
    }

    /// <summary>A larger maximum heals the living by the difference; a smaller one only cuts what no longer fits.</summary>
    private void FollowMaxHp(float oldMaxHp, float gainLimit)
    {
        var change = MaxHp - oldMaxHp;
        if (change == 0 || IsDead)
            return;

        if (change > 0)
            CurrentHp = Math.Min(CurrentHp + change, gainLimit);
        else if (CurrentHp > MaxHp)
        {
            change = MaxHp - CurrentHp;
            CurrentHp = MaxHp;
        }
        HealthChanged(change, DamageSource.None);
    }

    // An entry, once in the table, stays there for the model's life, so the last ones found can be kept at hand: a
    // crowd asks for the same few stats every frame, and each search of the table reads three more objects.
    private bool TryGetEntry(StatType statType, [MaybeNullWhen(false)] out EntityStat entry)
    {
        entry = null;
        if (!_statMarks.MayHold(statType))
            return false;
        ref var recent = ref _recentEntries[(int)((uint)statType % RecentEntries.Length)];
        if (recent.Entry is not null && recent.Stat == statType)
            entry = recent.Entry;
        else if (_stats.TryGetValue(statType, out entry))
            recent = (statType, entry);
        return entry is not null;
    }

    private EntityStat Entry(StatType statType)
    {
        if (!TryGetEntry(statType, out var entry))
            AddEntry(statType, entry = new EntityStat(0));
        return entry;
    }

    /// <summary>The one way into the base table, so that its marks know every stat in it.</summary>
    private void AddEntry(StatType statType, EntityStat entry)
    {
        _stats[statType] = entry;
        _statMarks.Add(statType);
    }

    private void EntryChanged(StatType statType) =>
        _listeners?.StatChanged?.Invoke(statType, _stats[statType].TotalValue);
}
