namespace Wildmarch.Workbench.Survival;

/// <summary>A player with no plan. It has dice of its own, so that it does not disturb the game's.</summary>
public sealed class Monkey(HeadlessGame game, MonkeyPlayer player, int seed)
{
    private const float LONGEST_BLOCK_SECONDS = 30f;
    private const int LONGEST_PAUSE_FRAMES = 24;
    private const int INPUTS_PER_PICTURE = 250;
    private const int PICTURE_WIDTH = 108;
    private const int TRAIL_LENGTH = 14;

    // Escapes in a row that leave one window on top with nothing in it to press.
    private const int MOST_ESCAPES_UNHEEDED = 6;

    // Wiping the account would turn every late-game run into a new player's, and loading the cloud's copy would take
    // it back to wherever a script last saved it.
    private static readonly string[] SparedControls = ["delete", "settings_load"];

    // The moves of a sweep that closes every window, and those on one window before it is counted as never closing.
    private const int MOST_CLOSING_MOVES = 400;
    private const int MOST_TAPS_ON_ONE_WINDOW = 60;

    // A window's own way out as a player sees it, for one that the back key does not close, such as any over travel:
    // the reward window's Claim, a run's Continue.
    private static readonly string[] WaysOut =
    [
        "close",
        "back",
        "cancel",
        "tap_anywhere",
        "backdrop",
        "claim",
        "continue",
    ];

    private readonly Random _dice = new(seed);
    private readonly Queue<string> _trail = [];
    private readonly Dictionary<string, int> _presses = [];

    // Windows that opened again at once when they were closed, by address: they wait for a choice to be made.
    private readonly HashSet<string> _insisting = [];
    private readonly HashSet<Control> _tried = [];
    private View? _choosingIn;
    private double _lastFreeAt;
    private int _count;
    private View? _unheeded;
    private int _escapesUnheeded;

    /// <summary>The addresses of the scenes, pages and windows that it has tapped in.</summary>
    public HashSet<string> Seen { get; } = [];

    /// <summary>The addresses of the windows that it has found open.</summary>
    public SortedSet<string> Windows { get; } = new(StringComparer.Ordinal);

    /// <summary>How often it has quit the game and started it again.</summary>
    public int Relaunches { get; private set; }

    /// <summary>Its last few inputs.</summary>
    public string Trail => string.Join("; ", _trail);

    public void Act()
    {
        List<Control> controls = Input.IsBlocked ? [] : [.. CanvasInspector.ReachableControls()];
        if (controls.Count > 0)
            _lastFreeAt = Time.RealNow;
        controls.RemoveAll(IsSpared);

        var top = Modals.LastOrDefault();
        var input = MakeInput(controls);
        _trail.Enqueue(input);
        if (_trail.Count > TRAIL_LENGTH)
            _trail.Dequeue();
        for (var frames = _dice.Next(LONGEST_PAUSE_FRAMES); frames > 0 && !Device.QuitRequested; frames--)
            GameLoop.Step();
        Inspect();
        if (input == "Escape")
            WatchEscape(top, controls);

        if (input == "absence")
            player.KeepSeasons();
        RelaunchIfQuit();
    }

    /// <summary>
    /// Closes every window: Escape first, then taps on ways out, controls within reach and any point, drawn at
    /// random so that a window that asks for a choice before its button gets both. A window that opens again as soon
    /// as it is left waits for a choice, and a player then makes one before he tries to leave again: each of what it
    /// holds besides its ways out is tapped once, in a random order. Last, each control is pressed with another chosen
    /// just before (see <see cref="ClosesByChoosingFirst"/>). What stays on top through all of them is a window that
    /// nothing closes.
    /// </summary>
    public void CloseEveryWindow()
    {
        var moves = 0;
        (View Window, string Address, int Depth)? left = null;
        while (Modals.Count > 0 && moves < MOST_CLOSING_MOVES)
        {
            GameLoop.RunUntil(() => !Input.IsBlocked || Device.QuitRequested, LONGEST_BLOCK_SECONDS);
            if (RelaunchIfQuit() || Modals.Count == 0)
                break;
            var (top, depth) = (Modals[^1], Modals.Count);
            var address = top.Address ?? top.GetType().Name;
            Windows.Add(address);
            if (left is { } last && last.Window != top && last.Address == address && last.Depth == depth)
                _insisting.Add(address);
            var closed = false;
            while (!closed && _insisting.Contains(address) && moves < MOST_CLOSING_MOVES && NextChoice(top) is { } pick)
            {
                closed = Closes(top, () => game.Tap(pick.CanvasCenter));
                moves++;
            }
            closed = closed || Closes(top, () => game.Press(Key.Escape));
            for (var tries = 0; !closed && tries < MOST_TAPS_ON_ONE_WINDOW; tries++, moves++)
            {
                // Its own controls, and whatever lies over it, such as a tooltip that covers the screen.
                var controls = CanvasInspector.ReachableControls().Where(control => !IsSpared(control)).ToList();
                closed = Closes(top, () => game.Tap(PointToLeave(controls)));
            }
            closed = closed || Device.QuitRequested || ClosesByChoosingFirst(top, ref moves);
            if (!closed && !Device.QuitRequested)
            {
                game.Errors.Add(
                    $"Nothing closes the window {top.Address}: Escape, {MOST_TAPS_ON_ONE_WINDOW} taps on what was within reach and elsewhere, and each of its controls pressed with another chosen first left it on top.\n{CanvasInspector.Dump()}"
                );
                return;
            }
            left = (top, address, depth);
            moves++;
        }
        if (Modals.Count > 0 && !Device.QuitRequested)
            game.Errors.Add(
                $"{Modals.Count} windows are still open after {MOST_CLOSING_MOVES} moves to close them, {Modals[^1].Address} on top.\n{CanvasInspector.Dump()}"
            );
        RelaunchIfQuit();
        // Each of the sweep's moves waits a second, and input blocked for longer within it fails its own wait: the
        // time it took is not time in which nothing took input.
        _lastFreeAt = Time.RealNow;
    }

    /// <summary>
    /// A window whose button acts only once a choice is made, and where a second tap takes the choice back (a pick of one
    /// card of three), can outlast random taps that leave nothing chosen whenever they press its button: a player then
    /// chooses one thing and at once presses another control, and takes the choice back after. A window that a press
    /// opens over it is left by Escape; one that Escape does not close is the sweep's next window.
    /// </summary>
    private bool ClosesByChoosingFirst(View top, ref int moves)
    {
        var controls = CanvasInspector
            .ReachableControls()
            .Where(control => control.IsUnder(top) && !WaysOut.Contains(control.Name) && !IsSpared(control))
            .ToList();
        foreach (var choice in controls)
        foreach (var other in controls.Where(control => control != choice))
        foreach (var press in (Control[])[choice, other, choice])
        {
            moves++;
            GameLoop.RunUntil(() => !Input.IsBlocked || Device.QuitRequested, LONGEST_BLOCK_SECONDS);
            if (Closes(top, () => game.Tap(press.CanvasCenter)) && !IsBackOnTop(top))
                return true;
        }
        return false;
    }

    // Escape on a window that a press opened over the one being closed: whether that one is on top again.
    private bool IsBackOnTop(View top)
    {
        if (!Modals.Contains(top) || Device.QuitRequested)
            return false;
        game.Press(Key.Escape);
        GameLoop.RunFor(1);
        return Modals.Count > 0 && Modals[^1] == top;
    }

    // As a player would: a way out if one is in sight, another control, or else anywhere, for a window whose catcher
    // of taps lies at its middle under something else.
    private Vector2 PointToLeave(List<Control> controls)
    {
        var ways = controls.Where(control => WaysOut.Contains(control.Name)).ToList();
        return _dice.Next(3) switch
        {
            0 when ways.Count > 0 => ways[_dice.Next(ways.Count)].CanvasCenter,
            1 when controls.Count > 0 => controls[_dice.Next(controls.Count)].CanvasCenter,
            _ => AnyPoint(),
        };
    }

    // The next of the window's own controls, its ways out aside, that has not been tapped in it yet; one that shows
    // meanwhile, such as the button that takes what was picked, comes in too. None when each has had its tap.
    private Control? NextChoice(View window)
    {
        if (_choosingIn != window)
        {
            _choosingIn = window;
            _tried.Clear();
        }
        var untried = CanvasInspector
            .ReachableControls()
            .Where(control =>
                control.IsUnder(window)
                && !WaysOut.Contains(control.Name)
                && !IsSpared(control)
                && !_tried.Contains(control)
            )
            .ToList();
        if (untried.Count == 0)
            return null;
        var pick = untried[_dice.Next(untried.Count)];
        _tried.Add(pick);
        return pick;
    }

    private static IReadOnlyList<View> Modals => ScreenNavigator.Instance.Modals;

    private static bool IsSpared(Control control) => SparedControls.Any(control.Name.Contains);

    // Whether the move takes the window off the top.
    private static bool Closes(View top, Action move)
    {
        move();
        GameLoop.RunFor(1);
        return Modals.Count == 0 || Modals[^1] != top;
    }

    private bool RelaunchIfQuit()
    {
        if (!Device.QuitRequested)
            return false;
        player.Relaunch();
        Relaunches++;
        _lastFreeAt = 0;
        return true;
    }

    private string MakeInput(List<Control> controls)
    {
        var roll = _dice.Next(1000);
        if (roll < 700 && controls.Count > 0)
            return Press(Pick(controls), roll);
        switch (roll)
        {
            case < 790 when Scroll():
                return "scroll";
            case < 850:
                game.Tap(AnyPoint());
                return "tap";
            case < 920:
                game.Drag(AnyPoint(), AnyPoint());
                return "drag";
            case < 965:
                game.Press(Key.Escape);
                return "Escape";
            case < 980:
                Input.FeedWheel(_dice.Next(-8, 9));
                return "wheel";
            case < 988:
                Input.FeedText("W<b>{0}é'");
                return "text";
            case < 998:
                GameLoop.RunFor(_dice.Next(10));
                _lastFreeAt = Math.Min(Time.RealNow, _lastFreeAt + 10);
                return "rest";
            default:
                game.Advance(TimeSpan.FromHours(_dice.Next(1, 60)));
                return "absence";
        }
    }

    // Half the time a control it has pressed least, as a player curious about what a button does, so that a window
    // several taps deep gets its turn; otherwise any.
    private Control Pick(List<Control> controls)
    {
        if (_dice.Next(2) == 0)
            return controls[_dice.Next(controls.Count)];
        var fewest = controls.Min(PressesOf);
        var least = controls.Where(control => PressesOf(control) == fewest).ToList();
        return least[_dice.Next(least.Count)];
    }

    private int PressesOf(Control control) => _presses.GetValueOrDefault(NameOf(control));

    private static string NameOf(Control control) => $"{PlaceOf(control)}/{control.Name}";

    // As a player looks down a list that goes on out of sight: a drag along a scrolling view in reach, from its
    // middle by most of its length, either way. Buttons that a list holds below its fold come within reach so.
    private bool Scroll()
    {
        var views = CanvasInspector
            .Visible()
            .OfType<ScrollView>()
            .Where(view => view.AllowsScrolling && view.MaxOffset > 0 && CanvasInspector.IsReachable(view))
            .ToList();
        if (views.Count == 0)
            return false;
        var view = views[_dice.Next(views.Count)];
        var rect = view.CanvasRect;
        var along = (_dice.Next(2) == 0 ? -1 : 1) * (0.3f + 0.5f * _dice.NextSingle());
        var by = view.Axis == Axis.Vertical ? new Vector2(0, along * rect.Height) : new Vector2(along * rect.Width, 0);
        game.Drag(rect.Center, rect.Center + by);
        return true;
    }

    private string Press(Control control, int roll)
    {
        var place = PlaceOf(control);
        Seen.Add(place);
        var (point, name) = (control.CanvasCenter, $"{place}/{control.Name}");
        _presses[name] = _presses.GetValueOrDefault(name) + 1;
        game.Hold(point, roll < 20 ? 1.5f : GameLoop.FrameSeconds);
        if (roll < 600)
            return name;
        game.Tap(point);
        return $"{name} twice";
    }

    private void Inspect()
    {
        if (Time.RealNow - _lastFreeAt > LONGEST_BLOCK_SECONDS)
            game.Errors.Add(
                $"Nothing has taken input for {LONGEST_BLOCK_SECONDS} s in {Stage.Scene.Address}:\n{CanvasInspector.Dump()}"
            );
        foreach (var (key, balance) in PlayerService.Instance.Player.BasicInfo.ResourcesDictionary)
            if (balance < 0)
                game.Errors.Add($"The balance with key {key} is {balance}.");
        if (Modals.Count > 0)
            Windows.Add(Modals[^1].Address ?? Modals[^1].GetType().Name);
        if (++_count % INPUTS_PER_PICTURE == 0)
            Renderer.DrawOffscreen(PICTURE_WIDTH);
    }

    /// <summary>A window that Escape leaves on top again and again, with no control in it, can't be left.</summary>
    private void WatchEscape(View? top, List<Control> controls)
    {
        var stays = top is not null && Modals.LastOrDefault() == top;
        if (!stays || controls.Any(control => control.IsUnder(top!)))
        {
            (_unheeded, _escapesUnheeded) = (null, 0);
            return;
        }
        _escapesUnheeded = _unheeded == top ? _escapesUnheeded + 1 : 1;
        _unheeded = top;
        if (_escapesUnheeded == MOST_ESCAPES_UNHEEDED)
            game.Errors.Add(
                $"Nothing closes the window {top!.Address}: it has no control, and {MOST_ESCAPES_UNHEEDED} Escapes left it.\n{CanvasInspector.Dump()}"
            );
    }

    /// <summary>The addresses of every window the game registers.</summary>
    public static IEnumerable<string> RegisteredWindows() =>
        Catalogue.Addresses.Where(address =>
            Catalogue.ClassOf(address) is { IsAbstract: false } type && IsWindow(type)
        );

    private static bool IsWindow(Type? type) =>
        type is not null
        && (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Modal<>) || IsWindow(type.BaseType));

    private static string PlaceOf(Node? node) => node is null ? "" : node.Address ?? PlaceOf(node.Parent);

    private Vector2 AnyPoint() => new Vector2(_dice.NextSingle(), _dice.NextSingle()) * Canvas.Size;
}
