using Wildmarch.Battle.Visuals;

namespace Wildmarch.Workbench.Bench;

/// <summary>
/// Where a frame of the crowded battle's drawing goes: by the part of the picture, and by the kind of drawing. Timed
/// apart from the whole frames, since the marks themselves cost a little. The world draws no layers (its pictures'
/// groups are composed once, into their rasters); the interface's faded widgets count with the interface.
/// </summary>
public static class FrameSplit
{
    private static readonly string[] Parts = ["Backdrop", "Figures", "Effects", "Numbers and bars", "Interface"];
    private const int BACKDROP = 0;
    private const int FIGURES = 1;
    private const int EFFECTS = 2;
    private const int NUMBERS_AND_BARS = 3;
    private const int INTERFACE = 4;

    private static readonly (DrawKind Kind, string Name)[] Kinds =
    [
        (DrawKind.Shapes, "Shapes, and making the calls"),
        (DrawKind.Images, "Pictures"),
        (DrawKind.FilteredImages, "Pictures through a filter or added"),
        (DrawKind.Text, "Text"),
    ];

    public static IEnumerable<Reading> Measure(CrowdedBattle battle, int frames)
    {
        using var screen = new Offscreen();
        var costs = new DrawCosts(Parts.Length, PartOf, INTERFACE, () => ThreadClock.Milliseconds);
        for (var frame = -frames; frame < frames; frame++)
        {
            battle.KeepGoing();
            GameLoop.Step();
            DrawCosts.Watching = frame >= 0 ? costs : null;
            screen.Draw();
            DrawCosts.Watching = null;
        }
        yield return new("Its drawing, watched, mean", costs.Mean(null, null), "ms");
        for (var part = 0; part < Parts.Length; part++)
            yield return new($"  {Parts[part]}", costs.Mean(part, null), "ms");
        foreach (var (kind, name) in Kinds)
            yield return new($"  {name}", costs.Mean(null, kind), "ms");
    }

    private static int PartOf(Visual visual)
    {
        if (visual.Layer is SortLayer.Background or SortLayer.Ground)
            return BACKDROP;
        for (Node? node = visual; node is not null; node = node.Parent)
            if (node is CharacterHUD or FloatingVisual)
                return NUMBERS_AND_BARS;
        return visual is SkeletonVisual && visual.Layer == SortLayer.Actors ? FIGURES : EFFECTS;
    }
}
