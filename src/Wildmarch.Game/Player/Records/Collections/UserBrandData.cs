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

    /// <summary>Higher comes first. Heroes tie by ascending id and pets by descending id.</summary>
    private (bool, bool, bool, int, bool, int) Prominence =>
        (IsEquipped, IsActived, CanBeUnlocked, RarityLevel, IsSpecial, BrandType == BrandType.BrandHero ? -Id : Id);

    public int CompareTo(UserBrandData? other) => other is null ? -1 : other.Prominence.CompareTo(Prominence);
}
