/*
 * Gives each test its own headless game, made with the instance and disposed after it. The game is
 * not booted here: a test calls Game.Boot itself, or Reboot to restart and boot again. Give and
 * Spend change resources under one fixed source each, Earned and Spent.
 */
using Wildmarch.Backend;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Players;

/// <summary>A fresh game for each test, with short ways to its player.</summary>
public abstract class PlayerTest : IDisposable
{
    protected const ResourceEarnSourceType Earned = ResourceEarnSourceType.Cheat;
    protected const ResourceSpendSourceType Spent = ResourceSpendSourceType.TowerChallenge;

    protected HeadlessGame Game { get; } = new();

    protected static LocalDataManager Local => DataManager.Local;
    protected static ConfigDataManager Tables => DataManager.Config;
    protected static PlayerService Service => PlayerService.Instance;
    protected ServiceLine Line => Game.Services;

    public void Dispose() => Game.Dispose();

    /// <summary>The messages of one type from now on.</summary>
    protected static List<T> Heard<T>()
        where T : struct, IMessage
    {
        // The returned list keeps growing as messages are published, so call this before the
        // action under test and read it afterwards.
        List<T> messages = [];
        Messenger.Subscribe<T>(messages.Add);
        return messages;
    }

    protected static string Json(object? value) => JsonService.Instance.Serialize(value);

    protected static void Give(ResourceType type, long amount, int id = 0) =>
        Local.AddResource(type, Earned, id, amount);

    protected static void Spend(ResourceType type, long amount, int id = 0) =>
        Local.RemoveResource(type, Spent, id, amount);

    /// <summary>
    /// Passes on whether the restart counts as a crash, then boots.
    /// </summary>
    protected void Reboot(bool crash = false)
    {
        Game.Restart(crash);
        Game.Boot();
    }
}
