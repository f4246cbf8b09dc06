namespace Wildmarch.Workbench.Gallery;

/// <summary>A feature's pictures. Put the class in a folder of its own under Gallery/; it is found by itself.</summary>
public interface IGallery
{
    IEnumerable<GalleryEntry> Entries { get; }
}

/// <summary>One picture. <paramref name="Show"/> is handed a fresh game with an empty stage, and puts the subject on it.</summary>
public sealed record GalleryEntry(string Name, Action<HeadlessGame> Show)
{
    /// <summary>Time for entrances to end before the picture is taken.</summary>
    public float SettleSeconds { get; init; } = 1.5f;

    /// <summary>A sheet of art for developers, whose captions are names from the content and no text of the game.</summary>
    public bool IsSheet { get; init; }

    /// <summary>
    /// The picture is of the question that the menu puts by itself to a player whose save holds an interrupted run;
    /// over any other entry the question is a fault, for it hides what the entry names.
    /// </summary>
    public bool ShowsSavedRun { get; init; }

    /// <summary>The entry's own look at what it shows, once settled: each line it gives is a fault.</summary>
    public Func<IEnumerable<string>>? Check { get; init; }

    /// <summary>In pixels; a sheet of small things reads better at 1080.</summary>
    public int Width { get; init; } = 540;

    /// <summary>The same subject twice: NAME-new for a new player and NAME-late for one who has played for months.</summary>
    public static GalleryEntry[] NewAndLate(string name, Action<HeadlessGame> show) =>
        [new($"{name}-new", game => show(game.Boot())), new($"{name}-late", game => show(game.BootLateGame()))];
}
