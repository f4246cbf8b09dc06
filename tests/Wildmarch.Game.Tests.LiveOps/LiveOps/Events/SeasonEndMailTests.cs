using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.LiveOps.Events;

/// <summary>
/// Checkpoints and pass rows that a played event's season reached, and that the player left unclaimed, come by mail
/// when the season ends, once; those claimed and those not reached do not.
/// </summary>
public sealed class SeasonEndMailTests : BootedGame
{
    private static PlayerEvent Records => Player.Event;

    public static TheoryData<string, bool> Events()
    {
        var data = new TheoryData<string, bool>();
        foreach (
            var calendar in (string[])
                [
                    "event_slot_machine",
                    "event_adventure",
                    "event_dice",
                    "event_plant_harvest",
                    "event_mining_area",
                    "event_bingo",
                    "event_fishing",
                ]
        )
        foreach (var leftWaiting in (bool[])[true, false])
            data.Add(calendar, leftWaiting);
        return data;
    }

    [Theory]
    [MemberData(nameof(Events))]
    public void Rewards_reached_but_unclaimed_at_the_season_s_end_come_by_mail_once(string calendar, bool leftWaiting)
    {
        Game.OpenMenu();
        var season = Game.EnterSeason(calendar);
        var (record, mailKey, waiting) = Play(calendar, leftWaiting);
        // Each kind of reward waiting is held in a marked amount: those that the season's end clears, renews or buys
        // back are the ended event's own tokens.
        List<(ResourceType Type, int Id)> kinds =
        [
            .. waiting.Select(reward => (reward.ResourceType, reward.ResourceId)).Distinct(),
        ];
        foreach (var (type, id) in kinds)
            Local.SetResource(type, id, Held(type, id) + MARK);
        var marked = kinds.ToDictionary(kind => kind, kind => Held(kind.Type, kind.Id));
        var mails = Local.Mails.Count;

        Game.Advance(TimeUtility.ToDateTimeFromConfig(season.TimeEnd) - TimeManager.Time + TimeSpan.FromHours(1));
        SeasonRollover.InitEvent();
        GameLoop.RunUntil(() => record.LastSeason != season.Season, 30);
        SeasonRollover.InitEvent();
        GameLoop.RunFor(1);

        Assert.NotEqual(season.Season, record.LastSeason);
        var sent = Local.Mails.Skip(mails).Where(mail => mail.TitleKey == $"{mailKey}_mail_title").ToList();
        if (!leftWaiting)
        {
            Assert.Empty(sent);
            return;
        }
        var mail = Assert.Single(sent);
        Assert.NotEmpty(waiting);
        var tokens = kinds.Where(kind => Held(kind.Type, kind.Id) != marked[kind]).ToHashSet();
        Assert.DoesNotContain(mail.Rewards, reward => tokens.Contains((reward.ResourceType, reward.ResourceId)));
        Assert.Equal(
            Described(
                waiting
                    .Select(reward =>
                        tokens.Contains((reward.ResourceType, reward.ResourceId)) ? BuyBack(calendar, reward) : reward
                    )
                    .OfType<ResourceData>()
                    .Collapse()
            ),
            Described(mail.Rewards)
        );
        // Like rewards come stacked, one line each.
        Assert.Equal(Described(mail.Rewards.Collapse()), Described(mail.Rewards));
    }

    /// <summary>
    /// A mine never dug has reached no pass row of the player's: the first row's measure is the surface. Its tokens
    /// mailed at a season's end would come back as pickaxes that close again.
    /// </summary>
    [Fact]
    public void A_mine_never_dug_mails_nothing_at_its_season_s_end()
    {
        Game.OpenMenu();
        var season = Game.EnterSeason("event_mining_area");
        var record = Records.PlayerEventMiningArea;
        Assert.Equal(0, record.RowDepth);
        var mails = Local.Mails.Count;

        Game.Advance(TimeUtility.ToDateTimeFromConfig(season.TimeEnd) - TimeManager.Time + TimeSpan.FromHours(1));
        SeasonRollover.InitEvent();
        GameLoop.RunUntil(() => record.LastSeason != season.Season, 30);

        Assert.NotEqual(season.Season, record.LastSeason);
        Assert.DoesNotContain(Local.Mails.Skip(mails), mail => mail.TitleKey == "mining_area_track_mail_title");
    }

    /// <summary>A season-end mail names its event as the event's own page and hub button do.</summary>
    [Theory]
    [InlineData("dice_track", "dice_event_title")]
    [InlineData("mining_area_track", "mining_area_event_title")]
    [InlineData("bingo_track", "bingo_event_title")]
    public void A_season_end_mail_names_its_event_as_it_is_titled(string mailKey, string eventTitle)
    {
        var name = Translation.Tr(eventTitle);
        Assert.StartsWith(name, Translation.Tr($"{mailKey}_mail_title"), StringComparison.Ordinal);
    }

    /// <summary>
    /// The trail's rows that its points reached and the player left unclaimed come by mail when its season ends, once:
    /// the free lane always, the premium lane only once bought.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_trail_s_rows_reached_but_unclaimed_come_by_mail_at_its_season_s_end(bool premium)
    {
        Game.OpenMenu();
        var clock = BattlePassJackPotUtil.Instance;
        clock.Renew();
        var track = PassTracks.JackPot;
        var season = clock.GetCurrentSeason()!;
        var dataId = clock.GetCurrentDataId();
        Local.SetResource(BattlePassJackPotPoint, dataId, track.Season!.ExpRequireds[2].Exp);
        if (premium)
            Player.BattlePassJackPot.PremiumLevel = 1;
        var reached = track.Rows.Where(track.IsReached).ToList();
        Assert.True(reached.Count >= 3, $"The trail reaches {reached.Count} rows.");
        Assert.Equal(PassResult.Done, track.Claim(reached[0], PassLane.Free, out _));
        List<ResourceData> waiting =
        [
            .. reached.Skip(1).Select(row => row.FreeReward),
            .. premium ? reached.SelectMany(row => row.PremiumReward) : [],
        ];
        var mails = Local.Mails.Count;

        Game.Advance(TimeUtility.ToDateTimeFromConfig(season.TimeEnd) - TimeManager.Time + TimeSpan.FromHours(1));
        clock.Renew();
        clock.Renew();

        Assert.NotEqual(season.Season, Player.BattlePassJackPot.Season);
        var mail = Assert.Single(Local.Mails.Skip(mails), mail => mail.TitleKey.StartsWith("trail_track_mail_title"));
        Assert.Equal($"trail_track_mail_title_{dataId}", mail.TitleKey);
        Assert.StartsWith(Translation.Tr($"battle_pass_jack_pot_title_{dataId}"), Translation.Tr(mail.TitleKey));
        Assert.Equal(Described(waiting.Collapse()).Order(), Described(mail.Rewards).Order());
    }

    /// <summary>
    /// The fishing pass's first row asks 0.00 kg, so it waits from the season's start. A player who bought the premium
    /// lane and never fished gets that row's premium rewards by mail, where they were lost with the season; its free
    /// bait is the season's own token and comes with nothing. A player who never touched the event gets no mail of it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fishing_pass_row_waiting_at_no_weight_is_mailed_only_to_who_took_part(bool premium)
    {
        Game.OpenMenu();
        var season = Game.EnterSeason("event_fishing");
        var record = Records.PlayerEventFishing;
        var track = PassTracks.Fishing;
        Assert.Equal(0, track.Progress());
        var first = Assert.Single(track.Rows, track.IsReached);
        if (premium)
            record.PremiumLevel = 1;
        List<ResourceData> mailable =
        [
            .. track.Unclaimed().Where(reward => !SeasonTokens.Fishing.Holds(reward.ResourceType)),
        ];
        var mails = Local.Mails.Count;

        Game.Advance(TimeUtility.ToDateTimeFromConfig(season.TimeEnd) - TimeManager.Time + TimeSpan.FromHours(1));
        SeasonRollover.InitEvent();
        GameLoop.RunUntil(() => record.LastSeason != season.Season, 30);

        Assert.NotEqual(season.Season, record.LastSeason);
        var sent = Local.Mails.Skip(mails).Where(mail => mail.TitleKey == "fishing_track_mail_title").ToList();
        if (!premium)
        {
            Assert.Empty(sent);
            return;
        }
        Assert.Equal(Described(first.PremiumReward), Described(mailable));
        Assert.NotEmpty(mailable);
        Assert.Equal(Described(mailable.Collapse()).Order(), Described(Assert.Single(sent).Rewards).Order());
    }

    private const long MARK = 1000;

    /// <summary>What an ended event's buy-back pays for one of its tokens, if it buys any back.</summary>
    private static ResourceData? BuyBack(string calendar, ResourceData reward) =>
        calendar switch
        {
            "event_mining_area" => Config.GetRefundResourceData_MiningArea(reward),
            "event_plant_harvest" => Config.GetRefundResourceData_PlantHarvest(reward),
            _ => null,
        };

    /// <summary>The reels' and the wheels' coins and blooms left at a season's end are kept, as their helps say.</summary>
    [Theory]
    [InlineData("event_slot_machine")]
    [InlineData("event_adventure")]
    public void Coins_left_at_the_season_s_end_are_kept(string calendar)
    {
        Game.OpenMenu();
        var season = Game.EnterSeason(calendar);
        ResourceType[] kept =
            calendar == "event_slot_machine"
                ? [SlotMachineBoard.COIN]
                :
                [
                    AdventureWheel.Coin,
                    EventManager.Instance.EventAdventureRemoteConfig.GetCurrentFlowerResourceType(),
                ];
        foreach (var type in kept)
            Local.SetResource(type, 0, 7);
        EventRecord record =
            calendar == "event_slot_machine" ? Records.PlayerEventSlotMachine : Records.PlayerEventAdventure;

        Game.Advance(TimeUtility.ToDateTimeFromConfig(season.TimeEnd) - TimeManager.Time + TimeSpan.FromHours(1));
        SeasonRollover.InitEvent();
        GameLoop.RunUntil(() => record.LastSeason != season.Season, 30);

        Assert.NotEqual(season.Season, record.LastSeason);
        Assert.All(kept, type => Assert.Equal(7L, Held(type)));
    }

    /// <summary>
    /// Plays the season far enough to reach two or more steps of each track, and claims the first; or, not left
    /// waiting, claims every step reached. Answers the record, the mail's key and what should come by mail.
    /// </summary>
    private static (EventRecord Record, string MailKey, List<ResourceData> Waiting) Play(
        string calendar,
        bool leftWaiting
    )
    {
        switch (calendar)
        {
            case "event_slot_machine":
            {
                var board = new SlotMachineBoard();
                var record = Records.PlayerEventSlotMachine;
                List<ResourceData> waiting = PlayCheckPoints(
                    board.Table.CheckPointRewardsData,
                    draws => record.CountDraw = draws,
                    board.IsCheckPointReached,
                    board.ClaimCheckPoint,
                    leftWaiting
                );
                return (record, "slot_machine_track", waiting);
            }
            case "event_adventure":
            {
                var record = Records.PlayerEventAdventure;
                List<ResourceData> waiting = PlayCheckPoints(
                    AdventureWheel.CheckPoints,
                    draws => record.CountDraw = draws,
                    AdventureWheel.CanClaim,
                    AdventureWheel.Claim,
                    leftWaiting
                );
                return (record, "adventure_track", waiting);
            }
            case "event_dice":
            {
                var record = Records.PlayerEventDice;
                record.CountDraw = (int)PassMeasure(PassTracks.Dice);
                record.CountFinish = DiceBoard
                    .CheckPoints()
                    .Select(point => point.Laps)
                    .Distinct()
                    .Order()
                    .ElementAt(1);
                var reached = DiceBoard.Claimable().ToList();
                foreach (var point in leftWaiting ? reached.Take(1) : reached)
                    Assert.NotEmpty(DiceBoard.Claim(point.Laps));
                List<ResourceData> laps = [.. reached.Skip(1).SelectMany(point => point.Rewards)];
                return (record, "dice_track", [.. laps, .. PassLeftWaiting(PassTracks.Dice, leftWaiting, record)]);
            }
            case "event_plant_harvest":
            {
                Local.SetResource(PlantHarvestEvent, 0, PassMeasure(PassTracks.PlantHarvest));
                var record = Records.PlayerEventPlantHarvest;
                return (record, "plant_harvest_track", PassLeftWaiting(PassTracks.PlantHarvest, leftWaiting, record));
            }
            case "event_mining_area":
            {
                var record = Records.PlayerEventMiningArea;
                var depth = Math.Max(
                    PassMeasure(PassTracks.MiningArea),
                    Config.GetProgressRewardConfigItem(1)!.RowLevel
                );
                record.RowDepth = (int)depth - 1;
                var steps = MiningDepthRewards.Current((int)depth);
                Assert.True(steps >= 2);
                var claimed = leftWaiting ? 1 : steps;
                record.CheckPointClaimed.AddRange(Enumerable.Range(0, claimed));
                List<ResourceData> rows =
                [
                    .. Enumerable
                        .Range(claimed, steps - claimed)
                        .Select(index => Config.GetProgressRewardConfigItem(index)!.ProgressRewardData),
                ];
                return (
                    record,
                    "mining_area_track",
                    [.. rows, .. PassLeftWaiting(PassTracks.MiningArea, leftWaiting, record)]
                );
            }
            case "event_bingo":
            {
                var record = Records.PlayerEventBingo;
                record.CountDraw = (int)Math.Max(PassMeasure(PassTracks.Bingo), BingoCard.Track[1].RequiredDraw);
                var reached = Enumerable.Range(0, BingoCard.Track.Count).Where(BingoCard.CanClaimStep).ToList();
                foreach (var step in leftWaiting ? reached.Take(1) : reached)
                    Assert.NotEmpty(BingoCard.ClaimStep(step));
                List<ResourceData> steps = [.. reached.Skip(1).SelectMany(step => BingoCard.Track[step].ResourceData)];
                return (record, "bingo_track", [.. steps, .. PassLeftWaiting(PassTracks.Bingo, leftWaiting, record)]);
            }
            case "event_fishing":
            {
                var record = Records.PlayerEventFishing;
                record.TotalFishingWeight = PassMeasure(PassTracks.Fishing);
                return (record, "fishing_track", PassLeftWaiting(PassTracks.Fishing, leftWaiting, record));
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(calendar), calendar, null);
        }
    }

    /// <summary>
    /// Draws the reels or the wheel as far as their second checkpoint and claims the first checkpoint reached, or
    /// every one reached; answers what the checkpoints then leave waiting.
    /// </summary>
    private static List<ResourceData> PlayCheckPoints(
        IReadOnlyList<EventCheckPointConfigItem> points,
        Action<int> setDraws,
        Func<int, bool> reachedAt,
        Func<int, ResourceData?> claim,
        bool leftWaiting
    )
    {
        setDraws(points[1].RequiredDrawNumber);
        var reached = Enumerable.Range(0, points.Count).Where(reachedAt).ToList();
        foreach (var index in leftWaiting ? reached.Take(1) : reached)
            Assert.NotNull(claim(index));
        return [.. reached.Skip(1).Select(index => points[index].CheckPointResourceData)];
    }

    /// <summary>A measure that reaches the pass's first rows, and is short of its last.</summary>
    private static long PassMeasure(PassTrack track) => track.Season!.ExpRequireds[2].Exp;

    /// <summary>
    /// With the premium pass bought, claims the free lane of the first row reached, or every lane reached; answers
    /// what is then left on both lanes.
    /// </summary>
    private static List<ResourceData> PassLeftWaiting(PassTrack track, bool leftWaiting, PassEventRecord record)
    {
        record.PremiumLevel = 1;
        var reached = track.Rows.Where(track.IsReached).ToList();
        Assert.True(reached.Count >= 2, $"{track.Name} reaches {reached.Count} rows.");
        if (!leftWaiting)
        {
            Assert.NotEmpty(track.ClaimAll());
            return [];
        }
        Assert.Equal(PassResult.Done, track.Claim(reached[0], PassLane.Free, out _));
        return
        [
            .. reached[0].PremiumReward,
            .. reached.Skip(1).SelectMany(row => (ResourceData[])[row.FreeReward, .. row.PremiumReward]),
        ];
    }

    private static List<string> Described(IEnumerable<ResourceData> rewards) =>
        [.. rewards.Select(reward => $"{reward.ResourceType}:{reward.ResourceId}:{reward.ResourceNumber}")];
}
