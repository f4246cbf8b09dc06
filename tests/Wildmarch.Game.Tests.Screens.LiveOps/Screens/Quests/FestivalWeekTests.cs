using Wildmarch.Screens.Quests;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Quests;

public sealed class FestivalWeekTests : BootedGame
{
    /// <summary>The festival's fourth day, or the one given, opened on the given tab.</summary>
    private void OpenOnDay4(bool packs, int daysGone = 3)
    {
        CompleteChapters(UnlockChapters.FestivalWeek);
        Local.SetupNewFestivalData(0);
        Local.UserFestivalData!.StartTime -= daysGone * Constant.TIME_OF_A_DAY_IN_SECONDS;
        Local.AddDayFestivalQuest();
        Game.OpenUnlockedMenu(ButtonTabType.Battle);
        ScreenNavigator.Open(ModalId.FestivalWeekQuestModal);
        GameLoop.RunFor(1);
        if (packs)
        {
            Game.Tap("festival_tab_packs");
            GameLoop.RunFor(0.5f);
        }
    }

    private static List<string> Words(FestivalPackIapData pack) =>
        Stage
            .Scene.FindAll<FestivalPackElement>()
            .Single(cell => cell.Name == $"pack_{pack.UniquePackId}" && cell.ActiveInTree)
            .FindAll<Label>()
            .Where(label => label.ActiveInTree)
            .Select(label => label.Text)
            .ToList();

    [Fact]
    public void The_packs_tell_what_is_left_as_the_other_shops_do()
    {
        OpenOnDay4(packs: true);
        var gift = FestivalWeek.Packs(3).First(pack => pack.IsAds);
        var pack = FestivalWeek.Packs(3).First(pack => !pack.IsAds);
        Game.Tap("free");
        GameLoop.RunFor(1.5f);

        Assert.Contains(Tr("stock_left", pack.Limit), Words(pack));
        Assert.Equal(1, Words(gift).Count(text => text == Tr("sold_out")));
        Assert.DoesNotContain(
            Words(gift).Concat(Words(pack)),
            text => text.StartsWith(Tr("remaining"), StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// The festival lasts as many days as it has, so the countdown of its first day reads under a week, and its last day
    /// stays open a whole day at least, whenever in the day it began, but not two.
    /// </summary>
    [Fact]
    public void The_festival_lasts_its_days_and_its_last_day_a_whole_day_but_not_two()
    {
        const long DAY = Constant.TIME_OF_A_DAY_IN_SECONDS;
        OpenOnDay4(packs: false, daysGone: 0);
        var remaining = Local.GetFestivalRemainingTime();
        var lastDay = TimeManager.NowInSeconds + remaining - FestivalWeek.OpensAt(FestivalWeek.NumberOfDays - 1);

        Assert.InRange(remaining, FestivalWeek.NumberOfDays * DAY - 5, FestivalWeek.NumberOfDays * DAY);
        Assert.InRange(lastDay, DAY, 2 * DAY - 1);
    }

    /// <summary>
    /// The next locked day says when it opens, counting down to the coming midnight, and the day on show stays when a
    /// locked one is pressed; on the last day there is nothing left to open.
    /// </summary>
    [Theory]
    [InlineData(3, "Day 5")]
    [InlineData(6, null)]
    public void The_next_locked_day_tells_when_it_opens(int daysGone, string? next)
    {
        OpenOnDay4(packs: false, daysGone);
        if (next is null)
        {
            Assert.False(Game.Shows("festival_next_day"));
            return;
        }
        var line = Game.WaitFor("festival_next_day");
        var words = line.FindAll<Label>().Select(label => label.Text).ToList();
        Assert.Contains(Tr("festival_day_opens", daysGone + 2), words);
        Assert.StartsWith(next, words[0], StringComparison.Ordinal);
        var untilMidnight = (long)(TimeManager.Time.Date.AddDays(1) - TimeManager.Time).TotalSeconds;
        Assert.Contains(new TimeRemainElement().GetTextRemain(untilMidnight, TimeFormatType.AutoDetect), words);
        List<string> QuestWords() =>
            [
                .. Stage
                    .Scene.FindAll<FestivalQuestElement>()
                    .Where(cell => cell.ActiveInTree)
                    .SelectMany(cell => cell.FindAll<Label>().Select(label => label.Text)),
            ];
        var shown = QuestWords();

        Game.Tap($"festival_day_{daysGone + 2}");
        GameLoop.RunFor(0.5f);

        Assert.Equal(daysGone, FestivalWeek.CurrentDay);
        Assert.Equal(shown, QuestWords());
    }

    /// <summary>
    /// The festival's last minute, with the first day's first quest finished and claimed, and its second and the second
    /// day's first finished, and points held up to the given chest; the player either leaves what is claimable there or
    /// claims it all.
    /// </summary>
    public static TheoryData<bool, int> Ends() =>
        new()
        {
            { true, 0 },
            { true, 1 },
            { false, 1 },
        };

    [Theory]
    [MemberData(nameof(Ends))]
    public void What_the_festival_left_reached_and_unclaimed_comes_by_mail_once_at_its_end(
        bool leftWaiting,
        int chestsHeld
    )
    {
        CompleteChapters(UnlockChapters.FestivalWeek);
        Game.OpenMenu();
        Local.SetupNewFestivalData(0);
        var track = QuestMilestones.Festival;
        var first = Local.GetFestivalQuestsByDay(0)![0];
        foreach (
            var quest in (UserQuestData[])
                [first, Local.GetFestivalQuestsByDay(0)![1], Local.GetFestivalQuestsByDay(1)![0]]
        )
        {
            Local.SetQuestValue(GroupQuestType.FestivalWeekQuest, quest.UId, quest.Required);
            Local.SetQuestHasCompleted(GroupQuestType.FestivalWeekQuest, quest.UId);
        }
        Local.SetResource(track.PointType, 0, track.Rows[chestsHeld].Required - 1);
        FestivalWeek.ClaimQuest(0, first.UId);
        // The first chest, claimed as the window claims it.
        track.ClaimAll();
        Pass(Local.GetFestivalRemainingTime() - 60);
        GameLoop.RunFor(1);
        var waiting = Enumerable
            .Range(0, FestivalWeek.NumberOfDays)
            .SelectMany(day =>
                Local
                    .GetFestivalQuestsByDay(day)!
                    .Where(quest => quest is { HasCompleted: true, HasClaimed: false })
                    .Select(quest => (day, quest))
            )
            .ToList();
        if (!leftWaiting)
        {
            foreach (var (day, quest) in waiting)
                FestivalWeek.ClaimQuest(day, quest.UId);
            track.ClaimAll();
            waiting.Clear();
        }
        var rows = waiting
            .Select(pair => DataManager.Config.GetFestivalWeekQuestItem(pair.day, pair.quest.QuestId)!)
            .ToList();
        var points =
            Local.GetResource(track.PointType)
            + rows.SelectMany(row => row.GainResourceData)
                .Where(reward => reward.ResourceType == track.PointType)
                .Sum(reward => reward.ResourceNumber);
        List<ResourceData> expected =
        [
            .. rows.SelectMany(row => row.GainResourceData).Where(reward => reward.ResourceType != track.PointType),
            .. track
                .Rows.Where((row, index) => !track.Records[index].HasClaimed && row.Required <= points)
                .SelectMany(QuestMilestones.RewardsOf),
        ];
        var mails = Local.Mails.Count;

        SeasonRollover.InitEvent();
        Assert.Equal(mails, Local.Mails.Count);
        Pass(120);
        SeasonRollover.InitEvent();
        SeasonRollover.InitEvent();
        GameLoop.RunFor(1);

        var sent = Local.Mails.Skip(mails).Where(mail => mail.TitleKey == "festival_week_mail_title").ToList();
        if (!leftWaiting)
        {
            Assert.Empty(sent);
            return;
        }
        var mail = Assert.Single(sent);
        Assert.Equal(Described(expected.Collapse()), Described(mail.Rewards));
        // The points' chest waiting beyond those held comes too.
        Assert.True(track.Records.Count(record => record.HasClaimed) > 1);
        Assert.DoesNotContain(mail.Rewards, reward => reward.ResourceType == track.PointType);
    }

    private static List<string> Described(IEnumerable<ResourceData> rewards) =>
        [.. rewards.Select(reward => $"{reward.ResourceType}/{reward.ResourceId}:{reward.ResourceNumber}").Order()];
}
