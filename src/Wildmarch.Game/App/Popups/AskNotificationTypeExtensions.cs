namespace Wildmarch.App;

/// <summary>The player's choices of which questions not to be asked again.</summary>
internal static class AskNotificationTypeExtensions
{
    // TODO: read LocalDataManager.DisableAskDictionary, and store with SetDisableAskNotification.
    public static bool IsMuted(this AskNotificationType type) => false;

    public static void SetMuted(this AskNotificationType type, bool isMuted) { }
}
