using Wildmarch.Screens.Events;
using Wildmarch.Workbench.Play;

namespace Wildmarch.Workbench.Balance.Events;

/// <summary>
/// The fishing: a cast a bait, aimed on the good band and reeled in; a fish that gets away is let go, as the revive
/// costs gems. Then the log's waters completed, the quests, the pass's free tiers and what the exchange sells for the
/// fish's scales. Bait is not bought: it costs gems.
/// </summary>
public static class FishingPlay
{
    public const string Button = "menu_fishing";

    private const float CAST_PATIENCE = 30;

    private static FishingEventModal? Water =>
        ScreenNavigator.Instance.Modals.OfType<FishingEventModal>().FirstOrDefault();

    public static void Play(EventWindow window) => window.Rounds(() => Fish(window), () => Claim(window));

    private static int Fish(EventWindow window)
    {
        var (casts, landed) = (0, 0);
        while (
            casts < EventWindow.MostTurns
            && Water is { } water
            && water.Attempt.Check(water.Multiplier) == FishingRefusal.None
            && Ready(water)
        )
        {
            if (Cast(window, water.Attempt))
                landed++;
            casts++;
            window.Menu.Progressed();
        }
        window.Took("fish", landed);
        return window.Spent("casts", casts);
    }

    private static int Claim(EventWindow window) =>
        window.Took(
            "log",
            window.Side("fishing_codex", "fishing_codex_claim", () => MenuPilot.HasDot("fishing_codex_claim"))
        )
        + window.Quests("fishing_quests")
        + window.Pass("fishing_pass")
        + window.Exchange("fishing_exchange");

    /// <summary>Waits for the rod to be ready for a cast. False if it never is.</summary>
    private static bool Ready(FishingEventModal water) =>
        MenuPilot.WaitUntil(
            () =>
                water.Attempt.Stage == FishingEventGameplayStage.Ready
                && !water.Attempt.IsRunning
                && !water.IsCastGuarded
                && MenuPilot.CanPress("fishing_action"),
            CAST_PATIENCE
        );

    /// <summary>One cast to its end, its catch claimed. True if a fish was landed.</summary>
    private static bool Cast(EventWindow window, FishingAttempt attempt)
    {
        var (menu, game) = (window.Menu, window.Menu.Game);
        game.Tap("fishing_action");
        FishingSteps.Aim(game, FishingAim.Good);
        game.Tap("fishing_action");
        MenuPilot.WaitUntil(
            () => attempt.Duel is not null || !attempt.IsRunning || MenuPilot.Depth > window.Depth,
            CAST_PATIENCE
        );
        var landed = false;
        if (attempt.Duel is not null)
        {
            landed = FishingSteps.PlayReel(game, attempt, FishingReel.Land) == GameplayFishingEventType.SUCCESS_REELING;
            // A rare fish that gets away may be hooked again for gems, which a free player keeps.
            MenuPilot.WaitUntil(
                () => attempt.IsOfferingRevive || !attempt.IsRunning || MenuPilot.CanPress("fishing_result_claim"),
                CAST_PATIENCE
            );
            if (attempt.IsOfferingRevive && Scrolling.Reach(menu, "second_option"))
                menu.Tap("second_option");
        }
        MenuPilot.WaitUntil(
            () => MenuPilot.CanPress("fishing_result_claim") || !attempt.IsRunning && MenuPilot.Depth == window.Depth,
            CAST_PATIENCE
        );
        if (MenuPilot.CanPress("fishing_result_claim"))
            menu.Tap("fishing_result_claim");
        menu.Dismiss(window.Depth);
        return landed;
    }
}
