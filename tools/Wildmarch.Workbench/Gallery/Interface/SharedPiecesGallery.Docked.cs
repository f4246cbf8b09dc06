/*
 * Builds a window with two tracks of level rows in one scroll, the second under a header that
 * docks. The rows come from one helper that shades the levels not yet reached, and two delayed
 * calls scroll the finished window to the state to be looked at.
 */
namespace Wildmarch.Workbench.Gallery;

// A header docked over its rows, as a pass docks its extra track.
public sealed partial class SharedPiecesGallery
{
    /// <summary>Scrolled into the extra track, whose header stays on top while its rows pass under it.</summary>
    private static Widget ExtraTrack()
    {
        // Levels 1 to 12, of which 10 to 12 are shaded.
        var levels = Column(Enumerable.Range(1, 12).Select(level => TrackRow(level, level <= 9))).Gap(12);
        // The second argument of Range is a count, so this track holds levels 13 to 26, shaded
        // from 21 on.
        var extra = new DockedHeader(
            Kit.Ribbon(Tr("pass_extra_rewards")).Margin(0, 8),
            Column(Enumerable.Range(13, 14).Select(level => TrackRow(level, level <= 20))).Gap(12)
        );
        var scroll = Scroll(Column(levels, extra).Gap(24).Padding(0, 12));
        // The scroll is not on the stage yet while this method runs, so both moves are delayed.
        // The second adds 700 to the offset the first has reached and must come after it: swapped,
        // ScrollTo would undo the extra distance and the header would not be seen docked.
        Tween.Call(0.2f, () => scroll.ScrollTo(extra, center: false));
        Tween.Call(0.3f, () => scroll.ScrollOffset += 700);
        return Kit.Window(
                "pass_tab_season",
                Row(Spacer(), Kit.Body(Tr("pass_free")).Width(240), Kit.Body(Tr("pass_premium")).Width(420)).Gap(16),
                scroll.Grow()
            )
            .Tall();
    }

    private static Widget TrackRow(int level, bool reached)
    {
        // The radius of 55 is half the size of 110, which makes the level's background a circle.
        var row = Row(
                Stack(Kit.Text($"{level}", Theme.LargeText))
                    .Size(110)
                    .Background(Theme.Chrome.Raised with { Radius = 55 }),
                Kit.Card(Cell(RarityType.Rare, "SpriteIconAtlas/Gold", "2K", 128)).Width(240).Padding(8),
                Row(
                        Cell(RarityType.Epic, "SpriteIconAtlas/Gem", "50", 128),
                        Cell(RarityType.Legend, "SpriteIconAtlas/EpicKey", "1", 128)
                    )
                    .Gap(10)
                    .Padding(8)
                    .Background(Theme.Yellow.Flat with { Fill = Theme.Yellow.Light })
                    .Grow()
            )
            .Gap(16)
            .Padding(8, 0);
        // The shade is added last and fills the row, so it covers the cells as well as the number.
        return reached ? row : row.With(new Widget().Background(Theme.Shadow).Fill());
    }
}
