namespace Wildmarch.Players;

/// <summary>
/// Names a member in the two stores. A type that has such members stores those and no others. Stored files and
/// documents carry these names, so they never change, misspellings included.
/// </summary>
/// <param name="key">The key in the device file, or null to leave the member out of it.</param>
/// <param name="cloudName">The field name in the cloud document, or null to leave the member out of it.</param>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class SavedAttribute(string? key, string? cloudName = null) : Attribute
{
    public string? Key { get; } = key;

    public string? CloudName { get; } = cloudName;

    /// <summary>The cloud holds the member's device JSON as text; for a dictionary, one text per value.</summary>
    public bool CloudAsJson { get; init; }
}
