namespace Wildmarch.Players;

public static class EquipmentDataExtensions
{
    // TODO: the members that need the tables, the online services or the live-operations records.
}
