namespace Wildmarch.Engine;

/// <summary>What the host lends the game: a data folder, preferences, a wall clock and the application's life.</summary>
public static class Device
{
    private static string? _dataFolder;

    static Device() =>
        GameLoop.OnReset(() =>
        {
            _dataFolder = null;
            Preferences = new Preferences(null);
            Clock = TimeProvider.System;
            WaitsForDisk = true;
            QuitRequested = false;
            FarewellNotice = null;
        });

    /// <summary>Where saves, preferences and the local services' store live.</summary>
    public static string DataFolder
    {
        get => _dataFolder ?? throw new InvalidOperationException("The host has not set a data folder.");
        set
        {
            _dataFolder = value;
            Preferences = new Preferences(Path.Combine(value, "preferences.json"));
        }
    }

    public static Preferences Preferences { get; private set; } = new(null);

    /// <summary>
    /// Whether a write returns only once the disk holds it, so that a loss of power loses nothing written. A host
    /// whose data folder is thrown away after the run need not wait.
    /// </summary>
    public static bool WaitsForDisk { get; set; } = true;

    /// <summary>The device's wall clock. A headless run has one that moves with the frames.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The English name of the language that the device is set to.</summary>
    public static string Language { get; set; } = "English";

    /// <summary>Shows a web address in the player's browser.</summary>
    public static Action<string> OpenUrl { get; set; } = _ => { };

    public static bool QuitRequested { get; private set; }

    /// <summary>What the game asks the host to tell the player once its window has closed; null for nothing.</summary>
    public static string? FarewellNotice { get; set; }

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>For the host: the window lost or regained the focus.</summary>
    public static void NotifyPaused(bool paused) => Stage.Broadcast(node => node.OnAppPaused(paused));

    /// <summary>For the host: the process is about to end.</summary>
    public static void NotifyQuit() => Stage.Broadcast(node => node.OnAppQuit());
}
