namespace Wildmarch.Definitions;

/// <summary>The set of an equipment piece.</summary>
public enum EquipmentSetType
{
    None = 0,
    NormalSet = 1,
    MergeResourceSet = 999,
}
