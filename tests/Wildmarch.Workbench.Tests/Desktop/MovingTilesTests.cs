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
    public void Only_the_tiles_around_a_change_are_drawn_and_the_drawing_follows_what_moves()
    {
        Settle();
        Frames(3);
        Assert.Equal(Whole, Frame(changeAt: (5, 5)));
        Assert.Equal(Runs, Frame(changeAt: (6, 6)));
        Assert.Equal(Rows(4, 6, columns: (4, 6)), _tiles.Runs);
        Assert.Equal(Runs, _tiles.Plan(WIDTH, HEIGHT));
        Assert.Equal(
            [.. Rows(4, 4, columns: (4, 6)), .. Rows(5, 6, columns: (4, 7)), .. Rows(7, 7, columns: (5, 7))],
            _tiles.Runs
        );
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
        Assert.Equal(Runs, _tiles.Plan(WIDTH, HEIGHT));
        Assert.Contains(_tiles.Runs, run => run.Contains(second % WIDTH, second / WIDTH));
    }

    [Fact]
    public void A_clip_that_shows_each_picture_for_two_frames_is_drawn_in_the_frames_between()
    {
        Settle();
        Frames(3);
        Frame(changeAt: (5, 5));
        Assert.Equal(Runs, Frame());
        Assert.Equal(Runs, Frame(changeAt: (5, 5)));
        Assert.Contains(_tiles.Runs, run => run.Contains(5 * MovingTiles.SIDE, 5 * MovingTiles.SIDE));
    }

    [Fact]
    public void What_begins_to_move_away_from_the_moving_tiles_is_found_by_the_next_whole_picture()
    {
        Settle();
        Frames(3);
        Frame(changeAt: (1, 1));
        Frame(changeAt: (1, 1));
        Assert.Equal(Runs, Frame(changeAt: (8, 8)));
        Assert.DoesNotContain(_tiles.Runs, run => run.Contains(8 * MovingTiles.SIDE, 8 * MovingTiles.SIDE));
        Assert.Equal(Runs, Frame());
        Assert.Equal(Whole, Frame());
        Assert.Equal(Runs, _tiles.Plan(WIDTH, HEIGHT));
        Assert.Contains(_tiles.Runs, run => run.Contains(8 * MovingTiles.SIDE, 8 * MovingTiles.SIDE));
    }

    [Fact]
    public void The_last_column_of_tiles_ends_with_the_picture()
    {
        Settle();
        Frames(3);
        Frame(changeAt: (10, 0));
        Assert.Equal(Runs, _tiles.Plan(WIDTH, HEIGHT));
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
        Assert.Equal(Whole, _tiles.Plan(WIDTH, HEIGHT));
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
