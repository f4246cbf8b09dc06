using Wildmarch.Screens.Tutorial;

namespace Wildmarch.Workbench;

// Doing what the game asks for.
public sealed partial class HeadlessGame
{
    /// <summary>Takes the next step of the lesson that is showing. False when there is none.</summary>
    public bool FollowGuide()
    {
        if (HardTutorialPanel.Existing is not { IsShowing: true } guide)
            return false;
        if (guide.IsShowDialog)
            TapFirst("tutorial_dialog");
        else if (guide.OpenPoint is { } point)
            Tap(point);
        return true;
    }

    /// <summary>Taps the first of these that a tap would reach now. False when none would.</summary>
    public bool TapFirst(params string[] names)
    {
        if (Array.Find(names, CanTap) is not { } name)
            return false;
        Tap(name);
        return true;
    }
}
