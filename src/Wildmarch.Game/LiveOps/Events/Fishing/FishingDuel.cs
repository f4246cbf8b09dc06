namespace Wildmarch.LiveOps;

/// <summary>
/// The reel duel, a frame at a time. Holding the reel brings the fish up (depth falls) and strains the line (tension
/// rises); letting go lets the fish pull (depth rises) and eases the line, at the rates of the fish's mood, which
/// goes round its rarity's schedule of moods. It ends when the depth reaches 0 (landed), when the tension has stayed
/// at its top for half a second (the line breaks), or when the depth reaches <see cref="Constant.FISHING_MAX_DEPTH"/>.
/// </summary>
public sealed class FishingDuel
{
    /// <summary>The tension at which the line is at its limit.</summary>
    public const float MAX_TENSION = 1;

    /// <summary>Seconds at the limit that break the line.</summary>
    public const float OVERLOAD_SECONDS = 0.5f;

    /// <summary>A mood lasts at least this long, so that a schedule of zeros cannot stall a frame.</summary>
    private const float SHORTEST_MOOD = 0.05f;

    private readonly IReadOnlyList<FishAggressionByRarityConfigItem> _schedule;
    private readonly Func<FishingEventAggression, FishAggressionConfigItem?> _behaviours;
    private float _moodLeft;

    /// <param name="schedule">The moods the fish goes through in turn, each for its duration.</param>
    /// <param name="startEntry">The entry of the schedule that the duel opens with.</param>
    /// <param name="behaviours">How depth and tension move in each mood.</param>
    /// <param name="startTension">The tension at the start, which is also its floor.</param>
    /// <param name="startDepth">Metres at the start.</param>
    public FishingDuel(
        IReadOnlyList<FishAggressionByRarityConfigItem> schedule,
        int startEntry,
        Func<FishingEventAggression, FishAggressionConfigItem?> behaviours,
        float startTension,
        float startDepth
    )
    {
        _schedule = schedule;
        _behaviours = behaviours;
        Entry = schedule.Count == 0 ? 0 : Math.Clamp(startEntry, 0, schedule.Count - 1);
        Aggression = schedule.Count == 0 ? FishingEventAggression.Calm : schedule[Entry].Type;
        Behaviour = behaviours(Aggression) ?? new FishAggressionConfigItem();
        _moodLeft = MoodSeconds();
        MinTension = Tension = startTension;
        Depth = startDepth;
    }

    /// <summary>Starts the duel for a catch of that rarity: a mood picked by the schedule's rates, and the rod's tension.</summary>
    public static FishingDuel Start(FishRarityConfigItem settings, RarityType rodRarity)
    {
        var config = DataManager.Config;
        var schedule = settings.AggressionByRarityConfigItems;
        var start = Math.Max(0, Array.ConvertAll(schedule, entry => entry.Rate).ChooseRandomItem());
        var tension =
            Array
                .Find(settings.StartLineTensionByRodRarityConfigItems, row => row.RodRarity == rodRarity)
                ?.StartLineTension
            ?? 0;
        return new FishingDuel(
            schedule,
            start,
            config.FishingEvent_GetFishAggressionConfigItem,
            tension,
            settings.StartDepth
        );
    }

    public int Entry { get; private set; }

    public FishingEventAggression Aggression { get; private set; }

    public FishAggressionConfigItem Behaviour { get; private set; }

    public float Depth { get; private set; }

    public float Tension { get; private set; }

    public float MinTension { get; }

    /// <summary>Seconds the tension has stood at its limit without a break.</summary>
    public float OverloadSeconds { get; private set; }

    public bool IsHolding { get; private set; }

    /// <summary>How the duel ended, or null while it runs.</summary>
    public GameplayFishingEventType? Ending { get; private set; }

    /// <summary>Raised when the fish's mood changes, the start's excepted.</summary>
    public event Action<FishingEventAggression>? MoodChanged;

    public void Hold(bool holding) => IsHolding = holding;

    /// <summary>Runs one frame; answers the ending when this frame ends the duel.</summary>
    public GameplayFishingEventType? Step(float seconds)
    {
        if (Ending is not null)
            return null;
        StepMood(seconds);
        StepTension(seconds);
        if (Ending is null)
            StepDepth(seconds);
        return Ending;
    }

    private void StepMood(float seconds)
    {
        if (_schedule.Count == 0)
            return;
        _moodLeft -= seconds;
        while (_moodLeft <= 0)
        {
            Entry = (Entry + 1) % _schedule.Count;
            Aggression = _schedule[Entry].Type;
            Behaviour = _behaviours(Aggression) ?? Behaviour;
            _moodLeft += MoodSeconds();
            MoodChanged?.Invoke(Aggression);
        }
    }

    private void StepTension(float seconds)
    {
        Tension += (IsHolding ? Behaviour.TensionIncrease : -Behaviour.TensionDrop) * seconds;
        if (Tension < MinTension)
        {
            Tension = MinTension;
            OverloadSeconds = 0;
        }
        else if (Tension >= MAX_TENSION)
        {
            Tension = MAX_TENSION;
            OverloadSeconds += seconds;
            if (OverloadSeconds >= OVERLOAD_SECONDS)
                Ending = GameplayFishingEventType.LINE_TENSION_OVERLOAD;
        }
        else
            OverloadSeconds = 0;
    }

    private void StepDepth(float seconds)
    {
        Depth += (IsHolding ? -Behaviour.DepthDrop : Behaviour.DepthIncrease) * seconds;
        if (Depth <= 0)
        {
            Depth = 0;
            Ending = GameplayFishingEventType.SUCCESS_REELING;
        }
        else if (Depth >= Constant.FISHING_MAX_DEPTH)
        {
            Depth = Constant.FISHING_MAX_DEPTH;
            Ending = GameplayFishingEventType.FISH_DEPTH_EXCEED;
        }
    }

    private float MoodSeconds() => _schedule.Count == 0 ? 0 : MathF.Max(SHORTEST_MOOD, _schedule[Entry].Duration);
}
