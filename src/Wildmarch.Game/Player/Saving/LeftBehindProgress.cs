namespace Wildmarch.Players;

/// <summary>
/// Progress that a start could not read or did not find, and that a cloud copy may still hold. It is kept in the
/// preferences, written before the new game's first save, so that quitting at the start's question loses neither the
/// question nor the way back to the copy.
/// </summary>
public static class LeftBehindProgress
{
    // One value, so that no write can leave the answer without the files or the files without the answer: its first
    // line tells whether the player has answered, the others where the unreadable files are kept.
    private const string KEY = "save_left_behind";
    private const string UNANSWERED = "unanswered";
    private const string ANSWERED = "answered";

    private static Preferences Store => Device.Preferences;

    private static string[] Lines => Store.GetString(KEY).Split('\n');

    /// <summary>Progress was left behind, and neither loaded from the cloud nor replaced there since.</summary>
    public static bool IsBehind => Store.HasKey(KEY);

    /// <summary>The player has not yet chosen between the new game and the cloud copy.</summary>
    public static bool IsUnanswered => IsBehind && Lines[0] == UNANSWERED;

    /// <summary>Where the unreadable files are kept, the earliest first; none when the progress was missing.</summary>
    public static IReadOnlyList<string> KeptFiles => IsBehind ? [.. Lines.Skip(1).Where(line => line.Length > 0)] : [];

    /// <summary>A start began a new game in place of the progress. A new game lost in turn adds its files.</summary>
    public static void Record(IEnumerable<string> keptFiles) => Write(UNANSWERED, KeptFiles.Concat(keptFiles));

    /// <summary>The player keeps the new game; the cloud copy stays within reach.</summary>
    public static void Answer()
    {
        if (IsBehind)
            Write(ANSWERED, KeptFiles);
    }

    /// <summary>The cloud copy was loaded, or the new game replaced it: nothing is behind it any more.</summary>
    public static void Forget() => Store.DeleteKey(KEY);

    private static void Write(string answer, IEnumerable<string> files) =>
        Store.SetString(KEY, string.Join('\n', [answer, .. files.Distinct()]));
}
