namespace Wildmarch.Players;

/// <summary>
/// How far the player is with a set of collectibles. A bonus counts once every member is activated at its star or
/// above; a bonus of star 0 asks only for the whole set. The stat assembly applies the bonuses by the same rule.
/// </summary>
public static class CollectibleSets
{
    private static LocalDataManager Local => DataManager.Local;
    private static ConfigDataManager Config => DataManager.Config;

    /// <summary>The set's members, in table order; none for no set.</summary>
    public static CollectibleFragmentConfigItem[] Members(CollectibleSetType set) =>
        set == CollectibleSetType.None
            ? []
            : Array.FindAll(Config.GetCollectibleFragmentItems(), row => row.CollectibleSetType == set);

    /// <summary>The bonuses of a set, in table order; none without rows.</summary>
    public static UpgradeLevelBonusItem[] Bonuses(CollectibleSetType set) =>
        Config.GetCollectibleSetConfigItem(set) ?? [];

    /// <summary>The activated members of the set.</summary>
    public static int Activated(CollectibleSetType set) =>
        Members(set).Count(row => Local.GetCollectibleFragmentData(row.FragmentId) is { IsActived: true });

    /// <summary>Every member is held, activated, and at <paramref name="upgradedLevel"/> stars or more.</summary>
    public static bool IsReached(IReadOnlyCollection<CollectibleFragmentConfigItem> members, int upgradedLevel)
    {
        var held = members
            .Select(row => Local.GetCollectibleFragmentData(row.FragmentId))
            .OfType<UserCollectibleFragmentData>()
            .ToList();
        return held.Count >= members.Count
            && held.TrueForAll(record => record.IsActived && record.Star >= upgradedLevel);
    }
}
