namespace Wildmarch.LiveOps;

/// <summary>The lists of content/bot_names.json. The last five are the syllables of a science-fiction name.</summary>
internal sealed record NameTables(
    string[] FemaleOld,
    string[] FemaleNew,
    string[] MaleOld,
    string[] MaleNew,
    string[] Surnames,
    string[] MaleFantasy,
    string[] FemaleFantasy,
    string[] FantasyBeginnings,
    string[] FantasyEndings,
    string[] Openings,
    string[] FirstVowels,
    string[] Middles,
    string[] SecondVowels,
    string[] Closings
)
{
    public static NameTables Shipped => field ??= ContentFiles.ReadJson<NameTables>("bot_names.json");
}
