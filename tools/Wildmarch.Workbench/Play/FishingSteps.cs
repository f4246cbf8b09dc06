using Wildmarch.Screens.Events;

namespace Wildmarch.Workbench.Play;

/// <summary>How a cast is aimed: on the best band, on the good band beside it, or well away from both.</summary>
public enum FishingAim
{
    Perfect,
    Good,
    Fail,
}

/// <summary>How the reel is played: held while the line has room, to land the fish; or never, to lose it.</summary>
public enum FishingReel
{
    Land,
    Lose,
}

/// <summary>
/// Steps of the fishing event: wait for the cast gauge's pointer to reach a band, play the reel by pointer, set up the
/// season's catch and log, and hold what the season has won against a restart.
/// </summary>
public static class FishingSteps
{
    private const float MOST_SECONDS = 60;

    /// <summary>The pointer ends up a frame further on before a tap lands; these margins allow for it.</summary>
    private const float PERFECT_WITHIN = 0.015f;
    private const float GOOD_FROM = 0.075f;
    private const float GOOD_TO = 0.095f;
    private const float FAIL_FROM = 0.2f;

    /// <summary>Tension at which the pointer lets go of the reel, and below which it takes it again.</summary>
    private const float LET_GO = 0.9f;
    private const float TAKE_AGAIN = 0.75f;

    private static (
        long Bait,
        long Lines,
        long Silver,
        long Gold,
        long Gem,
        long Weight,
        int Log,
        int Claimed
    )? s_noted;

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Lets the gauge swing until its pointer stands where a tap would score the cast so.</summary>
    [Step("fishing-aim")]
    public static void Aim(HeadlessGame game, FishingAim aim)
    {
        var window = Window();
        var attempt = window.Attempt;
        GameLoop.RunUntil(
            () =>
                !window.IsStopGuarded
                && attempt.Cast is { } cast
                && MathF.Abs(FishingCast.PositionOf(cast.PointerAngle) - cast.Center) is var off
                && aim switch
                {
                    FishingAim.Perfect => off <= PERFECT_WITHIN,
                    FishingAim.Good => off is >= GOOD_FROM and <= GOOD_TO,
                    _ => off >= FAIL_FROM,
                },
            MOST_SECONDS
        );
        if (attempt.Cast is null)
            throw new InvalidOperationException("No cast is being aimed.");
    }

    /// <summary>Waits for the bite, then plays the reel with the pointer on the big button until the duel ends.</summary>
    [Step("fishing-reel")]
    public static void Reel(HeadlessGame game, FishingReel reel)
    {
        var ending = PlayReel(game, Window().Attempt, reel);
        var landed = ending == GameplayFishingEventType.SUCCESS_REELING;
        if (landed != (reel == FishingReel.Land))
            throw new InvalidOperationException(
                landed ? "The fish was landed." : $"The fish was not landed: {ending}."
            );
    }

    /// <summary>Plays the reel of a hooked line as <c>fishing-reel</c> does, and tells how the duel ended.</summary>
    public static GameplayFishingEventType? PlayReel(HeadlessGame game, FishingAttempt attempt, FishingReel reel)
    {
        GameLoop.RunUntil(() => attempt.Duel is not null && !attempt.BlocksInput, MOST_SECONDS);
        var button = game.AimAt("fishing_action");
        var holding = false;
        GameplayFishingEventType? ending = null;
        GameLoop.RunUntil(
            () =>
            {
                if (attempt.Duel is not { } duel || duel.Ending is not null)
                {
                    ending = attempt.Duel?.Ending;
                    return true;
                }
                var hold = reel == FishingReel.Land && (holding ? duel.Tension < LET_GO : duel.Tension < TAKE_AGAIN);
                if (hold != holding)
                {
                    if (hold)
                        Input.FeedPointerDown(button);
                    else
                        Input.FeedPointerUp(button);
                    holding = hold;
                }
                return false;
            },
            MOST_SECONDS * 2
        );
        if (holding)
            Input.FeedPointerUp(button);
        GameLoop.Step();
        return ending;
    }

    /// <summary>Sets the season's catch, which opens rods, waters and pity as a catch would.</summary>
    [Step("fishing-weight")]
    public static void Weight(HeadlessGame game, long grams)
    {
        var record = PlayerService.Instance.Player.Event.PlayerEventFishing;
        record.TotalFishingWeight = 0;
        Local.FishingEvent_TrackingFishWeight(grams);
    }

    /// <summary>Marks every fish of a water as caught this season.</summary>
    [Step("fishing-log-full")]
    public static void LogFull(HeadlessGame game, int area)
    {
        foreach (var fish in FishingSeason.FishOf(area))
            Local.FishingEvent_TrackingNewCodex(fish.ResourceId);
    }

    [Step("expect-fishing-weight-above")]
    public static void ExpectWeightAbove(HeadlessGame game, long grams)
    {
        if (Local.TotalFishingWeight <= grams)
            throw new InvalidOperationException(
                $"The season's catch is {Local.TotalFishingWeight} g, not above {grams} g."
            );
    }

    /// <summary>Remembers what the season has won, for <c>expect-fishing-kept</c> after a restart.</summary>
    [Step("fishing-note")]
    public static void Note(HeadlessGame game) => s_noted = Now();

    [Step("expect-fishing-kept")]
    public static void ExpectKept(HeadlessGame game)
    {
        if (s_noted != Now())
            throw new InvalidOperationException($"The season held {s_noted} and now holds {Now()}.");
    }

    private static (long, long, long, long, long, long, int, int) Now() =>
        (
            Local.GetResource(ResourceType.FishingEventBait),
            Local.GetResource(ResourceType.FishingEventBrokenLine),
            Local.GetResource(ResourceType.FishingEventSilverCoin),
            Local.GetResource(ResourceType.FishingEventGoldCoin),
            Local.GetResource(ResourceType.Gem),
            Local.TotalFishingWeight,
            Local.FishingCodex.Count,
            Local.FishingCodexAreaClaimed.Count
        );

    private static FishingEventModal Window() =>
        Stage.Scene.FindAll<FishingEventModal>().SingleOrDefault()
        ?? throw new InvalidOperationException("The fishing window is not open.");
}
