namespace Wildmarch.Workbench.Play;

/// <summary>Steps that give and check the player's gemstones and their sockets.</summary>
public static class GemstoneSteps
{
    private static LocalDataManager Local => DataManager.Local;

    [Step("give-gemstones")]
    public static void GiveGemstones(HeadlessGame game, int statId, RarityType rarity, int count = 1)
    {
        for (int stone = 0; stone < count; stone++)
            Local.AddGemstone(ResourceType.Gemstone, statId, rarity);
    }

    /// <summary>Checks how many stones of a rarity are owned; with a stat, of that stat only.</summary>
    [Step("expect-gemstones")]
    public static void ExpectGemstones(HeadlessGame game, RarityType rarity, int count, int statId = 0)
    {
        int owned = Local.UserGemstoneData.Count(stone =>
            stone.Rarity == rarity && (statId == 0 || stone.GemstoneStatId == statId)
        );
        if (owned != count)
            throw new InvalidOperationException($"The player owns {owned} {rarity} gemstones.");
    }

    /// <summary>Checks how many stones there are in all, and how many of them are set in a socket.</summary>
    [Step("expect-gemstone-count")]
    public static void ExpectCount(HeadlessGame game, int owned, int socketed)
    {
        int set = Local.UserGemstoneData.Count(Local.IsGemstoneEquipped);
        if ((Local.UserGemstoneData.Count, set) != (owned, socketed))
            throw new InvalidOperationException(
                $"The player owns {Local.UserGemstoneData.Count} gemstones, {set} of them set."
            );
    }

    /// <summary>Checks whether a socket is open (1) or locked (0), and the stat of the stone in it (0 for none).</summary>
    [Step("expect-socket")]
    public static void ExpectSocket(HeadlessGame game, int slotId, int open, int statId = 0)
    {
        var slot = Local.GetGemstoneSlotData(slotId);
        if (slot.IsActive != (open == 1) || (slot.CurrentUserGemstoneData?.GemstoneStatId ?? 0) != statId)
            throw new InvalidOperationException(
                $"Socket {slotId} is {(slot.IsActive ? "open" : "locked")} and holds stat {slot.CurrentUserGemstoneData?.GemstoneStatId ?? 0}."
            );
    }
}
