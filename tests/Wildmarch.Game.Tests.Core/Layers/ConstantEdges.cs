using System.Text.RegularExpressions;

namespace Wildmarch.Tests.Layers;

/// <summary>
/// Which folder reads which folder's constants, read from the game's source. The compiler copies a constant's value
/// into every use, so the compiled game that <see cref="FolderEdges"/> reads keeps no trace of them, and so it does an
/// enumeration's member turned into a number (<c>(int)MiningTool.Drill</c>). A use is a constant or a member written
/// with its type (<c>Theme.Gap</c>), with its namespace too (<c>Wildmarch.Screens.Theme.Gap</c>), with the types that
/// hold its own (<c>Theme.Sizes.Gap</c>) or with a using alias of its type, or alone in a file that imports its type by
/// <c>using static</c>; inside its own type or one derived from it, a constant is named alone, and stays in its folder.
/// </summary>
internal static partial class ConstantEdges
{
    private sealed record Source(string Folder, string Text, (int At, string Type)[] Types);

    /// <summary>The uses of constants in the game's files, each by its path under the game's folder.</summary>
    public static IReadOnlyList<FolderEdges.Edge> Read(IEnumerable<(string File, string Text)> files)
    {
        var all = files.ToList();
        var sources = all.Select(file => Parse(file.File, file.Text)).OfType<Source>().ToList();
        // The game's global usings at its root reach every file.
        var global = string.Join("\n", all.Where(file => !file.File.Contains('/')).Select(file => file.Text));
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
        // An enumeration, by its members: at the margin of its file, or inside the type that holds it.
        foreach (var source in sources)
        foreach (Match match in Enumeration().Matches(source.Text))
            constants.TryAdd(
                match.Groups[2].Value,
                (
                    [.. Member().Matches(match.Groups[3].Value).Select(member => member.Groups[1].Value)],
                    source.Folder,
                    match.Groups[1].Length == 0 ? match.Groups[2].Value : Outer(source, match.Index)
                )
            );
        // A type is written alone, or after its namespace and the types around it: global::Wildmarch.Screens.Theme,
        // Theme.Sizes for a type nested in another.
        string[] around =
        [
            .. constants
                .Where(pair => pair.Value.Outer != pair.Key)
                .Select(pair => Regex.Escape(pair.Value.Outer))
                .Distinct(),
        ];
        var holders = around.Length > 0 ? $@"(?:(?:{string.Join('|', around)})\.(?:\w+\.)*?)?" : "";
        var use = new Regex(
            $@"(?<![\w.])(?:global::)?(?:Wildmarch(?:\.\w+)*?\.)?{holders}(?<type>{string.Join('|', constants.Keys.Select(Regex.Escape))})\.(?<name>[A-Z_]\w*)\b"
        );
        var edges = new HashSet<FolderEdges.Edge>();
        void Add(Source source, string type, string name, int at)
        {
            var (names, folder, outer) = constants[type];
            if (folder != source.Folder && names.Contains(name))
                edges.Add(new FolderEdges.Edge(source.Folder, Outer(source, at), folder, outer));
        }
        foreach (var source in sources)
        {
            foreach (Match match in use.Matches(source.Text))
                Add(source, match.Groups["type"].Value, match.Groups["name"].Value, match.Index);
            // A type named by a using alias lends it its constants: `using Look = Wildmarch.Screens.Theme;`.
            foreach (Match alias in Alias().Matches(global + "\n" + source.Text))
                if (constants.ContainsKey(alias.Groups["type"].Value))
                    foreach (
                        Match aliased in Regex.Matches(
                            source.Text,
                            $@"(?<![\w.]){Regex.Escape(alias.Groups["alias"].Value)}\.(?<name>[A-Z_]\w*)\b"
                        )
                    )
                        Add(source, alias.Groups["type"].Value, aliased.Groups["name"].Value, aliased.Index);
            // A type imported by `using static` lends its constants their bare names.
            foreach (Match imported in UsingStatic().Matches(global + "\n" + source.Text))
                if (constants.TryGetValue(imported.Groups[1].Value, out var owner))
                    foreach (Match bare in Bare().Matches(source.Text))
                        if (owner.Names.Contains(bare.Value))
                            Add(source, imported.Groups[1].Value, bare.Value, bare.Index);
        }
        return [.. edges];
    }

    private static Source? Parse(string file, string text)
    {
        text = Comment().Replace(text, "");
        if (
            FolderEdges.NamespaceOf().Match(text) is not { Success: true } ns
            || FolderEdges.Folder(ns.Groups[1].Value) is not { } named
        )
            return null;
        return new Source(
            FolderEdges.Deeper(file) ?? named,
            text,
            [.. FolderEdges.TopLevel().Matches(text).Select(match => (match.Index, match.Groups[1].Value))]
        );
    }

    // The outermost type written around a place in the file: a file-scoped namespace starts its types at the margin.
    private static string Outer(Source source, int at) =>
        source.Types.LastOrDefault(type => type.At < at).Type ?? source.Types.FirstOrDefault().Type ?? "";

    // The last name of an imported type: `using static Wildmarch.Screens.Theme;`, `global using static ...`.
    [GeneratedRegex(@"^\s*(?:global )?using static (?:global::)?(?:[\w]+\.)*(\w+);", RegexOptions.Multiline)]
    private static partial Regex UsingStatic();

    // A using alias of a type: `using Look = Wildmarch.Screens.Theme;`, `global using ...`.
    [GeneratedRegex(
        @"^\s*(?:global )?using (?<alias>\w+) = (?:global::)?(?:\w+\.)*(?<type>\w+);",
        RegexOptions.Multiline
    )]
    private static partial Regex Alias();

    // A name that is no member of something else, nor a method called.
    [GeneratedRegex(@"(?<![\w.])[A-Za-z_]\w*\b(?!\s*\()")]
    private static partial Regex Bare();

    [GeneratedRegex(@"//.*$", RegexOptions.Multiline)]
    private static partial Regex Comment();

    // The type declared nearest before a constant, which holds it where its constants come first in it, as they do.
    private static string Owner(string text, int at) =>
        Typed().Matches(text).Last(type => type.Index < at).Groups[1].Value;

    [GeneratedRegex(@"\b(?:class|record|struct|interface) (\w+)")]
    private static partial Regex Typed();

    [GeneratedRegex(@"^([ \t]*)(?:public |internal )?enum (\w+)[^{]*\{([^}]*)\}", RegexOptions.Multiline)]
    private static partial Regex Enumeration();

    // A member's name, where it starts a line or follows a comma, past any attribute.
    [GeneratedRegex(@"(?:^|,)\s*(?:\[[^\]]*\]\s*)*([A-Za-z_]\w*)")]
    private static partial Regex Member();

    // A constant that another folder can read.
    [GeneratedRegex(@"^\s*(?:public|internal) (?:new )?const [\w<>\[\]?.]+ (\w+)\s*=", RegexOptions.Multiline)]
    private static partial Regex Declared();
}
