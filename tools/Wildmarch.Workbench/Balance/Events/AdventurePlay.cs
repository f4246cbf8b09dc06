using Wildmarch.Screens.Events;

namespace Wildmarch.Workbench.Balance.Events;

/// <summary>
/// The adventure: spins of ten while the season's coins pay for them, then of one, each turn of the wheel skipped;
/// then the checkpoints reached and what the exchange sells for the season's flowers.
/// </summary>
public static class AdventurePlay
{
    public const string Button = "menu_adventure";

    private static AdventureEventModal? Wheel =>
        ScreenNavigator.Instance.Modals.OfType<AdventureEventModal>().FirstOrDefault();

    public static void Play(EventWindow window) => window.Rounds(() => Spin(window), () => Claim(window));

    private static int Spin(EventWindow window)
    {
        var spins = 0;
        foreach (var count in AdventureWheel.DrawSizes.Reverse())
            spins +=
                count
                * window.Turns(
                    count == 1 ? "adventure_draw_one" : "adventure_draw_ten",
                    () => AdventureWheel.CanDraw(count),
                    () => Wheel is { IsSpinning: true },
                    () => DataManager.Local.CountDrawAdventure,
                    "adventure_skip"
                );
        return window.Spent("spins", spins);
    }

    private static int Claim(EventWindow window)
    {
        var checkPoints = window.Claim(
            Enumerable
                .Range(0, AdventureWheel.CheckPoints.Count)
                .Select(index => ($"adventure_check_{index}", (Func<bool>)(() => AdventureWheel.CanClaim(index))))
        );
        return window.Took("checkpoints", checkPoints) + window.Exchange("adventure_exchange");
    }
}
