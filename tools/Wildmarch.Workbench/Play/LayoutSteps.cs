using System.Runtime.CompilerServices;

namespace Wildmarch.Workbench.Play;

/// <summary>Steps that check that what a player is about to tap stays where they saw it.</summary>
public static class LayoutSteps
{
    private const float SLACK = 2;

    private static readonly ConditionalWeakTable<HeadlessGame, Dictionary<string, Vector2>> Marks = [];

    /// <summary>Remembers where a control is now.</summary>
    [Step("mark")]
    public static void Mark(HeadlessGame game, string name) => Marks.GetOrCreateValue(game)[name] = game.AimAt(name);

    /// <summary>Taps where a control was when it was marked, as a player taps where they saw it.</summary>
    [Step("tap-marked")]
    public static void TapMarked(HeadlessGame game, string name)
    {
        if (!Marks.GetOrCreateValue(game).TryGetValue(name, out var marked))
            throw new InvalidOperationException($"{name} was never marked.");
        game.Tap(marked);
    }

    /// <summary>Fails unless the control is where it was marked, and can still be tapped there.</summary>
    [Step("expect-unmoved")]
    public static void ExpectUnmoved(HeadlessGame game, string name)
    {
        if (!Marks.GetOrCreateValue(game).TryGetValue(name, out var marked))
            throw new InvalidOperationException($"{name} was never marked.");
        var now = game.AimAt(name);
        if (Vector2.Distance(now, marked) > SLACK)
            throw new InvalidOperationException($"{name} moved from {marked} to {now}.");
    }
}
