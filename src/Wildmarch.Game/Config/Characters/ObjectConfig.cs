/*
 * Defines destructible objects apart from the character types, so health and targeting priority
 * are declared here again, beside respawn delay and yield.
 */
namespace Wildmarch.Config;

/// <summary>Destructible map objects.</summary>
public sealed class ObjectConfig : BaseConfig<ObjectConfigItem>;

public sealed class ObjectConfigItem
{
    public string Id { get; init; } = "";
    public float Hp { get; init; }
    public int DetectedPriority { get; init; }
    public float DestroyedRespawnDelay { get; init; }
    public ResourceData DestroyedResourceData { get; init; } = new();
}
