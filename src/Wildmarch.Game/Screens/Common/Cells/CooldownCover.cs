using SkiaSharp;

namespace Wildmarch.Screens.Common;

/// <summary>A shadow over its parent that is swept away as a cooldown passes, with the time left at its top edge.</summary>
public sealed class CooldownCover : Label
{
    private readonly Box _shadow;
    private float _shownRemaining = float.NaN;

    public CooldownCover(float radius, float textSize)
        : base("", Theme.Outlined with { Size = textSize })
    {
        _shadow = new(Theme.Outline.WithAlpha(0.45f), radius);
        TextAnchor = Anchor.Top;
        this.Fill().Hidden();
    }

    /// <summary>The share still to wait.</summary>
    public float Progress { get; private set; }

    /// <summary>The text is written again only when it changes at this decimal place.</summary>
    public int Decimals { get; init; } = 1;

    /// <summary>The time left is written while there is any, even over an uncovered icon.</summary>
    public bool ShowsTimeUncovered { get; init; }

    /// <summary>Writes what is left in words; none where the number says enough by itself.</summary>
    public Func<string, string>? Wording
    {
        get;
        set
        {
            field = value;
            _shownRemaining = float.NaN;
        }
    }

    public void Show(float progress, float remaining, string format)
    {
        Progress = Maths.Clamp01(progress);
        remaining = MathF.Round(remaining, Decimals);
        Active = Progress > 0 || (ShowsTimeUncovered && remaining > 0);
        if (Active && remaining != _shownRemaining)
            Text = (_shownRemaining = remaining) > 0 ? Worded(remaining.ToString(format)) : "";
    }

    private string Worded(string number) => Wording is { } words ? words(number) : number;

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        canvas.Save();
        canvas.ClipSector(bounds, -Progress);
        _shadow.Draw(canvas, bounds);
        canvas.Restore();
        base.Draw(canvas, bounds);
    }
}
