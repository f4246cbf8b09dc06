namespace Wildmarch.Config;

/// <summary>Cards that are offered only once one of their references is met.</summary>
public sealed class CardBuffReferenceConfig : BaseConfig<CardBuffReferenceConfigItem>
{
    public CardBuffReferenceConfigItem? GetCardRefById(int id) => Array.Find(Items, row => row.CardId == id);
}

public sealed class CardBuffReferenceConfigItem
{
    public int CardId { get; init; }
    public CardBuffReferenceItem[] References { get; init; } = [];
}

public sealed class CardBuffReferenceItem
{
    public CardBuffReferenceType RefType { get; init; }
    public RarityType RefRarity { get; init; }
    public int RefId { get; init; }
}
