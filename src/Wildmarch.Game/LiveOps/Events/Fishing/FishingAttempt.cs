namespace Wildmarch.LiveOps;

/// <summary>Why a cast was refused; nothing is spent then.</summary>
public enum FishingRefusal
{
    None,

    /// <summary>The season's last hours: no new cast.</summary>
    Locked,

    /// <summary>Too little bait for the multiplier chosen.</summary>
    LackingBait,

    /// <summary>An attempt is already under way.</summary>
    Busy,
}

/// <summary>A moment of an attempt that the window shows or sounds.</summary>
public enum FishingBeat
{
    /// <summary>The cast is paid and the gauge swings.</summary>
    Aiming,

    /// <summary>A scored cast: the bait flies.</summary>
    Thrown,

    /// <summary>The bait lands in the water.</summary>
    Sunk,

    /// <summary>Waiting for the bite.</summary>
    Waiting,

    /// <summary>The fish bites: the duel begins.</summary>
    Bite,

    /// <summary>The line broke or the fish got away; the broken lines are granted unless a revive is offered.</summary>
    Lost,

    /// <summary>A rare fish was lost: the player may pay to try again.</summary>
    ReviveOffered,

    /// <summary>The fish is out of the water; everything it pays is granted.</summary>
    Landed,

    /// <summary>The fish is held up for the player to see.</summary>
    Lifted,

    /// <summary>The attempt is over: <see cref="FishingAttempt.Result"/> holds what it paid.</summary>
    Finished,
}

/// <summary>Why an attempt came to nothing, as the rules decided it.</summary>
public enum FishingLoss
{
    /// <summary>Nothing was lost: the fish was landed.</summary>
    None,

    /// <summary>The pointer stopped outside the good band: nothing was hooked.</summary>
    MissedBand,

    /// <summary>The line stayed at full strain and snapped.</summary>
    LineSnapped,

    /// <summary>The fish pulled the line down to its full depth and swam off.</summary>
    SwamOff,

    /// <summary>A lost fish whose way of escaping is no longer known (the game was closed over the question).</summary>
    GotAway,

    /// <summary>A scored cast whose waters hold no fish of the rarity drawn.</summary>
    NoBite,
}

/// <summary>
/// What an attempt paid: its main fish (id below 1 for none), and every reward and fish to show; a fail tells why.
/// </summary>
public sealed record FishingResult(
    int MainFishId,
    int MainFishWeight,
    IReadOnlyList<ResourceData> Rewards,
    bool IsFail,
    FishingLoss Loss = FishingLoss.None
);

/// <summary>How a revive went.</summary>
public enum ReviveOutcome
{
    /// <summary>Nothing was on offer.</summary>
    None,

    /// <summary>Paid: the same fish bites again.</summary>
    Revived,

    /// <summary>Too little to pay: nothing was spent and the attempt gave up.</summary>
    Short,
}

/// <summary>
/// One fishing attempt, stepped by frames of real time. A cast is paid when it starts, at the multiplier chosen then,
/// and that multiplier holds for the whole attempt, revives included: it is the number of fish hooked, of area
/// rewards on a landing and of broken lines on a loss. Whatever the attempt owes is granted and saved at the moment
/// it is decided, before the window shows it, and the attempt's progress is saved with the player, so that closing
/// the window or the game in the middle loses nothing that was paid and grants nothing twice: reopened, a paid cast
/// is aimed again, a hooked fish bites again and a revive is offered again.
/// </summary>
public sealed class FishingAttempt
{
    public const float THROW_SECONDS = 0.2f;
    public const float SINK_SECONDS = 0.7f;
    public const float MIN_BITE_SECONDS = 0.5f;
    public const float MAX_BITE_SECONDS = 4.5f;
    public const float BREAK_SECONDS = 0.4f;
    public const float LANDING_SECONDS = 0.667f;
    public const float LIFT_SECONDS = 0.6f;

    /// <summary>Revives are offered for a lost fish of this rarity or higher.</summary>
    public const RarityType REVIVE_FROM = RarityType.Epic;

    /// <summary>Fish above this rarity each pay a gold coin.</summary>
    private const RarityType GOLD_ABOVE = RarityType.Epic;

    private const float GRAMS_PER_SILVER = 10;

    private enum Phase
    {
        Idle,
        Aiming,
        Throwing,
        Sinking,
        Waiting,
        Reeling,
        Breaking,
        Deciding,
        Landing,
        Lifting,
    }

    private Phase _phase;
    private float _left;

    /// <summary>How the fish of the duel just lost got away, for the spare lines it leaves.</summary>
    private FishingLoss _loss = FishingLoss.GotAway;

    private enum Saved
    {
        None = 0,
        Cast = 1,
        Hooked = 2,
        Lost = 3,
    }

    /// <summary>Picks up where the saved attempt stands, if one was under way; call once the beats are heard.</summary>
    public void Resume()
    {
        if (IsRunning)
            return;
        switch (Record.AttemptStage)
        {
            case (int)Saved.Cast:
                Aim();
                break;
            case (int)Saved.Hooked:
                Throw();
                break;
            case (int)Saved.Lost:
                _loss = FishingLoss.GotAway;
                Enter(Phase.Deciding, 0, FishingEventGameplayStage.Reeling, FishingBeat.ReviveOffered);
                break;
        }
    }

    public static IReadOnlyList<int> Multipliers => Constant.FISHING_BAIT_MULTIPLIER;

    public static ResourceData CastUnit => new(ResourceType.FishingEventBait, 0, 1);

    public static ResourceData ReviveCost => DataManager.Config.FishingEvent_GetReelingReviveCost();

    private static LocalDataManager Local => DataManager.Local;

    private static PlayerEventFishing Record => PlayerService.Instance.Player.Event.PlayerEventFishing;

    private static AbstractEventLoopTimeConfig Season => EventManager.Instance.EventFishingRemoteConfig;

    public FishingEventGameplayStage Stage { get; private set; }

    /// <summary>The multiplier that the attempt under way was paid at; 0 when none is.</summary>
    public int Multiplier => Record.AttemptMultiplier;

    public FishingCast? Cast { get; private set; }

    public FishingDuel? Duel { get; private set; }

    /// <summary>The fish on the line, each with its weight in grams.</summary>
    public IReadOnlyList<ResourceData> Catch => Record.AttemptCatch;

    public int MainFishId => Record.AttemptMainFishId;

    public RarityType TopRarity =>
        Record.AttemptMainFishId > 0
            ? DataManager.Config.FishingEvent_GetFishRarity(Record.AttemptMainFishId)
            : RarityType.Common;

    /// <summary>How the last cast scored; a revive throws again without one.</summary>
    public CastingResult? LastCast { get; private set; }

    /// <summary>What the last finished attempt paid.</summary>
    public FishingResult? Result { get; private set; }

    /// <summary>The window lets no input through: from the throw to the bite, and the first moments of an ending.</summary>
    public bool BlocksInput =>
        _phase is Phase.Throwing or Phase.Sinking or Phase.Waiting or Phase.Breaking or Phase.Landing;

    public bool IsRunning => _phase is not Phase.Idle;

    public bool IsOfferingRevive => _phase is Phase.Deciding;

    public event Action<FishingBeat>? Beat;

    public static long Bait => Local.GetResource(ResourceType.FishingEventBait);

    public static long CastPrice(int multiplier) => CastUnit.ResourceNumber * multiplier;

    /// <summary>Why a cast at this multiplier would be refused, or <see cref="FishingRefusal.None"/>.</summary>
    public FishingRefusal Check(int multiplier) =>
        IsRunning ? FishingRefusal.Busy
        : Season.IsInLockedTime() ? FishingRefusal.Locked
        : !Local.EnoughResource(ResourceType.FishingEventBait, 0, CastPrice(multiplier)) ? FishingRefusal.LackingBait
        : FishingRefusal.None;

    /// <summary>Pays the cast at the multiplier, which holds for the whole attempt, and swings the gauge.</summary>
    public FishingRefusal StartCast(int multiplier)
    {
        if (!Multipliers.Contains(multiplier))
            multiplier = Multipliers[0];
        var refusal = Check(multiplier);
        if (refusal != FishingRefusal.None)
            return refusal;
        Local.RemoveResource(
            ResourceType.FishingEventBait,
            ResourceSpendSourceType.FishingEventCast,
            0,
            CastPrice(multiplier)
        );
        Record.ClearAttempt();
        (Record.AttemptStage, Record.AttemptMultiplier) = ((int)Saved.Cast, multiplier);
        Local.Save();
        Result = null;
        Aim();
        return FishingRefusal.None;
    }

    /// <summary>Stops the pointer where it stands and scores the cast; null while no cast is being aimed.</summary>
    public CastingResult? StopCast() => Cast is null || _phase != Phase.Aiming ? null : StopCast(Cast.Score());

    /// <summary>Ends the cast with a score: a miss pays the broken lines at once, a hit draws the catch.</summary>
    public CastingResult StopCast(CastingResult result)
    {
        Cast = null;
        LastCast = result;
        if (result == CastingResult.Fail)
        {
            Fail(FishingLoss.MissedBand);
            return result;
        }
        var (fishes, _, mainId, mainWeight) = DataManager.Config.FishingEvent_GetRandomFishByCastingResult(
            result,
            Record.AttemptMultiplier
        );
        if (fishes is not { Count: > 0 })
        {
            Fail(FishingLoss.NoBite);
            return CastingResult.Fail;
        }
        Record.AttemptStage = (int)Saved.Hooked;
        Record.AttemptCatch = fishes;
        (Record.AttemptMainFishId, Record.AttemptMainFishWeight) = (mainId, mainWeight);
        Local.Save();
        Throw();
        return result;
    }

    /// <summary>The player holds or lets go of the reel.</summary>
    public void Hold(bool holding)
    {
        if (Duel is null || _phase != Phase.Reeling || Duel.IsHolding == holding)
            return;
        Duel.Hold(holding);
        Messenger.Publish(
            new FishingEventGameplayMessage(
                holding ? GameplayFishingEventType.START_HOLD_REELING : GameplayFishingEventType.END_HOLD_REELING
            )
        );
    }

    /// <summary>Runs one frame of real time.</summary>
    public void Step(float seconds)
    {
        switch (_phase)
        {
            case Phase.Aiming:
                Cast?.Step(seconds);
                return;
            case Phase.Reeling:
                if (Duel?.Step(seconds) is { } ending)
                    EndDuel(ending);
                return;
            case Phase.Idle or Phase.Deciding:
                return;
        }
        if ((_left -= seconds) > 0)
            return;
        switch (_phase)
        {
            case Phase.Throwing:
                Enter(Phase.Sinking, SINK_SECONDS, FishingEventGameplayStage.PreReeling, FishingBeat.Sunk);
                break;
            case Phase.Sinking:
                Enter(
                    Phase.Waiting,
                    Rng.Range(MIN_BITE_SECONDS, MAX_BITE_SECONDS),
                    FishingEventGameplayStage.PreReeling,
                    FishingBeat.Waiting
                );
                break;
            case Phase.Waiting:
                StartReeling();
                break;
            case Phase.Breaking when Result is null:
                Enter(Phase.Deciding, 0, Stage, FishingBeat.ReviveOffered);
                break;
            case Phase.Breaking:
                Finish();
                break;
            case Phase.Landing:
                Enter(Phase.Lifting, LIFT_SECONDS, Stage, FishingBeat.Lifted);
                break;
            case Phase.Lifting:
                Finish();
                break;
        }
    }

    /// <summary>
    /// Pays the revive and lets the same fish bite again, at the multiplier of the cast. When the balance is short
    /// nothing is spent and the attempt gives up.
    /// </summary>
    public ReviveOutcome Revive()
    {
        if (_phase != Phase.Deciding)
            return ReviveOutcome.None;
        var cost = ReviveCost;
        if (!Local.EnoughResource(cost))
        {
            GiveUp();
            return ReviveOutcome.Short;
        }
        Local.RemoveResource(cost, ResourceSpendSourceType.FishingEventReelRevive);
        Record.AttemptStage = (int)Saved.Hooked;
        Local.Save();
        LastCast = null;
        Throw();
        return ReviveOutcome.Revived;
    }

    /// <summary>Lets the fish go when a revive is on offer: the broken lines are granted and the attempt ends.</summary>
    public void GiveUp()
    {
        if (_phase is Phase.Deciding)
            Fail(_loss);
    }

    /// <summary>The silver coins of a catch (a coin for ten grams, halves to even) and a gold coin for each fish above Epic.</summary>
    public static List<ResourceData> CoinsFor(IEnumerable<ResourceData> fishes)
    {
        var grams = fishes.Sum(fish => fish.ResourceNumber);
        var gold = fishes.Count(fish => fish.RarityType > GOLD_ABOVE);
        List<ResourceData> coins =
        [
            new(ResourceType.FishingEventSilverCoin, 0, (long)MathF.Round(grams / GRAMS_PER_SILVER)),
        ];
        if (gold > 0)
            coins.Add(new(ResourceType.FishingEventGoldCoin, 0, gold));
        return coins;
    }

    private void Aim()
    {
        Cast = FishingCast.Draw();
        Enter(Phase.Aiming, 0, FishingEventGameplayStage.Casting, FishingBeat.Aiming);
    }

    private void Throw()
    {
        Duel = null;
        // The stage stays where it was for the throw: Casting after a cast, Reeling after a revive.
        if (Stage == FishingEventGameplayStage.Ready)
            Stage = FishingEventGameplayStage.Casting;
        Enter(Phase.Throwing, THROW_SECONDS, Stage, FishingBeat.Thrown);
    }

    private void StartReeling()
    {
        var config = DataManager.Config;
        var settings =
            config.FishingEvent_GetFishAggressionByRarityConfigItem(TopRarity)
            ?? throw new ContentException($"The fishing table has no settings for {TopRarity} fish.");
        Duel = FishingDuel.Start(settings, Local.FishingRodRarity);
        Duel.MoodChanged += mood => Messenger.Publish(new FishingEventAggressionMessage(mood));
        Messenger.Publish(new FishingEventAggressionMessage(Duel.Aggression));
        Enter(Phase.Reeling, 0, FishingEventGameplayStage.Reeling, FishingBeat.Bite);
    }

    private void EndDuel(GameplayFishingEventType ending)
    {
        Messenger.Publish(new FishingEventGameplayMessage(ending));
        if (ending == GameplayFishingEventType.SUCCESS_REELING)
        {
            Land();
            return;
        }
        _loss =
            ending == GameplayFishingEventType.LINE_TENSION_OVERLOAD ? FishingLoss.LineSnapped : FishingLoss.SwamOff;
        // Decided at once, so that quitting during the break neither grants twice nor hooks the fish again.
        if (TopRarity >= REVIVE_FROM)
        {
            Record.AttemptStage = (int)Saved.Lost;
            Local.Save();
        }
        else
            GrantLines(_loss);
        Enter(Phase.Breaking, BREAK_SECONDS, Stage, FishingBeat.Lost);
    }

    /// <summary>Grants a landed catch: the area's rewards, a draw per bait, and the coins; the codex and the weight.</summary>
    private void Land()
    {
        var fishes = Record.AttemptCatch;
        var multiplier = Record.AttemptMultiplier;
        var top = TopRarity;
        var rewards = DataManager.Config.FishingEvent_GetExtraRewardsByArea(Local.FishingAreaIndex, multiplier);
        rewards.AddRange(CoinsFor(fishes));
        var (mainId, mainWeight) = (Record.AttemptMainFishId, Record.AttemptMainFishWeight);
        Record.ClearAttempt();
        Local.AddResource(rewards, ResourceEarnSourceType.FishingEventGameplay);
        foreach (var fish in fishes)
            Local.FishingEvent_TrackingNewCodex(fish.ResourceId);
        Local.FishingEvent_TrackingFishWeight(fishes.Sum(fish => fish.ResourceNumber));
        Local.FishingEvent_CheckAndSaveMaxFishRarity(top);
        Local.Save();
        Result = new FishingResult(mainId, mainWeight, rewards.Concat(fishes).Collapse(), IsFail: false);
        Enter(Phase.Landing, LANDING_SECONDS, Stage, FishingBeat.Landed);
    }

    /// <summary>A miss, a loss given up: the broken lines, one for each bait of the cast.</summary>
    private void Fail(FishingLoss loss)
    {
        GrantLines(loss);
        Finish();
    }

    private void GrantLines(FishingLoss loss)
    {
        var lines = new ResourceData(ResourceType.FishingEventBrokenLine, 0, Math.Max(1, Record.AttemptMultiplier));
        Record.ClearAttempt();
        Local.AddResource(lines, ResourceEarnSourceType.FishingEventGameplay);
        Local.Save();
        Result = new FishingResult(-1, 0, [lines], IsFail: true, loss);
    }

    private void Finish()
    {
        (Cast, Duel) = (null, null);
        Enter(Phase.Idle, 0, FishingEventGameplayStage.Ready, FishingBeat.Finished);
    }

    private void Enter(Phase phase, float seconds, FishingEventGameplayStage stage, FishingBeat beat)
    {
        (_phase, _left, Stage) = (phase, seconds, stage);
        Beat?.Invoke(beat);
    }
}
