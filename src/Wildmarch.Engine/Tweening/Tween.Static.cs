/*
 * Keeps the list of playing tweens and moves them on. A tween joins the list when constructed;
 * UpdateAll then advances each active one that is not nested, and sweeps out the ended and the
 * nested, which their sequence drives instead. Targeted counts the listed tweens by target and
 * changes with the list, through Count, so that KillAll can return early.
 */
using System.Runtime.InteropServices;

namespace Wildmarch.Engine.Tweening;

public partial class Tween
{
    // How many places ahead of the one advanced the next tweens are asked into the caches.
    private const int PREFETCH_AHEAD = 4;

    private static readonly List<Tween> Playing = [];

    // How many of the playing tweens have each target, so that a target with none is not searched for among them.
    private static readonly Dictionary<object, int> Targeted = new(ReferenceEqualityComparer.Instance);

    public static Tween To(float from, float to, float duration, Action<float> set) =>
        To(() => from, set, to, duration);

    public static Tween To(Func<float> get, Action<float> set, float to, float duration) =>
        To(get, set, to, duration, float.Lerp);

    public static Tween To(Func<double> get, Action<double> set, double to, float duration) =>
        To(get, set, to, duration, (a, b, t) => double.Lerp(a, b, t));

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        To(get, set, to, duration, Vector2.Lerp);

    public static Tween To(Func<Color> get, Action<Color> set, Color to, float duration) =>
        To(get, set, to, duration, Color.Lerp);

    /// <summary>Tweens any value that can be blended.</summary>
    public static Tween To<T>(Func<T> get, Action<T> set, T to, float duration, Func<T, T, float, T> blend) =>
        new(
            duration,
            () =>
            {
                var from = get();
                // At exactly 1 the end value itself is set, as a blend may miss it by rounding.
                return t => set(t == 1f ? to : blend(from, to, t));
            }
        );

    /// <summary>
    /// It has no length, so the first Seek once the delay is over finishes it.
    /// </summary>
    public static Tween Call(float delay, Action callback) => new Tween(delay, null).OnComplete(callback);

    public static Sequence Sequence() => new();

    public static bool IsTweening(object target) => Playing.Exists(tween => tween.IsOwnedBy(target));

    /// <summary>The tweens playing by themselves, not within a sequence, in the order they were made.</summary>
    public static IEnumerable<Tween> All => Playing.Where(tween => tween is { IsActive: true, IsNested: false });

    public static void KillAll(object target, bool complete = false)
    {
        if (!Targeted.ContainsKey(target))
            return;
        // Killing leaves the list as it is, and the count is taken once, so tweens made by the
        // callbacks are spared.
        for (int i = 0, count = Playing.Count; i < count; i++)
            if (Playing[i].IsOwnedBy(target))
                Playing[i].Kill(complete);
    }

    internal static void UpdateAll()
    {
        // Tweens made by callbacks join the end of the list and wait for the next update. Ended
        // ones stay until the sweep below, so the indices hold.
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            if (i + PREFETCH_AHEAD < count)
                Prefetch.Object(Playing[i + PREFETCH_AHEAD]);
            if (Playing[i] is { IsActive: true, IsNested: false } tween)
                tween.Advance();
        }
        // Unlist stands last in the condition because it changes the counts: it runs just for
        // tweens that are leaving.
        Playing.RemoveAll(static tween => (!tween.IsActive || tween.IsNested) && tween.Unlist());
    }

    internal static void Clear()
    {
        // Without this, a later SetTarget on a cleared tween would count it again.
        foreach (var tween in Playing)
            tween._isListed = false;
        Playing.Clear();
        Targeted.Clear();
    }

    private static void Count(object? target, int change)
    {
        if (target is null)
            return;
        // A new target starts at 0, so its first tween makes it 1. When the last one leaves, 1 - 1
        // = 0 removes the key, and the dictionary no longer keeps the target alive.
        ref var count = ref CollectionsMarshal.GetValueRefOrAddDefault(Targeted, target, out _);
        if ((count += change) <= 0)
            Targeted.Remove(target);
    }

    private bool Unlist()
    {
        _isListed = false;
        Count(_target, -1);
        return true;
    }

    private bool IsOwnedBy(object target) => _target == target && IsActive && !IsNested;

    private void Advance()
    {
        try
        {
            // Checked before the pause, so that a paused tween still ends with its target or
            // token.
            if (HasLostTarget || _token.IsCancellationRequested)
                End(completed: false);
            else if (!IsPaused && Seek(_elapsed += Clock.DeltaTime))
                End(completed: true);
        }
        catch (Exception error)
        {
            // One tween's failing callback ends that tween alone, and the loop goes on to the
            // rest.
            Log.Error(error);
            End(completed: false);
        }
    }
}
