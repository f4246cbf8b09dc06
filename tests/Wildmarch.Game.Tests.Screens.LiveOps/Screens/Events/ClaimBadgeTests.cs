/*
 * Brings up three event windows, each with a reward ready to claim, and fails if a claim badge
 * overlaps the drawn digits of a reward's count. The board's name picks a branch in Open, which
 * starts the season and sets the player's points or bingo squares before it opens the window. The
 * test then reads badges and counts from the topmost modal and compares their rectangles on the
 * canvas. Drawn narrows a count's label to its text, so a badge over the empty part of the label
 * is no fault.
 */
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Events;

/// <summary>A "Claim" badge on a reward that can be claimed leaves the reward's count in sight.</summary>
public sealed class ClaimBadgeTests : BootedGame
{
    public static TheoryData<string> Boards => new() { "jackpot track", "coin hunt track", "bingo line" };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_claim_badge_covers_no_count_of_a_reward(string board)
    {
        Game.OpenMenu();
        var window = Open(board);
        GameLoop.RunFor(2);

        var claimWords = new[] { Tr("claim"), Tr("track_can_claim") };
        var badges = ScreenNavigator
            .Instance.Modals.Last()
            .FindAll<Label>()
            .Where(label => label.ActiveInTree && claimWords.Contains(label.Text))
            .ToList();
        var counts = ScreenNavigator
            .Instance.Modals.Last()
            .FindAll<ReturnResourcesObj>()
            .Where(cell => cell.ActiveInTree && cell.Frame.Amount.ActiveInTree && cell.Frame.Amount.Text != "")
            .ToList();
        // With no badge in view the query below would find nothing and the test would pass without
        // checking anything.
        Assert.NotEmpty(badges);
        var covered =
            from badge in badges
            from cell in counts
            where badge.CanvasRect.Overlaps(Drawn(cell.Frame.Amount))
            select $"\"{badge.Text}\" over \"{cell.Frame.Amount.Text}\"";
        var faults = covered.ToList();
        Assert.True(faults.Count == 0, string.Join("; ", faults));
        Assert.Equal(window, ScreenNavigator.Instance.Modals.Last().Address);
    }

    /// <summary>Where a label's text is drawn within its room, as its text anchor places it.</summary>
    internal static Rect Drawn(Label label)
    {
        var room = label.CanvasRect;
        var text = label.Measure(new(room.Width, float.PositiveInfinity));
        // Text larger than its room is cut to the room, so the spare space below never turns
        // negative.
        var (width, height) = (Math.Min(text.X, room.Width), Math.Min(text.Y, room.Height));
        // The anchor's fraction shares out the spare space: text 40 wide in a room of 100 at
        // fraction 0.5 starts 30 in.
        return new Rect(
            room.X + (room.Width - width) * label.TextAnchor.Horizontal().Fraction(),
            room.Y + (room.Height - height) * label.TextAnchor.Vertical().Fraction(),
            width,
            height
        );
    }

    private string Open(string board)
    {
        switch (board)
        {
            case "jackpot track":
            {
                Game.EnterSeason("event_jackpot");
                var track = JackpotWheel.Table.DataRewards;
                // Ten points past the first step put its reward within reach, and nothing here
                // claims it.
                Local.SetResource(ResourceType.EventJackPotPoint, 0, track[0].Point + 10);
                ScreenNavigator.Open(ModalId.EVENT_JACKPOT_MODAL);
                return ModalId.EVENT_JACKPOT_MODAL;
            }
            case "coin hunt track":
            {
                Game.EnterSeason("event_treasure_ranking");
                var track = TreasureTrack.Table.DataRewards;
                Local.SetResource(ResourceType.TreasureRankingPoint, TreasureTrack.Theme, track[0].Point + 3);
                ScreenNavigator.Open(ModalId.EVENT_TREASURE_RANKING_MODAL);
                return ModalId.EVENT_TREASURE_RANKING_MODAL;
            }
            default:
            {
                Game.EnterSeason("event_bingo");
                var record = PlayerService.Instance.Player.Event.PlayerEventBingo;
                // First throws if every line's multiple is above 1, so the test can't go on with a
                // multiplied line.
                var plain = Enumerable
                    .Range(0, BingoDealer.LineCount)
                    .First(line => record.SlotRewardBingo[line].Multiple <= 1);
                foreach (var slot in BingoCard.SlotsOf(plain))
                    record.SlotBingo[slot].SlotBingoOpen = true;
                // The line's reward is unlocked by hand, as its squares were opened in the record
                // and not by a draw.
                record.SlotRewardBingo[plain].SlotBingoUnlock = true;
                ScreenNavigator.Open(ModalId.BingoEventModal);
                return ModalId.BingoEventModal;
            }
        }
    }
}
