using Wildmarch.Screens.Events;

namespace Wildmarch.Workbench.Balance.Events;

/// <summary>
/// The dice fair: rolls at the highest stake that the tokens pay for, each replay skipped, until they pay for none;
/// and the laps' check-points, the quests, the pass's free tiers and what the exchange sells for the fair's passes.
/// </summary>
public static class DicePlay
{
    public const string Button = "menu_dice";

    private static DiceEventModal? Board => ScreenNavigator.Instance.Modals.OfType<DiceEventModal>().FirstOrDefault();

    public static void Play(EventWindow window) => window.Rounds(() => Roll(window), () => Claim(window));

    private static int Roll(EventWindow window)
    {
        var menu = window.Menu;
        var rolls = 0;
        for (var turn = 0; turn < EventWindow.MostTurns && Stake() is { } stake; turn++)
        {
            for (
                var step = 0;
                step < DiceBoard.Multipliers.Count
                    && Board?.Multiplier != stake
                    && MenuPilot.CanPress("dice_multiplier");
                step++
            )
                menu.Tap("dice_multiplier");
            var played = window.Turns(
                "dice_roll",
                () => DiceBoard.CanPay(stake) && Board?.Multiplier == stake,
                () => Board is { IsRolling: true },
                () => DiceBoard.Tokens,
                "dice_skip"
            );
            if (played == 0)
                break;
            rolls += played * stake;
        }
        return window.Spent("rolls", rolls);
    }

    private static int Claim(EventWindow window)
    {
        var laps = 0;
        if (DiceBoard.HasClaimable())
            window.Inside(
                "dice_tab_rewards",
                sheet =>
                    laps = sheet.Claim(
                        DiceBoard
                            .Claimable()
                            .Select(point =>
                                ($"dice_claim_{point.Laps}", (Func<bool>)(() => DiceBoard.CanClaim(point)))
                            )
                            .ToList()
                    )
            );
        return window.Took("laps", laps)
            + window.Quests("dice_tab_quests")
            + window.Pass("dice_pass")
            + window.Exchange("dice_exchange");
    }

    /// <summary>The highest stake that the tokens pay for.</summary>
    private static int? Stake() =>
        DiceBoard.Multipliers.Where(DiceBoard.CanPay).Select(stake => (int?)stake).DefaultIfEmpty(null).Max();
}
