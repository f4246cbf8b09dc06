namespace Wildmarch.Workbench.Play;

/// <summary>Steps that check that a pop-up panel leaves the words beside it readable.</summary>
public static class OverlapSteps
{
    /// <summary>Fails when the two controls, both on screen, cover each other.</summary>
    [Step("expect-apart")]
    public static void ExpectApart(HeadlessGame game, string first, string second)
    {
        game.AimAt(first);
        game.AimAt(second);
        var a = CanvasInspector.Find(first) ?? throw new InvalidOperationException($"{first} is not on screen.");
        var b = CanvasInspector.Find(second) ?? throw new InvalidOperationException($"{second} is not on screen.");
        if (a.CanvasRect.Overlaps(b.CanvasRect))
            throw new InvalidOperationException($"{first} {a.CanvasRect} covers {second} {b.CanvasRect}.");
    }
}
