using SkiaSharp;

namespace Wildmarch.Screens;

/// <summary>
/// A light that runs from cell to cell of a board and eases to rest on the cell given to <see cref="SlotRun.RunTo"/>.
/// The board lays out its cells as it likes; the light floats over the parent it is added to, so add it last, and give
/// it the cells in the order it runs through them. While running, a fading trail follows it.
/// </summary>
public sealed class RunningLight : SlotRun
{
    private const float SPREAD = 10;
    private const float CORNER = 28;

    private readonly IReadOnlyList<Widget> _cells;

    public RunningLight(IReadOnlyList<Widget> cells)
        : base(cells.Count)
    {
        _cells = cells;
        this.Fill();
        Seconds = 3;
        Laps = 2;
        Ease = Ease.OutCubic;
    }

    /// <summary>How many cells behind the light glow after it while it runs.</summary>
    public int Trail { get; set; } = 2;

    /// <summary>Whether the cell at rest stays lit between runs.</summary>
    public bool LitAtRest { get; set; } = true;

    public Widget Cell => _cells[Slot];

    protected override bool DrawsAnywhere => true;

    protected override void Show(float position) { }

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        if (!IsRunning && !LitAtRest)
            return;
        for (var back = IsRunning ? Trail : 0; back >= 0; back--)
        {
            var cell = _cells[((Slot - back) % Count + Count) % Count];
            if (!cell.ActiveInTree)
                continue;
            var from = ToLocal(cell.ToCanvas(Vector2.Zero));
            var to = ToLocal(cell.ToCanvas(cell.ActualSize));
            var rect = SKRect.Inflate(new SKRect(from.X, from.Y, to.X, to.Y), SPREAD, SPREAD);
            var strength = 1f / (back + 1);
            canvas.DrawRounded(
                SKRect.Inflate(rect, SPREAD, SPREAD),
                CORNER + SPREAD,
                Paints.Fill(Theme.Highlight.WithAlpha(0.3f * strength))
            );
            canvas.DrawRounded(rect, CORNER, Paints.Stroke(Theme.Outline.WithAlpha(strength), 18));
            canvas.DrawRounded(rect, CORNER, Paints.Stroke(Theme.Highlight.WithAlpha(strength), 11));
            canvas.DrawRounded(rect, CORNER, Paints.Stroke(Color.White.WithAlpha(0.8f * strength), 3));
        }
    }
}
