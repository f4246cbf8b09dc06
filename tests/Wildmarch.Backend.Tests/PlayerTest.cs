using Wildmarch.Workbench;

namespace Wildmarch.Backend.Tests;

/// <summary>A game whose player is logged on to the real local services, with the calendar fetched.</summary>
public abstract class PlayerTest : ServicesTest
{
    protected PlayerTest() => Game.Boot().SignIn();

    protected static LocalDataManager Local => DataManager.Local;

    protected static Player Player => PlayerService.Instance.Player;

    protected static EventManager Events => EventManager.Instance;

    /// <summary>Lets every detached call of the services end.</summary>
    protected static void Settle() => GameLoop.RunFor(0.5f);

    protected static IEnumerable<string> TextsOnScreen =>
        CanvasInspector.Visible().OfType<Label>().Select(label => label.Text);

    protected static void AwaitText(string key) => GameLoop.RunUntil(() => TextsOnScreen.Contains(Tr(key)), 10);
}
