/*
 * Checks how quests are dealt, counted, replaced and renewed. Local holds the saved records, while
 * QuestManager keeps live quests that turn game actions into progress on those records. Live daily
 * quests exist only after HandleDataLoaded, so tests that send actions call it first. The later
 * tests move the game clock to check the daily deal and the opening and end of the festival week.
 */
using static Wildmarch.Definitions.GroupQuestType;

namespace Wildmarch.Tests.LiveOps;

public sealed class QuestTests : BootedGame
{
    private static QuestManager Quests => QuestManager.Instance;

    /// <summary>
    /// The requirement is 5 in each row. Kills add up: 3 + 1 = 4, and 3 + 40 is cut to 5. Battle
    /// power replaces the old value even when lower, so 3 becomes 2. A skill tree level of 7 does
    /// not fall to the reported 1 and ends at 5. A login quest reaches 2 from a single message of
    /// value 1, so it gains one more than the message brings.
    /// </summary>
    [Theory]
    [InlineData(GameActionType.KillEnemy, 3, 1, 4, false)]
    [InlineData(GameActionType.KillEnemy, 3, 40, 5, true)]
    [InlineData(GameActionType.CompleteBattlePower, 3, 2, 2, false)]
    [InlineData(GameActionType.CompleteBattlePower, 3, 9, 5, true)]
    [InlineData(GameActionType.SkillTreeLevel, 7, 1, 5, true)]
    [InlineData(GameActionType.Login, 0, 1, 2, false)]
    public void Each_kind_counts_its_own_way(
        GameActionType action,
        long start,
        long value,
        long progress,
        bool isComplete
    )
    {
        Local.AddQuest(DiceEventQuest, 1, 5, forceQuestValue: start);
        var saved = Local.UserDiceEventQuest[^1];
        var quest = Quest.Build(DiceEventQuest, saved, new QuestConfigItem { Id = 1, QuestType = action })!;

        // An action of another kind must not count; its 100 would fill the quest at once and spoil
        // the expected progress.
        quest.UpdateQuestChanged(new(GameActionType.SpendGem, "", 100));
        quest.UpdateQuestChanged(new(action, "any", value));

        Assert.Equal((progress, isComplete), (saved.Value, saved.HasCompleted));
    }

    [Fact]
    public void Daily_quests_count_once_loaded_and_are_dealt_afresh_each_day()
    {
        var rows = Config.GetDailyQuestConfig().Items;
        // Login quests are passed over because they can gain progress without the action sent
        // here. The index also serves for Local.DailyQuests, which is dealt in row order.
        var place = Array.FindIndex(rows, row => row.QuestType != GameActionType.Login);
        var action = new GameActionNotifiedMessage(rows[place].QuestType, "", int.MaxValue);
        Quests.HandleQuestChanged(action);
        Assert.Equal(0, Local.DailyQuests[place].Value);

        Quests.HandleDataLoaded();
        Quests.HandleQuestChanged(action);
        // The second message reaches a quest that is already complete, so its completed count
        // stays at 1.
        Quests.HandleQuestChanged(action);
        Assert.Equal((true, 1), (Local.DailyQuests[place].HasCompleted, Local.DailyQuests[place].CompletedCount));

        Local.SetResource(ResourceType.QuestPointDaily, 0, 40);
        Local.SetResource(ResourceType.QuestPointWeekly, 0, 40);
        // The new day clears the daily points and keeps the 40 weekly ones. The action sent
        // afterwards shows that the live quests now write to the newly dealt records and not to
        // yesterday's.
        PassToNextDay();
        Assert.Equal(rows.Select(row => row.Id), Local.DailyQuests.Select(quest => quest.QuestId));
        Assert.False(Local.DailyQuests[place].HasCompleted);
        Assert.Equal((0, 40), (Held(ResourceType.QuestPointDaily), Held(ResourceType.QuestPointWeekly)));
        Quests.HandleQuestChanged(action);
        Assert.True(Local.DailyQuests[place].HasCompleted);
    }

    [Fact]
    public void A_reroll_puts_another_real_quest_in_the_same_place()
    {
        Quests.HandleDataLoaded();
        var old = Local.DailyQuests[1];

        var place = Quests.RerollQuest(DailyQuest, old.UId, false);
        // The test announces the reroll itself, passing on the place it was given, before it
        // compares the live quest with the saved one.
        Messenger.Publish(
            new EventGeneralMessage(
                EventGeneralType.RerollQuestCompleted,
                new RerollQuestTransferData(place, DailyQuest)
            )
        );

        var fresh = Local.DailyQuests[1];
        Assert.Equal(1, place);
        Assert.NotEqual(old.QuestId, fresh.QuestId);
        Assert.True(fresh.Required > 0);
        Assert.Equal(fresh.UId, Quests.GetLiveQuests(DailyQuest)[1].QuestUId);
        // The old id left the list with its quest, so a second reroll finds nothing and returns
        // -1.
        Assert.Equal(-1, Quests.RerollQuest(DailyQuest, old.UId, false));
    }

    /// <summary>
    /// A season quest ignores the standing of 50 and starts at 0, while a mining quest takes it
    /// over. A standing of -1 is stored as 0, so progress never starts below zero here.
    /// </summary>
    [Theory]
    [InlineData(SeasonQuest, 50, 0)]
    [InlineData(MiningAreaEventQuest, 50, 50)]
    [InlineData(MiningAreaEventQuest, 0, 0)]
    [InlineData(MiningAreaEventQuest, -1, 0)]
    public void A_new_quest_takes_the_next_id_and_starts_from_a_standing_only_where_it_can(
        GroupQuestType group,
        long standing,
        long value
    )
    {
        // The id is worked out before the quest is added, because adding it moves LastUid on.
        var next = Player.Quest.LastUid + 1;

        Local.AddQuest(group, 1, 100, forceQuestValue: standing);

        var saved = Local.GetQuests(group)![^1];
        Assert.Equal((next, value, false, false), (saved.UId, saved.Value, saved.HasCompleted, saved.HasClaimed));
    }

    [Fact]
    public void A_replaced_quest_keeps_its_place_and_only_a_collectible_keeps_what_was_done()
    {
        Local.AddQuest(FishingEventQuest, 1, 100);
        Local.AddQuest(FishingEventQuest, 2, 100);
        var fishing = Local.UserFishingEventQuest;
        // This is the first of the two quests just added. The other one behind it shows that the
        // replacement goes into the same place and not to the end.
        var old = fishing[^2];
        old.Value = 100;
        old.HasCompleted = old.HasClaimed = true;

        var place = Local.RerollQuest(FishingEventQuest, old.UId, 3, 100, null, false, 30);

        var fresh = fishing[place];
        Assert.Equal(fishing.Count - 2, place);
        Assert.NotEqual(old.UId, fresh.UId);
        Assert.Equal((3, 0L, false, false), (fresh.QuestId, fresh.Value, fresh.HasCompleted, fresh.HasClaimed));
        // Reading the value with a requirement of 12 also writes that requirement to the record,
        // replacing the 100 it was given. This read has a side effect.
        Assert.Equal(0, Local.GetQuestValue(FishingEventQuest, fresh.UId, 12));
        Assert.Equal(12, fresh.Required);

        var collectible = Local.CollectibleQuests[0];
        collectible.CompletedCount = 12;
        // The same call with the same 30 behaves differently by group: the fishing quest above
        // started at 0, but the collectible one takes 30 as its value and keeps its link and its
        // 12 completions.
        var at = Local.RerollQuest(CollectibleQuest, collectible.UId, 3, 100, null, false, 30);

        var renewed = Local.CollectibleQuests[at];
        Assert.Equal(
            (0, collectible.CollectibleIdLink, 12, 30L),
            (at, renewed.CollectibleIdLink, renewed.CompletedCount, renewed.Value)
        );
        // A collectible quest repeats, so marking it claimed has no effect; a stored claim would
        // be at odds with that.
        Local.SetQuestHasClaimed(CollectibleQuest, renewed.UId);
        Assert.False(renewed.HasClaimed || Local.GetQuestHasClaimed(CollectibleQuest, renewed.UId));
    }

    [Fact]
    public void A_quest_whose_row_has_gone_keeps_its_progress_under_the_first_row()
    {
        // Row 9 no longer exists, so that quest moves to the first row, 5, and keeps its 3. Quest
        // 7 still has its row and stays as it is. The saved list is changed in place.
        List<UserQuestData> saved = [new() { QuestId = 9, Value = 3 }, new() { QuestId = 7 }];

        Local.GetSyncedQuestsData([new() { Id = 5 }, new() { Id = 7 }], saved);

        Assert.Equal([(5, 3L), (7, 0L)], saved.Select(quest => (quest.QuestId, quest.Value)));
    }

    [Fact]
    public void A_collectible_quest_repeats_and_strengthens_its_collectible_up_to_the_limit()
    {
        Quests.HandleDataLoaded();
        var saved = Local.CollectibleQuests[0];
        var action = new GameActionNotifiedMessage(
            Config.GetCollectibleQuestItem(saved.QuestId)!.QuestType,
            "",
            saved.Required
        );
        // Starting at 198, the first two messages bring the count to 199 and 200, and the third
        // adds nothing. Each message carries the full requirement, so one message is one
        // completion, after which value and flag return to their start.
        saved.CompletedCount = 198;
        Local.ActiveCollectible(saved.CollectibleIdLink);

        for (var i = 0; i < 3; i++)
            Quests.HandleQuestChanged(action);

        Assert.Equal((0, false, 200), (saved.Value, saved.HasCompleted, saved.CompletedCount));
        Assert.Equal(200, Local.GetCollectibleFragmentData(saved.CollectibleIdLink)!.MultiplierPassiveFactor);

        var count = Local.CollectibleQuests.Count;
        // Dealing again must not add second copies of collectible quests already in the list.
        Local.DealCollectibleQuests();
        Assert.Equal(count, Local.CollectibleQuests.Count);
    }

    [Fact]
    public void Festival_days_open_at_midnight_and_catch_up_after_an_absence()
    {
        CompleteChapters(6);
        Quests.HandleDataLoaded();
        // The week starts 30 seconds before midnight, so the next day opens after half a minute.
        // Counting 24 hours from the start would keep it closed.
        Game.Clock.Advance(TimeManager.Time.Date.AddDays(1).AddSeconds(-30) - TimeManager.Time);
        Local.SetupNewFestivalData(0);
        var days = Local.UserFestivalData!.QuestDays;
        Assert.All(days, day => Assert.NotEmpty(day.Quests));
        // The quests of all days are live from the beginning, including those of days not yet
        // open.
        Assert.Equal(days.Sum(day => day.Quests.Count), Quests.GetLiveQuests(FestivalWeekQuest).Count);

        PassToNextDay();
        Assert.Equal(1, Local.GetCurrentDayFestivalQuest());
        PassToNextDay(3);
        Assert.Equal(4, Local.GetCurrentDayFestivalQuest());
        // The day index stops at the last day, count minus one, however long the absence, and the
        // week itself is then over.
        PassToNextDay(30);
        Assert.Equal((days.Count - 1, false), (Local.GetCurrentDayFestivalQuest(), Local.IsFestivalWeekAvailable()));
    }

    [Fact]
    public void A_festival_week_goes_by_the_time_services_clock_and_never_ends_later_than_its_length_from_now()
    {
        var length = Config.GetFestivalWeekQuestConfig().FestivalInfo.IntervalDuration;
        // Before the time service answers the device's clock may say anything, so no week begins on it.
        Game.Restart();
        Game.Boot(startClock: false);
        CompleteChapters(UnlockChapters.FestivalWeek);
        Local.SetupNewFestivalData(0);
        Assert.Null(Local.UserFestivalData);

        // A week kept from a clock that ran ahead, as a save from before the progress kept the time of its writes
        // brings: it begins now instead.
        TimeManager.Instance.HandleDataLoaded();
        // SetupNewFestivalData creates nothing until the time manager runs, so the loop has to
        // reach that state before the second try.
        GameLoop.RunUntil(() => TimeManager.Instance.IsRunning);
        Local.SetupNewFestivalData(0);
        Game.RestartFromOlderSave();
        // Turning the clock back 13 days puts the saved start 13 days ahead. Taken as it stands,
        // the week would have its length plus 13 days left.
        Game.Clock.Advance(TimeSpan.FromDays(-13));
        Game.Boot().OpenUnlockedMenu(ButtonTabType.Battle);

        // The margin of 5 allows for time that passes while the game boots. The upper bound holds
        // the rule that no more than the full length may remain.
        Assert.InRange(Local.GetFestivalRemainingTime(), length - 5, length);
        Assert.Equal(0, Local.GetCurrentDayFestivalQuest());
        PassToNextDay();
        Assert.Equal(1, Local.GetCurrentDayFestivalQuest());
    }
}
