/*
 * Gives table tests a clean game with a fake player and a list of what was logged. The constructor
 * resets the game loop, puts Asked in the player's place and starts recording; Dispose undoes
 * this. A test calls Tables to install its rows and sets answers on Asked before the lookup that
 * needs them.
 */
namespace Wildmarch.Tests.Config;

/// <summary>Runs lookups on a few rows of a test's own, for a player whose answers the test sets.</summary>
public abstract class TableTest : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the real player before
    /// Asked takes its place.
    /// </summary>
    private readonly ConfigPlayer _realPlayer = ConfigDataManager.Player;

    protected TableTest()
    {
        GameLoop.Reset();
        ConfigDataManager.Player = Asked;
        Log.Written += Record;
    }

    protected FakePlayer Asked { get; } = new();

    protected List<string> Logged { get; } = [];

    public void Dispose()
    {
        // Log.Written outlives the test, and a handler left on it would keep this object alive and
        // go on recording the messages of later tests.
        Log.Written -= Record;
        ConfigDataManager.Player = _realPlayer;
        GameLoop.Reset();
    }

    /// <summary>Makes the given members of a table file the game's only tables.</summary>
    protected static ConfigDataManager Tables(string members) =>
        ConfigDataManager.Instance = new(new TableLibrary([("tables/test.json", $"{{{members}}}")]));

    /// <summary>Every draw from now on lands at this share of its range.</summary>
    protected static void DrawAt(double share) => Rng.Source = new FixedDraw(share);

    /// <summary>
    /// The order of the rewards is kept, so a comparison with this text checks the order as well as
    /// the amounts.
    /// </summary>
    protected static string Show(IEnumerable<ResourceData> resources) =>
        string.Join(", ", resources.Select(each => $"{each.ResourceType} {each.ResourceNumber}"));

    private void Record(LogLevel level, string message, Exception? cause) => Logged.Add(message);

    /// <summary>
    /// Answers not set stay at their defaults: world 0, no downloaded map, no fixes, and Sunday as
    /// today.
    /// </summary>
    protected sealed class FakePlayer : ConfigPlayer
    {
        public int World { get; set; }
        public int Chapters { get; set; }
        public long Balance { get; set; }
        public long FishedWeight { get; set; }
        public int PityIndex { get; private set; }
        public DayOfWeek Weekday { get; set; }
        public MapConfig? Downloaded { get; set; }
        public MiningObjectType[] Planned { get; set; } = [];
        public Dictionary<string, int> Masteries { get; } = [];
        public List<(string, Action)> Fixes { get; } = [];

        public override int WorldIndex => World;
        public override int CompletedChaptersCount => Chapters;
        public override long TotalFishingWeight => FishedWeight;
        public override int FishingPityIndex => PityIndex;
        public override DayOfWeek Today => Weekday;

        public override long GetResource(ResourceType type, int id) => Balance;

        public override int GetMasteryLevel(string nodeId) => Masteries.GetValueOrDefault(nodeId);

        /// <summary>
        /// The chapter is ignored, so a map set on Downloaded is offered for each chapter until the
        /// test changes it.
        /// </summary>
        public override MapConfig? GetDownloadedChapter(long chapterIndex) => Downloaded;

        /// <summary>
        /// PityIndex has a private setter, so a test that reads 1 knows that the lookup made this
        /// call once.
        /// </summary>
        public override void FishingEvent_IncreasePityIndex() => PityIndex++;

        public override IReadOnlyList<MiningObjectType> MiningArea_CheckObjectDistribution(int moduleIndex) => Planned;

        public override IEnumerable<(string Name, Action Apply)> FixesAfterLoad(bool isFirstTime) => Fixes;
    }
}
