namespace Wildmarch.Definitions;

public static partial class GameExtensions
{
    private const float UP_DEGREES = 90;

    /// <summary>The rotation that turns a picture towards a direction. By default the picture is drawn pointing up.</summary>
    public static float ToRotation(this Vector2 direction, float offsetDegree = UP_DEGREES) =>
        direction.Angle() - offsetDegree;

    /// <summary>Which of that many slices holds the direction: 0 is centred on up, and they count anticlockwise.</summary>
    public static int ToIsometricDirectionIndex(this Vector2 direction, int sliceCount)
    {
        float slice = Constant.CIRCLE_DEGREES / sliceCount;
        return (int)(Maths.Repeat(AngleFromUp(direction) + slice / 2, Constant.CIRCLE_DEGREES) / slice);
    }

    public static Vector2 ToDirection(int isometricDirectionIndex, int sliceCount) =>
        ToDirection(Constant.CIRCLE_DEGREES / sliceCount * isometricDirectionIndex);

    /// <summary>The unit vector that many degrees anticlockwise from up.</summary>
    public static Vector2 ToDirection(float angle) => Maths.Direction(angle + UP_DEGREES);

    /// <summary>The direction turned anticlockwise, with length 1.</summary>
    public static Vector2 RotateByDeflectionAngle(this Vector2 direction, float deflectionAngle) =>
        ToDirection(AngleFromUp(direction) + deflectionAngle);

    /// <summary>Turns a vector about the vertical axis by the angle between forward and a direction.</summary>
    public static Vector3 ChangeDirection(Vector3 origin, Vector3 direction)
    {
        float angle = MathF.Atan2(new Vector2(direction.X, direction.Y).Length(), direction.Z);
        return Vector3.Transform(origin, Matrix4x4.CreateRotationY(direction.X >= 0 ? angle : -angle));
    }

    private static float AngleFromUp(Vector2 direction) => direction == Vector2.Zero ? 0 : direction.ToRotation();
}
