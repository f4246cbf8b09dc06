namespace Wildmarch.Workbench.Balance;

/// <summary>Finds its way round the main menu by the pointer, at a person's pace, and does as the lessons say.</summary>
public sealed class MenuPilot(HeadlessGame game)
{
    private const float GlanceSeconds = 0.4f;
    private const int QuietGlances = 4;
    private const float LongestVisitSeconds = 900;

    private static readonly TimeSpan EnergyBreak = TimeSpan.FromMinutes(5);

    /// <summary>The ways out of a window, the most forward first.</summary>
    private static readonly string[] WaysOut = ["equip", "claim", "continue", "skip_all", "skip", "tap_anywhere"];

    /// <summary>For the windows that refuse the back key, such as travel.</summary>
    private const string CloseButton = "close";

    private double _enteredAt;

    public TimeSpan EnergyWait { get; private set; }

    /// <summary>Leaves a battle's result for the menu.</summary>
    public void Enter()
    {
        game.Tap("continue");
        game.WaitForScene(SceneName.MAIN_MENU_SCENE);
        _enteredAt = Time.RealNow;
        Settle();
    }

    /// <summary>Follows lessons and closes windows until the menu has been quiet for a moment.</summary>
    public void Settle()
    {
        for (var quiet = 0; quiet < QuietGlances; )
        {
            Glance();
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

    public void Tap(string name)
    {
        game.Tap(name);
        Glance();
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
        if (Time.RealNow - _enteredAt > LongestVisitSeconds)
            throw new TimeoutException($"The player is stuck in the menu:\n{CanvasInspector.Dump()}");
        GameLoop.RunFor(GlanceSeconds);
    }

    private bool LeaveWindow()
    {
        if (game.TapFirst(ScreenNavigator.Instance.IsOpenAWindowAbove ? WaysOut : ["continue"]))
            return true;
        if (!ScreenNavigator.Instance.IsOpenAWindowAbove)
            return false;
        if (ScreenNavigator.Instance.IsShowingModal(ModalId.TRAVEL_MODAL) && game.TapFirst([CloseButton]))
            return true;
        game.Press(Key.Escape);
        return true;
    }
}
