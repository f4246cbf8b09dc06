/*
 * Plays one event round on a late game and checks that the tokens are spent or the rewards
 * claimed. A test enters its season, sets the resources, runs EventRound once through the menu,
 * then compares Local or the event's track with the ledger. Draws and Tokens are joined by the
 * name of the turns, which is also the text that Turns looks for in the ledger's rows, so the
 * three must agree. The last test checks a season's summary line without a round.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Wildmarch.Definitions;
using Wildmarch.LiveOps;
using Wildmarch.Players;
using Wildmarch.Workbench.Balance;

namespace Wildmarch.Workbench.Tests.Balance;

/// <summary>A day of the autoplay player in one event's season: he spends its tokens and claims what he can.</summary>
public sealed class EventPlayTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly Ledger _ledger = new();

    private static LocalDataManager Local => DataManager.Local;

    public void Dispose() => _game.Dispose();

    /// <summary>What each event is played with, and how many of it the player holds; the quests may pay more.</summary>
    private static readonly Dictionary<string, (Func<ResourceType> Token, long Held)> Tokens = new()
    {
        ["slot machine draws"] = (() => ResourceType.SlotMachineEventLuckyCoin, 23),
        ["dice rolls"] = (() => ResourceType.DiceEvent, 17),
        ["bingo draws"] = (() => ResourceType.BingoEvent, 6),
        ["adventure spins"] = (() => AdventureWheel.Coin, 12),
        ["fishing casts"] = (() => ResourceType.FishingEventBait, 3),
        ["mining digs"] = (() => ResourceType.MiningPickaxe, 6),
        ["farm seeds"] = (() => ResourceType.PlantHarvestSeedNormal, 2),
        ["deforest cuts"] = (() => ResourceType.Axe, 5),
    };

    /// <summary>The season, or none for an event always open, and the turns as the day's row counts them.</summary>
    public static TheoryData<string?, string> Draws =>
        new()
        {
            { "event_slot_machine", "slot machine draws" },
            { "event_dice", "dice rolls" },
            { "event_bingo", "bingo draws" },
            { "event_adventure", "adventure spins" },
            { "event_fishing", "fishing casts" },
            { "event_mining_area", "mining digs" },
            { "event_plant_harvest", "farm seeds" },
            { null, "deforest cuts" },
        };

    [Theory]
    [MemberData(nameof(Draws))]
    public void A_day_in_the_season_spends_the_tokens(string? season, string turns)
    {
        _game.BootLateGame().OpenMenu();
        if (season is not null)
            _game.EnterSeason(season);
        // As after a battle: the menu is entered again in the season.
        _game.OpenMenu();
        // The token is held as a function, so AdventureWheel.Coin is read here, after the season
        // has been entered, and not when the table is built.
        var (token, held) = Tokens[turns];
        Local.SetResource(token(), 0, held);

        new EventRound(new MenuPilot(_game), _ledger).Play();

        Assert.True(
            Local.GetResource(token()) == 0,
            $"{Local.GetResource(token())} {token()} left after {_ledger.SpentOn}"
        );
        // A lower bound, since tokens won during the round are spent too: 23 coins must give at
        // least 23 draws, but may give more.
        Assert.True(Turns(_ledger.SpentOn, turns) >= held, _ledger.SpentOn);
    }

    [Fact]
    public void Events_that_run_together_are_each_played_from_the_scrolled_column()
    {
        _game.BootLateGame().OpenMenu();
        // Three seasons share the column, but tokens are set for two of them, and only those two
        // have their turns checked.
        _game.EnterSeasonsTogether(["event_limited_glow_growth", "event_plant_harvest", "event_slot_machine"]);
        _game.OpenMenu();
        Local.SetResource(ResourceType.SlotMachineEventLuckyCoin, 0, 3);
        Local.SetResource(ResourceType.PlantHarvestSeedNormal, 0, 2);

        new EventRound(new MenuPilot(_game), _ledger).Play();

        Assert.True(Turns(_ledger.SpentOn, "slot machine draws") >= 3, _ledger.SpentOn);
        // The farm's button is the column's last, below the fold.
        Assert.True(Turns(_ledger.SpentOn, "farm seeds") >= 2, _ledger.SpentOn);
    }

    [Fact]
    public void A_contest_of_the_hub_has_its_tasks_and_round_claimed()
    {
        _game.BootLateGame().OpenMenu();
        _game.EnterSeason("event_limited_collectible_chest");
        Local.SetResource(ResourceType.EventLimitedTimePoint, 2, 400);

        new EventRound(new MenuPilot(_game), _ledger).Play();

        // Both numbers are lower bounds on the claims, so a late game that has more tasks ready to
        // claim still passes.
        Assert.True(Turns(_ledger.TookFrom, "limited time tasks") >= 6, _ledger.TookFrom);
        Assert.True(Turns(_ledger.TookFrom, "limited time rounds") >= 1, _ledger.TookFrom);
    }

    [Fact]
    public void The_treasure_track_is_claimed_as_far_as_the_points_reach()
    {
        _game.BootLateGame().OpenMenu();
        _game.EnterSeason("event_treasure_ranking");
        // The points are stored under the track's Theme, not under 0 as the tokens are. Theme is
        // read after the season has been entered, so keep that order.
        Local.SetResource(ResourceType.TreasureRankingPoint, TreasureTrack.Theme, 60);

        new EventRound(new MenuPilot(_game), _ledger).Play();

        // CanClaim is also false on a track with nothing reached, so LevelClaimed must show that
        // something was in fact claimed.
        Assert.False(TreasureTrack.Steps.CanClaim, _ledger.TookFrom);
        Assert.True(TreasureTrack.Steps.LevelClaimed > 0, _ledger.TookFrom);
    }

    [Fact]
    public void The_jackpot_track_is_claimed_as_far_as_its_points_reach()
    {
        _game.BootLateGame().OpenMenu();
        _game.EnterSeason("event_jackpot");
        // The points are set directly, so the claims don't depend on spins having earned them
        // first.
        Local.SetResource(ResourceType.EventJackPotPoint, 0, 3_000);

        new EventRound(new MenuPilot(_game), _ledger).Play();

        Assert.False(JackpotWheel.Track.CanClaim, _ledger.TookFrom);
        Assert.True(JackpotWheel.Track.LevelClaimed > 0, _ledger.TookFrom);
    }

    [Fact]
    public void A_season_line_counts_its_turns_and_what_its_visits_paid()
    {
        _game.BootLateGame();
        var season = new Wildmarch.Workbench.Balance.Events.SeasonLine("dice", weekly: false);
        Local.SetResource(ResourceType.Gem, 0, 10);

        // Visit reports what the action gained: gems go from 10 to 50, hence "paid Gem 40". The
        // dice, set to 0, are not listed as paid, and the dash stands where the visit recorded
        // nothing.
        season.Visit(() =>
        {
            season.Counts.Spent("rolls", 5);
            Local.SetResource(ResourceType.Gem, 0, 50);
            Local.SetResource(ResourceType.DiceEvent, 0, 0);
        });

        Assert.Equal("season of the dice: 1 visits, rolls 5 | - | paid Gem 40", season.ToString());
        // Missed changes what it answers next: the first call after a visit gives false, and a
        // second with no visit between gives true. An extra call, even in a message, would break
        // this.
        Assert.False(season.Missed());
        Assert.True(season.Missed());
    }

    /// <summary>
    /// Reads the number after a name in a ledger row, such as 5 from "rolls 5". A missing name
    /// gives 0, which fails the callers' lower bounds with the row as the message. The name goes
    /// into the pattern unescaped, so keep regex signs out of it, and only the first match counts.
    /// </summary>
    private static int Turns(string row, string what) =>
        Regex.Match(row, $"{what} ([0-9]+)") is { Success: true } found
            ? int.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture)
            : 0;
}
