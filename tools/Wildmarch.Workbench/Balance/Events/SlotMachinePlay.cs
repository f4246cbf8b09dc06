using Wildmarch.Screens.Events;

namespace Wildmarch.Workbench.Balance.Events;

/// <summary>
/// The slot machine: draws of ten while the coins pay for them, then of one, each light skipped; and the
/// check-points reached, the quests and what the exchange sells for its prizes.
/// </summary>
public static class SlotMachinePlay
{
    public const string Button = "menu_slot_machine";

    private static SlotMachineEventModal? Machine =>
        ScreenNavigator.Instance.Modals.OfType<SlotMachineEventModal>().FirstOrDefault();

    public static void Play(EventWindow window) => window.Rounds(() => Draw(window), () => Claim(window));

    private static int Draw(EventWindow window)
    {
        var draws = 0;
        foreach (
            var (count, button) in (ReadOnlySpan<(int, string)>)
                [(10, "slot_machine_draw_ten"), (1, "slot_machine_draw_one")]
        )
            draws +=
                count
                * window.Turns(
                    button,
                    () => SlotMachineBoard.CanPay(count),
                    () => Machine is { IsShowing: true },
                    () => SlotMachineBoard.Coins,
                    "slot_machine_skip"
                );
        return window.Spent("draws", draws);
    }

    private static int Claim(EventWindow window)
    {
        var board = new SlotMachineBoard();
        var checkPoints = window.Claim(
            Enumerable
                .Range(0, board.Table.CheckPointRewardsData.Length)
                .Select(index =>
                    ($"slot_machine_check_point_{index}", (Func<bool>)(() => board.CanClaimCheckPoint(index)))
                )
        );
        return window.Took("check-points", checkPoints)
            + window.Quests("slot_machine_quests")
            + window.Exchange("slot_machine_exchange");
    }
}
