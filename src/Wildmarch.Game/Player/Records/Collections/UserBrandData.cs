namespace Wildmarch.Players;

/// <summary>What brand heroes and brand pets have in common. Sorts in the order that lists show them.</summary>
public abstract class UserBrandData : IUserBrandData, IComparable<UserBrandData>
{
    [Saved("0", "id")]
    public int Id { get; set; }

    [Saved("1", "quantity")]
    public int Quantity { get; set; }

    [Saved("2", "rarity")]
    public int SavedRarityLevel { get; set; }

    [Saved("3", "actived")]
    public bool IsActived { get; set; }

    [Saved("4", "equiped")]
    public int Equiped { get; set; }

    public abstract BrandType BrandType { get; }

    public abstract BrandPetConfigItem? BrandConfig { get; }

    public abstract bool IsEquipped { get; }

    public bool IsSpecial => BrandConfig is { SpecialType: not SpecialType.Normal };

    public int RarityLevel =>
        RarityGroup is not { } group ? 1
        : IsActived ? SavedRarityLevel
        : group.LevelStart;

    public RarityType Rarity => RarityRow?.RarityType ?? RarityType.Common;

    public int LevelVisual => RarityRow?.LevelVisual ?? 0;

    private BrandUpgradeRarityConfigGroup? RarityGroup =>
        BrandConfig is { } config ? DataManager.Config.GetBrandUpgradeRarityConfigGroup(config.UpgradeGroupId) : null;

    private BrandUpgradeRarityConfigItem? RarityRow => RarityGroup?.GetRarityConfigByRarityLevel(RarityLevel);

    private bool CanBeUnlocked =>
        !IsActived && BrandConfig is { } config && DataManager.Config.EnoughResourceUnlockBrand(BrandType, config);

    private int Tiebreak => BrandType == BrandType.BrandHero ? -Id : Id;

    /// <summary>
    /// Higher comes first: worn, unlocked, unlockable, rarer, special. Heroes tie by ascending id and pets by
    /// descending id. Compared one by one, where a tuple's comparison compiled the runtime's comparer of its flags in
    /// the frame that opens the brands.
    /// </summary>
    public int CompareTo(UserBrandData? other)
    {
        if (other is null)
            return -1;
        var order = other.IsEquipped.CompareTo(IsEquipped);
        if (order == 0)
            order = other.IsActived.CompareTo(IsActived);
        if (order == 0)
            order = other.CanBeUnlocked.CompareTo(CanBeUnlocked);
        if (order == 0)
            order = other.RarityLevel.CompareTo(RarityLevel);
        if (order == 0)
            order = other.IsSpecial.CompareTo(IsSpecial);
        return order != 0 ? order : other.Tiebreak.CompareTo(Tiebreak);
    }
}
