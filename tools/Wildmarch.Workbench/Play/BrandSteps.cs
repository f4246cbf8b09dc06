namespace Wildmarch.Workbench.Play;

/// <summary>Steps that check the player's brands and the orbs of the brand draw.</summary>
public static class BrandSteps
{
    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Checks a brand's rarity level (0 while it is locked) and its seat (0 for none).</summary>
    [Step("expect-brand")]
    public static void ExpectBrand(HeadlessGame game, BrandType type, int id, int level, int slot = 0)
    {
        var brand = Local.GetBrand(type, id);
        var (shownLevel, shownSlot) = brand is { IsActived: true } ? (brand.RarityLevel, brand.Equiped) : (0, 0);
        if ((shownLevel, shownSlot) != (level, slot))
            throw new InvalidOperationException($"{type} {id} stands at level {shownLevel} in seat {shownSlot}.");
    }

    [Step("expect-orbs")]
    public static void ExpectOrbs(HeadlessGame game, int orbs)
    {
        if (Local.BrandOrbs != orbs)
            throw new InvalidOperationException($"The player keeps {Local.BrandOrbs} orbs.");
    }

    /// <summary>Makes every roll that no saved stream draws come out lowest, so every brand reward carries an orb.</summary>
    [Step("lucky-rolls")]
    public static void LuckyRolls(HeadlessGame game) => Rng.Source = new LowestDraws();

    private sealed class LowestDraws() : Random(0)
    {
        public override int Next(int minValue, int maxValue) => minValue;

        public override int Next(int maxValue) => 0;

        public override double NextDouble() => 0;
    }
}
