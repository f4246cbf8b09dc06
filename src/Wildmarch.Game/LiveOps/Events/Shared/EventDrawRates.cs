namespace Wildmarch.LiveOps;

/// <summary>One reward of a draw as its rates window lists it: its chance in percent, and how often it was won.</summary>
/// <param name="Limit">The season's limit of a limited reward; 0 shows no count.</param>
public sealed record DrawRateEntry(ResourceData Reward, float Percent, int Won, int Limit);

/// <summary>A draw's rewards in two panels, the limited and the rest, each with its share of the whole.</summary>
public sealed record DrawRatePanels(
    IReadOnlyList<DrawRateEntry> Limited,
    float LimitedShare,
    IReadOnlyList<DrawRateEntry> Normal,
    float NormalShare
);

/// <summary>
/// A weighted draw's rows as the rates window reads them. The weight shown is the weight drawn (the tables hold them
/// equal), so every chance is true.
/// </summary>
public sealed record DrawRateRow(ResourceData Reward, float Weight, bool IsLimited, int Won, int Limit);

public sealed record EventDrawRateTable(string Name, string TitleKey, Func<IEnumerable<DrawRateRow>> Rows)
{
    /// <summary>
    /// The limited rows in table order and the rest by weight, highest first, ties in table order. A draw whose
    /// weights are all 0 shows every chance as 0.
    /// </summary>
    public DrawRatePanels Panels()
    {
        var rows = Rows().ToList();
        var total = rows.Sum(row => row.Weight);
        float Percent(float weight) => total > 0 ? weight / total * 100 : 0;
        var limited = rows.Where(row => row.IsLimited).ToList();
        var limitedShare = Percent(limited.Sum(row => row.Weight));
        return new(
            [.. limited.Select(row => new DrawRateEntry(row.Reward, Percent(row.Weight), row.Won, row.Limit))],
            limitedShare,
            [
                .. rows.Where(row => !row.IsLimited)
                    .OrderByDescending(row => row.Weight)
                    .Select(row => new DrawRateEntry(row.Reward, Percent(row.Weight), 0, 0)),
            ],
            total > 0 ? 100 - limitedShare : 0
        );
    }
}

/// <summary>The draws whose rates a window shows: the slot machine's and the adventure wheel's.</summary>
public static class EventDrawRates
{
    private static ConfigDataManager Config => DataManager.Config;

    public static readonly EventDrawRateTable SlotMachine = new(
        "slot_machine",
        "slot_machine_rate_title",
        () =>
            Config
                .GetSlotMachineEventConfig()
                .SlotRewardsData.Select(row => new DrawRateRow(
                    row.SlotResourceData,
                    row.RateFake,
                    row.IsLimitReward,
                    DataManager.Local.SlotMachine_GetCountBuySlotClaimedId(row.Index),
                    row.Limit
                ))
    );

    /// <summary>The wheel's limited prizes carry no count, so none is shown; prizes are in the season's own kinds.</summary>
    public static readonly EventDrawRateTable Adventure = new(
        "adventure",
        "adventure_rate_title",
        () =>
            Config
                .GetAdventureEventConfig()
                .AdventureRewardsData.Select(row => new DrawRateRow(
                    AdventureWheel.Prize(row),
                    row.RateFake,
                    row.IsLimit,
                    0,
                    0
                ))
    );

    public static readonly IReadOnlyDictionary<string, EventDrawRateTable> ByWindow = new Dictionary<
        string,
        EventDrawRateTable
    >
    {
        [ModalId.SlotMachineRateModal] = SlotMachine,
        [ModalId.AdventureRateModal] = Adventure,
    };
}
