namespace Wildmarch.Config;

/// <summary>The basic attack that each weapon gives its wearer.</summary>
public sealed class EquipmentAttackConfig : BaseConfig<EquipmentAttackConfigItem>;

public sealed class EquipmentAttackConfigItem
{
    public int EquipmentId { get; init; }
    public EquipmentAttackData? AttackData { get; init; }
}

public sealed class EquipmentAttackData
{
    public AttackType AttackType { get; init; }
    public string SkinAnimName { get; init; } = "";
}
