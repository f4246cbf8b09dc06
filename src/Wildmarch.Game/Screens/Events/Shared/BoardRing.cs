namespace Wildmarch.Screens.Events;

/// <summary>Lays out a board's squares as a ring round a square grid: across the top, down the right, back along the
/// bottom and up the left, from the top left corner.</summary>
public static class BoardRing
{
    /// <summary>The squares of a ring on a grid of this side.</summary>
    public static int Squares(int side) => 4 * (side - 1);

    /// <summary>The side of the grid whose ring holds this many squares, or 0 when no ring holds exactly so many.</summary>
    public static int SideFor(int squares) => squares >= 4 && squares % 4 == 0 ? squares / 4 + 1 : 0;

    /// <summary>Row and column of a square on the ring, clockwise from the top left corner.</summary>
    public static (int Row, int Column) PlaceOf(int index, int side)
    {
        var last = side - 1;
        return index switch
        {
            _ when index < last => (0, index),
            _ when index < 2 * last => (index - last, last),
            _ when index < 3 * last => (last, 3 * last - index),
            _ => (4 * last - index, 0),
        };
    }

    /// <summary>A grid with the squares on its ring and empty room of their size inside it.</summary>
    public static Grid Layout(IReadOnlyList<Widget> squares, float size, float gap)
    {
        var side = SideFor(squares.Count);
        if (side == 0)
            return Grid(Math.Max(1, (int)Math.Ceiling(Math.Sqrt(squares.Count))), squares).Gap(gap);
        var cells = new Widget[side * side];
        for (var i = 0; i < squares.Count; i++)
        {
            var (row, column) = PlaceOf(i, side);
            cells[row * side + column] = squares[i];
        }
        for (var i = 0; i < cells.Length; i++)
            cells[i] ??= new Widget().Size(size);
        return Grid(side, cells).Gap(gap);
    }
}
