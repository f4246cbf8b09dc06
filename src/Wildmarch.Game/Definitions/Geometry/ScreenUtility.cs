namespace Wildmarch.Definitions;

/// <summary>Tests of world positions against the view and the pointer.</summary>
public static class ScreenUtility
{
    private static Vector2 PointerInWorld => Camera.Main.CanvasToWorld(Input.PointerPosition);

    /// <summary>The border itself counts as off screen.</summary>
    public static bool IsPositionOffScreen(Vector2 position) =>
        !MathUtility.TargetInBoundCheck(position - Camera.Main.View.Center, Camera.Main.View.Size / 2);

    public static bool IsMouseInObjectBounds(Vector2 objectPosition, Vector2 objectScale) =>
        IsMouseInObjectBounds(Rect.FromCenter(objectPosition, objectScale));

    public static bool IsMouseInObjectBounds(Rect limits) => limits.Contains(PointerInWorld);
}
