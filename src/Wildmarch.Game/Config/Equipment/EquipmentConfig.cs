namespace Wildmarch.Config;

/// <summary>Every piece of equipment.</summary>
public sealed class EquipmentConfig : BaseConfig<EquipmentConfigItem>;

public sealed class EquipmentConfigItem
{
    public int Id { get; init; }
    public bool Special { get; init; }

    /// <summary>The row of upgrade stats that gives its level stats.</summary>
    public int StatBaseId { get; init; }
    public EquipmentType EquipmentType { get; init; }
    public EquipmentSetType EquipmentSetType { get; init; }
    public EquipmentOptConfigItem[] Opts { get; init; } = [];
}

/// <summary>What a piece grants from one rarity on.</summary>
public sealed class EquipmentOptConfigItem
{
    public RarityType Rarity { get; init; }
    public SkillIdentity Skill { get; init; } = new();
    public BuffTargetItem[] Buffs { get; init; } = [];
}

/// <summary>Renumbered equipment ids, for old saves.</summary>
public sealed class EquipmentNewMappingId : BaseConfig<EquipmentNewMappingIdItem>;

public sealed class EquipmentNewMappingIdItem
{
    public int IdOld { get; init; }
    public int IdNew { get; init; }
}
