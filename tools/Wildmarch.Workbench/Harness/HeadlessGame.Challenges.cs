using Wildmarch.Screens.Challenges;

namespace Wildmarch.Workbench;

public sealed partial class HeadlessGame
{
    /// <summary>Marks the lessons of the tower and the dungeons as seen.</summary>
    public HeadlessGame SkipModeLessons()
    {
        foreach (var step in DungeonKind.All.Select(kind => kind.Lesson).Append(SoftTutorialStep.ChallengeTower))
            DataManager.Local.PlayerTutorial.CompleteSoftTutorial((int)step);
        return this;
    }

    /// <summary>Turns the arena's build setting on, signs the player in, and takes them into the running season.</summary>
    public HeadlessGame WithArena()
    {
        GameConfig.Instance = GameConfig.Instance with { ArenaEnabled = true };
        SignIn();
        GameLoop.Run(ArenaRollover.Instance.CheckAndResetEventPvpArena());
        return this;
    }

    /// <summary>Opens a window, and lets it and whatever it opens appear.</summary>
    public HeadlessGame OpenWindow(string modalId, ModalData? data = null)
    {
        ScreenNavigator.Open(modalId, data);
        GameLoop.RunFor(1);
        return this;
    }
}
