namespace Wildmarch.App;

/// <summary>The settings of the build, from content/settings.json. No key or id is written in code.</summary>
public sealed record GameConfig
{
    private static GameConfig? s_instance;

    static GameConfig() => GameLoop.OnReset(() => s_instance = null);

    /// <summary>A test or a tool may set a changed copy; it lasts until the game is reset.</summary>
    public static GameConfig Instance
    {
        get => s_instance ??= ContentFiles.ReadJson<GameConfig>("settings.json");
        set => s_instance = value;
    }

    /// <summary>The application's package identifier.</summary>
    public required string GameId { get; init; }

    /// <summary>The key of the save cipher: 32 bytes in Base64. Changing it makes existing saves unreadable.</summary>
    public required string SaveKey { get; init; }

    /// <summary>The initialisation vector of the save cipher: 16 bytes in Base64.</summary>
    public required string SaveVector { get; init; }

    /// <summary>Lets the arena open for a player who has come far enough.</summary>
    public bool ArenaEnabled { get; init; }

    /// <summary>Signs the requests to the time and gift-code services.</summary>
    public string ApiSecretKey { get; init; } = "";

    public string AttributionKey { get; init; } = "";

    public string AdsKey { get; init; } = "";

    public string RewardedAdUnit { get; init; } = "";

    public string InterstitialAdUnit { get; init; } = "";

    public string SignInClientId { get; init; } = "";

    public string SocialAppId { get; init; } = "";

    /// <summary>The root address of the cloud file storage. Empty keeps file storage off.</summary>
    public string CloudStorageRoot { get; init; } = "";
}
