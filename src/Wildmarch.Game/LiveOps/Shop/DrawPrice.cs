namespace Wildmarch.LiveOps;

/// <summary>The price of a premium chest: a key for each opening while there are enough of them, and gems otherwise.</summary>
public sealed record DrawPrice(ResourceType Key, ResourceData GemsForOne)
{
    public const int BULK_COUNT = 10;
    private const float BULK_DISCOUNT = 0.9375f;

    public static ResourceData Choose(ResourceType key, int count, ResourceData gems) =>
        DataManager.Local.EnoughResource(key, 0, count) ? new(key, 0, count) : gems;

    public ResourceData Gems(int count) =>
        count == 1
            ? GemsForOne
            : new(GemsForOne)
            {
                ResourceNumber = (long)MathF.Ceiling(count * GemsForOne.ResourceNumber * BULK_DISCOUNT),
            };

    public ResourceData For(int count) => Choose(Key, count, Gems(count));
}
