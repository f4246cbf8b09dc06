/*
 * Draws a row of numbered stops over a bar and recolours them as the steps advance.
 */
namespace Wildmarch.Screens.Challenges;

/// <summary>Numbered stops on a line: those behind are green, and the current one is yellow and large.</summary>
public sealed class StepTrail : Widget
{
    private const float CURRENT_SCALE = 1.25f;

    private readonly Label[] _stops;

    public StepTrail(int count)
    {
        _stops = [.. Enumerable.Range(1, count).Select(number => Kit.Text($"{number}", 40).Size(76))];
        this.Centered()
            .With(
                new Widget().Height(22).Margin(30, 0).AlignY(Align.Center).Background(Theme.BarTrack),
                Row(_stops).Gap(70)
            );
    }

    /// <summary>
    /// Takes an index from 0, though the stops are numbered from 1: with three stops, Show(1) turns
    /// "1" green, "2" yellow and large, and leaves "3" in chrome.
    /// </summary>
    public void Show(int current)
    {
        foreach (var (index, stop) in _stops.Index())
        {
            var palette =
                index < current ? Theme.Green
                : index == current ? Theme.Yellow
                : Theme.Chrome;
            // Scale 1 is set explicitly so that a stop shrinks back once it is passed.
            stop.Scaled(index == current ? CURRENT_SCALE : 1).Background(palette.Flat with { Radius = Box.Round });
        }
    }
}
