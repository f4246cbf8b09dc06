using Wildmarch.Screens.Quests;
using Wildmarch.Tests.App;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Quests;

public sealed class QuestEntranceTests : BootedGame
{
    // A row this small is hidden; one this large has come in.
    private const float HIDDEN = 0.05f;
    private const float IN = 0.5f;

    /// <summary>
    /// The quests stood whole for about 150 ms as the window faded in, vanished, and then popped in one by one.
    /// </summary>
    [Fact]
    public void The_quests_start_hidden_and_come_in_one_after_another_as_the_window_comes_in()
    {
        if (Local.DailyQuests.Count == 0)
            Local.RenewDailyQuests();
        Game.OpenUnlockedMenu(ButtonTabType.Battle);
        GameLoop.RunFor(1);

        ScreenNavigator.Open(ModalId.QUEST_MODAL);
        Dictionary<QuestElement, List<float>> rows = [];
        var frames = WindowFrames.Step(60, () => ReadRows(rows));

        WindowFrames.EntersOnce(frames);
        Assert.True(rows.Count >= 3, $"{rows.Count} rows");
        foreach (var (row, scales) in rows)
        {
            Assert.True(scales[0] < IN, $"a row stood at {scales[0]} in the window's first frame");
            var cameIn = scales.FindIndex(scale => scale >= IN);
            Assert.True(cameIn >= 0, "a row never came in");
            Assert.DoesNotContain(scales.Skip(cameIn), scale => scale < HIDDEN);
        }
        var firsts = rows.Values.Select(scales => scales.FindIndex(scale => scale >= IN)).ToList();
        Assert.True(firsts.Max() > firsts.Min(), "the rows came in all at once");
    }

    // The scale of each row in sight, read in the frames in which the window is drawn.
    private static Widget? ReadRows(Dictionary<QuestElement, List<float>> rows)
    {
        var window = ScreenNavigator.Instance.Modals.LastOrDefault();
        var part = WindowFrames.Part(window);
        if (window is null || part is null || WindowFrames.DrawnOpacity(part) <= 0)
            return part;
        foreach (var row in window.FindAll<QuestElement>().Where(row => row.ActiveInTree))
        {
            if (!rows.TryGetValue(row, out var scales))
                rows[row] = scales = [];
            scales.Add(row.Scale.X);
        }
        return part;
    }
}
