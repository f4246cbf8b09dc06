namespace Wildmarch.Config;

/// <summary>Account levels.</summary>
public sealed class PlayerInfoConfig : BaseConfig<PlayerInfoConfigItem>;

public sealed class PlayerInfoConfigItem
{
    public int Id { get; init; }
    public int Level { get; init; }

    /// <summary>The total experience at which the level is reached.</summary>
    public int ExpRequire { get; init; }
}
