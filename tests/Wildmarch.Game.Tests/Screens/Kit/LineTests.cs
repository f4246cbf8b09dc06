/*
 * Checks that a line follows the widgets it joins through scrolling and resizing, and that its
 * lighting runs to the end.
 */
namespace Wildmarch.Tests.Screens;

public sealed class LineTests() : WidgetTest(boot: false)
{
    [Fact]
    public void A_line_joins_the_centres_of_its_widgets_wherever_they_are_laid_out()
    {
        var top = new Widget().Size(100);
        var bottom = new Widget().Size(100);
        var content = Column(top, new Widget().Height(300), bottom).Padding(40);
        var line = new Line(top, bottom);
        content.Add(line).SiblingIndex = 0;
        var scroll = Layer.Add(new ScrollView(content).Size(400, 300).Centered());

        Assert.Equal((top.CanvasCenter, bottom.CanvasCenter), Canvas(line));
        scroll.ScrollOffset = 120;
        top.Height = 160;
        Assert.Equal((top.CanvasCenter, bottom.CanvasCenter), Canvas(line));
        // The ends are in the content's space, so the scroll of 120 doesn't count: half of the
        // width 400 gives 200, and padding 40 plus half of the new height 160 gives 120.
        Assert.Equal(new Vector2(200, 120), line.Ends.From);
    }

    [Fact]
    public void A_line_lights_up_from_its_start_while_game_time_stands_still()
    {
        var line = Layer.Add(new Line(new Vector2(0, 0), new Vector2(300, 0)) { Lit = 0 });
        var tween = line.LightUp(0.5f);
        GameLoop.RunFor(0.25f);
        // Halfway through, the wide range leaves room for easing.
        Assert.InRange(line.Lit, 0.2f, 0.8f);
        GameLoop.RunUntil(() => !tween.IsActive, 1);
        Assert.Equal(1, line.Lit);
    }

    private static (Vector2, Vector2) Canvas(Line line) => (line.ToCanvas(line.Ends.From), line.ToCanvas(line.Ends.To));
}
