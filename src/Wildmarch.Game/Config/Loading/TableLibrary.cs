using System.Text.RegularExpressions;

namespace Wildmarch.Config;

/// <summary>
/// Every table that a set of files describes, by address. The files are parsed once; each read builds new
/// records, so nothing that one game does to a row can reach the next. Tables can be read ahead on another thread
/// (<see cref="ReadAhead"/>): each such table's records go to the first game that opens it. A library that keeps
/// its records (<see cref="Keeping"/>) builds each table once and hands the same records to every game after.
/// </summary>
public sealed partial class TableLibrary
{
    public const string AddressPrefix = "Runtime.Config.";

    private const string DEFINE = "$define";
    private const string SKILL_TABLE = "SkillDataConfig";

    // Written at build by the project file.
    private const string BUILT_WITH_RESOURCE = "TableFiles";

    private readonly Dictionary<string, (Cell Recipe, Scope Scope)> _tables = [];
    private readonly RecipeDefinitions _definitions = new();
    private readonly HashSet<string> _proven = [];
    private readonly HashSet<string> _paths = [];
    private readonly Dictionary<string, object> _readAhead = [];
    private readonly Dictionary<string, object>? _kept;
    private readonly HashSet<string> _opened = [];
    private readonly List<ParsedFile> _files;

    // Reading binds records through caches shared by every library, so one thread reads at a time.
    private static readonly Lock Reading = new();

    // How many games' threads are waiting to read or open a table: reading ahead stands aside for them.
    private static int _waiting;
    private static readonly Lazy<TableLibrary> ShippedLibrary = new(() => new TableLibrary(ShippedFiles()));

    /// <param name="files">Paths below the content folder, and their texts.</param>
    public TableLibrary(IEnumerable<(string Path, string Json)> files)
        : this(Parse(files), keepRecords: false) { }

    private TableLibrary(List<ParsedFile> files, bool keepRecords)
    {
        if (keepRecords)
            _kept = [];
        _files = files;
        _paths.UnionWith(files.Select(file => file.Path));
        var entries = files.SelectMany(file => file.Entries).ToList();
        foreach (
            var (signature, body) in entries.Where(entry => entry.Key == DEFINE).SelectMany(entry => entry.Value.Fields)
        )
            _definitions.Declare(signature, body);

        foreach (var (pattern, recipe) in entries.Where(entry => entry.Key != DEFINE))
        foreach (var scope in Recipe.Repeats(recipe, _definitions.Root))
        {
            var name = Recipe.Expand(recipe with { Value = Formula.OrText(pattern, recipe.Place) }, scope).Text;
            if (!_tables.TryAdd(AddressPrefix + name, (recipe, scope)))
                throw recipe.Place.Fault($"there is a second table {name}.");
        }
    }

    /// <summary>The game's own tables.</summary>
    public static TableLibrary Shipped => ShippedLibrary.Value;

    /// <summary>
    /// The tables of these files, each built once and then handed, the same records, to every game that opens it:
    /// for many games in one process, none of which changes a row.
    /// </summary>
    public static TableLibrary Keeping(IEnumerable<(string Path, string Json)> files) =>
        new(Parse(files), keepRecords: true);

    /// <summary>
    /// A library of these files that parses only those whose text is not one of this library's files: for many
    /// libraries that each change a file or two.
    /// </summary>
    public TableLibrary WithFiles(IEnumerable<(string Path, string Json)> files)
    {
        var parsed = _files.ToDictionary(file => file.Path);
        return new(
            [
                .. files.Select(file =>
                    parsed.TryGetValue(file.Path, out var known) && known.Json == file.Json
                        ? known
                        : Parse(file.Path, file.Json)
                ),
            ],
            keepRecords: false
        );
    }

    /// <summary>
    /// For a library that keeps its records: the tables that games have opened since the last call, with their records.
    /// None for any other library.
    /// </summary>
    public List<(string Address, object Table)> TakeOpened()
    {
        lock (Reading)
        {
            List<(string, object)> opened = [.. _opened.Select(address => (address, _kept![address]))];
            _opened.Clear();
            return opened;
        }
    }

    public IEnumerable<string> Addresses => _tables.Keys;

    /// <summary>The table files that the game was built with, below the content folder.</summary>
    public static IReadOnlySet<string> BuiltWith => field ??= ReadBuiltWith();

    public static IEnumerable<(string Path, string Json)> ShippedFiles() =>
        ContentFiles.List("tables", "*.json").Select(path => (path, ContentFiles.ReadText(path)));

    public bool Exists(string address) => _tables.ContainsKey(address);

    /// <summary>The value of a formula over the shared definitions, such as "heroAttack(12)". For tools that tune the game.</summary>
    public double Evaluate(string formula) =>
        FormulaParser.Parse(formula, new Place("tables", 0))(_definitions.Root).Number;

    /// <summary>Builds a table's records.</summary>
    /// <exception cref="ContentException">The table is missing or malformed.</exception>
    public object Read(string address)
    {
        Interlocked.Increment(ref _waiting);
        try
        {
            lock (Reading)
                return ReadAlone(address);
        }
        finally
        {
            Interlocked.Decrement(ref _waiting);
        }
    }

    private object ReadAlone(string address)
    {
        if (!_tables.TryGetValue(address, out var source))
            throw new ContentException(MissingNotice(address));
        try
        {
            var type =
                RecordTypeOf(address[AddressPrefix.Length..])
                ?? throw source.Recipe.Place.Fault("no record type has that name.");
            var table = TableBinder.Bind(Recipe.ExpandOnce(source.Recipe, source.Scope), type)!;
            _proven.Add(address);
            return table;
        }
        catch (ContentException fault)
        {
            throw new ContentException($"The table {address} is faulty: {fault.Message}", fault);
        }
    }

    /// <summary>Fails now if the table is faulty. One that has been read before is built only when it is needed.</summary>
    internal Lazy<object> Open(string address)
    {
        Interlocked.Increment(ref _waiting);
        try
        {
            lock (Reading)
            {
                var readAhead = _readAhead.Remove(address, out var table);
                if (_kept is not null)
                {
                    if (!_kept.TryGetValue(address, out var kept))
                        kept = _kept[address] = readAhead ? table! : ReadAlone(address);
                    _opened.Add(address);
                    return new(kept);
                }
                if (readAhead)
                    return new(table!);
                return _proven.Contains(address) ? new(() => Read(address)) : new(ReadAlone(address));
            }
        }
        finally
        {
            Interlocked.Decrement(ref _waiting);
        }
    }

    /// <summary>
    /// Reads tables before a game asks for them, such as those of its start, and keeps their records for the first
    /// opening of each. A table that a game has opened meanwhile is passed over, and one that fails is left for the
    /// game to meet where it opens it.
    /// </summary>
    public void ReadAhead(IEnumerable<string> addresses)
    {
        foreach (var address in addresses)
        {
            SpinWait.SpinUntil(() => Volatile.Read(ref _waiting) == 0);
            lock (Reading)
            {
                if (_proven.Contains(address) || !_tables.ContainsKey(address))
                    continue;
                try
                {
                    _readAhead[address] = ReadAlone(address);
                }
                catch (Exception)
                {
                    // Met again, and told, where the game opens it.
                }
            }
        }
    }

    /// <summary>The records read ahead for a table, without taking them from the game that will open it.</summary>
    public object? ReadAheadOf(string address)
    {
        lock (Reading)
            return _readAhead.GetValueOrDefault(address);
    }

    /// <summary>
    /// A table goes missing with its file, so the notice names the file, or the files, that the game was built with
    /// and that are not there now.
    /// </summary>
    private string MissingNotice(string address)
    {
        // A library of none of those files is a tool's or a test's own.
        var ownFiles = _paths.Count > 0 && !_paths.Overlaps(BuiltWith);
        var gone = ownFiles
            ? []
            : BuiltWith.Where(path => !_paths.Contains(path)).Order(StringComparer.Ordinal).ToList();
        return gone switch
        {
            [] => $"The table {address} is missing from content/tables.",
            [var file] => $"The table {address} is missing: content/{file}, which holds it, is not there.",
            _ =>
                $"The table {address} is missing: it is in one of {string.Join(", ", gone.Select(file => $"content/{file}"))}, which are not there.",
        };
    }

    private static HashSet<string> ReadBuiltWith()
    {
        using var list = typeof(TableLibrary).Assembly.GetManifestResourceStream(BUILT_WITH_RESOURCE);
        if (list is null)
            return [];
        using var reader = new StreamReader(list);
        return
        [
            .. reader
                .ReadToEnd()
                .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(path => path.Replace('\\', '/')),
        ];
    }

    private static List<ParsedFile> Parse(IEnumerable<(string Path, string Json)> files) =>
        [.. files.Select(file => Parse(file.Path, file.Json))];

    private static ParsedFile Parse(string path, string json) =>
        new(path, json, TableFileReader.Read(path, json).Fields);

    /// <summary>A file's text and what it parses to, which no library changes.</summary>
    private sealed record ParsedFile(string Path, string Json, Dictionary<string, Cell> Entries);

    [GeneratedRegex(@"(_World_)?[\d_]+$")]
    private static partial Regex EntitySuffix();

    private static Type? RecordTypeOf(string name)
    {
        if (!name.EndsWith(SKILL_TABLE, StringComparison.Ordinal))
            return FindType(EntitySuffix().Replace(name, ""));
        return (FindType(name + "Item") ?? SharedSkillRows.Of(name[..^SKILL_TABLE.Length])) is { } row
            ? typeof(SkillDataConfig<>).MakeGenericType(row)
            : null;
    }

    private static Type? FindType(string name) =>
        typeof(TableLibrary).Assembly.GetType($"{typeof(TableLibrary).Namespace}.{name}");
}
