namespace Wildmarch.Engine.Animation;

/// <summary>How far one bone is from its rest, in figure units: y points down and degrees turn clockwise, as in SVG.</summary>
public readonly record struct BonePose(float Rotation, Vector2 Offset, Vector2 Scale, float Alpha)
{
    public static readonly BonePose Rest = new(0f, Vector2.Zero, Vector2.One, 1f);

    public static BonePose Lerp(in BonePose from, in BonePose to, float t) =>
        new(
            float.Lerp(from.Rotation, to.Rotation, t),
            Vector2.Lerp(from.Offset, to.Offset, t),
            Vector2.Lerp(from.Scale, to.Scale, t),
            float.Lerp(from.Alpha, to.Alpha, t)
        );

    public Matrix3x2 About(Vector2 pivot)
    {
        var matrix = Matrix3x2.CreateScale(Scale, pivot);
        if (Rotation != 0f)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), pivot);
        matrix.Translation += Offset;
        return matrix;
    }
}
