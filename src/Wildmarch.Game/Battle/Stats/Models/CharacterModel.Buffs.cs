namespace Wildmarch.Battle.Stats;

// Where a buff goes: the base table, the buff table, or a passive buff of its own.
public abstract partial class CharacterModel
{
    private readonly Dictionary<StatType, BuffStat> _buffStats = [];

    // The stats that the buff table or a passive buff may feed.
    private StatMarks _buffMarks;

    // Replaced, never edited, so that a hook may add or remove a buff while the buffs are being walked.
    private BuffModel[] _buffSpecials = [];

    /// <summary>The passive buffs, oldest first.</summary>
    public IReadOnlyList<BuffModel> BuffSpecials => _buffSpecials;

    /// <summary>The ids of the active battle cards, one entry for each stack.</summary>
    public List<int> CardActives { get; } = [];

    /// <summary>Takes a buff in. Answers the model made for it when it is a passive one.</summary>
    public BuffModel? AddBuff(BuffStatItem item, StatSourceType sourceType, string? sourceId, long sourceUId = 0)
    {
        var stat = item.StatType;
        if (stat == StatType.CardActive)
            CardActives.AddRange(Enumerable.Repeat((int)item.ConditionValue, Math.Max(1, (int)item.StatValue)));
        else if (stat == StatType.Heal)
        {
            if (!IsDead)
                RestoreHp(item.StatValue);
        }
        else if (stat is StatType.ShieldPoint or StatType.RagePoint)
            BuffStat(stat, item.StatValue, item.StatModifyType);
        else if (stat.IsSpecialStat())
            return AddBuffSpecial(item, sourceType, sourceId, sourceUId);
        else if (UsesBuffTable(sourceType))
            AddToBuffTable(item);
        else
            BuffStat(stat, item.StatValue, item.StatModifyType);
        return null;
    }

    public void RemoveBuff(BuffStatItem item, StatSourceType sourceType, string? sourceId, long sourceUId = 0)
    {
        var stat = item.StatType;
        if (stat.IsSpecialStat())
            RemoveBuffSpecial(item, sourceType, sourceId, sourceUId);
        else if (!UsesBuffTable(sourceType))
            DebuffStat(stat, item.StatValue, item.StatModifyType);
        else if (_buffStats.TryGetValue(stat, out var sum))
        {
            _buffStats[stat] = sum - new BuffStat(item);
            _listeners?.StatChanged?.Invoke(stat, GetTotalStatValue(stat));
        }
    }

    public void RemoveBuffSpecial(BuffStatItem item, StatSourceType sourceType, string? sourceId, long sourceUId = 0)
    {
        if (FindBuffSpecial(item.StatType, sourceType, sourceId, sourceUId) is not { } buff)
            return;
        buff.Remove();
        _buffSpecials = Array.FindAll(_buffSpecials, other => other != buff);
    }

    /// <summary>The buff part of a stat: its buff-table entry and every active passive buff that feeds it.</summary>
    public BuffStat GetBuffStat(StatType statType)
    {
        if (!_buffMarks.MayHold(statType))
            return default;

        var sum = _buffStats.GetValueOrDefault(statType);
        foreach (var buff in _buffSpecials)
        {
            if (buff.StatType == statType && buff.IsActive)
                sum += buff.GetStat();
        }
        return sum;
    }

    public List<BuffModel> GetBuffSpecialByBuffType(StatType buffType) =>
        [.. _buffSpecials.Where(buff => buff.BuffType == buffType)];

    public BuffModel? FindBuffSpecial(StatType buffType, StatSourceType sourceType, string? sourceId, long sourceUId) =>
        Array.Find(_buffSpecials, buff => buff.Is(buffType, sourceType, sourceId, sourceUId));

    /// <summary>Tells one passive buff of a resumed run whether it was active when the run was saved.</summary>
    public void LoadBuffSpecialFromSave(
        StatType buffType,
        StatSourceType sourceType,
        string? sourceId,
        long sourceUId,
        bool isActive
    )
    {
        if (FindBuffSpecial(buffType, sourceType, sourceId, sourceUId) is { } buff)
            buff.Restore(isActive);
        else
            Log.Warning($"WARNING MISSING SPECIAL BUFF: {buffType} - {sourceType} - {sourceId} - {sourceUId}");
    }

    /// <summary>Gives each passive buff that is active or counting down its frame.</summary>
    public void UpdateBuffSpecial()
    {
        foreach (var buff in _buffSpecials)
        {
            if (buff.IsActive || buff.Duration > 0)
                buff.Update(this);
        }
    }

    /// <summary>
    /// A passive buff's bonus ended on the buff's own clock. A bonus that a moment of the battle switches is heard of
    /// with that moment; this one comes in a quiet frame, so the stat is announced here.
    /// </summary>
    internal void BuffSpecialRanOut(BuffModel buff) =>
        _listeners?.StatChanged?.Invoke(buff.StatType, GetTotalStatValue(buff.StatType));

    private static bool UsesBuffTable(StatSourceType sourceType) =>
        sourceType
            is StatSourceType.Equipment
                or StatSourceType.EquipmentSet
                or StatSourceType.CardBuff
                or StatSourceType.StatusEffect
                or StatSourceType.Pet
                or StatSourceType.Perk
                or StatSourceType.Glow;

    private void AddToBuffTable(BuffStatItem item)
    {
        var stat = item.StatType;
        var oldMaxHp = MaxHp;
        _buffStats[stat] = _buffStats.GetValueOrDefault(stat) + new BuffStat(item);
        _buffMarks.Add(stat);
        if (stat.IsHealthPoint())
            FollowMaxHp(oldMaxHp, gainLimit: MaxHp);
        _listeners?.StatChanged?.Invoke(stat, GetTotalStatValue(stat));
    }

    private BuffModel? AddBuffSpecial(BuffStatItem item, StatSourceType sourceType, string? sourceId, long sourceUId)
    {
        if (BuffModelFactory.GetBuffModel(item) is not { } added)
            return null;

        added.Init(this, sourceType, sourceId, sourceUId);
        var kept = FindBuffSpecial(item.StatType, sourceType, sourceId, sourceUId);
        if (kept is null)
            _buffSpecials = [.. _buffSpecials, kept = added];
        else
            kept.AddBuff(added);
        // Marked after the merge: the stat a buff feeds is the one its latest item names.
        _buffMarks.Add(kept.StatType);

        // A buff that depends on health or shield takes effect at once.
        kept.ActionBuffByHPChange(this);
        kept.ActionBuffByShieldChange(this);
        return added;
    }
}
