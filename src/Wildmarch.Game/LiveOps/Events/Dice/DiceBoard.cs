namespace Wildmarch.LiveOps;

/// <summary>One roll of a press, already made and paid: where the marker stood, the face, and where it landed.</summary>
/// <param name="Reward">What the landing square paid, or null for a square that pays nothing.</param>
/// <param name="Lap">The roll took the marker past the start.</param>
public sealed record DiceRoll(int From, int Face, int To, ResourceData? Reward, bool Lap);

/// <summary>A press of the roll button at a stake, already paid, drawn, moved and granted.</summary>
/// <param name="Rewards">What the landing squares paid, in the order they were landed on.</param>
public sealed record DicePress(IReadOnlyList<DiceRoll> Rolls, IReadOnlyList<ResourceData> Rewards);

/// <summary>
/// A checkpoint of the dice board, reached once the laps come to <paramref name="Laps"/>, which is also its key among
/// the claimed ones. A repeating row of the table gives one of these for each time it comes round.
/// </summary>
/// <param name="Every">For a repeating checkpoint, the laps between its occurrences; 0 for a plain one.</param>
/// <param name="LastLaps">For a repeating checkpoint, the laps of its last occurrence; 0 for a plain one.</param>
public sealed record DiceCheckPoint(
    int Laps,
    IReadOnlyList<ResourceData> Rewards,
    bool Repeats,
    int Every = 0,
    int LastLaps = 0
);

/// <summary>
/// The dice event's board: a press pays the tokens of its stake (one, five or ten rolls), rolls a six-sided die from
/// the player's saved dice stream for each, walks the marker round the ring of squares and grants what each landing
/// pays, all booked and saved before any window shows the die; every lap of the ring counts toward checkpoints,
/// each claimed once.
/// </summary>
public static class DiceBoard
{
    public const int FACES = 6;

    private static readonly int[] Stakes = [1, 5, 10];

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Rolls a press, lowest first.</summary>
    public static IReadOnlyList<int> Multipliers => Stakes;

    public static DiceEventConfig Table => DataManager.Config.GetDiceEventConfig();

    /// <summary>The squares in walking order; the marker starts on the first.</summary>
    public static IReadOnlyList<DiceEventRewardConfigItem> Squares => Table.SlotRewardsData;

    /// <summary>What one roll costs.</summary>
    public static ResourceData Price => Table.CommonConfig.RequiredDrawData;

    public static int Position => Local.CurrentPositionDice;

    public static int Laps => Local.CountFinishDice;

    /// <summary>Tokens held; a negative balance reads as none.</summary>
    public static long Tokens => Math.Max(0, Local.GetResource(Price.ResourceType, 0));

    public static long Cost(int rolls) => Price.ResourceNumber * rolls;

    public static bool CanPay(int rolls) => Local.EnoughResource(Price.ResourceType, 0, Cost(rolls));

    /// <summary>
    /// Pays for a press of <paramref name="rolls"/>, rolls each in turn and moves the marker, then grants what the
    /// landings paid in one grant, saves and tells the pass. Null, with nothing spent or rolled, when the tokens are short.
    /// </summary>
    public static DicePress? Roll(int rolls)
    {
        var squares = Squares;
        if (rolls < 1 || squares.Count == 0 || !CanPay(rolls))
            return null;
        Local.RemoveResource(
            Price.ResourceType,
            ResourceSpendSourceType.DiceEvent,
            0,
            Cost(rolls),
            nameof(ResourceSpendSourceType.DiceEvent)
        );
        Local.Dice_AddCountDraw(rolls);
        var made = new List<DiceRoll>(rolls);
        var rewards = new List<ResourceData>(rolls);
        for (var i = 0; i < rolls; i++)
        {
            var (from, laps) = (Position, Laps);
            var face = Local.Random(RandomType.DiceRoll, 1, FACES + 1);
            Local.Dice_AddPointDraw(face);
            var square = squares[Position];
            var reward = square.IsEmpty ? null : square.SlotResourceData;
            if (reward is not null)
                rewards.Add(reward);
            made.Add(new DiceRoll(from, face, Position, reward, Laps > laps));
        }
        Local.AddResource(rewards, ResourceEarnSourceType.DiceEventDraw, isShowCommon: false);
        Local.Save();
        // The rolls count toward the event's pass.
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.DiceEventBattlePass));
        return new DicePress(made, rewards);
    }

    /// <summary>
    /// Every checkpoint in the table's order: a plain row once, at its laps; a repeating row (one with
    /// <c>extraMax</c> of 1 or more) each time it comes round, <c>requiredDrawNumber</c> laps apart after
    /// <c>extraStart</c>.
    /// </summary>
    public static IEnumerable<DiceCheckPoint> CheckPoints() => Table.CheckPointRewardsData.SelectMany(Occurrences);

    public static bool IsReached(DiceCheckPoint point) => Laps >= point.Laps;

    public static bool IsClaimed(DiceCheckPoint point) => Local.IsClaimedCheckPointReward_Dice(point.Laps);

    public static bool CanClaim(DiceCheckPoint point) => IsReached(point) && !IsClaimed(point);

    /// <summary>Reached and not claimed, in the table's order.</summary>
    public static IEnumerable<DiceCheckPoint> Claimable() => CheckPoints().Where(CanClaim);

    public static bool HasClaimable() => Claimable().Any();

    /// <summary>
    /// The reward that the board points at: the first claimable one's, or else that of the first row still ahead (a
    /// plain row not reached, or a repeating row). Null when there is none.
    /// </summary>
    public static ResourceData? NextReward()
    {
        if (Claimable().FirstOrDefault() is { } waiting)
            return waiting.Rewards.FirstOrDefault();
        var laps = Laps;
        return Table
            .CheckPointRewardsData.FirstOrDefault(row => Repeats(row) || laps < row.RequiredDrawNumber)
            ?.CheckPointResourceData.FirstOrDefault();
    }

    /// <summary>
    /// The lap bar: the marker's square over the squares, full while a checkpoint waits, when the count runs on by a
    /// lap for each one waiting.
    /// </summary>
    public static (int Shown, int Of, float Fill) Progress()
    {
        var squares = Math.Max(1, Squares.Count);
        var waiting = Claimable().Count();
        return waiting > 0
            ? (Position + waiting * squares, squares, 1)
            : (Position, squares, (float)Position / squares);
    }

    /// <summary>Claims the checkpoint of these laps and grants its rewards; empty when it is not reached or claimed.</summary>
    public static IReadOnlyList<ResourceData> Claim(int laps)
    {
        if (CheckPoints().FirstOrDefault(point => point.Laps == laps) is not { } point || !CanClaim(point))
            return [];
        Local.ClaimCheckPointReward_Dice(point.Laps);
        Local.AddResource(point.Rewards, ResourceEarnSourceType.DiceEventCheckPoint);
        Local.Save();
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.DiceEventCheckPoint));
        return point.Rewards;
    }

    /// <summary>
    /// The checkpoints as the sheet lists them: the plain ones not yet claimed by their laps, then each repeating row
    /// at its next occurrence to claim (its last once all are), then the claimed plain ones. Every repeating row is
    /// listed, so that each occurrence that the lap bar and the red dot count can be claimed.
    /// </summary>
    public static List<DiceCheckPoint> SheetRows()
    {
        var plain = CheckPoints().Where(point => !point.Repeats).ToList();
        var rows = plain.Where(point => !IsClaimed(point)).OrderBy(point => point.Laps).ToList();
        foreach (var repeating in Table.CheckPointRewardsData.Where(Repeats))
        {
            var comes = Occurrences(repeating).ToList();
            rows.Add(comes.FirstOrDefault(point => !IsClaimed(point)) ?? comes[^1]);
        }
        rows.AddRange(plain.Where(IsClaimed).OrderBy(point => point.Laps));
        return rows;
    }

    private static bool Repeats(DiceEventCheckPointConfigItem row) => row.ExtraMax >= 1;

    private static IEnumerable<DiceCheckPoint> Occurrences(DiceEventCheckPointConfigItem row)
    {
        if (!Repeats(row))
        {
            yield return new(row.RequiredDrawNumber, row.CheckPointResourceData, false);
            yield break;
        }
        for (var k = 1; k <= row.ExtraMax; k++)
            yield return new(
                row.ExtraStart + k * row.RequiredDrawNumber,
                row.CheckPointResourceData,
                true,
                row.RequiredDrawNumber,
                row.ExtraStart + row.ExtraMax * row.RequiredDrawNumber
            );
    }
}
