using Wildmarch.App;
using Wildmarch.Screens.Ads;

namespace Wildmarch.Backend;

/// <summary>How the local services are set up. The defaults are those of the shipped game on this device.</summary>
public sealed record LocalServicesOptions
{
    /// <summary>Where the database and the journal are kept.</summary>
    public string DataFolder { get; init; } = Device.DataFolder;

    /// <summary>The folder of the operator's live settings.</summary>
    public string LiveFolder { get; init; } = ContentFiles.FullPath("live");

    /// <summary>The server's clock, when it is not the device's.</summary>
    public TimeProvider? Clock { get; init; }

    /// <summary>Who sits at this game. Two accounts on one database are two players who see each other.</summary>
    public string Account { get; init; } = "Player";

    /// <summary>What the time and gift-code services expect; the game's side is in its two service tables.</summary>
    public int ApiVersion { get; init; } = 1;
    public int GameId { get; init; } = 1;

    /// <summary>The key behind a request's hash.</summary>
    public string ApiSecret { get; init; } = GameConfig.Instance.ApiSecretKey;

    public long MaxJournalBytes { get; init; } = 1024 * 1024;

    /// <summary>Shows a video, and answers whether it was watched to its end.</summary>
    public Func<Task<bool>> PlayVideo { get; init; } = VideoPanel.PlayAsync;

    internal DateTimeOffset Now => (Clock ?? Device.Clock).GetUtcNow();
}
