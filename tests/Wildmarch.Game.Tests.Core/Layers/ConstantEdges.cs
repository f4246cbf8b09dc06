using System.Text.RegularExpressions;

namespace Wildmarch.Tests.Layers;

/// <summary>
/// Which folder reads which folder's constants, read from the game's source. The compiler copies a constant's value
/// into every use, so the compiled game that <see cref="FolderEdges"/> reads keeps no trace of them, and so it does an
/// enumeration's member turned into a number (<c>(int)MiningTool.Drill</c>). A use is a constant or a member written
/// with its type (<c>Theme.Gap</c>); inside its own type or one derived from it, a constant is named alone, and stays in
/// its folder.
/// </summary>
internal static partial class ConstantEdges
{
    private sealed record Source(string Folder, string Text, (int At, string Type)[] Types);

    public static IReadOnlyList<FolderEdges.Edge> Read(string gameFolder)
    {
        var sources = Directory
            .EnumerateFiles(gameFolder, "*.cs", SearchOption.AllDirectories)
            .Select(Parse)
            .OfType<Source>()
            .ToList();
        // Each type's constants, by the name that a use writes, and the folder and outermost type that hold it.
        var constants = new Dictionary<string, (HashSet<string> Names, string Folder, string Outer)>(
            StringComparer.Ordinal
        );
        foreach (var source in sources)
        foreach (Match match in Declared().Matches(source.Text))
        {
            var owner = Owner(source.Text, match.Index);
            if (!constants.TryGetValue(owner, out var entry))
                constants[owner] = entry = ([], source.Folder, Outer(source, match.Index));
            entry.Names.Add(match.Groups[1].Value);
        }
        // An enumeration at the margin of its file, by its members.
        foreach (var source in sources)
        foreach (Match match in Enumeration().Matches(source.Text))
            constants.TryAdd(
                match.Groups[1].Value,
                (
                    [.. Member().Matches(match.Groups[2].Value).Select(member => member.Groups[1].Value)],
                    source.Folder,
                    match.Groups[1].Value
                )
            );
        var use = new Regex(
            $@"(?<![\w.])(?<type>{string.Join('|', constants.Keys.Select(Regex.Escape))})\.(?<name>[A-Z_]\w*)\b"
        );
        var edges = new HashSet<FolderEdges.Edge>();
        foreach (var source in sources)
        foreach (Match match in use.Matches(source.Text))
        {
            var (names, folder, outer) = constants[match.Groups["type"].Value];
            if (folder != source.Folder && names.Contains(match.Groups["name"].Value))
                edges.Add(new FolderEdges.Edge(source.Folder, Outer(source, match.Index), folder, outer));
        }
        return [.. edges];
    }

    private static Source? Parse(string path)
    {
        var text = Comment().Replace(File.ReadAllText(path), "");
        if (
            Namespace().Match(text) is not { Success: true } ns
            || FolderEdges.Folder(ns.Groups[1].Value) is not { } folder
        )
            return null;
        return new Source(
            folder,
            text,
            [.. TopLevel().Matches(text).Select(match => (match.Index, match.Groups[1].Value))]
        );
    }

    // The outermost type written around a place in the file: a file-scoped namespace starts its types at the margin.
    private static string Outer(Source source, int at) =>
        source.Types.LastOrDefault(type => type.At < at).Type ?? source.Types.FirstOrDefault().Type ?? "";

    [GeneratedRegex(@"//.*$", RegexOptions.Multiline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    [GeneratedRegex(
        @"^(?:public |internal )?(?:sealed |static |abstract |partial |readonly )*(?:class|record|struct|interface|enum) (\w+)",
        RegexOptions.Multiline
    )]
    private static partial Regex TopLevel();

    // The type declared nearest before a constant, which holds it where its constants come first in it, as they do.
    private static string Owner(string text, int at) =>
        Typed().Matches(text).Last(type => type.Index < at).Groups[1].Value;

    [GeneratedRegex(@"\b(?:class|record|struct|interface) (\w+)")]
    private static partial Regex Typed();

    [GeneratedRegex(@"^(?:public |internal )?enum (\w+)[^{]*\{([^}]*)\}", RegexOptions.Multiline)]
    private static partial Regex Enumeration();

    // A member's name, where it starts a line or follows a comma, past any attribute.
    [GeneratedRegex(@"(?:^|,)\s*(?:\[[^\]]*\]\s*)*([A-Za-z_]\w*)")]
    private static partial Regex Member();

    // A constant that another folder can read.
    [GeneratedRegex(@"^\s*(?:public|internal) (?:new )?const [\w<>\[\]?.]+ (\w+)\s*=", RegexOptions.Multiline)]
    private static partial Regex Declared();
}
