namespace Wildmarch.App;

/// <summary>
/// A full screen. A scene's own screen is given to <see cref="ScreenNavigator.Place"/>; one that is pushed on top
/// of it pauses the battle, and so runs in real time as a window does. A scene's own screen runs in real time too,
/// unless it shows the battle as it plays.
/// </summary>
public abstract class Screen<T> : View<T>, IClosable
    where T : ScreenData
{
    private GamePause? _pause;

    /// <summary>Whether the screen came with its scene.</summary>
    public bool IsPreloaded { get; internal set; }

    protected virtual bool IsDisplayedFullScreen => true;

    /// <summary>Pops the top screen, unless only the scene's own are left.</summary>
    public virtual void Close(bool playAnimation = true)
    {
        if (ActiveInTree)
            ScreenNavigator.Instance.PopScreen(playAnimation).Forget();
    }

    private protected override void Accept(object? data)
    {
        if (!IsPreloaded)
            OwnClock = Clock.Real;
        base.Accept(data ?? new ScreenData());
    }

    private protected override void OnOpening()
    {
        if (!IsPreloaded)
        {
            BlocksPointer = true;
            _pause = Own(new GamePause());
        }
        ScreenNavigator.Instance.SetUpScreenOnInitialized(IsDisplayedFullScreen);
    }

    private protected override void OnDismissed()
    {
        _pause?.Dispose();
        ScreenNavigator.Instance.SetUpScreenOnCleanUp();
        Data?.OnClosedCallbackAction?.Invoke();
    }
}
