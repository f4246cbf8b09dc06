namespace Wildmarch.Players;

/// <summary>What the developer's cheat panel changes in the player's data.</summary>
public static class DeveloperCheats
{
    /// <summary>Takes every pet away, with its levels and builds.</summary>
    public static void ClearPets()
    {
        DataManager.Local.PetFragments.Clear();
        DataManager.Local.Save();
    }
}
