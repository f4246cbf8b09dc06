namespace Wildmarch.Online;

/// <summary>Live settings by key. Fetched values take effect only once they are activated.</summary>
public interface IRemoteConfiguration
{
    /// <summary>Asks the server, never a cache.</summary>
    Task FetchAsync();

    /// <summary>Activates the values fetched last, in this run or an earlier one.</summary>
    Task ActivateAsync();

    /// <summary>The active text of a key, or null when the service has none.</summary>
    string? Find(string key);
}
