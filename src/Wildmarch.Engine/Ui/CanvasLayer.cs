namespace Wildmarch.Engine.Ui;

/// <summary>
/// A root of widgets that fills the canvas. It may hang under any node; higher orders are in front. What it holds runs
/// in real time, because the canvas shows what goes on while the game is paused; a layer or view that shows the world as
/// it plays, such as a battle's HUD, sets <see cref="Node.OwnClock"/> to <see cref="Clock.Game"/>.
/// </summary>
public class CanvasLayer : Widget
{
    public CanvasLayer(int order = 0)
    {
        Order = order;
        OwnClock = Clock.Real;
    }

    public int Order { get; }

    /// <summary>The first child drawn in this frame: those before it lie behind one that hides the whole canvas.</summary>
    internal int FirstShown { get; set; }

    private protected override int FirstChildDrawn => FirstShown;

    private protected override void OnActivationChanged(bool active)
    {
        if (active)
            Canvas.Register(this);
        else
            Canvas.Unregister(this);
    }
}
