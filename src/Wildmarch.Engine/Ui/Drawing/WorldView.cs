using SkiaSharp;

namespace Wildmarch.Engine.Ui;

/// <summary>Shows world nodes, such as figures and particles, inside a window. Add them to it as children.</summary>
public class WorldView(float zoom = WorldView.DefaultZoom) : Widget
{
    public const float DefaultZoom = 100;

    /// <summary>Canvas units to a world unit.</summary>
    public float Zoom { get; set; } = zoom;

    /// <summary>Where the nodes' origin lies, in fractions of the size from the top left.</summary>
    public Vector2 Origin { get; set; } = new(0.5f);

    protected override bool DrawsAnywhere => true;

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        // The layer may hang under a node that has moved, which must not move what is shown here.
        Matrix3x2.Invert(WorldMatrix, out var toLocal);
        var toWidget = Matrix3x2.CreateScale(Zoom, -Zoom) * Matrix3x2.CreateTranslation(Origin * LaidOutSize);
        Renderer.DrawTree(canvas, this, toLocal * toWidget);
    }
}
