namespace Wildmarch.LiveOps;

/// <summary>Why a bingo draw was refused; nothing is spent then.</summary>
public enum BingoRefusal
{
    None,

    /// <summary>The season's last hours, in which the card stands still.</summary>
    Locked,

    /// <summary>Too few tickets for a draw on a normal card.</summary>
    Lacking,
}

/// <summary>
/// One draw, already paid, opened and settled: the slot it opened, the lines it completed, and, when the card is done,
/// what the card paid and whether the card dealt after it is a special one.
/// </summary>
/// <param name="Slot">The slot opened, in card order; -1 when no slot was left closed.</param>
/// <param name="WasSpecial">The draw was on a special card: free, and counted towards nothing.</param>
/// <param name="Lines">The lines that this draw completed, in line order.</param>
/// <param name="CardDone">Three lines are complete: the card is paid and a new one dealt.</param>
/// <param name="Payout">What the card paid, granted already; empty unless <paramref name="CardDone"/>.</param>
/// <param name="NextIsSpecial">A normal card completed its three multiplier lines, so a special card follows.</param>
/// <param name="CompleteLines">The lines complete on the card as this draw left it, before a new card is dealt.</param>
/// <param name="Pending">What the card as this draw left it pays at its third line: the payout when it is done.</param>
public sealed record BingoDraw(
    int Slot,
    bool WasSpecial,
    IReadOnlyList<int> Lines,
    bool CardDone,
    IReadOnlyList<ResourceData> Payout,
    bool NextIsSpecial,
    int CompleteLines,
    IReadOnlyList<ResourceData> Pending
);

/// <summary>
/// The bingo card: 25 slots ringed by 12 lines. A draw on a normal card costs a ticket; on a special card it is free
/// and counts towards nothing. Each draw opens one slot by the pity rule, marks the lines it completes, and once three
/// lines are complete pays the whole card and deals the next one, all booked and saved before any window shows it, so
/// closing the window in the middle loses nothing and pays nothing twice. A normal card that completes its three
/// multiplier lines is followed by a special card, whose slots pay the product of its complete lines' multipliers.
/// </summary>
public static class BingoCard
{
    /// <summary>Complete lines that finish a card.</summary>
    public const int LINES_TO_FINISH = 3;

    private static LocalDataManager Local => DataManager.Local;

    private static PlayerEventBingo Record => PlayerService.Instance.Player.Event.PlayerEventBingo;

    public static BingoEventConfig Table => DataManager.Config.GetBingoEventConfig();

    private static EventRemoteConfig Season => EventManager.Instance.EventBingoRemoteConfig;

    /// <summary>What a draw on a normal card costs; it is always paid with resource id 0.</summary>
    public static ResourceData Cost => Table.CommonConfig.RequiredDrawData;

    public static bool IsSpecial => Record.IsSpecial;

    public static IReadOnlyList<UserBingoData> Slots => Record.SlotBingo;

    public static IReadOnlyList<UserRewardBingoData> Lines => Record.SlotRewardBingo;

    /// <summary>The slots of each line, in line order.</summary>
    public static IReadOnlyList<int> SlotsOf(int line) => Table.SlotRewardsBingoRowData[line].BingoListIndex;

    public static long Tickets => Local.GetResource(Cost.ResourceType);

    public static int CompleteLines => Record.SlotRewardBingo.Count(line => line.SlotBingoUnlock);

    /// <summary>Starts a season of the record with its first card dealt and its track of check-points.</summary>
    public static void StartSeason()
    {
        var record = Record;
        Local.RenewBingoSeason();
        record.SetBoard(BingoDealer.DealSlots(record.IsSpecial), BingoDealer.DealLines(record.IsSpecial));
        record.IsClaimProgress = BingoDealer.ListProgressRewards();
    }

    /// <summary>Deals a new card of the kind in play into the lists in play.</summary>
    public static void DealCard() =>
        Local.Bingo_SetBoard(BingoDealer.DealSlots(IsSpecial), BingoDealer.DealLines(IsSpecial));

    /// <summary>Deals a card when none is in play, as in a record that no season has dealt yet.</summary>
    public static void EnsureCard()
    {
        var record = Record;
        if (record.SlotBingo.Count == BingoDealer.SlotCount && record.SlotRewardBingo.Count == BingoDealer.LineCount)
            return;
        DealCard();
        if (record.IsClaimProgress.Count == 0)
            record.IsClaimProgress = BingoDealer.ListProgressRewards();
        Local.Save();
    }

    /// <summary>Why a draw would be refused now, or <see cref="BingoRefusal.None"/>.</summary>
    public static BingoRefusal Check() =>
        Season.IsInLockedTime() ? BingoRefusal.Locked
        : IsSpecial || Local.EnoughResource(Cost.ResourceType, 0, Cost.ResourceNumber) ? BingoRefusal.None
        : BingoRefusal.Lacking;

    /// <summary>
    /// Draws once: pays a ticket on a normal card, opens a slot, counts the draw, marks the lines completed and, when
    /// the card is done, grants its payout and deals the next card. Saved before it returns; null when refused.
    /// </summary>
    public static BingoDraw? Draw()
    {
        if (Check() != BingoRefusal.None)
            return null;
        // A card saved complete (by an older build) is settled before it is drawn on.
        if (CompleteLines >= LINES_TO_FINISH)
            Settle();
        var wasSpecial = IsSpecial;
        if (!wasSpecial)
            Local.RemoveResource(
                Cost.ResourceType,
                ResourceSpendSourceType.BingoEvent,
                0,
                Cost.ResourceNumber,
                nameof(ResourceSpendSourceType.BingoEvent)
            );
        var slot = BingoDealer.PickWithPity(Record);
        Local.Bingo_OpenSlot(slot);
        Local.Bingo_AddCountDraw(1);
        var lines = new List<int>();
        for (var line = 0; line < Record.SlotRewardBingo.Count; line++)
            if (!Lines[line].SlotBingoUnlock && SlotsOf(line).All(index => Slots[index].SlotBingoOpen))
            {
                Local.Bingo_SetUnlockBingo(line);
                lines.Add(line);
            }
        // The card as drawn, which the window shows until the next one is dealt.
        var (complete, pending) = (CompleteLines, Payout());
        var (done, payout, nextSpecial) = complete >= LINES_TO_FINISH ? Settle() : (false, [], false);
        Local.Save();
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.BingoEventBattlePass));
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.PlayerEventBingo));
        return new BingoDraw(slot, wasSpecial, lines, done, payout, nextSpecial, complete, pending);
    }

    /// <summary>
    /// What the card in play pays now: every open slot times the multiplier (on a special card the product of its
    /// complete lines' multipliers, else 1), merged by kind, then the reward of each complete, unclaimed plain line.
    /// </summary>
    public static List<ResourceData> Payout()
    {
        var record = Record;
        var factor = record.IsSpecial
            ? record
                .SlotRewardBingo.Where(line => line.SlotBingoUnlock)
                .Aggregate(1L, (product, line) => product * Math.Max(1, line.Multiple))
            : 1;
        var payout = new List<ResourceData>();
        foreach (var slot in record.SlotBingo.Where(slot => slot.SlotBingoOpen))
            payout.AddAndGroupResources(
                new ResourceData(slot.ResourceData) { ResourceNumber = slot.ResourceData.ResourceNumber * factor }
            );
        payout.AddRange(
            from line in record.SlotRewardBingo
            where line.SlotBingoUnlock && line.Multiple <= 1 && !line.IsClaim
            select new ResourceData(line.ResourceData)
        );
        return payout;
    }

    /// <summary>The line is complete, unclaimed, and on a special card no multiplier line.</summary>
    public static bool CanClaimLine(int line) =>
        line >= 0
        && line < Lines.Count
        && Lines[line] is { SlotBingoUnlock: true, IsClaim: false } data
        && !(IsSpecial && data.Multiple > 1);

    /// <summary>
    /// Claims a complete line: marks it and grants its reward, which a multiplier line has none of. False when it
    /// cannot be claimed, so a second press grants nothing.
    /// </summary>
    /// <param name="granted">The reward granted; null for a multiplier line.</param>
    public static bool ClaimLine(int line, out ResourceData? granted)
    {
        granted = null;
        if (!CanClaimLine(line))
            return false;
        var data = Lines[line];
        Local.Bingo_SetClaimBingo(line);
        if (data.Multiple <= 1)
        {
            Local.AddResource(data.ResourceData, ResourceEarnSourceType.BingoEventDraw);
            granted = data.ResourceData;
        }
        Local.Save();
        return true;
    }

    public static IReadOnlyList<UserProgressBingoData> Track => Record.IsClaimProgress;

    public static bool CanClaimStep(int step) =>
        step >= 0 && step < Track.Count && !Track[step].IsClaim && Record.CountDraw >= Track[step].RequiredDraw;

    /// <summary>Claims a step of the draw track and grants its rewards; empty when it cannot be claimed.</summary>
    public static IReadOnlyList<ResourceData> ClaimStep(int step)
    {
        if (!CanClaimStep(step))
            return [];
        var entry = Track[step];
        entry.IsClaim = true;
        Local.AddResource(entry.ResourceData, ResourceEarnSourceType.BingoEventCheckPoint);
        Local.Save();
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.BingoEventCheckPoint));
        return entry.ResourceData;
    }

    /// <summary>
    /// The first step of a run of <paramref name="shown"/> that the track shows: the first unclaimed one, kept so
    /// that the run does not pass the track's end.
    /// </summary>
    public static int FirstShownStep(int shown)
    {
        var first = Track.ToList().FindIndex(step => !step.IsClaim);
        if (first < 0)
            first = Track.Count;
        return Math.Max(0, Math.Min(first, Track.Count - shown));
    }

    /// <summary>
    /// How far the bar of the run that starts at <paramref name="first"/> is filled: from the step before the run,
    /// over four times the first step's draws.
    /// </summary>
    public static float TrackFill(int first)
    {
        if (Track.Count == 0 || Track[0].RequiredDraw <= 0)
            return 0;
        var floor = first <= 0 ? 0 : Track[first - 1].RequiredDraw;
        return Math.Clamp((Record.CountDraw - floor) / (4f * Track[0].RequiredDraw), 0, 1);
    }

    /// <summary>Pays the card in play and deals the next, special after a normal card's three multiplier lines.</summary>
    private static (bool Done, List<ResourceData> Payout, bool NextIsSpecial) Settle()
    {
        var payout = Payout();
        Local.AddResource(payout, ResourceEarnSourceType.BingoEventDraw);
        var nextSpecial =
            !IsSpecial && Record.SlotRewardBingo.Count(line => line.SlotBingoUnlock && line.Multiple > 1) >= 3;
        Local.Bingo_SetSpecial(nextSpecial);
        DealCard();
        return (true, payout, nextSpecial);
    }
}
