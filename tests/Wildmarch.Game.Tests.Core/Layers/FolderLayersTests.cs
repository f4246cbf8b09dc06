using System.Text.RegularExpressions;

namespace Wildmarch.Tests.Layers;

/// <summary>
/// The game's folders use only those above them in docs/architecture.md, and the exceptions listed there. The list is
/// read from the page, so the page and the code cannot part.
/// </summary>
public sealed partial class FolderLayersTests
{
    // From the top of the page's table down; a folder may use those before it.
    private static readonly string[] Chain =
    [
        "Definitions",
        "Config",
        "Player",
        "Online",
        "LiveOps",
        "Battle",
        "Screens",
    ];

    // Every folder may use these; they use only Definitions, Config and each other.
    private static readonly string[] Services = ["App", "Presentation"];

    private static readonly IReadOnlyList<(string File, string Text)> Sources =
    [
        .. FolderEdges.Sources(ContentFiles.FullPath("../src/Wildmarch.Game")),
    ];

    // The types that lie deeper than their namespace: each event's windows in its folder.
    private static readonly Dictionary<string, string> Placed = FolderEdges.Placed(Sources);

    // What the compiled game uses, and the constants that the compiler copied into it, read from the source.
    private static readonly IReadOnlyList<FolderEdges.Edge> Edges = Read(
        File.ReadAllBytes(typeof(DataManager).Assembly.Location),
        Sources
    );

    private static List<FolderEdges.Edge> Read(byte[] assembly, IReadOnlyList<(string File, string Text)> sources)
    {
        using var image = new MemoryStream(assembly);
        return [.. FolderEdges.Read(image, FolderEdges.Placed(sources)).Union(ConstantEdges.Read(sources))];
    }

    private static readonly IReadOnlyList<ListedEdge> Listed = ReadListed();

    /// <summary>
    /// A row of the page's exceptions: the types named after its folder may use the types named after each folder it
    /// reaches (`Player`: `TimeManager` to `LiveOps`: `FeatureUnlockChecker`), and nothing else of them.
    /// </summary>
    private sealed record ListedEdge(string From, string[] Types, Dictionary<string, string[]> Reached, string Row)
    {
        public IEnumerable<string> To => Reached.Keys;

        public bool Allows(FolderEdges.Edge edge) =>
            edge.From == From
            && Types.Contains(edge.User)
            && Reached.TryGetValue(edge.To, out var used)
            && used.Contains(edge.Used);
    }

    [Fact]
    public void No_folder_uses_one_below_it_unless_the_architecture_page_lists_it()
    {
        var broken = Broken(Edges);
        Assert.True(
            !broken.Any(),
            "Against the layers of docs/architecture.md (mend it, or list it there with its reason):\n"
                + string.Join("\n", broken.Select(edge => edge.ToString()).Order(StringComparer.Ordinal))
        );
    }

    private static IEnumerable<FolderEdges.Edge> Broken(IEnumerable<FolderEdges.Edge> edges) =>
        edges.Where(edge =>
            !Allowed(edge.From, edge.To) && !OpensThroughTheNavigator(edge) && !Listed.Any(row => row.Allows(edge))
        );

    // Breaks of the layers that once passed unseen, each with the use that the guard names for it.
    public static TheoryData<string, (string File, string Text)[], string> Breaks =>
        new()
        {
            {
                "an event's window uses another event's widget",
                [
                    (
                        "Screens/Events/Bingo/BingoTile.cs",
                        "namespace Wildmarch.Screens.Events;\npublic sealed class BingoTile;"
                    ),
                    (
                        "Screens/Events/Dice/DiceCheckPointCell.cs",
                        "namespace Wildmarch.Screens.Events;\npublic sealed class DiceCheckPointCell { private readonly BingoTile _tile = new(); }"
                    ),
                ],
                "Screens/Events/Dice DiceCheckPointCell -> Screens/Events/Bingo BingoTile"
            },
            {
                "a rule reads the kit's constant through using static",
                [
                    KitTheme,
                    (
                        "LiveOps/Shop/Sizes.cs",
                        "using static Wildmarch.Screens.Theme;\nnamespace Wildmarch.LiveOps;\npublic static class Sizes { public static float Of() => NormalText; }"
                    ),
                ],
                "LiveOps Sizes -> Screens/Kit Theme"
            },
            {
                "a rule reads the kit's constant through a using alias",
                [
                    KitTheme,
                    (
                        "LiveOps/Shop/Sizes.cs",
                        "using Look = Wildmarch.Screens.Theme;\nnamespace Wildmarch.LiveOps;\npublic static class Sizes { public static float Of() => Look.NormalText; }"
                    ),
                ],
                "LiveOps Sizes -> Screens/Kit Theme"
            },
            {
                "a rule reads a constant of a type nested in the kit's",
                [
                    (
                        "Screens/Kit/Theme.cs",
                        "namespace Wildmarch.Screens;\npublic static class Theme\n{\n    public static class Sizes\n    {\n        public const float NormalText = 40;\n    }\n}"
                    ),
                    (
                        "LiveOps/Shop/Labels.cs",
                        "using Wildmarch.Screens;\nnamespace Wildmarch.LiveOps;\npublic static class Labels { public static float Of() => Theme.Sizes.NormalText; }"
                    ),
                ],
                "LiveOps Labels -> Screens/Kit Theme"
            },
            {
                "a rule reads a member of an enumeration nested in the kit's type",
                [
                    (
                        "Screens/Kit/Theme.cs",
                        "namespace Wildmarch.Screens;\npublic static class Theme\n{\n    public enum Tone\n    {\n        Bright,\n    }\n}"
                    ),
                    (
                        "LiveOps/Shop/Labels.cs",
                        "namespace Wildmarch.LiveOps;\npublic static class Labels { public static int Of() => (int)Wildmarch.Screens.Theme.Tone.Bright; }"
                    ),
                ],
                "LiveOps Labels -> Screens/Kit Theme"
            },
            {
                "a rule names a window's type only in an attribute",
                [
                    ("Screens/Dice/DiceModal.cs", "namespace Wildmarch.Screens.Dice;\npublic sealed class DiceModal;"),
                    (
                        "LiveOps/Shop/DiceRule.cs",
                        "namespace Wildmarch.LiveOps;\npublic sealed class ShowsAttribute(Type window) : Attribute { public Type Window { get; } = window; }\n[Shows(typeof(Wildmarch.Screens.Dice.DiceModal))]\npublic static class DiceRule;"
                    ),
                ],
                "LiveOps DiceRule -> Screens/Dice DiceModal"
            },
            {
                "a rule reads the kit's constant by its full name",
                [
                    KitTheme,
                    (
                        "LiveOps/Shop/Sizes.cs",
                        "namespace Wildmarch.LiveOps;\npublic static class Sizes { public static float Of() => Wildmarch.Screens.Theme.NormalText; }"
                    ),
                ],
                "LiveOps Sizes -> Screens/Kit Theme"
            },
        };

    private static readonly (string, string) KitTheme = (
        "Screens/Kit/Theme.cs",
        """
        namespace Wildmarch.Screens;

        public static class Theme
        {
            public const float NormalText = 40;
        }
        """
    );

    [Theory]
    [MemberData(nameof(Breaks))]
    public void The_guard_names_a_break_of_the_layers(string _, (string File, string Text)[] sources, string named)
    {
        var fixture = Fixture.Compile(sources);
        Assert.Contains(named, Broken(Read(fixture.Image, fixture.Sources)).Select(edge => edge.ToString()));
    }

    [Fact]
    public void An_events_window_uses_what_the_events_share()
    {
        var fixture = Fixture.Compile(
            (
                "Screens/Events/Shared/EventTimer.cs",
                "namespace Wildmarch.Screens.Events;\npublic sealed class EventTimer;"
            ),
            (
                "Screens/Events/Dice/DiceCheckPointCell.cs",
                "namespace Wildmarch.Screens.Events;\npublic sealed class DiceCheckPointCell { private readonly EventTimer _timer = new(); }"
            )
        );
        Assert.Empty(Broken(Read(fixture.Image, fixture.Sources)));
    }

    [Fact]
    public void Every_listed_exception_is_still_needed()
    {
        Assert.NotEmpty(Listed);
        // Each folder of a row is still used past the layers by one of its types, each type that it names still
        // uses one of its folders so, and so is each type that it names in a folder.
        bool Needed(ListedEdge row, string? type, string? to, string? used = null) =>
            Edges.Any(edge =>
                row.Allows(edge)
                && (type is null || edge.User == type)
                && (to is null || edge.To == to)
                && (used is null || edge.Used == used)
                && !Allowed(edge.From, edge.To)
                && !OpensThroughTheNavigator(edge)
            );
        var stale = Listed
            .SelectMany(row =>
                row.To.Where(to => !Needed(row, null, to))
                    .Select(to => $"{row.Row} -> {to}")
                    .Concat(row.Types.Where(type => !Needed(row, type, null)).Select(type => $"{row.From} {type}"))
                    .Concat(
                        row.Reached.SelectMany(pair => pair.Value.Select(used => (To: pair.Key, Used: used)))
                            .Where(pair => !Needed(row, null, pair.To, pair.Used))
                            .Select(pair => $"{row.Row} -> {pair.To} {pair.Used}")
                    )
            )
            .ToList();
        Assert.True(!stale.Any(), "Listed in docs/architecture.md but no longer used:\n" + string.Join("\n", stale));
    }

    [Fact]
    public void Every_namespace_of_the_game_is_one_of_its_folders()
    {
        var unknown = typeof(DataManager)
            .Assembly.GetTypes()
            .Select(type => type.Namespace)
            .OfType<string>()
            .Where(ns =>
                !ns.StartsWith("Microsoft.", StringComparison.Ordinal)
                && !ns.StartsWith("System.", StringComparison.Ordinal)
            )
            .Distinct()
            .Where(ns => FolderEdges.Folder(ns) is not { } folder || Rank(folder) is null);
        Assert.Empty(unknown);
    }

    [Fact]
    public void Every_file_is_in_the_namespace_of_its_folder()
    {
        // Both guards judge a type by its namespace: a window named for LiveOps, or a feature's piece named for the
        // kit, would pass for what it is not.
        var root = ContentFiles.FullPath("../src/Wildmarch.Game");
        var misnamed = Directory
            .EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
            // The global usings at the root declare no type.
            .Where(file => file.Contains('/'))
            .Select(file =>
                (
                    File: file,
                    Named: FolderEdges.NamespaceOf().Match(File.ReadAllText(Path.Combine(root, file)))
                        is { Success: true } ns
                        ? FolderEdges.Folder(ns.Groups[1].Value)
                        : null
                )
            )
            .Where(file => file.Named != FolderOfPath(file.File))
            .ToDictionary(file => file.File, file => file.Named ?? "no folder of the game");
        Assert.True(
            misnamed.Count == 0,
            "Name each file's namespace for the folder it lies in (docs/architecture.md, Names):\n"
                + string.Join(
                    "\n",
                    misnamed.Keys.Order(StringComparer.Ordinal).Select(file => $"{file}: named for {misnamed[file]}")
                )
        );
    }

    // The folder that the guards take a file's types to be in, from where the file lies: "Screens/Kit", "Player".
    private static string FolderOfPath(string file)
    {
        var parts = file.Split('/');
        return parts[0] is "Battle" or "Screens" && parts.Length > 2 ? $"{parts[0]}/{parts[1]}" : parts[0];
    }

    // Inside Screens: the kit, the common pieces, the lessons' overlay and the reward windows, each below the next and
    // all below every feature's folder.
    private static readonly string[] ScreensBase =
    [
        "Screens/Kit",
        "Screens/Common",
        "Screens/Tutorial",
        "Screens/Rewards",
    ];

    // A feature opens another's window by its address, with the data that the window is opened with.
    private static readonly HashSet<(string Folder, string Name)> WindowData =
    [
        .. typeof(DataManager)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(ViewData)))
            .Select(type =>
                (
                    Placed.GetValueOrDefault(type.FullName ?? "") ?? FolderEdges.Folder(type.Namespace ?? "") ?? "",
                    type.Name
                )
            ),
    ];

    // The kit may not: at the bottom of every window, it knows none of the windows it builds.
    private static bool OpensThroughTheNavigator(FolderEdges.Edge edge) =>
        edge.From.StartsWith("Screens/", StringComparison.Ordinal)
        && edge.From != ScreensBase[0]
        && WindowData.Contains((edge.To, edge.Used));

    private static bool Allowed(string from, string to)
    {
        var (f, t) = (Group(from), Group(to));
        if (f == "Screens" && t == "Screens")
            return from == to || InScreens(to) < InScreens(from) || IsEvent(from) && to == EVENTS_SHARED;
        if (f == t || Services.Contains(t))
            return true;
        if (Services.Contains(f))
            return t is "Definitions" or "Config";
        return Rank(to) < Rank(from);
    }

    // Those first, then every feature's folder level with the others, which reach each other only through the navigator.
    private static int InScreens(string folder) =>
        Array.IndexOf(ScreensBase, folder) is >= 0 and var rank ? rank : ScreensBase.Length;

    // Inside the events' folder, what several events share lies below each event, and the events reach each other only
    // through the navigator.
    private const string EVENTS_SHARED = "Screens/Events/Shared";

    private static bool IsEvent(string folder) => folder.StartsWith("Screens/Events/", StringComparison.Ordinal);

    private static string Group(string folder) => folder.Split('/')[0];

    private static int? Rank(string folder) =>
        Services.Contains(Group(folder)) ? -1
        : Array.IndexOf(Chain, Group(folder)) is >= 0 and var rank ? rank
        : null;

    private static List<ListedEdge> ReadListed()
    {
        var page = File.ReadAllLines(ContentFiles.FullPath("../docs/architecture.md"));
        var header = Array.FindIndex(page, line => line.StartsWith("| From | To | Why |", StringComparison.Ordinal));
        Assert.True(header >= 0, "docs/architecture.md has no table of exceptions (| From | To | Why |).");
        return
        [
            .. page.Skip(header + 2)
                .TakeWhile(line => line.StartsWith('|'))
                .Select(line =>
                {
                    var cells = line.Split('|');
                    var from = Quoted().Matches(cells[1]).ToList();
                    var to = Quoted().Matches(cells[2]).ToList();
                    Assert.True(from.Count > 0 && to.Count > 0, $"An exception without its folders: {line}");
                    // A cell starts with a folder; after it, a folder is followed by a colon and the types of it that
                    // the row names (`Player`: `Player`), and any other name is a type.
                    bool IsFolder(Match match) => Rank(match.Groups[1].Value) is not null;
                    Assert.True(IsFolder(from[0]), $"An exception that names a type before its folder: {line}");
                    Assert.True(IsFolder(to[0]), $"An exception that names a type before its folder: {line}");
                    var reached = new Dictionary<string, string[]>(StringComparer.Ordinal);
                    string folder = to[0].Groups[1].Value;
                    foreach (var match in to)
                    {
                        var name = match.Groups[1].Value;
                        if (match == to[0] || match.Groups[2].Success && IsFolder(match))
                            reached[folder = name] = [];
                        else
                            reached[folder] = [.. reached[folder], name];
                    }
                    string[] users = [.. from.Skip(1).Select(match => match.Groups[1].Value)];
                    // A folder alone would let any of its types in, and any new use would pass unseen.
                    Assert.True(
                        users.Length > 0 && reached.Values.All(types => types.Length > 0),
                        $"An exception that does not name its types on both sides: {line}"
                    );
                    return new ListedEdge(from[0].Groups[1].Value, users, reached, cells[1].Trim());
                }),
        ];
    }

    [GeneratedRegex("`([^`]+)`(:)?")]
    private static partial Regex Quoted();
}
