namespace Wildmarch.Players;

/// <summary>One collectible, from its first fragment to its last star.</summary>
public sealed class UserCollectibleFragmentData
{
    public const int MaxStar = 10;

    public UserCollectibleFragmentData() { }

    public UserCollectibleFragmentData(string id, int multiplierPassiveFactor) =>
        (Id, MultiplierPassiveFactor) = (id, multiplierPassiveFactor);

    [Saved("0", "fragment_id")]
    public string Id { get; set; } = "";

    [Saved("1", "frangment_count")]
    public int FragmentsCount { get; set; }

    /// <summary>The collectible is owned whole.</summary>
    [Saved("2", "actived")]
    public bool IsActived { get; set; }

    [Saved("3", "star")]
    public int Star { get; set; }

    /// <summary>Scales the passive stats; grows with each completion of the linked quest.</summary>
    [Saved("5", "mul_factor")]
    public int MultiplierPassiveFactor { get; set; }

    public CollectibleFragmentConfigItem? CollectibleFragmentConfig =>
        DataManager.Config.GetCollectibleFragmentItem(Id);

    public bool IsSpecial => CollectibleFragmentConfig is { IsSpecial: true };

    public bool Compare(string id) => Id == id;
}
