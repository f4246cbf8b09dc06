namespace Wildmarch.Screens.Common;

/// <summary>A button of the Battle tab that leads to a feature or an event.</summary>
/// <param name="Key">Its caption, and the name of the button.</param>
/// <param name="Window">What it opens.</param>
public sealed record MenuFeature(string Key, string Window, Func<Sprite> Icon, params NotificationType[] Dots)
{
    public MenuFeature(string key, string window, string icon, params NotificationType[] dots)
        : this(key, window, () => Sprites.Get(icon), dots) { }

    /// <summary>Runs before the gate is asked, such as the start of a new season.</summary>
    public Action? Prepare { get; init; }

    public Func<bool> Gate { get; init; } = () => true;

    /// <summary>Runs whenever a refresh finds the gate open.</summary>
    public Action? Resume { get; init; }

    /// <summary>The key of a caption that changes with the season.</summary>
    public Func<string>? Caption { get; init; }

    /// <summary>When the feature closes. The button counts down to it, and then hides.</summary>
    public Func<DateTime>? EndTime { get; init; }

    /// <summary>When the running or next season begins. A menu that stands then moves the seasons on and looks again.</summary>
    public Func<DateTime>? StartTime { get; init; }

    public TimeFormatType TimeFormat { get; init; } = TimeFormatType.Ddhhmmss;

    /// <summary>Another turn may follow the end, so the gate is asked again instead.</summary>
    public bool GoesOnAfterEnd { get; init; }

    /// <summary>A number on the button, shown while it is above 0.</summary>
    public Func<long>? Counter { get; init; }

    /// <summary>A pass whose level and bar the button shows in place of its caption.</summary>
    public PassTrack? Pass { get; init; }

    /// <summary>Takes the place of simply opening the window.</summary>
    public Action<MenuFeatureButton>? OnClick { get; init; }
}
