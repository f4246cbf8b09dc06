namespace Wildmarch.Config;

/// <summary>The odds and guarantees of the shop's equipment chests.</summary>
public sealed class ShopChestRateConfig : BaseConfig<ShopChestRateConfigItem>
{
    public SecretChestSpecialConfigItem[] SecretChestSpecialConfigs { get; init; } = [];

    /// <summary>The openings after which the secret chest gives its featured piece.</summary>
    public int SecretCountReward { get; init; }
}

public sealed class ShopChestRateConfigItem
{
    public int ChestId { get; init; }
    public int CountBonus { get; init; }
    public int ExtraCountBonus { get; init; }
    public ShopChestRate[] ShopChestRates { get; init; } = [];
}

public sealed class ShopChestRate
{
    public int GroupEquipmentIndex { get; init; }

    /// <summary>For equipment, its rarity level holds a <see cref="RarityType"/>.</summary>
    public ResourceData ResourceData { get; init; } = new();
    public EquipmentType EquipmentType { get; init; }
    public float Rate { get; init; }
    public bool IsSpecial { get; init; }
}

public sealed class SecretChestSpecialConfigItem
{
    public int GroupId { get; init; }
    public int[] EquipmentId { get; init; } = [];
}
