namespace Wildmarch.Players;

/// <summary>A point in the form in which a record would store it. (-1, -1) when it is not set.</summary>
public sealed class Vector2Data
{
    public Vector2Data()
        : this(-1, -1) { }

    public Vector2Data(float x, float y)
    {
        X = x;
        Y = y;
    }

    [Saved("0", "x")]
    public float X { get; set; }

    [Saved("1", "y")]
    public float Y { get; set; }

    public Vector2 ToVector2() => new(X, Y);

    public static Vector2Data FromVector2(Vector2 vector) => new(vector.X, vector.Y);
}
