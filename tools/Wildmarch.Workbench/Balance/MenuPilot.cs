namespace Wildmarch.Workbench.Balance;

/// <summary>Finds its way round the main menu by the pointer, at a person's pace, and does as the lessons say.</summary>
public sealed class MenuPilot(HeadlessGame game)
{
    private const float GlanceSeconds = 0.4f;
    private const int QuietGlances = 4;
    private const int MostGlances = 300;

    private static readonly TimeSpan EnergyBreak = TimeSpan.FromMinutes(5);

    /// <summary>The ways out of a window, the most forward first.</summary>
    private static readonly string[] WaysOut = ["equip", "claim", "continue", "skip_all", "skip", "tap_anywhere"];

    public TimeSpan EnergyWait { get; private set; }

    /// <summary>Leaves a battle's result for the menu.</summary>
    public void Enter()
    {
        game.Tap("continue");
        game.WaitForScene(SceneName.MAIN_MENU_SCENE);
        Settle();
    }

    /// <summary>Follows lessons and closes windows until the menu has been quiet for a moment.</summary>
    public void Settle()
    {
        for (var (glances, quiet) = (0, 0); quiet < QuietGlances; glances++)
        {
            if (glances > MostGlances)
                throw new TimeoutException($"The menu does not come to rest:\n{CanvasInspector.Dump()}");
            GameLoop.RunFor(GlanceSeconds);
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
        for (var visits = 0; !tab.IsActive; visits++)
        {
            if (visits > MostGlances)
                throw new TimeoutException($"The tab {tab.Name} does not open.");
            Tap(tab.Name);
            Settle();
        }
        return true;
    }

    public void Tap(string name)
    {
        game.Tap(name);
        GameLoop.RunFor(GlanceSeconds);
    }

    /// <summary>Presses Fight, after a break if the energy does not suffice.</summary>
    public void StartBattle()
    {
        Visit(ButtonTabType.Battle);
        while (!GameLoop.Run(DataManager.Local.IsEnoughEnergy(DataManager.Local.ChapterHighest)))
        {
            EnergyWait += EnergyBreak;
            if (EnergyWait.TotalDays > 365)
                throw new TimeoutException("The energy does not come back.");
            game.Advance(EnergyBreak);
            Settle();
        }
        game.Tap("fight");
    }

    private bool LeaveWindow()
    {
        if (game.TapFirst(ScreenNavigator.Instance.IsOpenAWindowAbove ? WaysOut : ["continue"]))
            return true;
        if (!ScreenNavigator.Instance.IsOpenAWindowAbove)
            return false;
        game.Press(Key.Escape);
        return true;
    }
}
