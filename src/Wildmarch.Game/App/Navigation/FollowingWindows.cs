namespace Wildmarch.App;

/// <summary>
/// What opens a window by itself over the bare screen a moment after the last one has gone, without the player asking:
/// a lesson's notice that waits for the screen to come to rest, or a window of the menu's own waiting for its turn. The
/// last window's dim stays while one is due, so that the screen does not show bright between the two.
/// </summary>
public static class FollowingWindows
{
    private static readonly List<(Node Owner, Func<bool> IsDue)> s_expected = [];

    /// <summary>
    /// Counts on the owner, until it is destroyed, to open a window by itself whenever
    /// <paramref name="isDue"/> says that one will follow.
    /// </summary>
    public static void Expect(Node owner, Func<bool> isDue)
    {
        s_expected.RemoveAll(expected => expected.Owner == owner || !expected.Owner.IsAlive());
        s_expected.Add((owner, isDue));
    }

    /// <summary>Whether a window will open by itself over the bare screen a moment from now.</summary>
    public static bool IsOneDue
    {
        get
        {
            s_expected.RemoveAll(expected => !expected.Owner.IsAlive());
            return s_expected.Exists(expected => expected.IsDue());
        }
    }
}
