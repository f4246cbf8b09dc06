using Wildmarch.Workbench;

namespace Wildmarch.Tests.LiveOps;

/// <summary>A new player on the shipped tables, with server time and the seasons fetched.</summary>
public abstract class BootedGame : IDisposable
{
    protected BootedGame() => Game.Boot();

    protected HeadlessGame Game { get; } = new();

    protected static LocalDataManager Local => DataManager.Local;

    protected static ConfigDataManager Config => DataManager.Config;

    protected static Player Player => PlayerService.Instance.Player;

    public void Dispose() => Game.Dispose();

    protected static long Held(ResourceType type, int id = 0) => Local.GetResource(type, id);

    protected static void CompleteChapters(int count) => Player.Tracking.ChapterHighest = count;

    /// <summary>Moves the clock alone: no reset runs.</summary>
    protected void Pass(long seconds) => Game.Clock.Advance(TimeSpan.FromSeconds(seconds));

    protected void PassToNextDay(int days = 1)
    {
        Game.Clock.Advance(TimeManager.Time.Date.AddDays(days).AddMinutes(1) - TimeManager.Time);
        Local.RenewDay(TimeManager.Time);
    }

    /// <summary>The Quests window, open over the hub, with its first daily quest done and waiting to be claimed.</summary>
    protected UserQuestData OpenQuestsWithOneToClaim()
    {
        if (Local.DailyQuests.Count == 0)
            Local.RenewDailyQuests();
        var quest = Local.DailyQuests[0];
        Local.SetQuestValue(GroupQuestType.DailyQuest, quest.UId, quest.Required);
        Local.SetQuestHasCompleted(GroupQuestType.DailyQuest, quest.UId);
        Game.OpenUnlockedMenu(ButtonTabType.Battle);
        ScreenNavigator.Open(ModalId.QUEST_MODAL);
        GameLoop.RunFor(1);
        return quest;
    }
}
