using Wildmarch.Screens.MainMenu;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Quests;

/// <summary>The hub's Quests button wears its red dot exactly while the Quests window has something to claim.</summary>
public sealed class QuestDotTests : MenuTest
{
    private const int LATE_CHAPTERS = 20;

    private NotificationIcon Dot => Buttons[MenuFeatures.Quests].Notify;

    /// <summary>A quest row ready to claim, or a chest reached on either track, as the window lists them.</summary>
    private static bool WindowHasClaim() =>
        DailyQuestBoard.Listed().Any(pair => pair.Quest is { HasCompleted: true, HasClaimed: false })
        || QuestMilestones.Daily.HasClaimable()
        || QuestMilestones.Weekly.HasClaimable();

    private static void ClaimAll()
    {
        foreach (var quest in Local.DailyQuests.Where(quest => quest is { HasCompleted: true, HasClaimed: false }))
            DailyQuestBoard.Claim(quest.UId);
        QuestMilestones.Daily.ClaimAll();
        QuestMilestones.Weekly.ClaimAll();
    }

    /// <summary>
    /// A late save whose quests are yesterday's, all claimed, launches on a new day: the reset deals the day's quests
    /// and "Log in today" completes as they are built. From the moment the menu is ready, on every frame, the dot
    /// agrees with the window, through a claim, a quest that a menu action completes, the daily chest that the points
    /// reach, and midnight passing with the menu open.
    /// </summary>
    [Fact]
    public void At_a_new_day_s_launch_the_quests_dot_follows_the_window_on_every_frame()
    {
        CompleteChapters(LATE_CHAPTERS);
        Game.OpenMenu();
        ClaimAll();
        Assert.False(WindowHasClaim());
        Local.Save();
        Game.Restart();
        Game.Clock.Advance(TimeSpan.FromDays(1));
        Game.Launch();
        var wrongFrames = new List<string>();
        var step = "the launch";
        Game.CheckEachFrame(() =>
        {
            if (MainMenuScreen.IsInitSuccess && Dot.NotifyEnable != WindowHasClaim())
                wrongFrames.Add($"{step}: dot {Dot.NotifyEnable}");
        });
        GameLoop.RunUntil(() => MainMenuScreen.IsInitSuccess && !SceneManager.Instance.IsLoaderScreenShowing, 60);
        GameLoop.RunFor(1);
        var login = Local.DailyQuests.Single(quest => quest.QuestId == Config.GetDailyQuestConfig().Items[0].Id);
        Assert.True(login is { HasCompleted: true, HasClaimed: false } && Dot.NotifyEnable, "no login to claim");

        step = "the login's claim";
        ClaimAll();
        GameLoop.RunFor(1);
        Assert.False(Dot.NotifyEnable);

        step = "a quest that a menu action completes";
        var quest = Local.DailyQuests.First(quest => quest is { HasCompleted: false, Required: 1 });
        var action = Config.GetDailyQuestItem(quest.QuestId)!.QuestType;
        Messenger.Publish(new GameActionNotifiedMessage(action, "", 1));
        GameLoop.RunFor(1);
        Assert.True(Dot.NotifyEnable);

        step = "the chest that its points reach";
        DailyQuestBoard.Claim(quest.UId);
        GameLoop.RunFor(1);
        Assert.True(QuestMilestones.Daily.HasClaimable() && Dot.NotifyEnable, "no chest reached");
        ClaimAll();
        GameLoop.RunFor(1);
        Assert.False(Dot.NotifyEnable);

        step = "midnight with the menu open";
        Pass((long)(TimeManager.Time.Date.AddDays(1) - TimeManager.Time).TotalSeconds - 2);
        GameLoop.RunFor(5);
        Assert.True(Dot.NotifyEnable);
        Assert.Empty(wrongFrames.Distinct());
    }

    /// <summary>A quest done while the disk refuses the save still lights the dot, which waited for a write that never came.</summary>
    [Fact]
    public void A_quest_done_while_the_saves_fail_still_lights_the_dot()
    {
        CompleteChapters(LATE_CHAPTERS);
        Game.OpenMenu();
        ClaimAll();
        GameLoop.RunFor(1);
        // A folder where the save's new copy is written makes every write fail.
        Directory.CreateDirectory(Path.Join(Game.DataFolder, "Save", "PlayerData.021.tmp"));
        var quest = Local.DailyQuests.First(quest => quest is { HasCompleted: false, Required: 1 });

        Messenger.Publish(new GameActionNotifiedMessage(Config.GetDailyQuestItem(quest.QuestId)!.QuestType, "", 1));
        GameLoop.RunFor(3);

        Assert.NotNull(PlayerService.Instance.UnsavedSince);
        Assert.True(quest.HasCompleted && Dot.NotifyEnable);
        Game.TakeErrors();
    }
}
