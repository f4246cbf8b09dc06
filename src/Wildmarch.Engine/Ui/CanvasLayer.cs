namespace Wildmarch.Engine.Ui;

/// <summary>A root of widgets that fills the canvas. It may hang under any node; higher orders are in front.</summary>
public class CanvasLayer(int order = 0) : Widget
{
    public int Order { get; } = order;

    private protected override void OnActivationChanged(bool active)
    {
        if (active)
            Canvas.Register(this);
        else
            Canvas.Unregister(this);
    }
}
