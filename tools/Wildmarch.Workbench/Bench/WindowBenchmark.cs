using System.Diagnostics;
using System.IO.Enumeration;
using System.Runtime;
using Wildmarch.Workbench.Gallery;

namespace Wildmarch.Workbench.Bench;

/// <summary>
/// Each window the first time that this process opens it, with every picture forgotten just before and the screen
/// behind it then drawn until it keeps its still surfaces, as a player's has long before: the frame that builds it,
/// and what its first picture takes more than the same picture at rest. The gallery's entries open them, each given the
/// time it has in the gallery; a window that opens while another is being timed is timed in a fresh game of the
/// entry that opened it. A screen that is built only behind a loading scene is the launch's to time. The slowest are
/// shown with the methods compiled in their building frame, the collections of the heap that fell in what was timed,
/// and the steps of their art. Then each window at rest, as
/// its gallery picture shows it once the pixels of its still pictures are kept: a whole frame, every canvas call and
/// every pixel, drawn on the processor at the window's size on the game's thread alone, and for the slowest where it
/// goes.
/// </summary>
public sealed class WindowBenchmark : IBenchmark
{
    private const double BUDGET = 16.7;
    private const double FRAME_BUDGET = 8;
    private const int SLOWEST_SHOWN = 10;
    private const int SLOWEST_AT_REST_SHOWN = 10;
    private const int REST_FRAMES = 10;
    private const int MOST_OPENING_FRAMES = 30;
    private const float MOST_OPENING_SECONDS = 3;
    private const int SPLIT_FRAMES = 5;
    private const float ENTRANCE_SECONDS = 0.5f;

    private readonly Dictionary<string, Cost> _costs = [];
    private readonly Dictionary<string, double> _restFrames = [];
    private readonly Dictionary<string, RestSplit> _restSplits = [];
    private readonly Dictionary<string, GalleryEntry> _openedBy = [];
    private readonly HashSet<string> _builtWhileLoading = [];

    // The longest that the screen behind a window took, by the wall clock, to paint ahead the windows it leads to.
    private double _stood;

    public const string NAME = "windows";

    public string Name => NAME;

    /// <summary>Gallery entries, * as a wildcard: only the windows that they open are timed. All by default.</summary>
    public IReadOnlyList<string> Only { get; init; } = [];

    public IEnumerable<Reading> Measure(GameRunner inGame)
    {
        var entries = Discovery
            .All<IGallery>()
            .SelectMany(gallery => gallery.Entries)
            .Where(entry =>
                Only.Count == 0 || Only.Any(name => FileSystemName.MatchesSimpleExpression(name, entry.Name))
            )
            .ToList();
        if (entries.Count == 0)
            throw new InvalidOperationException("No gallery entry has such a name.");
        // A player has seen the menu before any window, so what all windows share has run once, and so has what the
        // desktop does on another thread at launch.
        using var screen = new Offscreen();
        ArtGathering.Clock = () => Busy;
        inGame(
            "menu",
            game =>
            {
                WildmarchGame.ResolveSaveForm();
                game.Boot().OpenMenu();
                screen.Draw();
            }
        );
        Opening.Warm();
        foreach (var entry in entries)
            inGame(entry.Name, game => Watch(entry, game, screen, _ => true));
        foreach (var (address, entry) in _openedBy.Where(pair => !_costs.ContainsKey(pair.Key)).ToList())
            inGame($"{entry.Name}, for {address}", game => Watch(entry, game, screen, address.Equals));

        var windows = Catalogue
            .Addresses.Where(GalleryCommand.IsWindow)
            .Where(address => _openedBy.ContainsKey(address) || !_builtWhileLoading.Contains(address))
            .ToList();
        if (Only.Count == 0)
        {
            foreach (var address in windows.Where(address => !_costs.ContainsKey(address)))
                Console.WriteLine($"Not timed: {address}");
            yield return new("Windows timed, of all but screens built behind a loading scene", _costs.Count, "")
            {
                AtLeast = windows.Count,
            };
        }
        var totals = _costs.ToDictionary(cost => cost.Key, cost => cost.Value.Building + cost.Value.Art.Total);
        yield return new($"Opening a window, median of {totals.Count}", totals.Values.Median(), "ms")
        {
            AtMost = BUDGET,
        };
        yield return new("First openings over the budget", totals.Values.Count(total => total > BUDGET), "");
        yield return new("  the screen behind each, painting ahead what it leads to, at most", _stood, "ms");
        foreach (var (address, total) in totals.OrderByDescending(pair => pair.Value).Take(SLOWEST_SHOWN))
        {
            var (building, compiled, collections, art) = _costs[address];
            yield return new(
                $"{address}, from {_openedBy[address].Name} (art {art.Total:0} ms, {art.Waited:0} waiting)",
                total,
                "ms"
            )
            {
                AtMost = BUDGET,
            };
            yield return new(
                $"  building {building:0.0} ms, {compiled} methods compiled, {collections}; {art}",
                building,
                "ms"
            );
        }
        if (_restFrames.Count == 0)
            yield break;
        yield return new(
            $"A window at rest, a frame on the processor: median of {_restFrames.Count}",
            _restFrames.Values.Median(),
            "ms"
        )
        {
            AtMost = FRAME_BUDGET,
        };
        foreach (var (address, frame) in _restFrames.OrderByDescending(pair => pair.Value).Take(SLOWEST_AT_REST_SHOWN))
        {
            yield return new($"  {address} at rest", frame, "ms") { AtMost = FRAME_BUDGET };
            yield return new($"    watched: {_restSplits[address]}", _restSplits[address].Mean, "ms");
        }
    }

    /// <summary>The game thread's milliseconds in the first picture and in its steps (see ArtGathering).</summary>
    private readonly record struct Art(double Total, double Waited, double Finding, double Parsing, double Painting)
    {
        public override string ToString() =>
            $"art: finding {Finding:0.0}, parsing {Parsing:0.0}, painting {Painting:0.0}, drawing {Drawing:0.0}";

        /// <summary>What the frame's own drawing took beyond the same picture's at rest, by what is left.</summary>
        private double Drawing => Total - Finding - Parsing - Painting;
    }

    private readonly record struct Cost(double Building, long Compiled, Collections Collections, Art Art);

    /// <summary>
    /// A window being timed, from its making until its first picture. Its figures are taken by the bench's own code,
    /// which is compiled before the first window is timed (see <see cref="Warm"/>), so that no window's building frame
    /// counts the bench's compiling as its own.
    /// </summary>
    private sealed class Opening(string address, double start, long methods, Collections collections)
    {
        public string Address => address;

        public double SettledAt { get; } = WindowBenchmark.SettledAt();

        /// <summary>The building frame's figures, once it has ended.</summary>
        public Built? Building { get; set; }

        public static Opening Begin(string address) =>
            new(address, Busy, JitInfo.GetCompiledMethodCount(currentThread: true), Collections.Now);

        public Built Built() =>
            new(
                Busy - start,
                JitInfo.GetCompiledMethodCount(currentThread: true) - methods,
                Collections.Now - collections
            );

        /// <summary>Runs what timing an opening runs, once, timing nothing.</summary>
        public static void Warm()
        {
            var warm = Begin(string.Empty);
            warm.Building = warm.Built();
            _ = warm.Building.Collections + (Collections.Now - Collections.Now);
            _ = (ArtGathering.Waited, ArtGathering.Spent, Collections.Now);
            _ = Gathered(ArtGathering.Spent, ArtGathering.Spent);
        }
    }

    private sealed record Built(double Time, long Methods, Collections Collections);

    /// <summary>The collector's sweeps that fell in an opening, which the thread that asked for memory makes.</summary>
    private readonly record struct Collections(int Young, int Whole)
    {
        public static Collections Now => new(GC.CollectionCount(0), GC.CollectionCount(2));

        public static Collections operator -(Collections after, Collections before) =>
            new(after.Young - before.Young, after.Whole - before.Whole);

        public static Collections operator +(Collections one, Collections other) =>
            new(one.Young + other.Young, one.Whole + other.Whole);

        public override string ToString() => $"{Young} collections ({Whole} of the whole heap)";
    }

    // The game's thread's processor time, and the time it waited for other cores to paint its art.
    private static double Busy => ThreadClock.Milliseconds + ArtGathering.Waited.TotalMilliseconds;

    private static double Timed(Action work)
    {
        var start = Busy;
        work();
        return Busy - start;
    }

    private static double SettledAt() => Time.RealNow + ENTRANCE_SECONDS;

    // The first picture, and what it took beyond the same picture at rest: drawn again until it keeps no more of its
    // still surfaces, with no step of the game between, and then its own drawing, without the looking for missing art
    // that the frames after a window opens still do, drawing nowhere first. Taken against the second picture, which
    // paints the still surfaces that the first drew and keeps them, and which looks for art as well, what the first
    // drew beyond its art came out below nothing.
    private static (Art, Collections) FirstPicture(Offscreen screen)
    {
        var (waited, spent, collections) = (ArtGathering.Waited, ArtGathering.Spent, Collections.Now);
        var first = Timed(screen.Draw);
        var (waitedAfter, spentAfter, collected) = (
            ArtGathering.Waited,
            ArtGathering.Spent,
            Collections.Now - collections
        );
        KeepStillSurfaces(screen);
        var before = ArtGathering.Spent;
        var atRest = Timed(screen.Draw) - Gathered(before, ArtGathering.Spent);
        return (
            new(
                first - atRest,
                (waitedAfter - waited).TotalMilliseconds,
                spentAfter.Finding - spent.Finding,
                spentAfter.Parsing - spent.Parsing,
                spentAfter.Painting - spent.Painting
            ),
            collected
        );
    }

    private static double Gathered(
        (double Finding, double Parsing, double Painting) before,
        (double Finding, double Parsing, double Painting) after
    ) => after.Finding - before.Finding + after.Parsing - before.Parsing + after.Painting - before.Painting;

    private void Watch(GalleryEntry entry, HeadlessGame game, Offscreen screen, Func<string, bool> timed)
    {
        Opening? opening = null;
        string? opened = null;

        void OnCreating(string address)
        {
            if (PaintingAhead.IsBuilding || !GalleryCommand.IsWindow(address) || _costs.ContainsKey(address))
                return;
            if (SceneManager.IsLoadingScene)
            {
                _builtWhileLoading.Add(address);
                return;
            }
            _openedBy.TryAdd(address, entry);
            if (opening is not null || !timed(address))
                return;
            Sprite.ForgetAll();
            Settle(screen);
            var standing = Stopwatch.GetTimestamp();
            PaintingAhead.Stand();
            _stood = Math.Max(_stood, Stopwatch.GetElapsedTime(standing).TotalMilliseconds);
            opening = Opening.Begin(address);
        }

        void OnFrameEnded()
        {
            if (opening is null)
                return;
            var building = opening.Building ??= opening.Built();
            if (Time.RealNow < opening.SettledAt)
                return;
            var (art, collected) = FirstPicture(screen);
            _costs[opening.Address] = new(building.Time, building.Methods, building.Collections + collected, art);
            opened = opening.Address;
            opening = null;
        }

        Catalogue.Creating += OnCreating;
        GameLoop.FrameEnded += OnFrameEnded;
        try
        {
            entry.Show(game);
            GameLoop.Step();
            GameLoop.RunFor(entry.SettleSeconds);
            GameLoop.RunUntil(() => opening is null);
        }
        finally
        {
            Catalogue.Creating -= OnCreating;
            GameLoop.FrameEnded -= OnFrameEnded;
        }
        if (opened is null)
            return;
        _restFrames[opened] = FrameAtRest(screen, Stage.Root.FindAll<Node>().Find(node => node.Address == opened));
        _restSplits[opened] = RestSplit.Watch(screen, SPLIT_FRAMES);
    }

    // What stands behind the window as a player's screen has it by the time anything can be opened, the menu or the
    // battle having stood for many frames: its pictures painted and its still surfaces kept, such as the scenery's
    // layers, which are kept a quarter of a windowful a frame. Drawn only once, the frame before kept none of them, so
    // that the window's first two frames, its own art ready, kept the scenery behind it and stretched its layers
    // meanwhile, where a window opened from a menu that has stood finds them kept.
    private static void Settle(Offscreen screen)
    {
        screen.Draw();
        KeepStillSurfaces(screen);
    }

    // Draws the picture until a frame keeps no more of its still surfaces' pixels, a quarter of a windowful a frame.
    private static void KeepStillSurfaces(Offscreen screen)
    {
        for (var frame = 0; frame < MOST_OPENING_FRAMES; frame++)
        {
            var kept = PaintedOnce.Pixels;
            screen.Draw();
            if (PaintedOnce.Pixels == kept)
                break;
        }
    }

    // The drawing alone, its art painted by now: what the window costs a frame once it stands open. Its opening is
    // played out first, its entrance and whatever it animates once of its own, such as rewards that come in turn,
    // drawn all through as a window on screen is. Each frame keeps its still pictures' pixels up to a quarter of a
    // windowful, so frames are then drawn until one keeps no more.
    private static double FrameAtRest(Offscreen screen, Node? window)
    {
        for (var frame = 0; frame < MOST_OPENING_SECONDS / GameLoop.FrameSeconds && IsOpening(window); frame++)
        {
            GameLoop.Step();
            screen.Draw();
        }
        for (var frame = 0; frame < MOST_OPENING_FRAMES; frame++)
        {
            var kept = PaintedOnce.Pixels;
            GameLoop.Step();
            screen.Draw();
            if (PaintedOnce.Pixels == kept)
                break;
        }
        var drawing = 0.0;
        for (var frame = 0; frame < REST_FRAMES; frame++)
        {
            GameLoop.Step();
            drawing += ThreadClock.Time(screen.Draw);
        }
        return drawing / REST_FRAMES;
    }

    // A tween of the window's own that will end; what loops for ever is an idle animation, and never ends.
    private static bool IsOpening(Node? window) =>
        window is not null
        && Tween.All.Any(tween =>
            !tween.LoopsForEver && !tween.IsPaused && tween.Target is Node node && IsWithin(node, window)
        );

    private static bool IsWithin(Node node, Node window)
    {
        for (Node? at = node; at is not null; at = at.Parent)
            if (at == window)
                return true;
        return false;
    }
}
