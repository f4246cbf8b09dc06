namespace Wildmarch.Workbench.Balance;

/// <summary>Finds its way round the main menu by the pointer, at a person's pace, and does as the lessons say.</summary>
public sealed class MenuPilot(HeadlessGame game)
{
    private const float GLANCE_SECONDS = 0.4f;
    private const int QUIET_GLANCES = 4;
    private const float LONGEST_VISIT_SECONDS = 900;

    private static readonly TimeSpan EnergyBreak = TimeSpan.FromMinutes(5);

    /// <summary>The ways out of a window, the most forward first.</summary>
    private static readonly string[] WaysOut = ["equip", "claim", "continue", "skip_all", "skip", "tap_anywhere"];

    /// <summary>For the windows that refuse the back key, such as travel.</summary>
    private const string CLOSE_BUTTON = "close";

    /// <summary>What closes a reward's window, and not the window that paid it.</summary>
    private static readonly string[] RewardWaysOut = ["claim", "continue", "skip_all", "skip", "tap_anywhere"];

    private const float OPENING_SECONDS = 3;
    private const int DISMISS_STEPS = 12;

    private double _enteredAt;

    public TimeSpan EnergyWait { get; private set; }

    /// <summary>The game played, for a pointer's move that the pilot makes no step of, such as a drag.</summary>
    public HeadlessGame Game => game;

    /// <summary>What the player does when a lesson that he follows takes him from the menu into a battle.</summary>
    public Action? FightLessonBattle { get; set; }

    /// <summary>Leaves a battle's result for the menu.</summary>
    public void Enter()
    {
        game.Tap("continue");
        game.WaitForScene(SceneName.MAIN_MENU_SCENE);
        Arrive();
    }

    /// <summary>Starts the patience of a visit to the menu anew, as on entering it.</summary>
    public void Arrive()
    {
        _enteredAt = Time.RealNow;
        Settle();
    }

    /// <summary>
    /// Starts the patience of a visit anew without leaving the window: for a turn of an event that was paid for, which
    /// is progress however long the visit has lasted.
    /// </summary>
    public void Progressed() => _enteredAt = Time.RealNow;

    /// <summary>Follows lessons and closes windows until the menu has been quiet for a moment.</summary>
    public void Settle()
    {
        for (var quiet = 0; quiet < QUIET_GLANCES; )
        {
            Glance();
            if (!Input.IsBlocked && Stage.Scene.Address != SceneName.MAIN_MENU_SCENE && FightLessonBattle is { } fight)
            {
                fight();
                quiet = 0;
                continue;
            }
            quiet = Input.IsBlocked || game.FollowGuide() || LeaveWindow() ? 0 : quiet + 1;
        }
    }

    /// <summary>False while the tab is locked.</summary>
    public bool Visit(ButtonTabType type)
    {
        if (!FeatureUnlockChecker.IsFeatureUnlock(type))
            return false;
        // Opening a tab may bring up a lesson that leads to another.
        var tab = game.Menu.Tabs[type];
        while (!tab.IsActive)
        {
            Tap(tab.Name);
            Settle();
        }
        return true;
    }

    /// <summary>Whether Fight would start the next chapter with the energy held.</summary>
    public static bool HasEnergy => GameLoop.Run(DataManager.Local.IsEnoughEnergy(DataManager.Local.ChapterHighest));

    public void Tap(string name)
    {
        game.Tap(name);
        Glance();
    }

    /// <summary>Whether a tap on the named button would land on it now, and it would answer.</summary>
    public static bool CanPress(string name) =>
        !Input.IsBlocked
        && CanvasInspector.Find(name) is Control { InteractableInTree: true } button
        && CanvasInspector.IsReachable(button);

    /// <summary>Whether the named widget wears a red dot that shows.</summary>
    public static bool HasDot(string name) =>
        CanvasInspector.Find(name) is { } widget && CanvasInspector.Visible(widget).OfType<RedDot>().Any();

    /// <summary>The windows open now: a window of a feature is left when they are as many as before it.</summary>
    public static int Depth => ScreenNavigator.Instance.Modals.Count;

    /// <summary>Opens a window by its button, does what is to be done there, and leaves it for the menu.</summary>
    /// <returns>False when the button was not there to press.</returns>
    public bool Use(string opener, Action<int> inside)
    {
        if (!CanPress(opener))
            return false;
        var depth = Depth;
        Tap(opener);
        if (WaitUntil(() => Depth > depth && !Input.IsBlocked, OPENING_SECONDS))
            inside(Depth);
        Settle();
        return true;
    }

    /// <summary>Lets the game run until the condition holds, for a moment at most. False if it never did.</summary>
    public static bool WaitUntil(Func<bool> condition, float seconds)
    {
        for (var end = Time.RealNow + seconds; !condition(); GameLoop.Step())
        {
            if (Time.RealNow > end)
                return false;
        }
        return true;
    }

    /// <summary>Presses a button for as long as it answers and the guard holds, closing what each press brings up.</summary>
    /// <param name="depth">The windows open while the press's own window is on top.</param>
    /// <returns>How many presses there were.</returns>
    public int PressWhile(string name, int depth, Func<bool>? guard = null, int most = 20)
    {
        var presses = 0;
        while (presses < most && guard?.Invoke() != false && CanPress(name))
        {
            Tap(name);
            presses++;
            Dismiss(depth);
        }
        return presses;
    }

    /// <summary>Closes the windows that a press opened above its own, such as a reward's, and waits for input.</summary>
    public void Dismiss(int depth)
    {
        for (var step = 0; step < DISMISS_STEPS; step++)
        {
            Glance();
            if (Input.IsBlocked)
                continue;
            if (Depth <= depth)
                return;
            if (!game.TapFirst(RewardWaysOut) && !TapAnywhere())
                game.Press(Key.Escape);
        }
    }

    /// <summary>Presses Fight, after a break if the energy does not suffice.</summary>
    public void StartBattle()
    {
        Visit(ButtonTabType.Battle);
        while (!GameLoop.Run(DataManager.Local.IsEnoughEnergy(DataManager.Local.ChapterHighest)))
        {
            EnergyWait += EnergyBreak;
            game.Advance(EnergyBreak);
            Settle();
        }
        game.Tap("fight");
    }

    // Every loop of the player's passes through here, so none can go on for ever.
    private void Glance()
    {
        if (Time.RealNow - _enteredAt > LONGEST_VISIT_SECONDS)
            throw new TimeoutException($"The player is stuck in the menu:\n{CanvasInspector.Dump()}");
        GameLoop.RunFor(GLANCE_SECONDS);
    }

    /// <summary>
    /// Taps a window that closes on a tap anywhere, where nothing else is: rewards may cover its middle.
    /// </summary>
    private bool TapAnywhere()
    {
        if (Input.IsBlocked || CanvasInspector.Find(ANYWHERE_NAME) is not { } anywhere)
            return false;
        var (rect, center) = (anywhere.CanvasRect, anywhere.CanvasCenter);
        foreach (var height in (float[])[0.5f, 0.1f, 0.9f])
        {
            var point = new Vector2(center.X, rect.Y + height * rect.Height);
            if (Canvas.HitTest(point) is { } hit && (hit == anywhere || hit.IsUnder(anywhere)))
            {
                game.Tap(point);
                return true;
            }
        }
        return false;
    }

    private const string ANYWHERE_NAME = "tap_anywhere";

    private bool LeaveWindow()
    {
        if (game.TapFirst(ScreenNavigator.Instance.IsOpenAWindowAbove ? WaysOut : ["continue"]))
            return true;
        if (ScreenNavigator.Instance.IsOpenAWindowAbove && TapAnywhere())
            return true;
        if (!ScreenNavigator.Instance.IsOpenAWindowAbove)
            return false;
        if (ScreenNavigator.Instance.IsShowingModal(ModalId.TRAVEL_MODAL) && game.TapFirst([CLOSE_BUTTON]))
            return true;
        game.Press(Key.Escape);
        return true;
    }
}
