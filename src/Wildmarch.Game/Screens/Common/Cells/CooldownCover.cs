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

    /// <summary>
    /// How far its words may reach past each side of the shadow, so that a count a little wider than the shadow, as
    /// "100 rage" in a skill's wheel, stays on one line at reading size.
    /// </summary>
    public float WordsOverhang
    {
        get;
        init
        {
            field = value;
            this.Margin(-value, 0, -value, 0);
        }
    }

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
        var covered = new SKRect(bounds.Left + WordsOverhang, bounds.Top, bounds.Right - WordsOverhang, bounds.Bottom);
        canvas.Save();
        canvas.ClipSector(covered, -Progress);
        _shadow.Draw(canvas, covered);
        canvas.Restore();
        base.Draw(canvas, bounds);
    }
}
