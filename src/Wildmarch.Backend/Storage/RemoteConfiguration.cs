/*
 * Keeps remote settings in two steps: FetchAsync replaces the stored rows, and ActivateAsync loads
 * them into the dictionary that Find reads. A fetch stays invisible until the next activation, and
 * before the first one Find returns null for every key.
 */
using Wildmarch.Online;

namespace Wildmarch.Backend.Storage;

/// <summary>Serves the live settings, and keeps the last fetch for the next run.</summary>
internal sealed class RemoteConfiguration(LiveContent content, Database database, ServiceLine line)
    : IRemoteConfiguration
{
    private Dictionary<string, string> _active = [];

    public async Task FetchAsync()
    {
        await line.ReachAsync(ServiceCall.ConfigurationFetch);
        var values = content.ReadRemoteValues();
        database.Run(sql =>
        {
            // Clears keys that the new values no longer hold, and keeps the plain inserts from
            // hitting the primary key.
            sql.Execute("DELETE FROM remote_values");
            return values.Sum(pair => sql.Execute("INSERT INTO remote_values VALUES ($0, $1)", pair.Key, pair.Value));
        });
    }

    public async Task ActivateAsync()
    {
        await line.ReachAsync(ServiceCall.ConfigurationActivate);
        _active = database
            .Run(sql => sql.Rows(row => (row.GetString(0), row.GetString(1)), "SELECT key, value FROM remote_values"))
            .ToDictionary();
    }

    public string? Find(string key) => _active.GetValueOrDefault(key);
}
