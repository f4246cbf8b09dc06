namespace Wildmarch.Engine.Graphics;

/// <summary>The view of the world, centred on this node. The one enabled last is <see cref="Main"/>.</summary>
public class Camera : Node
{
    private static Camera? _main;

    static Camera() => GameLoop.OnReset(() => _main = null);

    /// <summary>A scene with no camera gets a plain one when it first needs it.</summary>
    public static Camera Main => _main.IsAlive() ? _main : _main = Stage.Scene.Add(new Camera());

    /// <summary>Half the height of the view, in world units.</summary>
    public float HalfHeight { get; set; } = 22f;

    public float HalfWidth => HalfHeight * Renderer.CanvasSize.X / Renderer.CanvasSize.Y;

    public Color Background { get; set; } = Color.Hex(0x2a1f3d);

    /// <summary>The part of the world that is on screen.</summary>
    public Rect View => Rect.FromCenter(WorldPosition, 2f * new Vector2(HalfWidth, HalfHeight));

    public Matrix3x2 WorldToCanvasMatrix =>
        Matrix3x2.CreateTranslation(-WorldPosition)
        * Matrix3x2.CreateScale(Zoom, -Zoom)
        * Matrix3x2.CreateTranslation(Renderer.CanvasSize / 2f);

    private float Zoom => Renderer.CanvasSize.Y / (2f * HalfHeight);

    public Vector2 WorldToCanvas(Vector2 point) => Vector2.Transform(point, WorldToCanvasMatrix);

    public Vector2 CanvasToWorld(Vector2 point) =>
        WorldPosition + (point - Renderer.CanvasSize / 2f) / new Vector2(Zoom, -Zoom);

    protected override void OnEnabled() => _main = this;
}
