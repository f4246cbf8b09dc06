namespace Wildmarch.LiveOps;

/// <summary>Why a spin of the jackpot's wheel was refused; nothing is spent then.</summary>
public enum JackpotRefusal
{
    None,

    /// <summary>Every step of the track is claimed.</summary>
    Done,

    /// <summary>Too few tokens for the chosen stake.</summary>
    Lacking,
}

/// <summary>
/// One spin, already paid and granted: the slot that the wheel must stop on, the angle it stops at, what it paid, and
/// whether it won the next spin free.
/// </summary>
/// <param name="Slot">The slot of the wheel that the points come from.</param>
/// <param name="StopAngle">How far the wheel turns, in degrees clockwise: ten full turns, the slot, and a jitter that
/// stays within the slot.</param>
/// <param name="Jitter">Degrees that the wheel comes to rest past the slot's centre, well within half a slot.</param>
/// <param name="Multiplier">The stake that the spin was played at.</param>
public sealed record JackpotSpin(
    int Slot,
    float StopAngle,
    float Jitter,
    int Multiplier,
    long Points,
    bool WonFree,
    bool WasFree
);

/// <summary>
/// The jackpot event's wheel and its track of steps. A spin costs tokens by the chosen stake unless the last one won it
/// free; its slot is drawn by the table's weights and its points, its cost and the free spin it may win are all booked
/// and saved before any window turns the wheel, so closing the window in the middle loses nothing and pays nothing
/// twice. A free spin keeps the stake it was won at, saved with it. The points climb a <see cref="PointTrack"/>.
/// </summary>
public static class JackpotWheel
{
    /// <summary>The stakes to choose from, lowest first.</summary>
    public static IReadOnlyList<int> Multipliers => Stakes;

    /// <summary>What every slot pays at the lowest stake, before its own multiplier.</summary>
    public const int SLOT_VALUE = 10;

    private const int TURNS = 10;
    private static readonly int[] Stakes = [1, 2, 5, 10, 20];
    private const float MAX_JITTER = 25;
    private const float REST_SHARE = 0.6f;

    private static LocalDataManager Local => DataManager.Local;

    private static PlayerEventJackPot Record => PlayerService.Instance.Player.Event.PlayerEventJackPot;

    public static EventJackPotConfig Table => DataManager.Config.GetEventJackPotConfig();

    public static IReadOnlyList<EventJackPotCircleItem> Slots => Table.EventJackPotCircleItem;

    public static bool IsFree => Record.Free;

    /// <summary>The track of rewards that the points climb.</summary>
    public static PointTrack Track { get; } =
        new(
            () => Table,
            () => Points,
            () => Record,
            ResourceEarnSourceType.EventJackpot,
            DataUpdatedType.PlayerEventJackpot
        );

    public static long Points => Local.GetResource(ResourceType.EventJackPotPoint);

    public static long Tokens => Local.GetResource(ResourceType.EventJackPotResource);

    public static long Cost(int multiplier) => (long)multiplier * EventConstant.COST_BASE_EVENT_JACKPOT;

    /// <summary>The stake saved with the record, by its place among <see cref="Multipliers"/>; the lowest when unknown.</summary>
    public static int SavedMultiplierIndex => Math.Max(0, Array.IndexOf(Stakes, Record.Multiplier));

    /// <summary>What a slot pays at a stake.</summary>
    public static long Pays(EventJackPotCircleItem slot, int multiplier) =>
        (long)slot.Multiplier * SLOT_VALUE * multiplier;

    /// <summary>Why a spin at this stake would be refused, or <see cref="JackpotRefusal.None"/>.</summary>
    public static JackpotRefusal Check(int multiplier) =>
        Track.IsDone ? JackpotRefusal.Done
        : IsFree || Local.EnoughResource(ResourceType.EventJackPotResource, 0, Cost(multiplier)) ? JackpotRefusal.None
        : JackpotRefusal.Lacking;

    /// <summary>
    /// Spins at the chosen stake, or at the saved one while the spin is free: takes the cost or the free spin, draws the
    /// slot, grants its points, keeps the free spin it may win with its stake, and saves. Null when refused.
    /// </summary>
    public static JackpotSpin? Spin(int multiplier)
    {
        var slots = Table.EventJackPotCircleItem;
        if (slots.Length == 0 || Check(multiplier) != JackpotRefusal.None)
            return null;
        var record = Record;
        var wasFree = record.Free;
        if (wasFree)
            multiplier = Stakes[SavedMultiplierIndex];
        var drawn = Array.ConvertAll(slots, slot => slot.Rate).ChooseRandomItem();
        if (drawn < 0)
            return null;
        if (!wasFree)
            Local.RemoveResource(
                ResourceType.EventJackPotResource,
                ResourceSpendSourceType.EventJackPot,
                0,
                Cost(multiplier)
            );
        var rewardId = slots[drawn].RewardId;
        var slot = Math.Max(0, Array.FindIndex(slots, kind => kind.RewardId == rewardId));
        var kind = slots[slot];
        record.Free = kind.AddSpin;
        if (kind.AddSpin)
            record.Multiplier = multiplier;
        var points = Pays(kind, multiplier);
        Local.AddResource(ResourceType.EventJackPotPoint, ResourceEarnSourceType.EventJackpot, 0, points);
        Local.Save();
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.PlayerEventJackpot));
        var jitter = MaxJitter(slots.Length) * (Rng.Value * 2 - 1);
        return new(slot, StopAngle(slot, slots.Length, jitter), jitter, multiplier, points, kind.AddSpin, wasFree);
    }

    /// <summary>
    /// The widest jitter that keeps the pointer plainly within its slot: 25 degrees, or three fifths of half a slot, so
    /// that the pointer, whose tip is some six degrees wide on the usual eight slots, never rests on a line.
    /// </summary>
    public static float MaxJitter(int slotCount) => MathF.Min(MAX_JITTER, 180f / slotCount * REST_SHARE);

    /// <summary>Ten full turns and the slot, moved by a jitter; see <see cref="MaxJitter"/>.</summary>
    public static float StopAngle(int slot, int slotCount, float jitter) =>
        360f / slotCount * slot + 360 * TURNS + jitter;

    /// <summary>The slot under the pointer when the wheel has turned by an angle, in degrees clockwise.</summary>
    public static int SlotAt(float angle, int slotCount)
    {
        var sweep = 360f / slotCount;
        var turned = angle % 360;
        if (turned < 0)
            turned += 360;
        return (int)MathF.Floor((turned + sweep / 2) % 360 / sweep) % slotCount;
    }
}
