namespace Wildmarch.Config;

/// <summary>Equipment sets and their weights in campaign drops.</summary>
public sealed class EquipmentSetConfig : BaseConfig<EquipmentSetConfigItem>;

public sealed class EquipmentSetConfigItem
{
    public EquipmentSetType EquipmentSetType { get; init; }
    public int ActiveRequire { get; init; }
    public BuffStatItem[] BuffStats { get; init; } = [];
    public float GachaRate { get; init; }
}
