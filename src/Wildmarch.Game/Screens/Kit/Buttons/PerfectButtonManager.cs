namespace Wildmarch.Screens;

/// <summary>The gate that lets only one button be clicked at a time.</summary>
public static class PerfectButtonManager
{
    static PerfectButtonManager() => GameLoop.OnReset(() => CurrentlyClickedButton = null);

    public static PerfectButton? CurrentlyClickedButton { get; private set; }

    public static bool TryClick(PerfectButton button) => (CurrentlyClickedButton ??= button) == button;

    public static void ReleaseClick(PerfectButton button)
    {
        if (CurrentlyClickedButton == button)
            CurrentlyClickedButton = null;
    }
}
