/*
 * Checks the pass tracks through one shared interface, whatever measure a pass counts. Tests look
 * a track up by name, move its measure with SetProgress, then claim, buy a level or buy premium,
 * and compare the result with the player's record and gems. Passes with two stages swap their rows
 * and their premium pack once the first stage is claimed on both lanes. The later tests cover the
 * bars and gauges, partly with seasons built in memory whose numbers can be followed by hand.
 */
namespace Wildmarch.Tests.LiveOps;

public sealed class PassTrackTests : BootedGame
{
    /// <summary>
    /// Names are passed instead of tracks, so a test looks its track up after the game is booted.
    /// </summary>
    public static TheoryData<string> Tracks => [.. PassTracks.All.Select(track => track.Name)];

    /// <summary>
    /// BuyPremium needs the catalogue, so it is made ready before a test runs.
    /// </summary>
    public PassTrackTests() => GameLoop.Run(IAPManager.Instance.InitAsync());

    /// <summary>Moves a pass's own measure, as playing would.</summary>
    private static void SetProgress(PassTrack track, long value)
    {
        var events = Player.Event;
        switch (track.Name)
        {
            case "season_pass":
                Local.SetResource(ResourceType.SeasonPassExp, 0, value);
                break;
            case "hero_pass":
                Local.SetResource(ResourceType.HeroPassExp, 0, value);
                break;
            case "battle_pass_jack_pot":
                // The jackpot's points are kept by data id, so they must go to the balance of the
                // pass that is running now.
                var dataId = BattlePassJackPotUtil.Instance.GetCurrentDataId();
                Local.SetResource(ResourceType.BattlePassJackPotPoint, dataId, value);
                break;
            case "skill_tree_pass":
                Player.SkillTree.Level = (int)value;
                break;
            case "tower_challenge_pass":
                Local.ForceSetLastReachChallengeMilestoneIndex(ChallengeType.TowerChallenge, (int)value);
                break;
            case "dungeon_dive_pass":
                Local.ForceSetLastReachChallengeMilestoneIndex(ChallengeType.DungeonDive, (int)value);
                break;
            case "bingo":
                events.PlayerEventBingo.CountDraw = (int)value;
                break;
            case "dice":
                events.PlayerEventDice.CountDraw = (int)value;
                break;
            case "fishing":
                events.PlayerEventFishing.TotalFishingWeight = value;
                break;
            case "mining_area":
                // The mine's progress is one more than the stored row: for a value of 10 the row
                // is set to 9.
                events.PlayerEventMiningArea.RowDepth = (int)value - 1;
                break;
            case "plant_harvest":
                Local.SetResource(ResourceType.PlantHarvestEvent, 0, value);
                break;
        }
        // Guards the tests against a vacuous pass: a track without a case above, or a value that
        // the game clamps, fails here rather than in a later check.
        Assert.Equal(value, track.Progress());
    }

    /// <summary>The measure at which a row on show is reached.</summary>
    private static long Threshold(PassTrack track, PassRewardData row) =>
        track.LevelsByRows
            ? row.LevelRequired
            : track.Season!.ExpRequireds.First(step => step.Level == row.LevelRequired).Exp;

    /// <summary>
    /// Rewards of other kinds are left out, so the sum can be compared with the gem balance alone.
    /// </summary>
    private static long Gems(IEnumerable<ResourceData> rewards) =>
        rewards.Where(reward => reward.ResourceType == ResourceType.Gem).Sum(reward => reward.ResourceNumber);

    /// <summary>
    /// The pack is read at the time of the call, because a staged pass offers another one in its
    /// second stage.
    /// </summary>
    private static void BuyPremium(PassTrack track) =>
        Assert.True(
            IAPManager.Instance.ProcessProduct(track.PremiumPack!.AndroidId, ResourceEarnSourceType.Shop, true)
        );

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_row_is_reached_at_its_threshold_and_each_lane_pays_once(string name)
    {
        var track = PassTracks.ByName(name);
        var rows = track.Rows.ToArray();
        var (first, second) = (rows[0], rows[1]);
        // One short of the second row, the first is reached and the second is not, so both answers
        // can be tested from one position.
        SetProgress(track, Threshold(track, second) - 1);

        Assert.Equal(first.LevelRequired, track.Level);
        Assert.Equal(PassResult.NotEnoughLevel, track.Claim(second, PassLane.Free, out var none));
        Assert.Empty(none);
        // The level suffices here, so the refusal is due to the missing premium alone.
        Assert.Equal(PassResult.NeedsPremium, track.Claim(first, PassLane.Premium, out _));
        Assert.True(track.HasClaimable());

        Assert.Equal(PassResult.Done, track.Claim(first, PassLane.Free, out var granted));
        Assert.Equal([first.FreeReward], granted);
        Assert.Equal(PassResult.ClaimedBefore, track.Claim(first, PassLane.Free, out _));
        Assert.Equal([first.LevelRequired], track.Record().FreeReceived);
        // The premium reward of the first row is still unclaimed, but without premium it must not
        // light anything.
        Assert.False(track.HasClaimable());

        BuyPremium(track);
        Assert.True(track.IsActivePremium);
        // Buying premium opens the lane for rows already reached, so the first row can be claimed
        // again, this time on the other lane.
        Assert.True(track.HasClaimable());
        var gems = Held(ResourceType.Gem);
        Assert.Equal(PassResult.Done, track.Claim(first, PassLane.Premium, out granted));
        // The refused second claim stands before the gem check, which would show a double payment.
        Assert.Equal(PassResult.ClaimedBefore, track.Claim(first, PassLane.Premium, out _));
        Assert.Equal(gems + Gems(first.PremiumReward), Held(ResourceType.Gem));
        Assert.Equal(first.PremiumReward, granted);
        Assert.False(track.HasClaimable());
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_completed_pass_stands_on_its_last_level_with_a_full_bar_and_claims_all(string name)
    {
        var track = PassTracks.ByName(name);
        var season = track.Season!;
        // Far past the last threshold, which shows that level and bar stop at the end instead of
        // running on.
        SetProgress(track, Threshold(track, season.Rewards[^1]) * 3);
        BuyPremium(track);

        Assert.Equal(season.Rewards[^1].LevelRequired, track.Level);
        // Tracks whose rows carry the measure themselves have no experience steps to draw this bar
        // from.
        if (!track.LevelsByRows)
        {
            var bar = track.Bar();
            Assert.Equal((true, true, 1f, bar.Span), (bar.IsTop, bar.IsLastLevel, bar.Fill, bar.Shown));
        }
        // Copied before claiming, because a staged pass shows other rows once its first stage is
        // done.
        var rows = track.Rows.ToArray();
        var gems = Held(ResourceType.Gem);
        var granted = track.ClaimAll();

        // A row gives one free reward and its premium ones: ten rows with two premium rewards each
        // would make 30. The first row's number is taken for the whole track.
        Assert.Equal(rows.Length * (1 + rows[0].PremiumReward.Length), granted.Count);
        Assert.Equal(gems + Gems(granted), Held(ResourceType.Gem));
        // A staged pass's second stage opens then, with its free lane to claim and its premium to buy again.
        Assert.Equal(track.IsStaged ? track.Rows.Count() : 0, track.ClaimAll().Count);
        // Whatever the second round paid must not be paid by a third.
        Assert.Empty(track.ClaimAll());
        // ClaimAll leaves the extra track alone, so a pass that has one still has something to
        // claim.
        Assert.Equal(track.HasExtra, track.HasClaimable());
    }

    [Theory]
    [InlineData("season_pass")]
    [InlineData("hero_pass")]
    public void A_bought_level_costs_its_gems_and_lands_on_the_next_threshold(string name)
    {
        var track = PassTracks.ByName(name);
        var steps = track.Season!.ExpRequireds;
        // One point above the third threshold, so that landing exactly on the fourth can be told
        // from adding the full step.
        SetProgress(track, steps[2].Exp + 1);
        var price = track.LevelPrice;
        Assert.True(price > 0);

        Local.SetResource(ResourceType.Gem, 0, price - 1);
        Assert.Equal(PassResult.NotEnoughGems, track.BuyLevel());
        // A refused purchase leaves both the gems and the progress alone.
        Assert.Equal((price - 1, steps[2].Exp + 1), (Held(ResourceType.Gem), track.Progress()));

        // Twice the price is given, so that exactly one price is left if the level is charged
        // once.
        Local.SetResource(ResourceType.Gem, 0, price * 2);
        Assert.Equal(PassResult.Done, track.BuyLevel());
        // The surplus point is not carried over: the measure is set to the threshold itself.
        Assert.Equal((price, (long)steps[3].Exp), (Held(ResourceType.Gem), track.Progress()));
        Assert.Equal(steps[3].Level, track.Level);

        SetProgress(track, steps[^1].Exp);
        Assert.Equal(PassResult.AtTop, track.BuyLevel());
        // At the top no gems are taken, although the balance would pay for another level.
        Assert.Equal(price, Held(ResourceType.Gem));
    }

    [Fact]
    public void Only_the_season_and_hero_passes_sell_levels() =>
        Assert.Equal(
            ["season_pass", "hero_pass"],
            PassTracks.All.Where(track => track.BuyLevelWith is not null).Select(track => track.Name)
        );

    [Theory]
    [InlineData("skill_tree_pass")]
    [InlineData("tower_challenge_pass")]
    [InlineData("dungeon_dive_pass")]
    public void Below_its_first_row_a_feature_pass_shows_nothing_reached(string name)
    {
        var track = PassTracks.ByName(name);
        var first = track.Rows.First();
        // Just below the first row the level is 0, not that of the first row.
        SetProgress(track, first.LevelRequired - 1);

        Assert.Equal(0, track.Level);
        Assert.False(track.IsReached(first));
        Assert.False(track.HasClaimable());
    }

    [Theory]
    [InlineData("skill_tree_pass")]
    [InlineData("tower_challenge_pass")]
    [InlineData("dungeon_dive_pass")]
    public void The_second_stage_opens_once_the_first_is_claimed_on_both_lanes_and_sells_its_own_premium(string name)
    {
        var track = PassTracks.ByName(name);
        var season = track.Season!;
        var firstStage = track.Rows.ToArray();
        Assert.All(firstStage, row => Assert.True(row.LevelRequired <= season.PointNewVer));
        // The measure reaches the last row of the second stage too, so only claims, not progress,
        // hold the stage back.
        SetProgress(track, season.Rewards[^1].LevelRequired);

        // Without premium a row pays its single free reward, so the count equals the number of
        // rows. The premium lane is still open, which keeps the first stage in place.
        Assert.Equal(firstStage.Length, track.ClaimAll().Count);
        Assert.False(track.IsSecondStage);

        var firstPack = track.PremiumPack;
        BuyPremium(track);
        // This claims the premium lane, the last thing the first stage was waiting for.
        track.ClaimAll();

        Assert.True(track.IsSecondStage);
        // The premium just bought belonged to the first stage and does not carry over to the
        // second.
        Assert.False(track.IsActivePremium);
        Assert.NotEqual(firstPack, track.PremiumPack);
        Assert.All(track.Rows, row => Assert.True(row.LevelRequired > season.PointNewVer));
        Assert.True(track.HasClaimable());
    }

    [Fact]
    public void A_stage_found_complete_on_opening_keeps_the_premium_it_has()
    {
        var track = PassTracks.TowerChallenge;
        var record = Player.TowerChallengePass;
        foreach (var row in track.Rows)
        {
            // The record is filled directly, so no claim runs and the stage is left complete but
            // not yet moved on.
            record.FreeReceived.Add(row.LevelRequired);
            record.PremiumReceived.Add(row.LevelRequired);
        }
        record.PremiumLevel = 1;

        // With afterClaim false the stage moves on but premium stays active, unlike the move that
        // follows a claim.
        Assert.True(track.CheckStage(afterClaim: false));
        Assert.True(track.IsSecondStage && track.IsActivePremium);
    }

    [Theory]
    [InlineData("battle_pass_jack_pot")]
    [InlineData("bingo")]
    [InlineData("dice")]
    [InlineData("fishing")]
    [InlineData("mining_area")]
    [InlineData("plant_harvest")]
    public void The_extra_track_sells_premium_then_claims_one_level_a_press(string name)
    {
        var track = PassTracks.ByName(name);
        var season = track.Season!;
        // At the second extra threshold two extra levels are reached, which makes it visible that
        // one press claims only one.
        SetProgress(track, season.ExtraData[1].ExpRequiredExtra);

        Assert.Equal(PassResult.NeedsPremium, track.ClaimExtra(out _));
        BuyPremium(track);
        Assert.True(track.IsActiveExtra);

        var gems = Held(ResourceType.Gem);
        Assert.Equal(PassResult.Done, track.ClaimExtra(out var granted));
        Assert.Equal(gems + Gems(granted), Held(ResourceType.Gem));
        Assert.Equal(PassResult.Done, track.ClaimExtra(out _));
        Assert.Equal(2, track.ExtraClaimed!().Count);
        // With both extra levels claimed there is nothing to pay, and the answer is a preview with
        // an empty list.
        Assert.Equal(PassResult.Preview, track.ClaimExtra(out var none));
        Assert.Empty(none);
    }

    [Fact]
    public void An_event_pass_tells_its_red_dots_after_every_attempt()
    {
        var track = PassTracks.Dice;
        using var heard = new Heard(DataUpdatedType.DiceEventBattlePass);
        SetProgress(track, 0);

        track.Claim(track.Rows.First(), PassLane.Free, out _);
        // The second attempt cannot pay: the row is either not reached or already claimed. The
        // listeners must hear of it all the same.
        track.Claim(track.Rows.First(), PassLane.Free, out _);

        Assert.Equal(2, heard.Count);
    }

    /// <summary>
    /// The steps between thresholds differ in size (100, 150, 200, 250), so a span taken from the
    /// wrong pair of levels shows up.
    /// </summary>
    private static readonly PassSeasonData BarSeason = new()
    {
        ExpRequireds =
        [
            new() { Level = 1, Exp = 0 },
            new() { Level = 2, Exp = 100 },
            new() { Level = 3, Exp = 250 },
            new() { Level = 4, Exp = 450 },
            new() { Level = 5, Exp = 700 },
        ],
        Rewards = [.. Enumerable.Range(1, 5).Select(level => new PassRewardData { LevelRequired = level })],
    };

    [Theory]
    [InlineData(0, 0, 100, 1, false)]
    [InlineData(120, 20, 150, 2, false)]
    [InlineData(500, 50, 250, 5, false)]
    [InlineData(700, 250, 250, 5, true)]
    [InlineData(900, 250, 250, 5, true)]
    [InlineData(1200, 250, 250, 5, true)]
    public void The_bar_runs_between_the_thresholds_and_stays_full_at_the_top(
        long progress,
        long shown,
        long span,
        int level,
        bool isTop
    )
    {
        var bar = PassBar.Of(BarSeason, progress, startsAtZero: false);

        Assert.Equal((shown, span, level, isTop), (bar.Shown, bar.Span, bar.Level, bar.IsTop));
        Assert.Equal(isTop ? 1 : (float)shown / span, bar.Fill);
    }

    [Fact]
    public void The_season_pass_bar_counts_its_first_two_levels_from_nothing()
    {
        var season = new PassSeasonData
        {
            ExpRequireds =
            [
                new() { Level = 1, Exp = 100 },
                new() { Level = 2, Exp = 250 },
                new() { Level = 3, Exp = 450 },
            ],
            Rewards = [.. Enumerable.Range(1, 3).Select(level => new PassRewardData { LevelRequired = level })],
        };

        // Counted from nothing, 150 is shown as 150 of 250. Counted from the first threshold it is
        // 150 - 100 = 50 of 250 - 100 = 150.
        Assert.Equal((150L, 250L), (PassBar.Of(season, 150, true).Shown, PassBar.Of(season, 150, true).Span));
        Assert.Equal((50L, 150L), (PassBar.Of(season, 150, false).Shown, PassBar.Of(season, 150, false).Span));
    }

    [Theory]
    [InlineData("bingo")]
    [InlineData("mining_area")]
    public void An_event_gauge_heads_for_the_next_threshold_and_stands_full_past_the_last(string name)
    {
        var track = PassTracks.ByName(name);
        var steps = track.Season!.ExpRequireds;
        // Halfway between the second and third thresholds, so the gauge must head for the third.
        SetProgress(track, (steps[1].Exp + steps[2].Exp) / 2);

        var meter = EventPassMeter.Of(track);
        // Worked out from the gauge's own measure, as the halving above may round down.
        var share = (float)(meter.Measure - steps[1].Exp) / (steps[2].Exp - steps[1].Exp);
        Assert.Equal((steps[2].Exp, steps[2].Level), (meter.Next, meter.LevelNext));
        Assert.Equal(share, meter.Fill, 4);

        // With no further threshold the gauge keeps the last one as its goal and stands full.
        SetProgress(track, steps[^1].Exp);
        meter = EventPassMeter.Of(track);
        Assert.Equal((steps[^1].Exp, steps[^1].Level, 1f), (meter.Next, meter.LevelNext, meter.Fill));
    }

    [Fact]
    public void The_mine_gauge_follows_the_extra_track_once_the_main_track_is_done()
    {
        var track = PassTracks.MiningArea;
        var season = track.Season!;
        var first = season.ExtraData[0];
        var last = season.ExpRequireds[^1].Exp;
        // Halfway from the end of the main track to the first extra level, where a gauge bound to
        // the main track would stand full.
        SetProgress(track, last + (first.ExpRequiredExtra - last) / 2);

        var meter = EventPassMeter.Of(track);

        Assert.Equal(first.ExpRequiredExtra, meter.Next);
        Assert.Equal(track.InitExtra().Progress, meter.Fill);
        // Rules out an empty or a full bar, for which the equality above would prove little.
        Assert.InRange(meter.Fill, 0.01f, 0.99f);
    }

    [Fact]
    public void The_dice_pass_counts_rolls_whatever_points_they_made()
    {
        var dice = Player.Event.PlayerEventDice;
        // Only the number of rolls is set and no points are given, so a measure based on points
        // could not give 7.
        dice.CountDraw = 7;

        Assert.Equal(7, PassTracks.Dice.Progress());
        Assert.Equal(7, EventPassMeter.Of(PassTracks.Dice).Measure);
    }

    [Fact]
    public void The_trail_button_previews_the_row_it_heads_for_and_the_last_past_the_end()
    {
        var track = PassTracks.JackPot;
        var steps = track.Season!.ExpRequireds;
        var rewards = track.Season.Rewards;

        // One short of the second threshold, the row ahead is the second. Steps and rewards are
        // matched by position here.
        SetProgress(track, steps[1].Exp - 1);
        Assert.Same(rewards[1], track.NextRow);
        // Past the end there is no row ahead, so the last one stays on show.
        SetProgress(track, steps[^1].Exp + 5);
        Assert.Same(rewards[^1], track.NextRow);
    }
}
