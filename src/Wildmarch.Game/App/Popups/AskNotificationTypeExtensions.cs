namespace Wildmarch.App;

/// <summary>The player's choices of which questions not to be asked again.</summary>
internal static class AskNotificationTypeExtensions
{
    /// <summary>A question that is met for the first time is recorded as not muted.</summary>
    public static bool IsMuted(this AskNotificationType type)
    {
        if (type == AskNotificationType.None)
            return false;
        if (!DataManager.Local.DisableAskDictionary.TryGetValue(type, out bool isMuted))
            type.SetMuted(false);
        return isMuted;
    }

    public static void SetMuted(this AskNotificationType type, bool isMuted) => PlayerChoices.SetMuted(type, isMuted);
}
