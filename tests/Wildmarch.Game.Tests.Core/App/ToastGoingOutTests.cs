using Wildmarch.Screens;
using Wildmarch.Screens.MainMenu;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.App;

/// <summary>
/// A toast going out over a window loses its panel with the last of its words: on no frame does its pill stand bare.
/// </summary>
public sealed class ToastGoingOutTests : IDisposable
{
    private const float BARE = 0.05f;

    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A claim tells its daily and weekly points in turn at the foot of the quest window; quick claims count on in the
    /// points already shown.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0.05f)]
    [InlineData(3, 0.3f)]
    [InlineData(2, 1.6f)]
    public void A_quest_claims_points_never_leave_a_bare_pill(int claims, float between)
    {
        _game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        var local = DataManager.Local;
        if (local.DailyQuests.Count == 0)
            local.RenewDailyQuests();
        foreach (var quest in local.DailyQuests.Where(quest => !quest.HasClaimed).Take(claims))
        {
            local.SetQuestValue(GroupQuestType.DailyQuest, quest.UId, quest.Required);
            local.SetQuestHasCompleted(GroupQuestType.DailyQuest, quest.UId);
        }
        ScreenNavigator.Open(ModalId.QUEST_MODAL);
        GameLoop.RunFor(0.6f);

        var (shown, bare) = (0, new List<string>());
        for (var claim = 0; claim < claims; claim++)
        {
            _game.Tap("claim_quest");
            Watch(between);
        }
        Watch(8);
        Assert.True(shown > 0, "no toast was seen");
        Assert.True(bare.Count == 0, $"a bare pill on {bare.Count} frames: {string.Join(", ", bare.Take(5))}");

        void Watch(float seconds)
        {
            for (var time = 0f; time < seconds; time += GameLoop.FrameSeconds)
            {
                GameLoop.Step();
                foreach (var toast in ToastManager.Instance.FindAll<Toast>().Where(toast => toast.ActiveInTree))
                {
                    var panel = Seen(toast, null);
                    var words = toast
                        .FindAll<Widget>()
                        .Where(part => part is Label or Image && part.ActiveInTree)
                        .Select(part => panel * Seen(part, toast))
                        .DefaultIfEmpty(0)
                        .Max();
                    shown++;
                    if (panel > BARE && words < BARE)
                        bare.Add($"{toast.GetType().Name} panel {panel:0.00} words {words:0.00}");
                }
            }
        }
    }

    /// <summary>How much of a part is seen, its own opacity times that of each parent up to the given one.</summary>
    private static float Seen(Widget part, Widget? upTo)
    {
        var seen = 1f;
        for (Widget? each = part; each is not null && each != upTo; each = each.Parent as Widget)
            seen *= each.Opacity;
        return seen;
    }
}
