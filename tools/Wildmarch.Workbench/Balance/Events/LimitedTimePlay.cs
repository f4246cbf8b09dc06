namespace Wildmarch.Workbench.Balance.Events;

/// <summary>
/// The limited-time hub: the banner of each contest that runs, its tasks done claimed and each round's prize, which
/// starts the next round's tasks, until none is left to claim. Claimed tasks keep their places while the contest is
/// open, so the later ones are scrolled to.
/// </summary>
public static class LimitedTimePlay
{
    public const string Button = "menu_limited_time";

    private const int MOST_ROUNDS = 10;

    public static void Play(EventWindow hub)
    {
        foreach (var type in LimitedTimeEvents.Running().ToList())
            hub.Inside($"banner_{type.ToString().ToSnakeCase()}", Contest);
    }

    private static void Contest(EventWindow contest)
    {
        var menu = contest.Menu;
        var (tasks, rounds) = (0, 0);
        for (var round = 0; round < MOST_ROUNDS; round++)
        {
            for (var pressed = 1; pressed > 0 && contest.Reach("claim_task"); tasks += pressed)
                pressed = menu.PressWhile("claim_task", contest.Depth, most: 30);
            var claimed = menu.PressWhile("limited_round_claim", contest.Depth, most: 1);
            rounds += claimed;
            if (claimed == 0)
                break;
        }
        contest.Took("tasks", tasks);
        contest.Took("rounds", rounds);
    }
}
