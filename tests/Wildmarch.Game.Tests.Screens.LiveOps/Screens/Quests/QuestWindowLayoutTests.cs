using Wildmarch.Screens.Quests;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Quests;

public sealed class QuestWindowLayoutTests : BootedGame
{
    /// <summary>
    /// Under the daily and weekly chests the list shows three quests whole, where it showed two and the edge of a
    /// third; both tracks keep their bars and every chest whole in the window.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_quest_window_shows_three_quests_whole_under_both_tracks_of_chests(bool late)
    {
        if (late)
            Game.BootLateGame();
        if (Local.DailyQuests.Count == 0)
            Local.RenewDailyQuests();
        Game.OpenUnlockedMenu(ButtonTabType.Battle);
        ScreenNavigator.Open(ModalId.QUEST_MODAL);
        GameLoop.RunFor(1);
        var window = Stage.Scene.FindAll<QuestModal>().Single();
        var frame = window.FindAll<WindowFrame>().Single().CanvasRect;
        var list = window.FindAll<ScrollView>().Single(scroll => scroll.Content.FindAll<QuestElement>().Any());
        var view = list.CanvasRect;

        var whole = list
            .Content.FindAll<QuestElement>()
            .Count(row => row.ActiveInTree && row.CanvasRect.Y >= view.Y && row.CanvasRect.MaxY <= view.MaxY);
        Assert.True(whole >= 3, $"{whole} quests stand whole in the list at {view}");
        foreach (var track in new[] { "claim_daily", "claim_weekly" })
        {
            var panel = window
                .FindAll<QuestTrackPanel>()
                .Single(panel => panel.FindAll<KitButton>().Any(b => b.Name == track));
            var chests = panel.FindAll<QuestMilestoneElement>().Where(chest => chest.ActiveInTree).ToList();
            Assert.Equal(5, chests.Count);
            Assert.All(
                chests,
                chest =>
                    Assert.True(
                        frame.Contains(chest.CanvasRect.Min) && frame.Contains(chest.CanvasRect.Max),
                        $"{track}'s chest at {chest.CanvasRect}"
                    )
            );
            Assert.True(panel.CanvasRect.MaxY <= view.Y, $"{track}'s chests at {panel.CanvasRect} over the list");
        }
    }

    /// <summary>
    /// A quest with the crown and the swap beside Go keeps its words to two lines and its bar as wide as the others',
    /// and the list stops short of the window's frame.
    /// </summary>
    [Fact]
    public void A_premium_quest_keeps_its_title_short_and_its_bar_wide()
    {
        OpenQuestsWithAPremiumQuest();
        var window = Stage.Scene.FindAll<QuestModal>().Single();
        var rows = window.FindAll<QuestElement>().Where(row => row.ActiveInTree).ToList();
        Assert.Contains(
            rows,
            row => row.FindAll<Widget>().Any(part => part.Name == "quest_premium" && part.ActiveInTree)
        );

        var bars = rows.Select(row => row.FindAll<ProgressBar>().Single().CanvasRect.Width).ToList();
        Assert.True(bars.Min() >= bars.Max() * 0.9f, $"bars from {bars.Min()} to {bars.Max()} wide");
        foreach (var row in rows)
        {
            var title = row.FindAll<Label>().First(label => label.Wraps && label.Name != "quest_where");
            Assert.True(
                title.TextRect.Height < 2.8f * title.DrawnSize,
                $"\"{title.Text}\" takes {title.TextRect.Height} at size {title.DrawnSize}"
            );
        }
        var frame = window.FindAll<WindowFrame>().Single().CanvasRect;
        var list = window.FindAll<ScrollView>().Single(scroll => scroll.Content.FindAll<QuestElement>().Any());
        Assert.True(
            list.CanvasRect.MaxY <= frame.MaxY - 40,
            $"the list ends at {list.CanvasRect.MaxY}, the frame at {frame.MaxY}"
        );
    }

    /// <summary>A claimed chest's tick leaves its figure readable, where it covered the "7" of "750".</summary>
    [Fact]
    public void A_claimed_chest_s_tick_hides_no_figure()
    {
        Game.OpenUnlockedMenu(ButtonTabType.Battle);
        var track = QuestMilestones.Daily;
        var (row, record) = (track.Rows[^1], track.Records[^1]);
        (record.HasCompleted, record.HasClaimed) = (true, true);
        ScreenNavigator.Open(ModalId.QUEST_MODAL);
        GameLoop.RunFor(1);
        var chest = Stage
            .Scene.FindAll<QuestMilestoneElement>()
            .Where(chest => chest.ActiveInTree)
            .Single(chest => chest.FindAll<Label>().Any(label => label.Text == Amounts.Short(row.Required)));

        var tick = chest
            .FindAll<Image>()
            .Single(image => image.ActiveInTree && image.Sprite?.Name == Sprites.Get(Icons.Check).Name)
            .CanvasRect;
        var figures = chest
            .FindAll<Label>()
            .Where(label => label.ActiveInTree && label.Text.Length > 0 && label.TextRect.Overlaps(tick))
            .Select(label => label.Text);
        Assert.Empty(figures);
    }

    /// <summary>
    /// The crown that offers the premium track and the swap by video stand clear of Go, with room between, where they
    /// were jammed against its left edge and partly under it.
    /// </summary>
    [Fact]
    public void The_crown_and_the_swap_stand_clear_of_go()
    {
        OpenQuestsWithAPremiumQuest();
        var rows = Stage.Scene.FindAll<QuestElement>().Where(row => row.ActiveInTree).ToList();
        var badged = 0;
        foreach (var row in rows)
        {
            var go = row.FindAll<QuestActionButton>().Single().Button;
            if (!go.ActiveInTree)
                continue;
            var reach = go.FindAll<Widget>()
                .Where(part => part.ActiveInTree)
                .Select(part => part.CanvasRect.X)
                .Append(go.CanvasRect.X)
                .Min();
            foreach (
                var small in row.FindAll<Widget>()
                    .Where(part => part.ActiveInTree && part.Name is "quest_premium" or "quest_reroll")
            )
            {
                badged++;
                var right = small
                    .FindAll<Widget>()
                    .Where(part => part.ActiveInTree)
                    .Select(part => part.CanvasRect.MaxX)
                    .Append(small.CanvasRect.MaxX)
                    .Max();
                Assert.True(right + MIN_GAP <= reach, $"{small.Name} ends at {right}, Go begins at {reach}");
            }
        }
        Assert.True(badged >= 2, $"{badged} small buttons beside Go");
    }

    private const float MIN_GAP = 8;

    /// <summary>A late player's quests, the second daily one premium, so that the crown and the swap stand by Go.</summary>
    private void OpenQuestsWithAPremiumQuest()
    {
        Game.BootLateGame();
        if (Local.DailyQuests.Count == 0)
            Local.RenewDailyQuests();
        Local.DailyQuests[1].IsPremium = true;
        Game.OpenUnlockedMenu(ButtonTabType.Battle);
        ScreenNavigator.Open(ModalId.QUEST_MODAL);
        GameLoop.RunFor(1);
    }
}
