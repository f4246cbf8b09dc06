/*
 * Steps a fishing duel frame by frame and checks its three endings and its round of moods. Duel
 * builds one from a schedule and three fixed sets of rates, and Run steps it until an ending
 * appears or the frames run out. Holding the line raises the tension and brings the depth down,
 * while releasing it does the reverse. An ending is returned by the step that reaches it and by no
 * later step.
 */
namespace Wildmarch.Tests.LiveOps.Events.Fishing;

public sealed class FishingDuelTests
{
    private static readonly FishAggressionConfigItem Calm = new()
    {
        Type = FishingEventAggression.Calm,
        DepthIncrease = 4,
        DepthDrop = 2,
        TensionIncrease = 0.5f,
        TensionDrop = 0.5f,
    };

    private static readonly FishAggressionConfigItem Alert = new()
    {
        Type = FishingEventAggression.Alert,
        DepthIncrease = 8,
        DepthDrop = 2,
        TensionIncrease = 1,
        TensionDrop = 1,
    };

    private static readonly FishAggressionConfigItem Critical = new()
    {
        Type = FishingEventAggression.Critical,
        DepthIncrease = 20,
        DepthDrop = 2,
        TensionIncrease = 2,
        TensionDrop = 2,
    };

    /// <summary>
    /// With no schedule given the fish stays Calm for 100 seconds, longer than these tests run, so
    /// the rates are constant: per second, tension moves by 0.5, and depth falls by 2 when held or
    /// rises by 4 when released.
    /// </summary>
    private static FishingDuel Duel(
        float tension = 0.3f,
        float depth = 60,
        int start = 0,
        params (FishingEventAggression Mood, float Seconds)[] schedule
    ) =>
        new(
            schedule.Length == 0
                ? [new() { Type = FishingEventAggression.Calm, Duration = 100 }]
                :
                [
                    .. schedule.Select(entry => new FishAggressionByRarityConfigItem
                    {
                        Type = entry.Mood,
                        Duration = entry.Seconds,
                    }),
                ],
            start,
            mood =>
                mood switch
                {
                    FishingEventAggression.Calm => Calm,
                    FishingEventAggression.Alert => Alert,
                    _ => Critical,
                },
            tension,
            depth
        );

    // An eighth of a second is exact in binary, so the sums below meet their thresholds on the frame they should.
    private const float FRAME = 0.125f;

    /// <summary>
    /// Stops at the first ending, so a null result means that all the frames were stepped and none
    /// of them ended the duel.
    /// </summary>
    private static GameplayFishingEventType? Run(FishingDuel duel, int frames)
    {
        GameplayFishingEventType? ending = null;
        for (var frame = 0; frame < frames && ending is null; frame++)
            ending = duel.Step(FRAME);
        return ending;
    }

    [Fact]
    public void Held_the_line_rises_to_its_limit_and_breaks_after_half_a_second_there_unbroken()
    {
        var duel = Duel(tension: 0.5f, depth: 100);
        duel.Hold(true);

        // A second to reach the limit, then three frames at it.
        Assert.Null(Run(duel, 10));
        // The frame that reaches the limit counts towards the overload too: frame 8 brings the
        // tension to 1 and adds 0.125, and frames 9 and 10 make it 0.375.
        Assert.Equal((1f, 0.375f), (duel.Tension, duel.OverloadSeconds));
        // A frame below the limit starts the count again: a further half second is needed.
        duel.Hold(false);
        Assert.Null(duel.Step(FRAME));
        Assert.Equal((0.9375f, 0f), (duel.Tension, duel.OverloadSeconds));
        duel.Hold(true);
        // The first of these frames climbs from 0.9375 back to 1 and counts at once, so three give
        // 0.375 and the fourth completes the half second.
        Assert.Null(Run(duel, 3));
        Assert.Equal(GameplayFishingEventType.LINE_TENSION_OVERLOAD, duel.Step(FRAME));
        Assert.Null(duel.Step(FRAME));
    }

    [Fact]
    public void Released_the_tension_never_falls_below_its_start_and_the_fish_pulls_down_until_it_escapes()
    {
        var duel = Duel(tension: 0.3f, depth: 140);

        // Each frame adds 4 * 0.125 = 0.5 to the depth, so 19 frames give 149.5 and the twentieth
        // reaches the maximum. The tension starts at its floor of 0.3 and has nowhere to fall.
        Assert.Null(Run(duel, 19));
        Assert.Equal((0.3f, 149.5f), (duel.Tension, duel.Depth));
        Assert.Equal(GameplayFishingEventType.FISH_DEPTH_EXCEED, duel.Step(FRAME));
        Assert.Equal(Constant.FISHING_MAX_DEPTH, duel.Depth);
    }

    [Fact]
    public void The_depth_stops_at_nought_and_lands_the_fish_once()
    {
        var duel = Duel(tension: 0, depth: 0.4f);
        duel.Hold(true);

        // A quarter second at 2 a second would take 0.5 off a depth of 0.4, so the depth is
        // clamped at zero. Ending still holds the result after Step has gone back to returning
        // null.
        Assert.Equal(GameplayFishingEventType.SUCCESS_REELING, duel.Step(0.25f));
        Assert.Equal(0f, duel.Depth);
        Assert.Null(duel.Step(0.25f));
        Assert.Equal(GameplayFishingEventType.SUCCESS_REELING, duel.Ending);
    }

    [Fact]
    public void The_moods_go_round_the_schedule_each_for_its_duration_and_change_the_rates()
    {
        // The line is never held, so the depth rises throughout: 10 + 16 + 20 + 16 + 14 = 76 after
        // 8.75 seconds, too shallow for the fish to escape and cut the round short.
        var duel = Duel(
            tension: 0,
            depth: 10,
            start: 1,
            (FishingEventAggression.Calm, 4),
            (FishingEventAggression.Alert, 2),
            (FishingEventAggression.Critical, 1)
        );
        var heard = new List<(float At, FishingEventAggression Mood)>();
        var clock = 0f;
        duel.MoodChanged += mood => heard.Add((clock, mood));

        Assert.Equal(FishingEventAggression.Alert, duel.Aggression);
        for (var frame = 0; frame < 70; frame++)
        {
            // The clock moves before the step, so a change is stamped with the end of its frame.
            // From entry 1, Alert lasts to 2, Critical to 3 and Calm to 7, and Alert is still
            // running at 8.75.
            clock += FRAME;
            duel.Step(FRAME);
        }

        Assert.Equal(
            [FishingEventAggression.Critical, FishingEventAggression.Calm, FishingEventAggression.Alert],
            heard.Select(change => change.Mood)
        );
        Assert.Equal([2f, 3f, 7f], heard.Select(change => change.At));
        Assert.Same(Alert, duel.Behaviour);
    }
}
