namespace Wildmarch.Definitions;

/// <summary>What a card's reference names.</summary>
public enum CardBuffReferenceType
{
    CardBuff = 0,
    Equipment = 1,
    Pet = 2,
}
