namespace Wildmarch.LiveOps;

/// <summary>The clock of an event whose title, description and point resource are the same in every season.</summary>
public sealed class EventRemoteConfig(string remoteKey, string titleKey, string descriptionKey)
    : AbstractEventLoopTimeConfig(remoteKey)
{
    public string GetCurrentTitleKeyLocalize() => titleKey;

    public string GetCurrentDetailsEventDescKeyLocalize() => descriptionKey;

    public int GetCurrentResourceId() => 0;
}
