using SkiaSharp;

namespace Wildmarch.Engine.Graphics;

/// <summary>An upright rectangle from its least corner: the top left on the canvas, the bottom left in the world.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public float MaxX => X + Width;
    public float MaxY => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(MaxX, MaxY);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2f;

    public static implicit operator SKRect(Rect rect) => new(rect.X, rect.Y, rect.MaxX, rect.MaxY);

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - size / 2f, size);

    public static Rect FromCorners(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(a - b));

    public bool Contains(Vector2 point) => point.X >= X && point.X <= MaxX && point.Y >= Y && point.Y <= MaxY;

    public bool Overlaps(Rect other) => X <= other.MaxX && other.X <= MaxX && Y <= other.MaxY && other.Y <= MaxY;

    /// <summary>Grown on every side; a negative margin shrinks.</summary>
    public Rect Inflated(float margin) => new(X - margin, Y - margin, Width + 2f * margin, Height + 2f * margin);

    public Rect Union(Rect other) => FromCorners(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The smallest upright rectangle round this one after a transform.</summary>
    public Rect Transformed(Matrix3x2 matrix) =>
        FromCenter(
            Vector2.Transform(Center, matrix),
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Width
                + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Height
        );
}
