using System.Reflection;
using System.Text.RegularExpressions;

namespace Wildmarch.Tests.Layers;

/// <summary>
/// What lies under <c>Screens</c>, and the shell's own windows and widgets, lay out, listen and call: the player's data
/// is changed by the rule classes that they call, never by a window or a widget itself. Read from the compiled game, so that no change slips past by its name.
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

    // Where every change ends: a document is flagged for the save loop, or written at once.
    private static readonly string[] Saves = ["Save", "SavePower", "FlagToSave", "SaveToDevice"];

    // The shell's start: it loads, checks and signs in the player, which no window does. The rest of the shell, its
    // windows, panels and toasts and what shows them, is judged as every window is.
    private static readonly string[] StartUp = ["Initializer", "ReloadScene", "StartupScene"];

    // A record announces itself once the save loop has written it, by this; only these announce at once: a lesson
    // completed, and the pets' daily videos renewed.
    private const string AFTER_WRITE = nameof(PlayerBase.PublishChangeData);

    private static readonly (Type Type, string Method)[] AnnounceAtOnce =
    [
        (typeof(PlayerTutorial), nameof(PlayerTutorial.CompleteSoftTutorial)),
        (typeof(PlayerHeroes), nameof(PlayerHeroes.ResetDaily)),
    ];

    // Reads that are no change a window makes. A balance mends as it is read: a negative one is set back to none and
    // saved the first time. The public snapshot is built anew at each read, and what it sets is its own. A gemstone's
    // or a hero quest's slot gets its record, empty and locked, the first time it is read, a default always meant.
    private static readonly (Type Type, string Method)[] Reads =
    [
        (typeof(LocalDataManager), nameof(LocalDataManager.GetResource)),
        (typeof(PlayerData), nameof(PlayerData.GetPlayerPower)),
        (typeof(LocalDataManager), nameof(LocalDataManager.GetGemstoneSlotData)),
        (typeof(LocalDataManager), nameof(LocalDataManager.GetHeroQuestSlotData)),
    ];

    // The facade's members that grant rewards, at once or by the mail that pays them when it is claimed.
    private static readonly string[] Grants =
    [
        nameof(LocalDataManager.AddResource),
        nameof(LocalDataManager.AddNewMail),
    ];

    // The folders whose types hand out the player's saved data: what they answer is that data, or a part of it.
    private static readonly string[] HeldFolders = ["Player/Records", "Player/Documents", "Player/Saving"];

    private static readonly Guard TheGame = new(
        typeof(DataManager).Assembly,
        File.ReadAllBytes(typeof(DataManager).Assembly.Location),
        [.. FolderEdges.Sources(ContentFiles.FullPath("../src/Wildmarch.Game"))]
    );

    [Fact]
    public void No_window_changes_the_players_data_itself()
    {
        var made = TheGame.WindowChanges().Order(StringComparer.Ordinal).ToList();
        Assert.True(
            made.Count == 0,
            "These windows and widgets change the player's data themselves, announce a change of it, or reach the records "
                + "past the rules; move the check, the change and its announcement to a rule class (docs/player.md) "
                + "and call it:\n"
                + string.Join("\n", made)
        );
    }

    [Fact]
    public void The_guard_sees_a_grant_a_spend_and_a_record_changed()
    {
        var changing = TheGame.Changing(TheGame.TypesIn(RecordFolders));
        var facade = TheGame.Token(typeof(LocalDataManager));
        Assert.Contains((facade, nameof(LocalDataManager.AddResource)), changing);
        Assert.Contains((facade, nameof(LocalDataManager.RemoveResource)), changing);
        Assert.Contains((facade, nameof(LocalDataManager.SetPlayerLevel)), changing);
        Assert.DoesNotContain((facade, nameof(LocalDataManager.EnoughResource)), changing);
        Assert.DoesNotContain((facade, nameof(LocalDataManager.GetResource)), changing);
        // A record's own method that fills one of its lists changes it, though it stores into none of its fields.
        var tutorial = TheGame.Token(typeof(PlayerTutorial));
        Assert.Contains((tutorial, nameof(PlayerTutorial.CompleteSoftTutorial)), changing);
        Assert.DoesNotContain((tutorial, nameof(PlayerTutorial.IsCompleteSoftTutorial)), changing);
        // So does a member set through the record's interface or base type, which store nothing themselves.
        Assert.Contains((TheGame.Token(typeof(IPassRecord)), "set_" + nameof(IPassRecord.PremiumLevel)), changing);
        Assert.Contains((TheGame.Token(typeof(PlayerBase)), nameof(PlayerBase.ResetDaily)), changing);
    }

    [Fact]
    public void No_saved_record_saves_or_announces_itself()
    {
        var reaching = TheGame.RecordsThatSaveOrAnnounce().Order(StringComparer.Ordinal).ToList();
        Assert.True(
            reaching.Count == 0,
            "A rule class changes what it owns, saves and announces it, and the save loop announces a record once it "
                + "is written (docs/player.md); these records save or announce themselves:\n"
                + string.Join("\n", reaching)
        );
    }

    [Theory]
    [InlineData("PlayerTutorial.Finish -> LocalDataManager.SaveToDevice", "a record writes itself to the device")]
    [InlineData("PlayerTutorial.Step -> DataUpdatedMessage..ctor", "a record announces its change at once")]
    [InlineData(
        "PlayerTutorial.Skip -> PlayerTutorial.PublishChangeData",
        "a record announces through its save's hook"
    )]
    public void The_guard_names_a_record_that_saves_or_announces_itself(string named, string _)
    {
        var guard = new Guard(Breaks.Load(), Breaks.Image, Breaks.Sources);
        var reaching = guard.RecordsThatSaveOrAnnounce();
        Assert.True(
            reaching.Contains(named),
            $"Not named: {named}\nNamed:\n" + string.Join("\n", reaching.Order(StringComparer.Ordinal))
        );
    }

    [Fact]
    public void A_record_renews_at_a_new_period_or_season_only_what_it_holds()
    {
        var records = TheGame.TypesIn(["Player/Records"]).Select(TheGame.Token).ToHashSet();
        var facade = TheGame.Token(typeof(LocalDataManager));
        string[] renewals =
        [
            nameof(PlayerBase.ResetDaily),
            nameof(PlayerBase.ResetWeekly),
            nameof(PlayerBase.ResetMonthly),
            nameof(MiniGameRecord.Reset),
        ];
        var calls = TheGame.Calls.Where(call => !call.Stores).ToLookup(call => (call.UserType, call.UserMethod));
        // Each renewal is followed through the records' own methods and helpers, as a season's refund once went.
        var open = new Queue<(int Type, string Method, string Path)>(
            TheGame
                .Calls.Where(call => records.Contains(call.UserType) && renewals.Contains(call.UserMethod))
                .Select(call =>
                    (call.UserType, call.UserMethod, $"{TheGame.Type(call.UserType).Name}.{call.UserMethod}")
                )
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

    // A small game with a record, the service that holds it, the facade, a rule and the engine's widget, and the
    // breaks of the window rules that once passed unseen, each in a window of its own.
    private static readonly Fixture Breaks = Fixture.Compile(
        (
            "Definitions/ResourceData.cs",
            "namespace Wildmarch.Definitions;\npublic sealed record ResourceData(int Kind, long Number);"
        ),
        ("Engine/Widget.cs", "namespace Wildmarch.Engine.Ui;\npublic class Widget;"),
        (
            "App/Messages/Messenger.cs",
            """
            namespace Wildmarch.App;

            public readonly record struct DataUpdatedMessage(int Type);

            public static class Messenger
            {
                public static void Publish<T>(T message) { }
            }
            """
        ),
        (
            "App/Toasts/ToastManager.cs",
            """
            namespace Wildmarch.App;

            public sealed class ToastManager
            {
                public void ShowGold() => Wildmarch.Players.DataManager.Local.AddResource([new(0, 500)]);
            }
            """
        ),
        (
            "Screens/Quests/ListsPanel.cs",
            """
            using Wildmarch.Players;

            namespace Wildmarch.Screens.Quests;

            public sealed class ListsPanel
            {
                public void Press()
                {
                    List<int>[] lists = [DataManager.Local.Tutorial.SoftTutComplete];
                    lists[0].Add(3);
                }
            }
            """
        ),
        (
            "Player/Records/PlayerTutorial.cs",
            """
            namespace Wildmarch.Players;

            public sealed class PlayerTutorial
            {
                public int Level;

                public List<int> SoftTutComplete { get; } = [];

                public int[] Steps { get; } = new int[4];

                public List<int[]> Rounds { get; } = [];

                public void Finish() => DataManager.Local.SaveToDevice();

                public void Step(int step)
                {
                    Steps[0] = step;
                    Wildmarch.App.Messenger.Publish(new Wildmarch.App.DataUpdatedMessage(step));
                }

                public void Skip()
                {
                    Level = 0;
                    PublishChangeData();
                }

                public void PublishChangeData() => Wildmarch.App.Messenger.Publish(new Wildmarch.App.DataUpdatedMessage(0));
            }
            """
        ),
        (
            "Player/Saving/PlayerService.cs",
            """
            namespace Wildmarch.Players;

            public sealed class PlayerService
            {
                public static PlayerService Instance { get; } = new();

                public PlayerTutorial Tutorial { get; } = new();

                public void Save() { }

                public void SaveToDevice() { }
            }
            """
        ),
        (
            "Player/Facade/LocalDataManager.cs",
            """
            using Wildmarch.Definitions;

            namespace Wildmarch.Players;

            public sealed class LocalDataManager
            {
                public PlayerTutorial Tutorial => PlayerService.Instance.Tutorial;

                public void AddResource(List<ResourceData> rewards)
                {
                    Tutorial.Level += rewards.Count;
                    PlayerService.Instance.Save();
                }

                public void AddNewMail(string title, List<ResourceData> rewards)
                {
                    Tutorial.SoftTutComplete.Add(rewards.Count);
                    PlayerService.Instance.Save();
                }

                public void SaveToDevice() => PlayerService.Instance.SaveToDevice();
            }

            public static class DataManager
            {
                public static LocalDataManager Local { get; } = new();
            }
            """
        ),
        (
            "LiveOps/Shop/ChestOpening.cs",
            """
            using Wildmarch.Definitions;
            using Wildmarch.Players;

            namespace Wildmarch.LiveOps;

            public static class ChestOpening
            {
                public static void Grant(List<ResourceData> rewards) => DataManager.Local.AddResource(rewards);

                public static void Mail(List<ResourceData> rewards) => DataManager.Local.AddNewMail("title", rewards);
            }
            """
        ),
        (
            "Screens/Shop/GemsWidget.cs",
            """
            using Wildmarch.Definitions;

            namespace Wildmarch.Screens.Shop;

            public sealed class GemsWidget
            {
                public void Press() => Wildmarch.LiveOps.ChestOpening.Grant([new ResourceData(1, 1000)]);
            }

            public sealed class GemsMailer
            {
                public void Press() => Wildmarch.LiveOps.ChestOpening.Mail([new ResourceData(1, 1000)]);
            }
            """
        ),
        (
            "App/SceneLoading/LoadingPanel.cs",
            """
            namespace Wildmarch.App;

            public sealed class LoadingPanel : Wildmarch.Engine.Ui.Widget
            {
                public void Show() => Wildmarch.Players.DataManager.Local.AddResource([new(1, 1000)]);
            }
            """
        ),
        (
            "Screens/Quests/HintButton.cs",
            """
            using Wildmarch.Players;

            namespace Wildmarch.Screens.Quests;

            public sealed class HintButton
            {
                private readonly Func<List<int>> _done = () => DataManager.Local.Tutorial.SoftTutComplete;

                public void Press() => _done().Add(3);
            }
            """
        ),
        (
            "Screens/Quests/StepsPanel.cs",
            """
            using Wildmarch.Players;

            namespace Wildmarch.Screens.Quests;

            public sealed class StepsPanel
            {
                public void Press() => Array.Copy(new[] { 1, 2 }, DataManager.Local.Tutorial.Steps, 2);
            }
            """
        ),
        (
            "Screens/Quests/StepsCopy.cs",
            """
            using Wildmarch.Players;

            namespace Wildmarch.Screens.Quests;

            public sealed class StepsCopy
            {
                public void Press() => new[] { 1, 2 }.CopyTo(DataManager.Local.Tutorial.Steps, 0);
            }
            """
        ),
        (
            "Definitions/Marks.cs",
            """
            namespace Wildmarch.Definitions;

            public static class Marks
            {
                public static void First(int[] steps) => steps[0] = 1;

                public static void Done(List<int> done, int step) => done.Add(step);

                public static void FirstDone(List<List<int>> lists, int step) => lists[0].Add(step);
            }
            """
        ),
        (
            "Screens/Quests/StepsMarker.cs",
            """
            using Wildmarch.Players;

            namespace Wildmarch.Screens.Quests;

            public sealed class StepsMarker
            {
                public void Press()
                {
                    Wildmarch.Definitions.Marks.First(DataManager.Local.Tutorial.Steps);
                    Wildmarch.Definitions.Marks.Done(DataManager.Local.Tutorial.SoftTutComplete, 2);
                }
            }
            """
        ),
        (
            "Battle/Flow/Payout.cs",
            """
            using Wildmarch.Definitions;
            using Wildmarch.Players;

            namespace Wildmarch.Battle.Flow;

            public sealed class Payout(List<ResourceData> rewards)
            {
                public static Payout Of(List<ResourceData> rewards) => new(rewards);

                public void Double() => DataManager.Local.AddResource(rewards);
            }
            """
        ),
        (
            "Screens/Battle/ResultWindow.cs",
            """
            using Wildmarch.Battle.Flow;
            using Wildmarch.Definitions;

            namespace Wildmarch.Screens.Battle;

            public sealed class ResultWindow
            {
                public void Press() => new Payout([new ResourceData(1, 1000)]).Double();
            }

            public sealed class ResultData(List<ResourceData> rewards)
            {
                public Payout Payout { get; } = Payout.Of(rewards);
            }
            """
        ),
        (
            "Screens/Quests/StepsByRef.cs",
            """
            using System.Runtime.InteropServices;
            using Wildmarch.Players;

            namespace Wildmarch.Screens.Quests;

            public sealed class StepsByRef
            {
                public void Press()
                {
                    ref var first = ref DataManager.Local.Tutorial.Steps[0];
                    first = 7;
                }
            }

            public sealed class DoneBySpan
            {
                public void Press() => CollectionsMarshal.AsSpan(DataManager.Local.Tutorial.SoftTutComplete)[0] = 5;
            }
            """
        ),
        (
            "Screens/Quests/ListsKept.cs",
            """
            using Wildmarch.Players;

            namespace Wildmarch.Screens.Quests;

            public sealed class ListOfLists
            {
                public void Press()
                {
                    List<List<int>> lists = [DataManager.Local.Tutorial.SoftTutComplete];
                    lists[0].Add(3);
                }
            }

            public sealed class ListAdded
            {
                public void Press()
                {
                    var lists = new List<List<int>>();
                    lists.Insert(0, DataManager.Local.Tutorial.SoftTutComplete);
                    foreach (var list in lists)
                        list.Add(3);
                }
            }

            public sealed class ListsByKey
            {
                public void Press()
                {
                    var lists = new Dictionary<int, List<int>> { [1] = DataManager.Local.Tutorial.SoftTutComplete };
                    lists[1].Add(3);
                }
            }

            public sealed class ListsPaired
            {
                public void Press()
                {
                    var lists = new Dictionary<int, List<int>> { { 1, DataManager.Local.Tutorial.SoftTutComplete } };
                    if (lists.TryGetValue(1, out var list))
                        list.Clear();
                }
            }

            public sealed class ListsInSet
            {
                public void Press()
                {
                    HashSet<List<int>> lists = [DataManager.Local.Tutorial.SoftTutComplete];
                    lists.First().Add(3);
                }
            }

            public sealed class ListsKept
            {
                private readonly List<List<int>> _lists = [];

                public void Show() => _lists.Add(DataManager.Local.Tutorial.SoftTutComplete);

                public void Press() => _lists[^1].Add(3);
            }

            public sealed class ListsHanded
            {
                public void Press()
                {
                    List<List<int>> lists = [DataManager.Local.Tutorial.SoftTutComplete];
                    Wildmarch.Definitions.Marks.FirstDone(lists, 2);
                }
            }

            public sealed class ListsRow
            {
                public List<List<int>> Shown { get; } = [];
            }

            public sealed class ListsBoard
            {
                private readonly ListsRow _row = new();

                public void Press() => _row.Shown[0].Add(3);

                public void Show() => _row.Shown.Add(DataManager.Local.Tutorial.SoftTutComplete);
            }

            public sealed class RoundsCopied
            {
                public void Press()
                {
                    var rounds = DataManager.Local.Tutorial.Rounds.ToList();
                    rounds[0][0] = 1;
                }
            }

            // Its own list it fills, empties and reads as it likes, though one of what it holds is a record's.
            public sealed class ListsShown
            {
                private readonly List<List<int>> _shown = [];

                public int Press()
                {
                    _shown.Add(DataManager.Local.Tutorial.SoftTutComplete);
                    List<List<int>> more = [.. _shown, []];
                    more.Insert(0, []);
                    more[1] = [];
                    var count = _shown[0].Count + more.Count;
                    _shown.Clear();
                    var rounds = DataManager.Local.Tutorial.Rounds.ToList();
                    rounds.RemoveAt(0);
                    return count + rounds[0][0];
                }
            }
            """
        ),
        (
            "Screens/Quests/LevelLabel.cs",
            """
            using Wildmarch.Players;

            namespace Wildmarch.Screens.Quests;

            public sealed class LevelLabel
            {
                public void Press() => DataManager.Local.Tutorial.Level = 99;
            }
            """
        )
    );

    [Theory]
    [InlineData(
        "GemsWidget -> ChestOpening.Grant",
        "a widget grants gems through a rule that grants what it is handed"
    )]
    [InlineData("GemsMailer -> ChestOpening.Mail", "a widget mails gems through a rule that mails what it is handed")]
    [InlineData("LoadingPanel -> LocalDataManager.AddResource", "the shell's panel grants gems")]
    [InlineData("ToastManager -> LocalDataManager.AddResource", "the shell's toasts grant gold")]
    [InlineData(
        "ListsPanel -> PlayerTutorial.SoftTutComplete",
        "a record's list is put into an array and filled through it"
    )]
    [InlineData("HintButton -> ", "a record's list is filled through a delegate that hands it out")]
    [InlineData("StepsPanel -> ", "a record's array is copied into")]
    [InlineData("StepsCopy -> ", "an array is copied into a record's")]
    [InlineData("StepsMarker -> PlayerTutorial.Steps", "a record's array is handed to a helper that writes into it")]
    [InlineData("StepsMarker -> PlayerTutorial.SoftTutComplete", "a record's list is handed to a helper that fills it")]
    [InlineData("StepsByRef -> PlayerTutorial.Steps", "a window writes through a reference to a record's element")]
    [InlineData(
        "DoneBySpan -> PlayerTutorial.SoftTutComplete",
        "a window writes into a record's list through a span of it"
    )]
    [InlineData("LevelLabel -> PlayerTutorial.Level", "a window stores into a record's public field")]
    [InlineData(
        "ListOfLists -> PlayerTutorial.SoftTutComplete",
        "a record's list is put into a list of the window's own and filled through it"
    )]
    [InlineData(
        "ListAdded -> PlayerTutorial.SoftTutComplete",
        "a record's list is inserted into the window's list and filled as it is walked"
    )]
    [InlineData(
        "ListsByKey -> PlayerTutorial.SoftTutComplete",
        "a record's list is set by a key of the window's dictionary and filled through it"
    )]
    [InlineData(
        "ListsPaired -> PlayerTutorial.SoftTutComplete",
        "a record's list is added to the window's dictionary and emptied as it is looked up"
    )]
    [InlineData(
        "ListsInSet -> PlayerTutorial.SoftTutComplete",
        "a record's list is put into a set of the window's own and filled through its first"
    )]
    [InlineData(
        "ListsKept -> PlayerTutorial.SoftTutComplete",
        "a record's list is kept in the window's own list and filled through it later"
    )]
    [InlineData(
        "ListsHanded -> PlayerTutorial.SoftTutComplete",
        "the window's list that holds a record's is handed to a helper that fills its first"
    )]
    [InlineData(
        "ListsBoard -> PlayerTutorial.SoftTutComplete",
        "a record's list is kept in the list of another object of the window's and filled through it"
    )]
    [InlineData("RoundsCopied -> PlayerTutorial.Rounds", "an array that a record holds is written through a copy")]
    [InlineData("ResultWindow -> Payout..ctor", "a window builds a rule that grants the list it is handed")]
    [InlineData("ResultData -> Payout.Of", "a window's data has a rule made that grants the list it is handed")]
    public void The_guard_names_a_window_that_changes_the_data_in_a_way_that_once_passed(string named, string _)
    {
        var guard = new Guard(Breaks.Load(), Breaks.Image, Breaks.Sources);
        var made = guard.WindowChanges();
        Assert.True(
            made.Any(change => change.StartsWith(named, StringComparison.Ordinal)),
            $"Not named: {named}\nNamed:\n" + string.Join("\n", made.Order(StringComparer.Ordinal))
        );
    }

    [Fact]
    public void The_guard_lets_a_window_fill_and_empty_its_own_list_that_holds_a_records()
    {
        var guard = new Guard(Breaks.Load(), Breaks.Image, Breaks.Sources);
        var named = guard.WindowChanges().Where(change => change.StartsWith("ListsShown ", StringComparison.Ordinal));
        Assert.Empty(named);
    }

    /// <summary>
    /// The guard over a compiled game, with the game's files by their paths under its folder, which say what folder
    /// holds each type. A type of the game is known by its name, so that a fixture's stand-in counts as the type.
    /// </summary>
    private sealed class Guard
    {
        private const int NONE = -1;
        private static readonly string REWARD = typeof(ResourceData).FullName!;

        public Guard(Assembly game, byte[] image, IReadOnlyList<(string File, string Text)> sources)
        {
            Game = game;
            _sources = sources;
            using (var calls = new MemoryStream(image))
                Calls = FolderEdges.ReadCalls(calls);
            var records = TypesIn(RecordFolders).Select(Token).ToHashSet();
            var held = TypesIn(HeldFolders).Select(Token).ToHashSet();
            using var changes = new MemoryStream(image);
            ByHand = DataChanges.Read(changes, records.Contains, held.Contains);
        }

        private readonly IReadOnlyList<(string File, string Text)> _sources;

        public Assembly Game { get; }

        public IReadOnlyList<FolderEdges.Call> Calls { get; }

        public IReadOnlyList<DataChanges.Change> ByHand { get; }

        /// <summary>
        /// Every call from a type under Screens of a method of the player's data that changes it, and every announcement
        /// of a change that one makes: the rule that changes the data announces it.
        /// </summary>
        public HashSet<string> WindowChanges()
        {
            var data = TypesIn(DataFolders);
            var changing = Changing(TypesIn(RecordFolders));
            var announcement = Token(typeof(DataUpdatedMessage));
            return Calls
                .Where(call =>
                    IsWindow(call.User)
                    && data.Contains(Outermost(call.OwnerType))
                    && (call.Stores || changing.Contains((call.OwnerType, call.Method)) || IsRecordsRoot(call))
                )
                .Select(call => $"{Type(call.User).Name} -> {call.Owner}.{call.Method}")
                .Concat(
                    Calls
                        .Where(call =>
                            IsWindow(call.User) && call.OwnerType == announcement && IsConstructor(call.Method)
                        )
                        .Select(call => $"{Type(call.User).Name} -> {nameof(DataUpdatedMessage)}")
                )
                .Concat(
                    ByHand
                        .Where(change => IsWindow(change.User))
                        .Select(change => $"{Type(change.User).Name} -> {change.What}")
                )
                .Concat(HandedGrants())
                .ToHashSet(StringComparer.Ordinal);
        }

        /// <summary>
        /// Every call by a saved record's method of a save, or of an announcement of its change: the save loop announces
        /// a record once it has written it, by the record's <see cref="AFTER_WRITE"/>, which a record's own method calls
        /// no more than it builds an announcement; a few announce at once. A helper of the records and documents that
        /// announces (<c>PlayerBase.Changed</c>) announces for whichever of their methods calls it.
        /// </summary>
        public HashSet<string> RecordsThatSaveOrAnnounce()
        {
            var records = TypesIn(["Player/Records"]).Select(Token).ToHashSet();
            var held = TypesIn(RecordFolders).Select(Token).ToHashSet();
            var (facade, service) = (Token(typeof(LocalDataManager)), Token(typeof(PlayerService)));
            var announcement = Token(typeof(DataUpdatedMessage));
            var calls = Calls.Where(call => !call.Stores).ToList();
            var announcing = calls
                .Where(call => call.OwnerType == announcement && IsConstructor(call.Method))
                .Select(call => (call.UserType, call.UserMethod))
                .ToHashSet();
            for (var grew = true; grew; )
                grew = calls
                    .Where(call => held.Contains(call.UserType) && announcing.Contains((call.OwnerType, call.Method)))
                    .Select(call => announcing.Add((call.UserType, call.UserMethod)))
                    .ToList()
                    .Contains(true);
            bool AtOnce(FolderEdges.Call call) =>
                call.UserMethod == AFTER_WRITE
                || AnnounceAtOnce.Any(allowed =>
                    Token(allowed.Type) == call.UserType && allowed.Method == call.UserMethod
                );
            return calls
                .Where(call =>
                    records.Contains(call.UserType)
                    && (
                        (call.OwnerType == facade || call.OwnerType == service)
                            && (Saves.Contains(call.Method) || call.Method == nameof(LocalDataManager.SaveAndAnnounce))
                        || !AtOnce(call)
                            && (
                                call.OwnerType == announcement && IsConstructor(call.Method)
                                || announcing.Contains((call.OwnerType, call.Method))
                            )
                    )
                )
                .Select(call => $"{Type(call.UserType).Name}.{call.UserMethod} -> {call.Owner}.{call.Method}")
                .ToHashSet(StringComparer.Ordinal);
        }

        /// <summary>The methods that store into a saved record, flag a save, or call one that does.</summary>
        public HashSet<(int Type, string Method)> Changing(HashSet<Type> records)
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
        public IEnumerable<(int Type, string Method)> Declarations((int Type, string Method) method)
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

        public bool IsMendingRead(FolderEdges.Call call) => IsRead(call.UserType, call.UserMethod);

        public bool IsRead(int type, string method) =>
            Reads.Any(read => type == Token(read.Type) && method == read.Method);

        // What a constructor stores is a new record's, which changes nothing until it is kept; a getter that stores fills
        // in a default that was always meant.
        public bool IsConstructor(string method) => method is ".ctor" or ".cctor";

        public bool IsDefault(string method) =>
            IsConstructor(method) || method.StartsWith("get_", StringComparison.Ordinal);

        // The player's documents are the service's to hand out; a window reads them through the facade or a rule.
        public bool IsRecordsRoot(FolderEdges.Call call) =>
            !call.Stores && call.OwnerType == Token(typeof(PlayerService)) && call.Method == "get_Player";

        // The windows: whatever lies under Screens, and the shell but for its start.
        public bool IsWindow(int token) =>
            FolderEdges.Folder(Type(token).Namespace ?? "") is { } folder
            && (
                folder.StartsWith("Screens", StringComparison.Ordinal)
                || folder == "App" && !StartUp.Contains(Type(token).Name)
            );

        public Type Type(int token) => Game.ManifestModule.ResolveType(token);

        /// <summary>The token of the type of that name in this game; none where it has no such type.</summary>
        public int Token(Type type) =>
            type.Assembly == Game ? type.MetadataToken
            : Game.GetType(type.FullName!) is { } own ? own.MetadataToken
            : NONE;

        /// <summary>
        /// Every call from a window of a rule that grants or mails what the window hands it, a list of rewards: such a rule
        /// grants whatever a window makes up, and the rules decide what the player earns. So does a rule object that
        /// a window builds from such a list, by its constructor or a factory of its type, where one of its methods
        /// grants: it grants what the window made up once the window calls it (a doubling). The facade's own members
        /// the changes above see.
        /// </summary>
        public IEnumerable<string> HandedGrants()
        {
            var facade = Token(typeof(LocalDataManager));
            var data = TypesIn(DataFolders);
            var callers = Calls.Where(call => !call.Stores).ToLookup(call => (call.OwnerType, call.Method));
            var granting = Calls
                .Where(call =>
                    !call.Stores
                    && call.OwnerType == facade
                    && Grants.Any(grant => call.Method.StartsWith(grant, StringComparison.Ordinal))
                )
                .Select(call => (call.OwnerType, call.Method))
                .ToHashSet();
            var open = new Queue<(int, string)>(granting);
            while (open.TryDequeue(out var method))
                foreach (var call in callers[method])
                    if (granting.Add((call.UserType, call.UserMethod)))
                        open.Enqueue((call.UserType, call.UserMethod));
            var grantingObjects = granting
                .Where(method => IsInstanceMethod(Type(method.Item1), method.Item2))
                .Select(method => method.Item1)
                .ToHashSet();
            return Calls
                .Where(call =>
                    !call.Stores
                    && IsWindow(call.User)
                    && !IsWindow(call.OwnerType)
                    && !data.Contains(Outermost(call.OwnerType))
                    && (
                        granting.Contains((call.OwnerType, call.Method))
                        || grantingObjects.Contains(call.OwnerType) && Makes(Type(call.OwnerType), call.Method)
                    )
                    && TakesRewards(Type(call.OwnerType), call.Method)
                )
                .Select(call => $"{Type(call.User).Name} -> {call.Owner}.{call.Method}");
        }

        private const BindingFlags MEMBERS =
            BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;

        private static bool IsInstanceMethod(Type owner, string method) =>
            owner.GetMethods(MEMBERS).Any(m => m.Name == method && !m.IsStatic);

        // A constructor of the type, or a static method that answers one of it.
        private static bool Makes(Type owner, string method) =>
            method == ".ctor"
            || owner.GetMethods(MEMBERS).Any(m => m.Name == method && m.IsStatic && m.ReturnType == owner);

        private static bool TakesRewards(Type owner, string method) =>
            owner
                .GetMethods(MEMBERS)
                .Concat<MethodBase>(
                    owner.GetConstructors(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
                )
                .Where(m => m.Name == method)
                .SelectMany(m => m.GetParameters())
                .Any(parameter =>
                    !parameter.ParameterType.IsByRef
                    && (
                        parameter.ParameterType.GetElementType()?.FullName == REWARD
                        || parameter.ParameterType.IsGenericType
                            && parameter
                                .ParameterType.GetGenericArguments()
                                .Any(argument => argument.FullName == REWARD)
                    )
                );

        public Type Outermost(int token)
        {
            var type = Type(token);
            while (type.DeclaringType is { } outer)
                type = outer;
            return type;
        }

        /// <summary>The game's types whose source lies in those folders of <c>src/Wildmarch.Game</c>.</summary>
        public HashSet<Type> TypesIn(string[] folders)
        {
            var names = _sources
                .Where(source => folders.Any(folder => source.File.StartsWith(folder + "/", StringComparison.Ordinal)))
                .SelectMany(source => Declared().Matches(source.Text).Select(match => match.Groups[1].Value))
                .ToHashSet(StringComparer.Ordinal);
            return
            [
                .. Game.GetTypes()
                    .Where(type =>
                        type.DeclaringType is null && type.Namespace == "Wildmarch.Players" && names.Contains(type.Name)
                    ),
            ];
        }
    }

    [GeneratedRegex(
        @"^(?:public |internal )?(?:sealed |static |abstract |partial )*(?:class|record|struct|interface) (\w+)",
        RegexOptions.Multiline
    )]
    private static partial Regex Declared();
}
