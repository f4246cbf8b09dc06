using SkiaSharp;
using Wildmarch.Desktop;
using static Wildmarch.Desktop.MovingTiles.Drawing;

namespace Wildmarch.Workbench.Tests.Desktop;

public sealed class MovingTilesTests
{
    // Ten tiles and a third across, so that the last column is narrower than a tile.
    private const int WIDTH = 10 * MovingTiles.SIDE + 10;
    private const int HEIGHT = 10 * MovingTiles.SIDE;

    private readonly MovingTiles _tiles = new();
    private readonly uint[] _picture = new uint[WIDTH * HEIGHT];

    [Fact]
    public void A_still_picture_is_drawn_whole_every_fourth_frame_and_neither_drawn_nor_shown_between()
    {
        Settle();
        Assert.Equal([Nothing, Nothing, Nothing, Whole, Nothing, Nothing, Nothing, Whole], Frames(8));
    }

    [Fact]
    public void A_picture_that_moves_is_drawn_whole_and_only_the_tiles_that_changed_are_shown()
    {
        Settle();
        Frames(3);
        Assert.Equal(Whole, Frame(changeAt: (5, 5)));
        Assert.False(_tiles.ShowsWhole);
        Assert.Equal(Rows(5, 5, columns: (5, 5)), _tiles.Runs);
        Assert.Equal(Whole, Frame(changeAt: (6, 6)));
        Assert.Equal(Rows(6, 6, columns: (6, 6)), _tiles.Runs);
        // What moved is followed for some frames, drawn whole with nothing new to show.
        Assert.Equal(Whole, Frame());
        Assert.Empty(_tiles.Runs);
    }

    /// <summary>
    /// A change where nothing moved, such as a window's backdrop darkening over still ground, is drawn and shown in the
    /// very frame that something else moves: drawn only where things moved, the frame showed the rest as it was before,
    /// square patches of the old, undimmed picture beside the new one until the next whole picture.
    /// </summary>
    [Fact]
    public void What_changes_where_nothing_moved_is_shown_with_the_frame_in_which_something_moves()
    {
        Settle();
        Frames(3);
        Frame(changeAt: (1, 1));
        Frame(changeAt: (1, 1));
        Assert.Equal(Whole, Frame(() => Change(8, 8)));
        Assert.Contains(_tiles.Runs, run => run.Contains(8 * MovingTiles.SIDE, 8 * MovingTiles.SIDE));
        Assert.Equal(Whole, Frame(DimAll));
        Assert.True(_tiles.ShowsWhole, "a picture changed all over was not shown whole");
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(3, 3 + 5 * WIDTH)]
    // In the narrow last column, past its last whole four pairs of pixels.
    [InlineData(10 * MovingTiles.SIDE + 1, WIDTH - 1)]
    public void A_tile_whose_pixels_only_trade_places_is_found_to_have_changed(int first, int second)
    {
        Array.Fill(_picture, 0xFF336699u);
        _picture[first] = 0xFF000001u;
        Assert.Equal([Whole, Whole, Whole, Whole, Whole, Nothing], Frames(6));
        (_picture[first], _picture[second]) = (_picture[second], _picture[first]);
        Assert.Equal([Nothing, Nothing, Whole], Frames(3));
        Assert.Contains(_tiles.Runs, run => run.Contains(second % WIDTH, second / WIDTH));
        Assert.Equal(Whole, _tiles.Plan(WIDTH, HEIGHT));
    }

    [Fact]
    public void A_clip_that_shows_each_picture_for_two_frames_is_drawn_in_the_frames_between()
    {
        Settle();
        Frames(3);
        Frame(changeAt: (5, 5));
        Assert.Equal(Whole, Frame());
        Assert.Equal(Whole, Frame(changeAt: (5, 5)));
        Assert.Contains(_tiles.Runs, run => run.Contains(5 * MovingTiles.SIDE, 5 * MovingTiles.SIDE));
    }

    [Fact]
    public void What_begins_to_change_while_nothing_moves_is_found_by_the_next_whole_picture()
    {
        Settle();
        Assert.Equal([Nothing, Nothing], Frames(2, () => Change(8, 8)));
        Assert.Equal(Nothing, Frame());
        Assert.Equal(Whole, Frame());
        Assert.Contains(_tiles.Runs, run => run.Contains(8 * MovingTiles.SIDE, 8 * MovingTiles.SIDE));
        Assert.Equal(Whole, _tiles.Plan(WIDTH, HEIGHT));
    }

    [Fact]
    public void The_last_column_of_tiles_ends_with_the_picture()
    {
        Settle();
        Frames(3);
        Frame(changeAt: (10, 0));
        Assert.Equal(WIDTH, _tiles.Runs.Max(run => run.Right));
        Assert.Equal(0, _tiles.Runs.Min(run => run.Top));
    }

    [Fact]
    public void A_picture_mostly_on_the_move_is_drawn_whole_and_kept_with_every_fourth_frame_until_it_stands_still()
    {
        Settle();
        Frames(3);
        MovingTiles.Drawing[] fourFrames = [MostlyMoving, MostlyMoving, MostlyMoving, Whole];
        Assert.Equal(Whole, Frame(ChangeMost));
        // What moves between the pictures kept is found by the next one, which keeps it moving.
        Assert.Equal([.. fourFrames, .. fourFrames], Frames(8, ChangeMost));
        Assert.Equal(
            [.. fourFrames, .. fourFrames, .. fourFrames, .. fourFrames, Nothing, Nothing, Nothing, Whole],
            Frames(20)
        );
    }

    [Fact]
    public void The_picture_after_the_window_went_on_from_rest_is_drawn_whole()
    {
        Settle();
        Frames(3);
        Frame(changeAt: (1, 1));
        _tiles.Forget();
        Assert.Equal(Whole, Frame());
        Assert.True(_tiles.ShowsWhole, "the first picture after the full rate was not shown whole");
    }

    // The first picture differs from none kept everywhere, and is drawn whole until it has stood still long enough.
    private void Settle()
    {
        Array.Fill(_picture, 0xFF336699u);
        Assert.Equal([Whole, Whole, Whole, Whole, Whole], Frames(5));
    }

    private MovingTiles.Drawing[] Frames(int count, Action? change = null) =>
        [.. Enumerable.Range(0, count).Select(_ => Frame(change))];

    // A frame at rest: what is planned, drawn with the picture as it stands after the change.
    private MovingTiles.Drawing Frame((int Column, int Row)? changeAt = null) =>
        Frame(changeAt is var (column, row) ? () => Change(column, row) : null);

    private MovingTiles.Drawing Frame(Action? change)
    {
        var drawing = _tiles.Plan(WIDTH, HEIGHT);
        change?.Invoke();
        if (drawing != Nothing)
            _tiles.Compare(drawing, _picture, WIDTH);
        return drawing;
    }

    // Tiles three apart, whose neighbours are every tile.
    private void ChangeMost()
    {
        for (var column = 0; column < 10; column += 3)
        for (var row = 0; row < 10; row += 3)
            Change(column, row);
    }

    // A backdrop darkening over the whole picture.
    private void DimAll()
    {
        for (var i = 0; i < _picture.Length; i++)
            _picture[i] -= 0x00010101u;
    }

    private void Change(int column, int row) =>
        _picture[(row * MovingTiles.SIDE + 3) * WIDTH + column * MovingTiles.SIDE + 3]++;

    private static IReadOnlyList<SKRectI> Rows(int first, int last, (int First, int Last) columns) =>
        [
            .. Enumerable
                .Range(first, last - first + 1)
                .Select(row => new SKRectI(
                    columns.First * MovingTiles.SIDE,
                    row * MovingTiles.SIDE,
                    (columns.Last + 1) * MovingTiles.SIDE,
                    (row + 1) * MovingTiles.SIDE
                )),
        ];
}
