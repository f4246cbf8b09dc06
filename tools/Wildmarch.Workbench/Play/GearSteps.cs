namespace Wildmarch.Workbench.Play;

/// <summary>Steps that check what the hero wears.</summary>
public static class GearSteps
{
    /// <summary>Checks how many pieces of this id the hero wears.</summary>
    [Step("expect-worn")]
    public static void ExpectWorn(HeadlessGame game, int id, int count = 1)
    {
        var worn = DataManager.Local.EquipmentItems.Where(item => item.IsEquipped).ToList();
        if (worn.Count(item => item.Id == id) != count)
            throw new InvalidOperationException($"The hero wears {string.Join(", ", worn.Select(item => item.Id))}.");
    }
}
