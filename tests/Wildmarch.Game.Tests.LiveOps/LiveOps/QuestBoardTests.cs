/*
 * Checks the rules behind the quest screens: daily quests, the point chests of the daily, weekly
 * and festival tracks, and the festival week. Most tests deal quests, complete them directly in
 * Local, claim through DailyQuestBoard, FestivalWeek or QuestMilestones, and then compare returned
 * values, saved records and published messages. Claiming a quest adds points, points complete
 * chests, and a completed chest can be claimed once. Festival tests must complete the needed
 * chapters and call SetupNewFestivalData before they read a day's quests.
 */
using System.Globalization;
using Wildmarch.Screens.Quests;

namespace Wildmarch.Tests.LiveOps;

public sealed class QuestBoardTests : BootedGame
{
    private static List<UserQuestData> Quests => Local.DailyQuests;

    /// <summary>
    /// Deals only when the list is empty, so quests already there keep their ids and progress. The
    /// check for four quests guards the tests that index the list directly.
    /// </summary>
    private QuestBoardTests Dealt()
    {
        if (Quests.Count == 0)
            Local.RenewDailyQuests();
        Assert.True(Quests.Count >= 4);
        return this;
    }

    /// <summary>
    /// Progress and the completed flag are separate saved values, so both are written. No game
    /// action is involved, and claiming remains a separate step.
    /// </summary>
    private static void Complete(UserQuestData quest)
    {
        Local.SetQuestValue(GroupQuestType.DailyQuest, quest.UId, quest.Required);
        Local.SetQuestHasCompleted(GroupQuestType.DailyQuest, quest.UId);
    }

    [Fact]
    public void The_list_puts_claimable_quests_first_and_claimed_ones_last_in_saved_order()
    {
        Dealt();
        // The four names fix the saved order before anything is claimed. Afterwards a is in
        // progress, b and d are claimable, and c is claimed.
        var (a, b, c, d) = (Quests[0], Quests[1], Quests[2], Quests[3]);
        Complete(b);
        Complete(c);
        DailyQuestBoard.Claim(c.UId);
        Complete(d);

        var listed = DailyQuestBoard.Listed().Select(pair => pair.Quest).ToList();

        // Within the claimable group b stays before d, as saved. Quests beyond the fourth are also
        // in progress and fall between a and c, so c is checked from the end.
        Assert.Equal([b, d, a], listed.Take(3));
        Assert.Equal(c, listed[^1]);
    }

    [Fact]
    public void A_claim_pays_both_tracks_once_and_the_last_one_tells_that_all_are_done()
    {
        Dealt();
        List<GameActionType> heard = [];
        using var listening = Messenger.Subscribe<GameActionNotifiedMessage>(message =>
            heard.Add(message.GameActionType)
        );
        var first = Quests[0];
        var points = Config.GetDailyQuestItem(first.QuestId)!.QuestPoint;

        // A claim returns the points it paid, and 0 stands for a refusal: first because the quest
        // is unfinished, later because it has been claimed already.
        Assert.Equal(0, DailyQuestBoard.Claim(first.UId));
        Complete(first);
        Assert.Equal(points, DailyQuestBoard.Claim(first.UId));
        Assert.Equal(0, DailyQuestBoard.Claim(first.UId));
        // The same points go in full to both tracks rather than being split. The refused claims
        // before and after must leave these totals alone.
        Assert.Equal((points, points), (Held(ResourceType.QuestPointDaily), Held(ResourceType.QuestPointWeekly)));
        Assert.Equal([GameActionType.DailyQuestFinish], heard.Where(IsFinish));

        foreach (var quest in Quests.Skip(1))
        {
            Complete(quest);
            DailyQuestBoard.Claim(quest.UId);
        }
        // The action for the whole list comes after the last quest's own finish action. The next
        // check shows that it was sent once, so no earlier claim sent it too soon.
        Assert.Equal(GameActionType.AllDailyQuestFinish, heard.Where(IsFinish).Last());
        Assert.Single(heard, action => action == GameActionType.AllDailyQuestFinish);
    }

    private static bool IsFinish(GameActionType action) =>
        action is GameActionType.DailyQuestFinish or GameActionType.AllDailyQuestFinish;

    [Fact]
    public void Points_complete_the_chests_they_reach_and_one_press_claims_them_all_once()
    {
        var track = QuestMilestones.Daily;
        var rows = track.Rows;
        // The points equal the second row's requirement exactly, so that chest counts as reached
        // and the third does not.
        Local.SetResource(ResourceType.QuestPointDaily, 0, rows[1].Required);

        track.Complete();
        Assert.Equal([true, true, false], track.Records.Take(3).Select(record => record.HasCompleted));
        // The list is built before claiming because RewardsOf depends on what the player owns: a
        // hero granted by a chest would turn into fragments if the rewards were worked out
        // afterwards.
        var expected = rows.Take(2).SelectMany(QuestMilestones.RewardsOf).ToList();

        var granted = track.ClaimAll();

        Assert.Equal(
            expected.Select(reward => (reward.ResourceType, reward.ResourceNumber)),
            granted.Select(reward => (reward.ResourceType, reward.ResourceNumber))
        );
        Assert.Empty(track.ClaimAll());
        // Index 2 is the third chest, whose requirement has not been reached, so the claim returns
        // an empty list instead of throwing.
        Assert.Empty(track.Claim(2));
        Assert.False(track.HasClaimable());
    }

    [Fact]
    public void A_claimed_quest_completes_the_chests_that_its_points_reach_with_no_window_open()
    {
        Dealt();
        CompleteChapters(UnlockChapters.FestivalWeek);
        Local.SetupNewFestivalData(0);
        // Compares the completed flag of every chest with its requirement against the current
        // points. It runs after each claim and never calls Complete itself, so a claim that forgot
        // to update the chests would fail at the first one reached.
        static void Reached(params QuestMilestones[] tracks)
        {
            foreach (var track in tracks)
                Assert.Equal(
                    track.Rows.Select(row => row.Required <= track.Points),
                    track.Records.Select(record => record.HasCompleted)
                );
        }

        foreach (var quest in Quests)
        {
            Complete(quest);
            DailyQuestBoard.Claim(quest.UId);
            Reached(QuestMilestones.Daily, QuestMilestones.Weekly);
        }
        foreach (var quest in Local.GetFestivalQuestsByDay(0)!)
        {
            Local.SetQuestValue(GroupQuestType.FestivalWeekQuest, quest.UId, quest.Required);
            Local.SetQuestHasCompleted(GroupQuestType.FestivalWeekQuest, quest.UId);
            FestivalWeek.ClaimQuest(0, quest.UId);
            Reached(QuestMilestones.Festival);
        }

        // The day's quests reach the first chest of the day's and of the festival's track.
        Assert.True(QuestMilestones.Daily.CanClaim(0) && QuestMilestones.Festival.CanClaim(0));
        // With no track panel present, the chests must have been completed by the claim itself and
        // not by a screen refreshing.
        Assert.Empty(ScreenNavigator.Instance.FindAll<QuestTrackPanel>());
    }

    [Fact]
    public void Each_quest_rule_tells_the_quests_dots_as_it_changes_them_and_a_refusal_tells_nothing()
    {
        Dealt();
        CompleteChapters(6);
        Local.SetupNewFestivalData(0);
        List<DataUpdatedType> heard = [];
        // Other data updates may pass through the same messenger, so the listener keeps just these
        // three kinds.
        DataUpdatedType[] quests =
        [
            DataUpdatedType.DailyQuest,
            DataUpdatedType.FestivalWeekQuest,
            DataUpdatedType.RewardQuest,
        ];
        using var listening = Messenger.Subscribe<DataUpdatedMessage>(message =>
        {
            if (quests.Contains(message.DataUpdatedType))
                heard.Add(message.DataUpdatedType);
        });
        // Clearing first drops notices caused by the setup between calls. The result is a copy, so
        // a later call that clears the shared list cannot empty it.
        List<DataUpdatedType> Told(Action change)
        {
            heard.Clear();
            change();
            return [.. heard];
        }
        var (daily, track) = (Quests[0], QuestMilestones.Daily);
        var festival = Local.GetFestivalQuestsByDay(0)![0];
        Local.SetQuestValue(GroupQuestType.FestivalWeekQuest, festival.UId, festival.Required);
        Local.SetQuestHasCompleted(GroupQuestType.FestivalWeekQuest, festival.UId);

        Assert.Empty(Told(() => DailyQuestBoard.Claim(daily.UId)));
        Complete(daily);
        Assert.Equal([DataUpdatedType.DailyQuest], Told(() => DailyQuestBoard.Claim(daily.UId)));
        Assert.Equal([DataUpdatedType.FestivalWeekQuest], Told(() => FestivalWeek.ClaimQuest(0, festival.UId)));
        Assert.Empty(Told(() => FestivalWeek.ClaimQuest(0, festival.UId)));

        // This overwrites the points earned by the claim above and reaches two chests. Complete
        // sends one notice for both, Claim(0) takes the first, ClaimAll takes the second, and
        // further calls find nothing to change and stay silent.
        Local.SetResource(ResourceType.QuestPointDaily, 0, track.Rows[1].Required);
        Assert.Equal([DataUpdatedType.RewardQuest], Told(track.Complete));
        Assert.Empty(Told(track.Complete));
        Assert.Equal([DataUpdatedType.RewardQuest], Told(() => track.Claim(0)));
        Assert.Equal([DataUpdatedType.RewardQuest], Told(() => track.ClaimAll()));
        Assert.Empty(Told(() => track.ClaimAll()));
        Assert.Empty(Told(() => track.Claim(0)));
    }

    [Fact]
    public void The_bar_is_full_only_at_a_tenth_past_the_last_chest()
    {
        var track = QuestMilestones.Weekly;
        var last = track.Rows[^1].Required;

        // The bar's length is 1.1 times the last requirement. With a last chest at 100, 100 points
        // fill 1 / 1.1 = 0.9091 of it, and 500 points still give 1 because the result is capped.
        Assert.Equal(1 / 1.1f, track.Fill(last), 4);
        // Points are whole numbers, so the product is rounded up; rounding down could leave the
        // bar slightly short of full.
        Assert.Equal(1, track.Fill((long)Math.Ceiling(last * 1.1)));
        Assert.Equal(1, track.Fill(last * 5));
    }

    [Fact]
    public void Saved_chests_that_no_longer_match_the_rows_start_afresh()
    {
        // One saved chest cannot match the config's longer list. Reading Records replaces the
        // saved list, dropping the old claim, and the Same check shows that the new list is stored
        // and not rebuilt for the caller alone.
        Local.SetDailyQuestMilestones([new UserQuestMilestoneData(1) { HasClaimed = true }]);

        var records = QuestMilestones.Daily.Records;

        Assert.Equal(QuestMilestones.Daily.Rows.Select(row => row.Id), records.Select(record => record.Id));
        Assert.All(records, record => Assert.False(record.HasClaimed || record.HasCompleted));
        Assert.Same(records, Local.DailyQuestMilestones);
    }

    [Fact]
    public void A_chest_hero_that_the_player_has_comes_as_sixty_fragments()
    {
        var owned = Local.HeroFragments.First(hero => hero.IsActived);
        var row = new QuestMilestoneConfigItem
        {
            FreeResourceData = [new(ResourceType.Hero, int.Parse(owned.Id, CultureInfo.InvariantCulture), 1)],
        };

        var reward = Assert.Single(QuestMilestones.RewardsOf(row));

        Assert.Equal((ResourceType.HeroFragment, 60L), (reward.ResourceType, reward.ResourceNumber));
        // The swap to fragments must build a new reward. Changing the row in place would alter the
        // config for later reads, even for a player without the hero.
        Assert.Equal(ResourceType.Hero, row.FreeResourceData[0].ResourceType);
    }

    [Fact]
    public void A_festival_quest_pays_once_and_a_free_gift_within_its_limit_then_goes_last()
    {
        CompleteChapters(6);
        Local.SetupNewFestivalData(0);
        var quest = Local.GetFestivalQuestsByDay(0)![0];
        Assert.Empty(FestivalWeek.ClaimQuest(0, quest.UId));
        Local.SetQuestValue(GroupQuestType.FestivalWeekQuest, quest.UId, quest.Required);
        Local.SetQuestHasCompleted(GroupQuestType.FestivalWeekQuest, quest.UId);

        // The points are read after the refused claim, so the later comparison measures what the
        // successful one added.
        var points = Held(ResourceType.QuestPointFestival);
        Assert.NotEmpty(FestivalWeek.ClaimQuest(0, quest.UId));
        Assert.Empty(FestivalWeek.ClaimQuest(0, quest.UId));
        Assert.True(Held(ResourceType.QuestPointFestival) > points);
        Assert.Equal(quest, FestivalWeek.Quests(0)[^1].Quest);

        var gift = FestivalWeek.Packs(0).First(pack => pack.IsAds);
        Assert.True(FestivalWeek.HasFreePack(0));
        Assert.NotEmpty(FestivalWeek.ClaimFree(gift));
        Assert.Empty(FestivalWeek.ClaimFree(gift));
        // The refused second claim must not raise the purchase count. Once the limit is used up,
        // the gift moves to the end of the list and the free-pack check turns false.
        Assert.Equal(1, Local.FestivalWeek_GetCountBuyPackPurchasedId(gift.UniquePackId));
        Assert.Equal(gift, FestivalWeek.Packs(0)[^1]);
        Assert.False(FestivalWeek.HasFreePack(0));
        // Days are counted from zero, so index 1 is the second day, still closed on the day the
        // week begins.
        Assert.True(FestivalWeek.IsLocked(1));
    }

    [Fact]
    public void A_reroll_swaps_a_quest_in_progress_and_tells_the_counters_but_leaves_a_done_one()
    {
        Dealt();
        List<GameActionType> heard = [];
        List<RerollQuestTransferData> swapped = [];
        using var actions = Messenger.Subscribe<GameActionNotifiedMessage>(message =>
            heard.Add(message.GameActionType)
        );
        using var general = Messenger.Subscribe<EventGeneralMessage>(message =>
        {
            if (message.ObjectMessage is RerollQuestTransferData data)
                swapped.Add(data);
        });
        var (running, done) = (Quests[0], Quests[1]);
        Complete(done);
        // The old quest id and the count are taken before the reroll, since afterwards that place
        // holds another quest.
        var (count, oldId) = (Quests.Count, running.QuestId);

        var index = DailyQuestBoard.Reroll(running.UId);

        Assert.InRange(index, 0, count - 1);
        Assert.Equal(count, Quests.Count);
        Assert.NotEqual(oldId, Quests[index].QuestId);
        Assert.False(Quests[index].HasCompleted);
        Assert.Equal([new RerollQuestTransferData(index, GroupQuestType.DailyQuest)], swapped);
        Assert.Contains(GameActionType.RerollQuest, heard);

        // A completed quest is refused with -1, and the swap list still holds one entry, so a
        // refusal sends no swap message.
        Assert.Equal(-1, DailyQuestBoard.Reroll(done.UId));
        Assert.Single(swapped);
    }
}
