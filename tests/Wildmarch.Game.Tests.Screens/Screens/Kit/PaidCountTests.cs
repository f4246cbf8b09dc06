using Wildmarch.Screens.Events;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens;

/// <summary>
/// The two ticket windows step their count only where the balance pays for the whole step, the balance before the
/// limit; a step past the limit is cut short at it, and at the limit it is refused.
/// </summary>
public sealed class PaidCountTests : BootedGame
{
    private const string LACKING = "not_enough_resource_description";
    private const string OVER_LIMIT = "exceeds_usage_limit";

    public PaidCountTests() => Game.OpenMenu();

    // Purchases left, units the balance pays for, the count, the press, the count after it and the toast.
    private static readonly (int, int, int, string, int, string?)[] Cases =
    [
        // From 11 with a balance for 12, ten more is refused although the limit would allow it.
        (60, 12, 11, "plus_ten", 11, LACKING),
        // With 12 left and a balance for 12, ten more from 5 is refused: the step is tested whole.
        (12, 12, 5, "plus_ten", 5, LACKING),
        (12, 15, 5, "plus_ten", 12, null),
        (12, 22, 12, "plus_ten", 12, OVER_LIMIT),
        (12, 21, 12, "plus_ten", 12, LACKING),
        // One more where both the limit and the balance stop it: the balance is told.
        (12, 12, 12, "plus", 12, LACKING),
        (12, 13, 12, "plus", 12, OVER_LIMIT),
        (0, 2, 1, "plus", 1, OVER_LIMIT),
        (0, 0, 1, "plus", 1, LACKING),
        (20, 30, 7, "minus_ten", 1, null),
        (20, 30, 11, "minus_ten", 1, null),
        // Buying: the balance first, then the limit.
        (0, 2, 1, "buy", 1, OVER_LIMIT),
        (0, 0, 1, "buy", 1, LACKING),
    ];

    public static TheoryData<bool, int, int, int, string, int, string?> Steps()
    {
        var steps = new TheoryData<bool, int, int, int, string, int, string?>();
        foreach (var bait in (bool[])[false, true])
        foreach (var (left, affordable, start, press, expected, toast) in Cases)
            steps.Add(bait, left, affordable, start, press, expected, toast);
        return steps;
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_step_is_paid_in_full_before_the_limit_cuts_it(
        bool bait,
        int left,
        int affordable,
        int start,
        string press,
        int expected,
        string? toast
    )
    {
        var buy = bait ? OpenBait(left, affordable) : OpenBingo(left, affordable);
        var picker = Stage.Scene.FindAll<CountPicker>().Single(picker => !picker.IsDestroyed);
        picker.Value = start;

        Game.Tap(press == "buy" ? buy : press);
        GameLoop.RunFor(0.3f);

        // The bait window names the gems it is short of; the bingo window says it bare.
        var words = new Dictionary<string, string>
        {
            [LACKING] = bait ? "Not enough gems." : Tr(LACKING),
            [OVER_LIMIT] = Tr(OVER_LIMIT),
        };
        var told = words.Keys.Where(key => Game.Shows(words[key]));
        Assert.Equal((expected, toast ?? ""), (picker.Value, string.Join(", ", told)));
    }

    /// <summary>Bingo tickets at 50 gems each, from a season's 60.</summary>
    private string OpenBingo(int left, int affordable)
    {
        Game.EnterSeason("event_bingo");
        Local.AddPurchasedBingoTicket(BingoTickets.Limit - left);
        Local.SetResource(ResourceType.Gem, 0, affordable * BingoTickets.Price.ResourceNumber);
        ScreenNavigator.Open(ModalId.BingoEventBuyTicketModal);
        GameLoop.RunFor(1);
        return "bingo_ticket_buy";
    }

    /// <summary>Fishing bait at 10 gems each.</summary>
    private string OpenBait(int left, int affordable)
    {
        const int EACH = 10;
        Local.SetResource(ResourceType.Gem, 0, affordable * EACH);
        Game.OpenWindow(
            ModalId.BuyTicketModal,
            new BuyTicketModalData(
                new(ResourceType.FishingEventBait, 0, 3),
                new(ResourceType.Gem, 0, EACH),
                left,
                200,
                _ => true
            )
        );
        GameLoop.RunFor(1);
        return "fishing_bait_buy";
    }
}
