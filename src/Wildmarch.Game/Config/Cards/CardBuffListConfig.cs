namespace Wildmarch.Config;

/// <summary>The lists of card ids that make up a battle's deck.</summary>
public sealed class CardBuffListConfig : BaseConfig<CardBuffListConfigItem>;

public sealed class CardBuffListConfigItem
{
    public int Id { get; init; }

    /// <summary>The deck of every battle.</summary>
    public int[] CardDesks { get; init; } = [];

    /// <summary>Fillers, which can be offered again and again.</summary>
    public int[] CardLoops { get; init; } = [];
    public int[] CardGetAlls { get; init; } = [];

    /// <summary>List N is taken out of the deck while N - 1 chapters are completed.</summary>
    public int[] CardLocksChapter1 { get; init; } = [];
    public int[] CardLocksChapter2 { get; init; } = [];
    public int[] CardLocksChapter3 { get; init; } = [];
    public int[] CardLocksChapter4 { get; init; } = [];
    public int[] CardLocksChapter5 { get; init; } = [];
    public int[] CardMerchants { get; init; } = [];
    public int[] CardDungeonDiveLocks { get; init; } = [];
}
