using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Events;

/// <summary>The event windows whose content is short are as tall as it, with no empty band of paper.</summary>
public sealed class EventWindowFitTests : BootedGame
{
    /// <summary>Paper left over under a window's content, or in a list shorter than its view.</summary>
    private const float MOST_BLANK = 40;

    public EventWindowFitTests() => Game.OpenMenu();

    private static WindowFrame Open(string window)
    {
        ScreenNavigator.Open(window);
        GameLoop.RunFor(1);
        return Stage.Scene.FindAll<WindowFrame>().Last(frame => frame.ActiveInTree);
    }

    /// <summary>The paper under the body's last part, and the room that its lists leave below their content.</summary>
    private static float Blank(WindowFrame frame)
    {
        var body = frame.Body;
        var last = body.Children.OfType<Widget>().Last(child => child.ActiveInTree).CanvasRect.MaxY;
        var below = body.CanvasRect.MaxY - body.Padding.Bottom - last;
        var lists = frame
            .FindAll<ScrollView>()
            .Where(scroll => scroll.ActiveInTree)
            .Sum(scroll =>
            {
                var content = scroll.Content.Measure(new(scroll.CanvasRect.Width, float.PositiveInfinity)).Y;
                return Math.Max(0, scroll.CanvasRect.Height - content);
            });
        return below + lists;
    }

    [Theory]
    [InlineData("event_adventure", ModalId.AdventureRateModal)]
    [InlineData("event_slot_machine", ModalId.SlotMachineRateModal)]
    public void A_draw_s_chances_fill_their_window(string calendar, string window)
    {
        Game.EnterSeason(calendar);

        var blank = Blank(Open(window));

        Assert.True(blank <= MOST_BLANK, $"{blank} units of the window stand empty");
    }

    /// <summary>Each water's tab keeps the log's height, whether its fish are known by name or not.</summary>
    [Fact]
    public void The_fishing_log_fills_its_window_and_keeps_its_height_from_water_to_water()
    {
        Game.EnterSeason("event_fishing");
        foreach (var fish in FishingSeason.Areas[1].FishPoolConfigItems)
            Local.FishingEvent_TrackingNewCodex(fish.FishId);
        var frame = Open(ModalId.FishingEventCodexModal);
        var height = frame.CanvasRect.Height;

        for (var water = 0; water < FishingSeason.Areas.Count; water++)
        {
            Game.Tap($"fishing_area_title_{water}");
            GameLoop.RunFor(0.5f);
            var blank = Blank(frame);
            Assert.True(blank <= MOST_BLANK, $"{blank} units of water {water}'s log stand empty");
            Assert.Equal(height, frame.CanvasRect.Height, 0.5f);
        }
    }
}
