namespace Wildmarch.Config;

/// <summary>The prices of battle cards, and whether a card's prerequisites are met.</summary>
public static class CardBuffUltis
{
    public const float RATE_HIGHER_CARD = 0.1f;
    public const int POINT_HIGHER_CARD = 300;
    public const int POINT_RANGE_CARD = 100;
    public const int REFRESH_PRICE = 50;
    public const int REFRESH_MAX = 3;

    /// <summary>True when the card has no references, or one of them is met.</summary>
    public static bool CheckCardBuffRefActive(
        CardBuffReferenceConfigItem? config,
        IReadOnlyDictionary<int, RarityType> equipment,
        IEnumerable<int> petIds,
        IEnumerable<int> activeCardIds
    ) =>
        config is not { References.Length: > 0 }
        || config.References.Any(reference =>
            reference.RefType switch
            {
                CardBuffReferenceType.Pet => petIds.Contains(reference.RefId),
                CardBuffReferenceType.Equipment => equipment.TryGetValue(reference.RefId, out var rarity)
                    && rarity >= reference.RefRarity,
                _ => activeCardIds.Contains(reference.RefId),
            }
        );

    /// <summary>The same, where only other cards count.</summary>
    public static bool CheckCardBuffRefByCardActive(
        CardBuffReferenceConfigItem? config,
        IEnumerable<int> activeCardIds
    ) =>
        CheckCardBuffRefActive(
            config,
            System.Collections.ObjectModel.ReadOnlyDictionary<int, RarityType>.Empty,
            [],
            activeCardIds
        );
}
