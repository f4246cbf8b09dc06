namespace Wildmarch.Definitions;

/// <summary>The shape of an area.</summary>
public enum ShapeType : ushort
{
    None = 0,
    Circle = 1,
    Rectangle = 2,
    Triangle = 3,
    Capsule = 4,
}
