/*
 * Builds bot names by joining random picks from the shipped NameTables. GetNameRandomly draws a
 * kind, has GetNameByType build a name of it, and repeats until the shared GeneratedNames set
 * accepts the result. A direct call to GetNameByType bypasses that set, so it can repeat a name.
 * The set grows until ClearCachedNames empties it, which the static constructor also hooks to the
 * game loop's reset.
 */
namespace Wildmarch.LiveOps;

/// <summary>
/// Numbered from 1, so a defaulted NameType of 0 is no kind and yields "No Name".
/// </summary>
public enum NameType
{
    FemaleOldName = 1,
    FemaleNewName,
    MaleOldName,
    MaleNewName,
    FemaleFantasyName,
    MaleFantasyName,
    SciFiName,
}

/// <summary>Makes believable player names for bots.</summary>
public static class NamingGenerator
{
    private static readonly HashSet<string> GeneratedNames = [];

    static NamingGenerator() => GameLoop.OnReset(ClearCachedNames);

    private static NameTables Tables => NameTables.Shipped;

    /// <summary>A name of any kind that has not been handed out in this run. There are millions, so the search ends.</summary>
    public static string GetNameRandomly()
    {
        string name;
        do name = GetNameByType(Rng.Pick(Enum.GetValues<NameType>()));
        while (!GeneratedNames.Add(name));
        return name;
    }

    public static void ClearCachedNames() => GeneratedNames.Clear();

    public static string UppercaseName(string? name) =>
        string.IsNullOrEmpty(name) ? "" : char.ToUpperInvariant(name[0]) + name[1..];

    public static string GetNameByType(NameType nameType) =>
        nameType switch
        {
            NameType.FemaleOldName => Everyday(Tables.FemaleOld),
            NameType.FemaleNewName => Everyday(Tables.FemaleNew),
            NameType.MaleOldName => Everyday(Tables.MaleOld),
            NameType.MaleNewName => Everyday(Tables.MaleNew),
            NameType.FemaleFantasyName => Fantasy(Tables.FemaleFantasy),
            NameType.MaleFantasyName => Fantasy(Tables.MaleFantasy),
            NameType.SciFiName => SciFi(),
            _ => "No Name",
        };

    private static string Everyday(string[] firstNames) => $"{Rng.Pick(firstNames)} {Rng.Pick(Tables.Surnames)}";

    private static string Fantasy(string[] firstNames)
    {
        var surname = Rng.Pick(Tables.FantasyBeginnings) + Rng.Pick(Tables.FantasyEndings);
        return $"{Rng.Pick(firstNames)} {surname}";
    }

    private static string SciFi()
    {
        var opening = Rng.Pick(Tables.Openings);
        var closing = Rng.Pick(Tables.Closings);
        // Leaves out a middle equal to the opening or the closing, so the name does not double a
        // syllable.
        var middle = PickExcept(Tables.Middles, opening, closing);
        // An empty middle takes the first second vowel in the table, so that entry's position
        // matters; after any other middle an empty second vowel is left out.
        var secondVowel = middle == "" ? Tables.SecondVowels[0] : PickExcept(Tables.SecondVowels, "");
        return opening + Rng.Pick(Tables.FirstVowels) + middle + secondVowel + closing;
    }

    /// <summary>
    /// The tables must leave at least one part after the exclusion, or there is nothing to pick.
    /// </summary>
    private static string PickExcept(string[] parts, params string[] excluded) =>
        Rng.Pick(Array.FindAll(parts, part => !excluded.Contains(part)));
}
