/*
 * Gives a script gear and checks the gear list and the skill tree's level, all against the save
 * behind DataManager.Local. A failed check throws with what the player really has.
 */
namespace Wildmarch.Workbench.Play;

/// <summary>Steps that set and check the player's equipment and skill tree.</summary>
public static class GrowthSteps
{
    private static LocalDataManager Local => DataManager.Local;

    [Step("give-gear")]
    public static void GiveGear(HeadlessGame game, int id, int level, int rarityLevel, int count = 1)
    {
        for (int piece = 0; piece < count; piece++)
            Local.AddEquipmentData(new EquipmentData(id, level, rarityLevel));
        // Sent once, after the last piece is added, so that a listener finds the whole batch in
        // the list.
        Messenger.Publish(new RefreshEquipmentMessage());
    }

    /// <summary>Checks how many pieces of exactly this id, level and rarity level are owned.</summary>
    [Step("expect-gear")]
    public static void ExpectGear(HeadlessGame game, int id, int level, int rarityLevel, int count = 1)
    {
        var owned = Local
            .EquipmentItems.Select(item => (item.Id, item.EquipmentLevel, item.EquipmentRarityLevel))
            .ToList();
        // All three values must match: a piece of the same id at another level isn't counted. A
        // count of 0 checks that none is owned.
        if (owned.Count(piece => piece == (id, level, rarityLevel)) != count)
            throw new InvalidOperationException($"The player owns {string.Join(", ", owned)}.");
    }

    [Step("expect-training")]
    public static void ExpectTraining(HeadlessGame game, int level)
    {
        if (Local.GetLevelSkillTree() != level)
            throw new InvalidOperationException($"The skill tree is at level {Local.GetLevelSkillTree()}.");
    }
}
