namespace Wildmarch.Tests.LiveOps;

/// <summary>An open quest list keeps its rows where the player saw them, whatever order the board now gives.</summary>
public sealed class StandingOrderTests
{
    private static long Key(string row) => row.Aggregate(0L, (key, letter) => key * 256 + letter);

    private static string[] Rows(string rows) => rows.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <param name="shown">What the list showed, in the board's order of its first showing.</param>
    /// <param name="board">The board's order now.</param>
    /// <param name="chains">Pairs "next&lt;before": the next of a chain and the claimed row it continues.</param>
    [Theory]
    [InlineData("B D A C", "D A B C", "", "B D A C")] // a claim ticks B in its place
    [InlineData("B D A C", "B D E C", "", "B D E C")] // a swapped quest takes the place of the one it replaced
    [InlineData("A B", "A C B", "", "A B C")] // a new quest with no place free goes last
    [InlineData("A B C", "A C", "", "A C")] // a quest gone leaves no hole
    [InlineData("A X Y", "X Y A A2", "A2<A", "A2 X Y")] // the next of a chain takes the claimed one's place
    [InlineData("A2 X", "X A A2 A3", "A2<A A3<A2", "A3 X")] // and the one before that stays out of sight
    [InlineData("A A2 X", "X A A2", "A2<A", "A A2 X")] // a chain already shown keeps both its rows
    public void Rows_keep_their_places_while_the_list_is_open(string shown, string board, string chains, string kept)
    {
        var order = new StandingOrder();
        order.Arrange(Rows(shown), Key);
        var before = Rows(chains).Select(pair => pair.Split('<')).ToDictionary(pair => pair[0], pair => Key(pair[1]));

        var arranged = order.Arrange(Rows(board), Key, row => before.TryGetValue(row, out var key) ? key : null);

        Assert.Equal(Rows(kept), arranged);
    }

    [Fact]
    public void The_first_showing_and_a_reset_take_the_board_s_order()
    {
        var order = new StandingOrder();
        Assert.Equal(Rows("B D A C"), order.Arrange(Rows("B D A C"), Key));
        Assert.Equal(Rows("B D A C"), order.Arrange(Rows("D A B C"), Key));

        order.Reset();

        Assert.Equal(Rows("D A B C"), order.Arrange(Rows("D A B C"), Key));
    }
}
