/*
 * Gives widget tests a reset loop with one canvas layer, and gestures that feed pointer input and
 * then step the loop so that widgets react before the call returns.
 */
using System.Numerics;
using Wildmarch.Engine.Graphics;
using Wildmarch.Engine.Scenes;
using Wildmarch.Engine.Timing;
using Wildmarch.Engine.Ui;
using Pointer = Wildmarch.Engine.Input.Input;

namespace Wildmarch.Engine.Tests.Ui;

/// <summary>A fresh canvas with one layer, and the pointer gestures that widget tests share.</summary>
public abstract class CanvasTest
{
    protected static readonly TextStyle Style = new(40, Color.White);

    protected CanvasTest()
    {
        GameLoop.Reset();
        Layer = Stage.Scene.Add(new CanvasLayer());
    }

    protected CanvasLayer Layer { get; }

    protected static void Tap(Widget widget)
    {
        Pointer.FeedTap(widget.CanvasCenter);
        GameLoop.Step();
    }

    protected static void Drag(Vector2 from, Vector2 by)
    {
        Pointer.FeedPointerDown(from);
        Pointer.FeedPointerMove(from + by);
        // The pointer is held still for half a second before it is lifted, so the release comes
        // well after the last movement.
        GameLoop.RunFor(0.5f);
        Pointer.FeedPointerUp(from + by);
        GameLoop.Step();
    }
}
