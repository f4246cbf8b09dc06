namespace Wildmarch.Config;

/// <summary>Named sets of buffs that a spawn can carry.</summary>
public sealed class MapPerkConfig : BaseConfig<MapPerkConfigItem>;

public sealed class MapPerkConfigItem
{
    public string Id { get; init; } = "";
    public BuffStatItem[] Buffs { get; init; } = [];
}
