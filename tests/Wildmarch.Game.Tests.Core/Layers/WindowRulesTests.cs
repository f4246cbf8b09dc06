using System.Reflection;
using System.Text.RegularExpressions;

namespace Wildmarch.Tests.Layers;

/// <summary>
/// What lies under <c>Screens</c> lays out, listens and calls: the player's data is changed by the rule classes that it
/// calls, never by a window or a widget itself. Read from the compiled game, so that no change slips past by its name.
/// </summary>
public sealed partial class WindowRulesTests
{
    // The folders whose types hold the player's data: the facade, the saved records and the documents, and saving.
    private static readonly string[] DataFolders =
    [
        "Player/Facade",
        "Player/Records",
        "Player/Documents",
        "Player/Saving",
        "Player/Session",
        "Player/Storage",
    ];

    // A saved record or document is changed by storing into it; a new one changes nothing until it is stored.
    private static readonly string[] RecordFolders = ["Player/Records", "Player/Documents"];

    // Where every change ends: a document is flagged for the save loop.
    private static readonly string[] Saves = ["Save", "SavePower", "FlagToSave"];

    // Reads that are no change a window makes. A balance mends as it is read: a negative one is set back to none and
    // saved the first time. The public snapshot is built anew at each read, and what it sets is its own.
    private static readonly (Type Type, string Method)[] Reads =
    [
        (typeof(LocalDataManager), nameof(LocalDataManager.GetResource)),
        (typeof(PlayerData), nameof(PlayerData.GetPlayerPower)),
    ];

    private static readonly Assembly Game = typeof(DataManager).Assembly;

    private static readonly IReadOnlyList<FolderEdges.Call> Calls = FolderEdges.ReadCalls(File.OpenRead(Game.Location));

    // The folders whose types hand out the player's saved data: what they answer is that data, or a part of it.
    private static readonly string[] HeldFolders = ["Player/Records", "Player/Documents", "Player/Saving"];

    private static readonly IReadOnlyList<DataChanges.Change> ByHand = ReadByHand();

    [Fact]
    public void Nothing_under_screens_changes_the_players_data_itself()
    {
        var made = ScreenChanges().Order(StringComparer.Ordinal).ToList();
        Assert.True(
            made.Count == 0,
            "These types under Screens change the player's data themselves, announce a change of it, or reach the records "
                + "past the rules; move the check, the change and its announcement to a rule class (docs/player.md) "
                + "and call it:\n"
                + string.Join("\n", made)
        );
    }

    /// <summary>
    /// Every call from a type under Screens of a method of the player's data that changes it, and every announcement
    /// of a change that one makes: the rule that changes the data announces it.
    /// </summary>
    private static HashSet<string> ScreenChanges()
    {
        var data = TypesIn(DataFolders);
        var changing = Changing(TypesIn(RecordFolders));
        var announcement = Token(typeof(DataUpdatedMessage));
        return Calls
            .Where(call =>
                IsScreen(call.User)
                && data.Contains(Outermost(call.OwnerType))
                && (changing.Contains((call.OwnerType, call.Method)) || IsRecordsRoot(call))
            )
            .Select(call => $"{Type(call.User).Name} -> {call.Owner}.{call.Method}")
            .Concat(
                Calls
                    .Where(call => IsScreen(call.User) && call.OwnerType == announcement && IsConstructor(call.Method))
                    .Select(call => $"{Type(call.User).Name} -> {nameof(DataUpdatedMessage)}")
            )
            .Concat(
                ByHand
                    .Where(change => IsScreen(change.User))
                    .Select(change => $"{Type(change.User).Name} -> {change.What}")
            )
            .ToHashSet(StringComparer.Ordinal);
    }

    private static IReadOnlyList<DataChanges.Change> ReadByHand()
    {
        var records = TypesIn(RecordFolders).Select(Token).ToHashSet();
        var held = TypesIn(HeldFolders).Select(Token).ToHashSet();
        return DataChanges.Read(Game.Location, records.Contains, held.Contains);
    }

    [Fact]
    public void The_guard_sees_a_grant_a_spend_and_a_record_changed()
    {
        var changing = Changing(TypesIn(RecordFolders));
        var facade = Token(typeof(LocalDataManager));
        Assert.Contains((facade, nameof(LocalDataManager.AddResource)), changing);
        Assert.Contains((facade, nameof(LocalDataManager.RemoveResource)), changing);
        Assert.Contains((facade, nameof(LocalDataManager.SetPlayerLevel)), changing);
        Assert.DoesNotContain((facade, nameof(LocalDataManager.EnoughResource)), changing);
        Assert.DoesNotContain((facade, nameof(LocalDataManager.GetResource)), changing);
        // A record's own method that fills one of its lists changes it, though it stores into none of its fields.
        var tutorial = Token(typeof(PlayerTutorial));
        Assert.Contains((tutorial, nameof(PlayerTutorial.CompleteSoftTutorial)), changing);
        Assert.DoesNotContain((tutorial, nameof(PlayerTutorial.IsCompleteSoftTutorial)), changing);
        // So does a member set through the record's interface or base type, which store nothing themselves.
        Assert.Contains((Token(typeof(IPassRecord)), "set_" + nameof(IPassRecord.PremiumLevel)), changing);
        Assert.Contains((Token(typeof(PlayerBase)), nameof(PlayerBase.ResetDaily)), changing);
    }

    [Fact]
    public void No_saved_record_saves_or_announces_itself()
    {
        var records = TypesIn(["Player/Records"]);
        var facade = Token(typeof(LocalDataManager));
        var service = Token(typeof(PlayerService));
        var saving = Calls
            .Where(call =>
                records.Contains(Type(call.User))
                && !call.Stores
                && (call.OwnerType == facade || call.OwnerType == service)
                && (Saves.Contains(call.Method) || call.Method == nameof(LocalDataManager.SaveAndAnnounce))
            )
            .Select(call => $"{Type(call.UserType).Name}.{call.UserMethod} -> {call.Owner}.{call.Method}")
            .Order(StringComparer.Ordinal);
        Assert.True(
            !saving.Any(),
            "A rule class changes what it owns, saves and announces it (docs/player.md); these records save themselves:\n"
                + string.Join("\n", saving)
        );
    }

    [Fact]
    public void A_record_renews_at_a_new_period_or_season_only_what_it_holds()
    {
        var records = TypesIn(["Player/Records"]).Select(Token).ToHashSet();
        var facade = Token(typeof(LocalDataManager));
        string[] renewals =
        [
            nameof(PlayerBase.ResetDaily),
            nameof(PlayerBase.ResetWeekly),
            nameof(PlayerBase.ResetMonthly),
            nameof(MiniGameRecord.Reset),
        ];
        var calls = Calls.Where(call => !call.Stores).ToLookup(call => (call.UserType, call.UserMethod));
        // Each renewal is followed through the records' own methods and helpers, as a season's refund once went.
        var open = new Queue<(int Type, string Method, string Path)>(
            Calls
                .Where(call => records.Contains(call.UserType) && renewals.Contains(call.UserMethod))
                .Select(call => (call.UserType, call.UserMethod, $"{Type(call.UserType).Name}.{call.UserMethod}"))
                .Distinct()
        );
        var seen = open.Select(method => (method.Path, method.Type, method.Method)).ToHashSet();
        var reaching = new SortedSet<string>(StringComparer.Ordinal);
        while (open.TryDequeue(out var method))
            foreach (var call in calls[(method.Type, method.Method)])
                if (call.OwnerType == facade)
                    reaching.Add($"{method.Path} -> {call.Owner}.{call.Method}");
                else if (
                    records.Contains(call.OwnerType)
                    && seen.Add((method.Path.Split(' ')[0], call.OwnerType, call.Method))
                )
                    open.Enqueue((call.OwnerType, call.Method, $"{method.Path} -> {call.Owner}.{call.Method}"));
        Assert.True(
            reaching.Count == 0,
            "What a new period or season renews past one record is the facade's to call, RenewDay, RenewWeek, "
                + "RenewMonth or the event's season renewal, in their order (docs/player.md); these records reach past "
                + "themselves:\n"
                + string.Join("\n", reaching)
        );
    }

    /// <summary>The methods that store into a saved record, flag a save, or call one that does.</summary>
    private static HashSet<(int Type, string Method)> Changing(HashSet<Type> records)
    {
        var service = Token(typeof(PlayerService));
        var changing = Calls
            .Where(call =>
                call.Stores && records.Contains(Outermost(call.OwnerType)) && !IsDefault(call.UserMethod)
                || !call.Stores && call.OwnerType == service && Saves.Contains(call.Method)
            )
            .Select(call => (call.UserType, call.UserMethod))
            .Concat(
                ByHand
                    .Where(change => !IsDefault(change.UserMethod) && !IsRead(change.UserType, change.UserMethod))
                    .Select(change => (change.UserType, change.UserMethod))
            )
            .ToHashSet();
        var callers = Calls.Where(call => !call.Stores).ToLookup(call => (call.OwnerType, call.Method));
        var open = new Queue<(int, string)>(changing);
        while (open.TryDequeue(out var method))
        {
            foreach (var declared in Declarations(method))
                if (changing.Add(declared))
                    open.Enqueue(declared);
            foreach (var call in callers[method])
                if (
                    !IsConstructor(call.UserMethod)
                    && !IsMendingRead(call)
                    && changing.Add((call.UserType, call.UserMethod))
                )
                    open.Enqueue((call.UserType, call.UserMethod));
        }
        return changing;
    }

    /// <summary>
    /// The base types' and interfaces' methods that a method overrides or implements: a call through a record's base
    /// type or interface (<c>IPassRecord.PremiumLevel</c>) reaches whichever override changes the record.
    /// </summary>
    private static IEnumerable<(int Type, string Method)> Declarations((int Type, string Method) method)
    {
        var type = Type(method.Type);
        if (type.IsInterface)
            yield break;
        const BindingFlags DECLARED =
            BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (!type.GetMethods(DECLARED).Any(m => m.Name == method.Method && m.IsVirtual))
            yield break;
        for (var at = type.BaseType; at is not null && at.Assembly == Game; at = at.BaseType)
            if (at.GetMethods(DECLARED).Any(m => m.Name == method.Method && m.IsVirtual))
                yield return (Token(at), method.Method);
        foreach (var contract in type.GetInterfaces().Where(contract => contract.Assembly == Game))
        {
            var map = type.GetInterfaceMap(contract);
            for (var i = 0; i < map.TargetMethods.Length; i++)
                if (map.TargetMethods[i].DeclaringType == type && map.TargetMethods[i].Name == method.Method)
                    yield return (Token(contract), map.InterfaceMethods[i].Name);
        }
    }

    private static bool IsMendingRead(FolderEdges.Call call) => IsRead(call.UserType, call.UserMethod);

    private static bool IsRead(int type, string method) =>
        Reads.Any(read => type == Token(read.Type) && method == read.Method);

    // What a constructor stores is a new record's, which changes nothing until it is kept; a getter that stores fills
    // in a default that was always meant.
    private static bool IsConstructor(string method) => method is ".ctor" or ".cctor";

    private static bool IsDefault(string method) =>
        IsConstructor(method) || method.StartsWith("get_", StringComparison.Ordinal);

    // The player's documents are the service's to hand out; a window reads them through the facade or a rule.
    private static bool IsRecordsRoot(FolderEdges.Call call) =>
        !call.Stores && call.OwnerType == Token(typeof(PlayerService)) && call.Method == "get_Player";

    private static bool IsScreen(int token) =>
        FolderEdges.Folder(Type(token).Namespace ?? "") is { } folder
        && folder.StartsWith("Screens", StringComparison.Ordinal);

    private static Type Type(int token) => Game.ManifestModule.ResolveType(token);

    private static int Token(Type type) => type.MetadataToken;

    private static Type Outermost(int token)
    {
        var type = Type(token);
        while (type.DeclaringType is { } outer)
            type = outer;
        return type;
    }

    /// <summary>The game's types whose source lies in those folders of <c>src/Wildmarch.Game</c>.</summary>
    private static HashSet<Type> TypesIn(string[] folders)
    {
        var names = folders
            .SelectMany(folder =>
                Directory.EnumerateFiles(
                    ContentFiles.FullPath($"../src/Wildmarch.Game/{folder}"),
                    "*.cs",
                    SearchOption.AllDirectories
                )
            )
            .SelectMany(file => Declared().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value))
            .ToHashSet(StringComparer.Ordinal);
        return
        [
            .. Game.GetTypes()
                .Where(type =>
                    type.DeclaringType is null && type.Namespace == "Wildmarch.Players" && names.Contains(type.Name)
                ),
        ];
    }

    [GeneratedRegex(
        @"^(?:public |internal )?(?:sealed |static |abstract |partial )*(?:class|record|struct|interface) (\w+)",
        RegexOptions.Multiline
    )]
    private static partial Regex Declared();
}
