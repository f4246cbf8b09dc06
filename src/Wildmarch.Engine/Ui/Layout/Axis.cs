/*
 * Lets one layout routine serve both directions by splitting vectors into parts along and across
 * an axis, then rejoining them.
 */
namespace Wildmarch.Engine.Ui;

/// <summary>A direction of layout or scrolling.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

internal static class AxisExtensions
{
    public static float Along(this Axis axis, Vector2 vector) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static float Across(this Axis axis, Vector2 vector) => axis == Axis.Horizontal ? vector.Y : vector.X;

    /// <summary>
    /// Inverse of Along and Across: for Vertical, along 5 and across 2 give (2, 5).
    /// </summary>
    public static Vector2 Vector(this Axis axis, float along, float across) =>
        axis == Axis.Horizontal ? new(along, across) : new(across, along);
}
