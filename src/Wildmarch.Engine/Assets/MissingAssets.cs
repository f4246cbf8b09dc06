using System.IO.Enumeration;

namespace Wildmarch.Engine.Assets;

/// <summary>
/// Lets code land ahead of its art: an asset named in content/missing-assets.txt (one name or wildcard a line)
/// gets a loud placeholder and is no fault.
/// </summary>
public static class MissingAssets
{
    private const string ListFile = "missing-assets.txt";

    private static readonly string[] Patterns = ContentFiles.Exists(ListFile)
        ? ContentFiles
            .ReadText(ListFile)
            .Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        : [];

    private static readonly HashSet<string> Reported = [];

    static MissingAssets() => GameLoop.OnReset(Reported.Clear);

    public static bool IsExpected(string address) =>
        Array.Exists(Patterns, pattern => FileSystemName.MatchesSimpleExpression(pattern, address, ignoreCase: false));

    /// <summary>Logs an asset that was asked for and not found, once: as an error unless it is expected.</summary>
    public static void Report(string kind, string address)
    {
        if (!Reported.Add(address))
            return;
        if (IsExpected(address))
            Log.Info($"A placeholder stands in for the {kind} \"{address}\".");
        else
            Log.Error($"The {kind} \"{address}\" is missing.");
    }
}
