using SkiaSharp;

namespace Wildmarch.Screens;

/// <summary>A paper window under a title band. It is as tall as its content, and lists in it scroll once it is full.</summary>
public sealed class WindowFrame : Column
{
    private const float BAND_HEIGHT = 120;
    private const float TALL = 1500;

    private static readonly TitleBand Band = new();

    public WindowFrame(string title, params IEnumerable<Widget?> content)
    {
        // A long title takes two lines rather than shrinking out of reading size.
        Title = Kit.Title(title).Wrapped().Height(BAND_HEIGHT).Padding(110, 8, 110, 0);
        Body = Column(content).Gap(Theme.Gap).Padding(42, 40, 42, 54);
        this.Gap(0).Width(Theme.WindowWidth).MaxHeight(Theme.WindowMaxHeight).Centered().Blocking();
        this.Background(Theme.WindowSurface).With(Title, Body.Grow(), CloseButton.Pin(Anchor.TopRight, 24, -34));
    }

    public Label Title { get; }

    public Column Body { get; }

    public PerfectButton CloseButton { get; } = Kit.CloseButton();

    public WindowFrame OnClose(Action onClose)
    {
        CloseButton.SetListener(onClose);
        return this;
    }

    public WindowFrame WithoutClose()
    {
        CloseButton.Active = false;
        return this;
    }

    /// <summary>Adds a button to the title band that explains the window.</summary>
    public WindowFrame WithInfo(Action onInfo) => this.With(Kit.InfoButton(onInfo).Pin(Anchor.TopLeft, 20, 16));

    /// <summary>Keeps one height whatever the content, as a window with tabs or a changing list should.</summary>
    public WindowFrame Tall(float height = TALL) => this.Height(height);

    /// <summary>
    /// The height that the content asks for as it stands, up to a tall window's, past which its lists scroll: kept
    /// with <see cref="Tall"/>, it fits a short list with no empty paper under it.
    /// </summary>
    public float HeightOfContent()
    {
        Height = null;
        return Math.Min(Measure(new(Theme.WindowWidth, float.PositiveInfinity)).Y, TALL);
    }

    protected override void Draw(SKCanvas canvas, SKRect bounds) =>
        PaintedOnce.Draw(Band, canvas, bounds with { Bottom = bounds.Top + BAND_HEIGHT });

    /// <summary>The title band, painted once for a window that stands still as its paper is.</summary>
    private sealed class TitleBand : IPaintedOnce
    {
        public float Reach => Theme.WindowSurface.OutlineWidth / 2 + 2;

        public void Paint(SKCanvas canvas, SKRect band)
        {
            var frame = Theme.WindowSurface;
            var outline = Paints.Stroke(frame.Outline, frame.OutlineWidth);
            var rounded = band with { Bottom = band.Top + 2 * BAND_HEIGHT };
            canvas.Save();
            canvas.ClipRect(SKRect.Inflate(band, frame.OutlineWidth, frame.OutlineWidth) with { Bottom = band.Bottom });
            canvas.DrawRounded(rounded, frame.Radius, Paints.Fill(Theme.Chrome.Base));
            canvas.DrawRounded(rounded, frame.Radius, outline);
            canvas.Restore();
            canvas.DrawLine(band.Left, band.Bottom, band.Right, band.Bottom, outline);
            canvas.DrawRounded(
                new(band.Left + 30, band.Top + 16, band.Right - 30, band.Top + 42),
                Box.Round,
                Paints.Fill(Theme.Chrome.Light.WithAlpha(0.6f))
            );
        }
    }
}
