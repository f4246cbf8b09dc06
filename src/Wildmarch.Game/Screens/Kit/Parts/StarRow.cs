namespace Wildmarch.Screens;

/// <summary>A row of stars of which the first few are lit.</summary>
public sealed class StarRow : Row
{
    private readonly float _starSize;

    public StarRow(float starSize = 44) => (_starSize, Gap) = (starSize, -starSize / 10);

    public StarRow Set(int lit, int total)
    {
        ShowItems(
            Enumerable.Range(0, Math.Max(0, total)),
            () => Kit.Icon(size: _starSize),
            (star, index) => star.SetSprite(index < lit ? Icons.Star : Icons.StarEmpty)
        );
        return this;
    }
}
