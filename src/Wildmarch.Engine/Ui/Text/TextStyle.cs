namespace Wildmarch.Engine.Ui;

/// <summary>How a text is set. Vary one with <c>with</c>.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    public Color? Outline { get; init; }

    /// <summary>As a factor of the size.</summary>
    public float LineSpacing { get; init; } = 1.25f;

    /// <summary>The least size to which a text shrinks to fit.</summary>
    public float MinSize { get; init; } = 20;
}
