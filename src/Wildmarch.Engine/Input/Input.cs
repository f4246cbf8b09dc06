namespace Wildmarch.Engine.Input;

/// <summary>
/// The pointer and the keyboard. Hosts feed events at any time; they are handed out at the start of the next frame,
/// first to widgets and then, as state, to game code that polls.
/// </summary>
public static class Input
{
    private static readonly Queue<Event> Pending = [];
    private static readonly HashSet<Key> PressedKeys = [];
    private static PointerRouter _pointer = new();
    private static Blockers _blockers = new();

    static Input()
    {
        GameLoop.FrameStarted += Process;
        GameLoop.OnReset(Reset);
    }

    public static IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>In canvas units.</summary>
    public static Vector2 PointerPosition => _pointer.Position;

    public static bool IsPointerDown => _pointer.IsDown;

    /// <summary>True during the frame in which the pointer went down.</summary>
    public static bool PointerPressed { get; private set; }

    /// <summary>True during the frame in which the pointer came up.</summary>
    public static bool PointerReleased { get; private set; }

    /// <summary>This frame's wheel notches, positive away from the user.</summary>
    public static float Wheel { get; private set; }

    public static bool IsPointerOverUi => Canvas.HitTest(PointerPosition) is not null;

    /// <summary>The control under the pointer, so that a host can show a hand.</summary>
    public static Control? Hovered => _pointer.Hovered;

    /// <summary>The field that takes the keyboard. While there is one, keys are not reported as pressed.</summary>
    public static TextField? Focused { get; internal set; }

    /// <summary>While blocked, no widget is pressed, hovered or scrolled.</summary>
    public static bool IsBlocked => _blockers.Count > 0;

    /// <summary>True during the frame in which the key went down.</summary>
    public static bool KeyPressed(Key key) => PressedKeys.Contains(key);

    /// <summary>Blocks widgets until the result is disposed.</summary>
    public static IDisposable Block() => new Blocker(_blockers);

    public static void FeedPointerMove(Vector2 position) => Pending.Enqueue(new(Kind.Move, position));

    public static void FeedPointerDown(Vector2 position) => Pending.Enqueue(new(Kind.Down, position));

    public static void FeedPointerUp(Vector2 position) => Pending.Enqueue(new(Kind.Up, position));

    public static void FeedWheel(float notches) => Pending.Enqueue(new(Kind.Wheel, new(0, notches)));

    public static void FeedKey(Key key) => Pending.Enqueue(new(Kind.Key, Key: key));

    public static void FeedText(string text) => Pending.Enqueue(new(Kind.Text, Text: text));

    /// <summary>Moves there, presses and releases, all in the next frame.</summary>
    public static void FeedTap(Vector2 position)
    {
        FeedPointerDown(position);
        FeedPointerUp(position);
    }

    private static void Process()
    {
        PointerPressed = PointerReleased = false;
        Wheel = 0;
        PressedKeys.Clear();
        while (Pending.TryDequeue(out var next))
        {
            try
            {
                Dispatch(next);
            }
            catch (Exception error)
            {
                Log.Error(error);
            }
        }
        _pointer.Refresh();
    }

    private static void Reset()
    {
        Pending.Clear();
        _pointer = new();
        _blockers = new();
        Focused = null;
    }

    private static void Dispatch(Event next)
    {
        switch (next.Kind)
        {
            case Kind.Move:
                _pointer.Move(next.Vector);
                break;
            case Kind.Down:
                PointerPressed = true;
                _pointer.Press(next.Vector);
                break;
            case Kind.Up:
                PointerReleased = true;
                _pointer.Release(next.Vector);
                break;
            case Kind.Wheel:
                Wheel += next.Vector.Y;
                _pointer.Scroll(next.Vector.Y);
                break;
            case Kind.Key when Focused is not null:
                Focused.HandleKey(next.Key);
                break;
            case Kind.Key:
                PressedKeys.Add(next.Key);
                break;
            case Kind.Text:
                Focused?.Insert(next.Text);
                break;
        }
    }

    private enum Kind
    {
        Move,
        Down,
        Up,
        Wheel,
        Key,
        Text,
    }

    private readonly record struct Event(Kind Kind, Vector2 Vector = default, Key Key = default, string Text = "");

    private sealed class Blockers : HashSet<Blocker>;

    private sealed class Blocker : IDisposable
    {
        private readonly Blockers _owner;

        public Blocker(Blockers owner) => (_owner = owner).Add(this);

        public void Dispose() => _owner.Remove(this);
    }
}
