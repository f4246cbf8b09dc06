using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens;

/// <summary>A fresh game with a layer to put widgets on. Game time is stopped, as it is under an open window.</summary>
public abstract class WidgetTest : IDisposable
{
    protected WidgetTest(bool boot = true)
    {
        if (boot)
            Game.Boot();
        Layer = Stage.Scene.Add(new CanvasLayer());
        Time.Scale = 0;
    }

    protected HeadlessGame Game { get; } = new();

    protected CanvasLayer Layer { get; }

    protected static LocalDataManager Local => DataManager.Local;

    public void Dispose() => Game.Dispose();

    protected static void Grant(ResourceType type, long amount, bool delayed = false) =>
        Local.AddResource(type, ResourceEarnSourceType.Shop, 0, amount, delayed);

    protected static void Spend(ResourceType type, long amount) =>
        Local.RemoveResource(type, ResourceSpendSourceType.Shop, 0, amount);

    protected static bool IsOpen(string modalId) => ScreenNavigator.Instance.IsShowingModalHighest(modalId);

    /// <summary>Taps, and waits for the click and for whatever window it opens or closes.</summary>
    protected void Tap(string name)
    {
        Game.Tap(name);
        GameLoop.RunFor(0.6f);
    }
}
