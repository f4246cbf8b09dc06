using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Quests;

public sealed class QuestClaimToastTests : BootedGame
{
    /// <summary>
    /// A quest claimed in the Quests window pays daily and weekly points, and each toast stands its full time, the
    /// daily one as long as the weekly one, where the weekly points waiting behind it hurried the daily toast off
    /// after a second, before the eye came back from the flying points, so that only the weekly toast seemed to come.
    /// </summary>
    [Fact]
    public void A_claims_daily_and_weekly_points_each_stand_their_full_time()
    {
        Game.BootLateGame();
        var quest = OpenQuestsWithOneToClaim();
        var (daily0, weekly0) = (
            Local.GetResource(ResourceType.QuestPointDaily, 0),
            Local.GetResource(ResourceType.QuestPointWeekly, 0)
        );
        var points = (int)DataManager.Config.GetDailyQuestItem(quest.QuestId)!.QuestPoint;

        Game.Tap("claim_quest");
        var shown = new Dictionary<string, float>();
        for (var seconds = 0f; seconds < 8; seconds += GameLoop.FrameSeconds)
        {
            GameLoop.Step();
            foreach (var toast in ToastManager.Instance.FindAll<ResourceToast>().Where(toast => toast.ActiveInTree))
            {
                var words = string.Join(" ", toast.FindAll<Label>().Select(label => label.Text));
                shown[words] = shown.GetValueOrDefault(words) + GameLoop.FrameSeconds;
            }
        }

        var daily = $"{ResourceLook.NameOf(new ResourceData(ResourceType.QuestPointDaily, 0, points))} +{points}";
        var weekly = $"{ResourceLook.NameOf(new ResourceData(ResourceType.QuestPointWeekly, 0, points))} +{points}";
        Assert.Equal([daily, weekly], shown.Keys.Order(StringComparer.Ordinal));
        Assert.True(
            shown[daily] >= shown[weekly] - 0.1f,
            $"daily {shown[daily]:0.00} s, weekly {shown[weekly]:0.00} s"
        );
        Assert.Equal(daily0 + points, Local.GetResource(ResourceType.QuestPointDaily, 0));
        Assert.Equal(weekly0 + points, Local.GetResource(ResourceType.QuestPointWeekly, 0));
    }
}
