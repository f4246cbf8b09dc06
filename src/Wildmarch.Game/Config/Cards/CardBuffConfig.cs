namespace Wildmarch.Config;

/// <summary>Every battle card.</summary>
public sealed class CardBuffConfig : BaseConfig<CardBuffConfigItem>
{
    public CardBuffConfigItem? GetCardById(int id) => Array.Find(Items, card => card.DataId == id);

    public List<CardBuffConfigItem> GetCardsById(IEnumerable<int> ids) =>
        [.. Items.Where(card => ids.Contains(card.DataId))];
}

public sealed class CardBuffConfigItem
{
    public int DataId { get; init; }

    /// <summary>The text key of the name.</summary>
    public string Name { get; init; } = "";
    public RarityType Rarity { get; init; }

    /// <summary>0 or less: the card can be taken without end.</summary>
    public int LevelMax { get; init; }

    /// <summary>By level; also the card's weight in an offer.</summary>
    public float[] Prices { get; init; } = [];
    public CardBuffConfigItemLevel[] Levels { get; init; } = [];

    /// <summary>The level at that index, clamped to those that exist.</summary>
    public CardBuffConfigItemLevel? GetData(int level) =>
        Levels.Length == 0 ? null : Levels[Math.Clamp(level, 0, Levels.Length - 1)];

    public BuffTargetItem[]? GetBuffData(int level) => GetData(level)?.BuffTargets;

    /// <summary>False only for a heal card while health is above its threshold.</summary>
    public bool IsCardHeal(float curHpPercent, int level) =>
        GetBuffData(level) is not [{ BuffStatItem: { StatType: StatType.Heal, ConditionValue: > 0 } heal }, ..]
        || curHpPercent <= heal.ConditionValue;
}

public sealed class CardBuffConfigItemLevel
{
    /// <summary>The text key of the description, whose holes the first buff fills.</summary>
    public string Description { get; init; } = "";
    public BuffTargetItem[] BuffTargets { get; init; } = [];
}
