namespace Wildmarch.Online;

/// <summary>A reminder that the device is asked to show while the game is away. The rules of what is due are not ours.</summary>
public interface IReminder
{
    LocalNotificationType Type { get; }

    /// <summary>When it is due, in the device's local time; none when it is not.</summary>
    DateTime? FireTime(DateTime now);

    string GetTitle();

    string GetDescription();
}
