/*
 * Checks how a fishing cast turns a pointer angle into a position on the arc and that position
 * into a casting result. The theory scores fixed positions, the next two tests cover the angle
 * conversion and the pointer's motion over time, and the last samples random casts. Step moves the
 * cast's own clock on, so the parameterless Score depends on the frames stepped before it.
 */
namespace Wildmarch.Tests.LiveOps.Events.Fishing;

public sealed class FishingCastTests
{
    [Theory]
    // The tip's window is 0.04 wide: Perfect while either edge touches the best band, Good the good band.
    [InlineData(0.5f, 0.5f, CastingResult.Perfect)]
    [InlineData(0.5f, 0.54f, CastingResult.Perfect)]
    [InlineData(0.5f, 0.544f, CastingResult.Perfect)]
    [InlineData(0.5f, 0.55f, CastingResult.Good)]
    [InlineData(0.5f, 0.45f, CastingResult.Good)]
    [InlineData(0.5f, 0.62f, CastingResult.Good)]
    [InlineData(0.5f, 0.63f, CastingResult.Fail)]
    [InlineData(0.5f, 0.37f, CastingResult.Fail)]
    [InlineData(0.1f, 0.02f, CastingResult.Good)]
    [InlineData(0.9f, 0.98f, CastingResult.Good)]
    [InlineData(0.9f, 0.1f, CastingResult.Fail)]
    public void A_cast_scores_by_the_band_that_either_edge_of_the_tip_reaches(
        float center,
        float pointer,
        CastingResult expected
    ) => Assert.Equal(expected, new FishingCast(center, FishingCast.MinPointerAngle).Score(pointer));

    [Fact]
    public void Angles_read_over_the_arc_from_thirty_degrees_to_minus_thirty_with_a_turned_rotation_signed()
    {
        // Position is (30 - angle) / 60, and 350 degrees is read as -10, giving 40 / 60 = 0.6667.
        // The pointer's limits of 28.8 and -28.8 are positions 0.02 and 0.98, half a tip inside
        // each end.
        Assert.Equal(0f, FishingCast.PositionOf(30), 4);
        Assert.Equal(1f, FishingCast.PositionOf(-30), 4);
        Assert.Equal(0.6667f, FishingCast.PositionOf(350), 4);
        Assert.Equal(0.6667f, FishingCast.PositionOf(-10), 4);
        Assert.Equal(28.8f, FishingCast.MinPointerAngle, 4);
        Assert.Equal(-28.8f, FishingCast.MaxPointerAngle, 4);
    }

    [Fact]
    public void The_pointer_sweeps_to_the_far_end_then_to_and_fro_a_sweep_a_second_and_scores_where_it_stands()
    {
        var cast = new FishingCast(0.5f, FishingCast.MinPointerAngle);

        Assert.Equal(FishingCast.MinPointerAngle, cast.AngleAt(0), 3);
        Assert.Equal(0f, cast.AngleAt(0.5f), 3);
        Assert.Equal(FishingCast.MaxPointerAngle, cast.AngleAt(1), 3);
        Assert.Equal(FishingCast.MinPointerAngle, cast.AngleAt(2), 3);
        Assert.Equal(0f, cast.AngleAt(2.5f), 3);
        Assert.Equal(FishingCast.MaxPointerAngle, cast.AngleAt(3), 3);

        // Thirty frames stand at position 0.5, the centre. Six more make 0.6 s, angle -5.76 and
        // position 0.596, whose near edge at 0.576 is in the good band only. Nine more make 0.75 s
        // and position 0.74, outside both.
        for (var frame = 0; frame < 30; frame++)
            cast.Step(1 / 60f);
        Assert.Equal(CastingResult.Perfect, cast.Score());
        for (var frame = 0; frame < 6; frame++)
            cast.Step(1 / 60f);
        Assert.Equal(CastingResult.Good, cast.Score());
        for (var frame = 0; frame < 9; frame++)
            cast.Step(1 / 60f);
        Assert.Equal(CastingResult.Fail, cast.Score());
    }

    [Fact]
    public void Drawn_targets_keep_the_good_band_on_the_arc_and_starts_at_or_just_past_the_sweeps_first_end()
    {
        Rng.Seed(7);
        for (var i = 0; i < 2000; i++)
        {
            var cast = FishingCast.Draw();
            Assert.InRange(cast.Center, 0.1f, 0.9f);
            Assert.InRange(cast.StartAngle, 28.8f, 29.8f);
        }
    }
}
