/*
 * Checks the weighted draws, the geometry helpers of MathUtility and the flight of a lobbed
 * projectile. Draws are made repeatable by putting a FixedDraw into the static Rng.Source before
 * the call under test. xUnit builds a new instance for each case, so the constructor and Dispose
 * reset the shared GameLoop around every one.
 */
using System.Globalization;

namespace Wildmarch.Tests.Definitions;

public sealed class DrawTests : IDisposable
{
    public DrawTests() => GameLoop.Reset();

    public void Dispose() => GameLoop.Reset();

    /// <summary>
    /// The draw is scaled by the sum of the weights: of 4, 0.2 gives 0.8, inside the first weight,
    /// and 0.25 gives exactly 1, which goes to the next. A draw of 1 must still skip a trailing
    /// zero weight, and -1 means that nothing could be chosen.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1, 1, 2 }, 0.2, 0)]
    [InlineData(new float[] { 1, 1, 2 }, 0.25, 1)]
    [InlineData(new float[] { 1, 1, 2, 0 }, 1, 2)]
    [InlineData(new float[] { 0, 0 }, 0.5, -1)]
    [InlineData(new float[0], 0.5, -1)]
    public void A_weighted_choice_fails_only_without_a_positive_weight(float[] weights, double draw, int index)
    {
        Rng.Source = new FixedDraw(draw);
        Assert.Equal(index, weights.ChooseRandomItem());
    }

    /// <summary>
    /// Here a draw equal to a share stays with it, so 0.25 gives index 0, and a draw past the last
    /// share, 1 against 0.9999, takes the last index.
    /// </summary>
    [Theory]
    [InlineData(0.25, 0)]
    [InlineData(0.3, 1)]
    [InlineData(1, 2)]
    public void A_draw_from_running_shares_stays_within_the_table(double draw, int index)
    {
        Rng.Source = new FixedDraw(draw);
        Assert.Equal([index], new[] { 0.25f, 0.5f, 0.9999f }.ChooseRandomItemsByCumulativeRates());
    }

    [Fact]
    public void Weights_in_table_text_read_the_same_where_decimals_have_a_comma()
    {
        // With these separators a culture-bound parse would take the point in 0.5 for grouping and
        // read 5, and the first entry would then win the draw.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.NumberFormat.NumberDecimalSeparator, culture.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = culture;
        Rng.Source = new FixedDraw(0.5);
        try
        {
            Assert.Equal(BattleChestType.ChestLegend, "ChestCommon,0.5;chestlegend,1".GetEnumRandom<BattleChestType>());
            Assert.Equal((StageType.LuckyWheel, 7), "Battle,0.5;LuckyWheel,1,7".GetEnumRandomWithId<StageType>());
            // Battle, the only entry, is in the list passed and is not drawn, so the answer is the
            // fallback with id 0, not Battle's 3.
            Assert.Equal(
                (StageType.BetCoin, 0),
                "Battle,1,3".GetEnumRandomWithId(StageType.BetCoin, [StageType.Battle])
            );
        }
        finally
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        }
    }

    /// <summary>
    /// The running totals are 1, 1 and 4. A draw of 0.25 gives 1, which ties the first two; halving
    /// looks at the middle one first and so answers index 1, although its weight is 0.
    /// </summary>
    [Theory]
    [InlineData(0.125, 0)]
    [InlineData(0.25, 1)]
    [InlineData(0.625, 2)]
    public void A_draw_by_distribution_lands_on_a_tied_running_total_by_halving(double draw, int index)
    {
        Rng.Source = new FixedDraw(draw);
        Assert.Equal(index, MathUtility.RandomChoiceFollowingDistribution([1, 0, 3]));
    }

    [Fact]
    public void Rays_from_a_centre_leave_by_the_nearer_side_and_curves_stop_at_their_ends()
    {
        var square = new Rect(0, 0, 4, 4);
        var tall = new Rect(0, 0, 2, 6);
        Assert.Equal(new Vector2(2, 0), MathUtility.CalculateEdgeIntercept(square.Center, square));
        Assert.Equal(new Vector2(0, 3), MathUtility.CalculateEdgeIntercept(tall.Center, tall));
        // From the centre (2, 2) the ray rises 1 for every 8 across, so at the right side, 2
        // across, it is at 2.25.
        Assert.Equal(new Vector2(4, 2.25f), MathUtility.CalculateEdgeIntercept(new(10, 3), square));
        Assert.Equal(new Vector2(1, 1), MathUtility.CalculateOffsetPoint(new(1, 1), new(1, 1), new(6, 8)));
        Assert.Equal(new Vector2(8, 0), MathUtility.CalculateOffsetPoint(Vector2.Zero, new(3, 0), new(6, 8)));

        Vector2 a = new(0, 0),
            b = new(5, 9),
            c = new(10, 0);
        // The curve's parameter is held between 0 and 1, so 1.5 gives the end and -1 the start.
        Assert.Equal((c, a), (MathUtility.Bezier(a, b, c, 1.5f), MathUtility.Bezier(a, b, c, -1)));
        Assert.Equal(new Vector2(5, 4.5f), MathUtility.Bezier(a, b, c, 0.5f));
    }

    [Fact]
    public void Sampled_points_keep_their_distance()
    {
        var points = MathUtility.GetPointsInRegion(1, new(8, 5));

        Assert.True(points.Count > 10);
        // Each point matches itself at distance 0, so a single match means no other is too near;
        // 0.999 leaves room for rounding.
        Assert.All(points, point => Assert.Single(points, other => Vector2.Distance(point, other) < 0.999f));
    }

    [Fact]
    public void A_lobbed_projectile_arcs_to_where_its_target_has_moved()
    {
        var (projectile, target) = (Stage.Scene.Add(new Node()), Stage.Scene.Add(new Node { Position = new(10, 0) }));
        var flight = projectile.MoveParabolaFollowTarget(
            target,
            default,
            moveSpeed: 10,
            maxHeight: 100,
            heightMultiplier: 1
        );
        // Ten units at speed 10 take one second, so this stops halfway, before the target moves.
        GameLoop.RunFor(0.5f);
        Assert.Equal(5, projectile.Position.Y, 0.05);

        target.Position = new(12, 1);
        GameLoop.Run(flight.AsTask());
        Assert.True(Vector2.Distance(target.Position, projectile.Position) < 0.001f);
    }
}
