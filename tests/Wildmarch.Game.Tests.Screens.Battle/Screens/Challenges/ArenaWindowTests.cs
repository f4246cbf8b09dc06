/*
 * Drives the arena from its first visit to the start of a fight, against rivals seated in the
 * test's services or made-up bots. The constructor unlocks and opens it and resets the tickets.
 * Tests of the ranking open the arena's own window, whose first visit puts the tier window on top,
 * while tests of fights and refreshes mostly go straight to the matchmaking window through Offer.
 * Prices are measured as the drop in a balance.
 */
using Wildmarch.Backend;
using Wildmarch.Screens.Challenges;
using Wildmarch.Tests.App;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Challenges;

public sealed class ArenaWindowTests : MenuTest
{
    /// <summary>
    /// WithArena comes before the menu opens: chapters alone leave the arena shut.
    /// </summary>
    public ArenaWindowTests()
    {
        CompleteChapters(UnlockChapters.Arena);
        Game.WithArena().OpenMenu();
        Local.ResetPvpPlayTicket();
    }

    /// <summary>
    /// Read afresh at each use, so a test must keep the earlier count itself to compare with.
    /// </summary>
    private static long Tickets => Held(ResourceType.PvpPlayTicket);

    [Fact]
    public void The_first_visit_of_a_season_names_the_tier_and_ranks_the_player()
    {
        // Seated before the arena opens, so that the player, who joins at the default rating,
        // comes second to the rival's 1500.
        Game.SeatRival("a", "Mira", 1500);
        Game.OpenWindow(ModalId.PVP_ARENA_MODAL);
        Assert.IsType<PvpGetRankModal>(TopWindow);
        Assert.Equal(
            (2, Constant.PVP_DEFAULT_ELO),
            (DataManager.Transitioned.CacheTopRankForUI, DataManager.Transitioned.CacheEloForUI)
        );
        PlayerChoices.Rename("Rowan");
        // Leaves the arena and enters it again from the menu: the second visit must land on the
        // arena itself, with no tier window over it.
        Tap("continue", "back", "pvp_arena");
        Game.AimAt("pvp_challenge");
        Assert.IsType<PvpArenaModal>(TopWindow);
    }

    /// <summary>
    /// The arena stood whole while it asked for its table, then vanished and faded in from clear, its ranking standing
    /// whole and then popping in row by row.
    /// </summary>
    [Fact]
    public void The_arena_comes_in_once_and_its_ranking_from_hidden()
    {
        Game.SeatRival("a", "Mira", 1500);
        Game.OpenWindow(ModalId.PVP_ARENA_MODAL);
        // Uses up the first visit, so that the opening measured below has no tier window in it.
        Tap("continue", "back");
        GameLoop.RunFor(1);

        ScreenNavigator.Open(ModalId.PVP_ARENA_MODAL);
        List<float> firstRow = [];
        // Steps frame by frame, and notes the first row's width scale only in frames where the
        // window is drawn at all. The first value noted is thus what a player first sees: a row
        // standing whole would be near 1, one about to pop in below 0.5.
        var frames = WindowFrames.Step(
            60,
            () =>
            {
                var part = WindowFrames.Part(TopWindow as PvpArenaModal);
                if (part is not null && WindowFrames.DrawnOpacity(part) > 0)
                    firstRow.Add(part.FindAll<PvpArenaRankingElement>().First(row => row.ActiveInTree).Scale.X);
                return part;
            }
        );

        WindowFrames.EntersOnce(frames);
        Assert.True(firstRow[0] < 0.5f, $"the ranking's first row stood at {firstRow[0]} in the window's first frame");
    }

    [Fact]
    public void The_players_power_reads_alike_in_the_ranking_and_in_the_own_row_below_it()
    {
        Game.SeatRival("a", "Mira", 1500);
        // The ranking keeps this power and the own row shows the later one. Both must round to
        // 102K, 101,600 as well as 101,980; cutting the thousands off would read 101K.
        DataManager.Transitioned.CachePower = 101_600;
        Game.OpenWindow(ModalId.PVP_ARENA_MODAL);
        Tap("continue", "back");
        // The team grows after its table stored the power it joined with.
        DataManager.Transitioned.CachePower = 101_980;
        Game.OpenWindow(ModalId.PVP_ARENA_MODAL);

        // A tag's first label is the name and its second the power. The player's name stands on
        // two tags, one in the ranking and one in the own row.
        var shown = TopWindow!
            .FindAll<ArenaPlayerTag>()
            .Where(tag => tag.ActiveInTree)
            .Select(tag => tag.FindAll<Label>().Select(label => label.Text).ToList())
            .Where(texts => texts[0] == Local.CurrentName)
            .Select(texts => texts[1]);
        Assert.Equal(["102K", "102K"], shown);
    }

    [Fact]
    public void A_team_that_cannot_be_fetched_costs_no_ticket_and_can_be_tried_again()
    {
        var held = Tickets;
        Offer(Game.SeatRival("a", "Mira", 1200));
        // The opponent's read fails after the card is already shown, so the tap gets as far as
        // fetching. The unchanged count shows that the ticket is spent only once the team has
        // come.
        Game.Services.Failing = ServiceCall.DocumentRead;
        Tap("mode_fight");
        AssertTold("fail_get_data");
        Assert.Equal(held, Tickets);
        Game.TakeErrors();

        Game.Services.Failing = ServiceCall.None;
        Tap("mode_fight");
        // The rating of 1200 is the seated rival's, so the retry started the fight with the
        // fetched opponent.
        Assert.Equal((held - 1, 1200), (Tickets, DataManager.Transitioned.BattleData!.CurrentEloTeamB));
    }

    [Fact]
    public void A_player_whose_id_merely_contains_bot_is_fetched_like_any_other()
    {
        // The id holds "bot" within "abbot"; the stored name in the battle's data shows that the
        // player was really fetched.
        Offer(Game.SeatRival("abbot_7", "Abbot", 1000));
        Tap("mode_fight");
        Assert.Equal("Abbot", DataManager.Transitioned.BattleData!.TeamB![0].DisplayName);
    }

    [Fact]
    public void A_missing_opponent_has_no_card_and_two_cards_start_one_battle()
    {
        var held = Tickets;
        // The gap stands between two bots, so a card for it would make three.
        Offer(Bot(), null, Bot());
        var fights = TopWindow!
            .FindAll<KitButton>()
            .Where(button => button is { Name: "mode_fight", ActiveInTree: true })
            .ToList();
        Assert.Equal(2, fights.Count);
        // Both buttons are clicked with no frame between, before the first battle can take the
        // window away; a second start would cost a second ticket.
        fights.ForEach(button => button.Click());
        Assert.Equal(held - 1, Tickets);
    }

    [Fact]
    public void A_fight_is_priced_once_in_the_ticket_line_under_challenge_and_not_again_by_each_opponent()
    {
        Game.OpenWindow(ModalId.PVP_ARENA_MODAL);
        Tap("continue");
        var line = Game.WaitFor("pvp_challenge").FindAll<Label>().Select(label => label.Text).Last();
        // The count held stands in colour, followed by the price of one: with 5 tickets the line
        // ends in ">5</color>/1".
        Assert.EndsWith($">{Tickets}</color>/1", line);

        Offer(Bot(), Bot());
        var fights = TopWindow!.FindAll<KitButton>().Where(button => button.Name == "mode_fight").ToList();
        Assert.Equal(2, fights.Count);
        Assert.All(fights, fight => Assert.Empty(fight.FindAll<ResourceElementRequire>()));
    }

    [Fact]
    public void New_opponents_are_free_once_and_then_dearer_up_to_a_cap()
    {
        // Enough for all seven refreshes, which cost 200 together, so no price is cut short by an
        // empty purse.
        Local.SetResource(ResourceType.Gem, 0, 1000);
        Offer(Bot());
        List<long> prices = [];
        for (var i = 0; i < 7; i++)
        {
            var before = Held(ResourceType.Gem);
            Tap("pvp_refresh");
            prices.Add(before - Held(ResourceType.Gem));
        }
        Assert.Equal([0, 10, 20, 30, 40, 50, 50], prices);
        // The window opened with one opponent, so a fourth card must come from a refresh.
        Assert.True(Game.Shows("opponent_4"));
    }

    private static PvpArenaRankingData Bot() => new PvpArenaRankingData().WithFakeData(PvpRankType.Bronze);

    /// <summary>
    /// Opens matchmaking with a set list, without the arena before it; a null stands for an
    /// opponent that is missing.
    /// </summary>
    private void Offer(params PvpArenaRankingData?[] opponents) =>
        Game.OpenWindow(ModalId.PVP_ARENA_MATCH_MAKING, new PvpArenaMatchMakingModalData([.. opponents]));
}
