using SkiaSharp;

namespace Wildmarch.Screens;

/// <summary>An icon on the colour of its rarity, with an amount in the corner. Its parts follow its size.</summary>
public class ItemFrame : Widget
{
    private const float HaloShare = 0.34f;

    /// <summary>Small enough for an exact amount of fifteen digits.</summary>
    private const float LeastTextSize = 9;

    public ItemFrame(RarityType rarity = RarityType.Common, float size = Theme.CellSize)
    {
        Rarity = rarity;
        Amount = CornerText(size, Anchor.BottomRight);
        this.Size(size).With(Icon, Amount);
    }

    public Image Icon { get; } = new Image().Anchored(0.1f, 0.08f, 0.9f, 0.88f);

    public Label Amount { get; }

    public RarityType Rarity { get; set; }

    /// <summary>Clear it to show the icon and the amount alone.</summary>
    public bool ShowsFrame { get; set; } = true;

    /// <summary>A text for a corner of a cell of this size.</summary>
    public static Label CornerText(float cellSize, Anchor corner) =>
        new Label(
            "",
            Theme.Outlined with
            {
                Size = MathF.Round(Math.Clamp(cellSize * 0.22f, 28, 48)),
                MinSize = LeastTextSize,
            }
        )
            .TextAt(corner)
            .Fill()
            .Padding(11, 5);

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        if (!ShowsFrame)
            return;
        Theme.Of(Rarity).Framed.Draw(canvas, bounds);
        var radius = Math.Min(bounds.Width, bounds.Height) * HaloShare;
        canvas.DrawCircle(bounds.MidX, bounds.MidY - 4, radius, Paints.Fill(Color.White.WithAlpha(0.28f)));
    }
}
