/*
 * Carries the fixed values from which an object model takes its health, look and respawn delay.
 */
namespace Wildmarch.Battle.Stats;

/// <summary>What a tree or a crystal is built from.</summary>
public sealed record ObjectModelData
{
    public required string ObjectId { get; init; }
    public required float MaxHp { get; init; }

    public string ObjectVisualId
    {
        // Resolved at each read, so null or empty yields the current ObjectId.
        get => string.IsNullOrEmpty(field) ? ObjectId : field;
        init;
    } = "";

    public int DetectedPriority { get; init; }
    public float RespawnDelay { get; init; }
    public ResourceData? DestroyedResourceData { get; init; }
}
