namespace Wildmarch.Workbench;

// Playing as a person does: by the pointer and the keys only.
public sealed partial class HeadlessGame
{
    private const float PATIENCE_SECONDS = 10f;
    private const int DRAG_FRAMES = 20;

    public bool Shows(string name) => CanvasInspector.Find(name) is not null;

    /// <summary>Whether a tap on the widget would land now.</summary>
    public bool CanTap(string name) => !Input.IsBlocked && CanvasInspector.Find(name) is { } widget && IsReady(widget);

    private static bool CanTap(string name, IEnumerable<Widget> visible) =>
        !Input.IsBlocked && CanvasInspector.Find(name, visible) is { } widget && IsReady(widget);

    // A button that has only just come up ignores taps for a moment, as it would a player's.
    private static bool IsReady(Widget widget) =>
        CanvasInspector.IsReachable(widget)
        && (widget as PerfectButton ?? widget.Find<PerfectButton>()) is not { IsArming: true };

    public Widget WaitFor(string name, float seconds = PATIENCE_SECONDS)
    {
        Await(() => Shows(name), seconds, $"\"{name}\" did not appear");
        return CanvasInspector.Find(name)!;
    }

    public void WaitGone(string name, float seconds = PATIENCE_SECONDS) =>
        Await(() => !Shows(name), seconds, $"\"{name}\" did not go away");

    /// <summary>Waits until a tap would reach the widget, and answers where to aim.</summary>
    public Vector2 AimAt(string name, float seconds = PATIENCE_SECONDS)
    {
        Await(() => CanTap(name), seconds, $"\"{name}\" could not be tapped");
        return CanvasInspector.Find(name)!.CanvasCenter;
    }

    public void Tap(string name) => Tap(AimAt(name));

    public void Tap(Vector2 point) => Hold(point, GameLoop.FrameSeconds);

    public void Hold(Vector2 point, float seconds)
    {
        Input.FeedPointerDown(point);
        GameLoop.RunFor(seconds);
        Input.FeedPointerUp(point);
        GameLoop.Step();
    }

    /// <summary>Drags from one widget, once a tap would reach it, onto the centre of another.</summary>
    public void DragOnto(string from, string onto)
    {
        var start = AimAt(from);
        Drag(start, WaitFor(onto).CanvasCenter);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Input.FeedPointerDown(from);
        for (var frame = 0; frame <= DRAG_FRAMES; frame++)
        {
            Input.FeedPointerMove(Vector2.Lerp(from, to, (float)frame / DRAG_FRAMES));
            GameLoop.Step();
        }
        Input.FeedPointerUp(to);
        GameLoop.Step();
    }

    public void Press(Key key)
    {
        Input.FeedKey(key);
        GameLoop.Step();
    }

    public void Shot(string file, int width = 540)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, Renderer.Screenshot(width));
    }

    private static void Await(Func<bool> condition, float seconds, string complaint)
    {
        try
        {
            GameLoop.RunUntil(condition, seconds);
        }
        catch (TimeoutException)
        {
            var controls = CanvasInspector.ReachableControls().Select(control => control.Name).Distinct();
            throw new TimeoutException($"{complaint} within {seconds} s. Within reach: {string.Join(", ", controls)}");
        }
    }
}
