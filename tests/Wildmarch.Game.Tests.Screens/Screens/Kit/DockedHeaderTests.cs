/*
 * Scrolls a view of two sections to set offsets and checks how far each header has shifted to stay
 * at the top.
 */
namespace Wildmarch.Tests.Screens;

public sealed class DockedHeaderTests() : WidgetTest(boot: false)
{
    /// <summary>
    /// The second section starts at 100 + 500 = 600, so an offset of 700 shifts its header by 100,
    /// while the first header's shift stays at 500, the length of its content. At 550 the first is
    /// already being pushed out and no longer counts as docked.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(200, 200, 0)]
    [InlineData(500, 500, 0)]
    [InlineData(550, 500, 0)]
    [InlineData(700, 500, 100)]
    [InlineData(900, 500, 300)]
    public void A_header_docks_at_the_top_until_its_content_has_scrolled_past(
        float offset,
        float firstShift,
        float secondShift
    )
    {
        // Two sections: a header of 100 over 500, and one of 100 over 800, in a view 600 high.
        DockedHeader first = Section(500),
            second = Section(800);
        var view = Layer.Add(new ScrollView(Column(first, second).Gap(0)).Size(400, 600).Centered());

        view.ScrollOffset = offset;
        GameLoop.Step();

        Assert.Equal((firstShift, secondShift), (first.Shift, second.Shift));
        Assert.Equal(offset is > 0 and <= 500, first.IsDocked);
        if (first.IsDocked)
            Assert.Equal(view.CanvasRect.Y, first.Header.CanvasRect.Y);
    }

    private static DockedHeader Section(float length) =>
        new(Kit.Text("header").Height(100), new Widget().Height(length));
}
