namespace Wildmarch.Config;

/// <summary>Where the time service answers.</summary>
public sealed class ApiUtilsConfig : BaseConfig<ApiUtilsConfigItem>;

public class ApiUtilsConfigItem
{
    public string ApiHost { get; init; } = "";
    public int ApiPort { get; init; }
    public int ApiVersion { get; init; }

    /// <summary>Empty in the shipped table: a deployment supplies its key as a setting.</summary>
    public string ApiSecretKey { get; init; } = "";
}

/// <summary>Where the gift-code service answers.</summary>
public sealed class ApiGiftCodeConfig : BaseConfig<ApiGiftCodeConfigItem>;

public sealed class ApiGiftCodeConfigItem : ApiUtilsConfigItem
{
    public int GameId { get; init; }
}
