namespace Wildmarch.Config;

/// <summary>A roster row of a hero or a pet.</summary>
public abstract class FragmentConfigItem
{
    private const int LAST_RELEASED_ORDER = 1000;

    public int UnlockOrder { get; init; }

    /// <summary>The hero's or pet's own id.</summary>
    public string FragmentId { get; init; } = "";
    public RarityType RarityType { get; init; }

    public bool IsComingSoon => UnlockOrder > LAST_RELEASED_ORDER;
}
