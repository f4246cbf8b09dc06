namespace Wildmarch.Players;

/// <summary>
/// What is worn in the gear slots. A piece goes into a free slot of its type or else the one with the least rare
/// piece, and takes the higher level of the piece that it replaces; each change saves and announces itself.
/// </summary>
public static class EquipmentWear
{
    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Wears a piece that is held; one that is not changes nothing.</summary>
    public static void PutOn(EquipmentData piece) => Local.EquipmentEquipped(piece);

    public static void TakeOff(EquipmentData piece) => Local.EquipmentUnEquipped(piece);

    /// <summary>Empties every slot.</summary>
    public static void TakeOffAll() => Local.EquipmentUnEquippedAll();
}
