namespace Wildmarch.Screens.Common;

/// <summary>A star count in tiers: once the row is full, further stars recolour it from the left.</summary>
public sealed class StarPanelCollectibleSelect : Row
{
    private static readonly string[] Tiers = [Icons.Star, Icons.StarPurple, Icons.StarRed];

    private readonly Image[] _stars;

    public StarPanelCollectibleSelect(float starSize = 44, int count = 5)
    {
        _stars = [.. Enumerable.Range(0, count).Select(_ => Kit.Icon(Icons.StarEmpty, starSize))];
        this.Gap(-starSize / 10).With(_stars);
    }

    /// <summary>Hides the stars that aren't lit, instead of showing them in the tier below.</summary>
    public bool HideBelow { get; init; }

    /// <summary>Draws the stars not yet earned in a light outline, for a dark ground, where the usual dark one fades out.</summary>
    public bool OnDark { get; init; }

    public void Init(int star)
    {
        var (tier, lastLit) = star < 1 ? (0, -1) : Math.DivRem(star - 1, _stars.Length);
        foreach (var (index, image) in _stars.Index())
        {
            var shown = index <= lastLit ? tier : tier - 1;
            image.Active = index <= lastLit || !HideBelow;
            image.SetSprite(
                shown >= 0 ? Tiers[Math.Min(shown, Tiers.Length - 1)]
                : OnDark ? Icons.StarEmptyOnDark
                : Icons.StarEmpty
            );
        }
        Active |= star >= 1;
    }

    public void SetStarMax(int max)
    {
        if (HideBelow)
            Active = max > 0;
        foreach (var (index, image) in _stars.Index())
            image.Active = index < max;
    }
}
