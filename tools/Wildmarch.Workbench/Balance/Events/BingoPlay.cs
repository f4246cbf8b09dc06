using Wildmarch.Screens.Events;

namespace Wildmarch.Workbench.Balance.Events;

/// <summary>
/// The bingo card: draws while the tickets pay for them (a golden card's for nothing), each flip skipped, the lines
/// it completes claimed as they come; then the draw track's steps, the quests, the pass's free tiers and what the
/// exchange sells for the blue and the gold stamps.
/// </summary>
public static class BingoPlay
{
    public const string Button = "menu_bingo";

    private static BingoEventModal? Card => ScreenNavigator.Instance.Modals.OfType<BingoEventModal>().FirstOrDefault();

    private static LocalDataManager Local => DataManager.Local;

    public static void Play(EventWindow window) => window.Rounds(() => Draw(window), () => Claim(window));

    private static int Draw(EventWindow window)
    {
        var (draws, lines) = (0, 0);
        for (var turn = 0; turn < EventWindow.MostTurns && BingoCard.Check() == BingoRefusal.None; turn++)
        {
            var played = window.Turns(
                "bingo_draw",
                () => BingoCard.Check() == BingoRefusal.None,
                () => Card is { IsBusy: true },
                () => Local.CountDrawBingo,
                "bingo_skip"
            );
            draws += played;
            var claimed = Lines(window);
            lines += claimed;
            if (played == 0 && claimed == 0)
                break;
        }
        window.Took("lines", lines);
        return window.Spent("draws", draws);
    }

    /// <summary>The lines completed, each claimed by a tap on its end.</summary>
    private static int Lines(EventWindow window) =>
        window.Claim(
            Enumerable
                .Range(0, BingoCard.Lines.Count)
                .Select(line => ($"bingo_line_{line}", (Func<bool>)(() => BingoCard.CanClaimLine(line))))
        );

    private static int Claim(EventWindow window) =>
        window.Took("lines", Lines(window))
        + window.Took("track", Steps(window))
        + window.Quests("bingo_quests")
        + window.Pass("bingo_pass")
        + window.Exchange("bingo_exchange", "bingo_tab_special");

    /// <summary>The track's steps reached, from the four that the window shows and moves on: a cell says when it can be claimed.</summary>
    private static int Steps(EventWindow window)
    {
        var claimed = 0;
        for (var round = 0; round < BingoCard.Track.Count; round++)
        {
            var claimable = () => BingoCard.Track.Where((_, step) => BingoCard.CanClaimStep(step)).Count();
            var got = window.Claim(
                Enumerable
                    .Range(0, BingoEventModal.STEPS_SHOWN)
                    .Select(shown => $"bingo_step_{shown}")
                    .Select(cell => (cell, (Func<bool>)(() => SaysClaim(cell))))
            );
            claimed += got;
            if (got == 0 || claimable() == 0)
                break;
        }
        return claimed;
    }

    private static bool SaysClaim(string cell) =>
        CanvasInspector.Find(cell) is { } widget
        && CanvasInspector.Visible(widget).OfType<Label>().Any(label => label.Text == Tr("claim"));
}
