namespace Wildmarch.Screens.Collectibles;

/// <summary>The fragments gathered toward activation. Gone once the collectible is activated, or while none is held.</summary>
public sealed class CollectibleFragmentBar : ProgressBar
{
    public CollectibleFragmentBar()
        : base(Theme.Blue) => this.Hidden();

    public void Init(RarityType rarity, UserCollectibleFragmentData? record)
    {
        Active = record is { IsActived: false };
        // Without an activation count the bar keeps its last fill.
        if (record is not null && CollectibleStars.ActivationCount(rarity) is > 0 and var needed)
            Set(Math.Min(record.FragmentsCount / (float)needed, 1), $"{record.FragmentsCount}/{needed}");
    }
}
