/*
 * Checks where the layout containers put their children, how labels fit their text, what the
 * canvas audit reports, and that a frame at rest allocates nothing. Widgets are added to the base
 * class's layer and their sizes and rectangles read back, mostly without stepping the game, so
 * reading them must bring the layout up to date. Rectangles are in canvas units from the top left
 * corner, and containers are often aligned there to keep the numbers plain. The audit's least text
 * size is static, so a test that sets it must put it back.
 */
using System.Numerics;
using Wildmarch.Engine.Graphics;
using Wildmarch.Engine.Timing;
using Wildmarch.Engine.Ui;
using static Wildmarch.Engine.Ui.Layouts;

namespace Wildmarch.Engine.Tests.Ui;

public sealed class LayoutTests : CanvasTest
{
    [Fact]
    public void A_row_shares_spare_room_by_weight_and_closes_up_round_a_hidden_child()
    {
        Widget first = new Widget().Size(100),
            wide = new Widget().Height(50).Grow(3),
            narrow = new Widget().Grow();
        Row row = Layer.Add(Row(first, wide, narrow).Gap(10).Padding(20).Width(560).Aligned(Anchor.TopLeft));

        // Padding, two gaps and the first child leave 560 - 40 - 20 - 100 = 400, shared 3 to 1 as
        // 300 and 100. The wide child starts at 20 + 100 + 10 = 130 and is centred in the height
        // of 100, at 20 + 25 = 45.
        Assert.Equal(new Rect(130, 45, 300, 50), wide.CanvasRect);
        Assert.Equal(new Vector2(560, 140), row.ActualSize);

        first.Active = false;
        // The hidden child takes its gap with it: 560 - 40 - 10 = 510, of which three quarters are
        // 382.5. The row is now only as high as the wide child, which moves up to 20.
        Assert.Equal(new Rect(20, 20, 382.5f, 50), wide.CanvasRect);
    }

    [Fact]
    public void A_pinned_child_takes_no_room_and_follows_its_parents_scale()
    {
        var badge = new Widget().Size(400).Pin(Anchor.TopRight, 10, -10);
        var parent = Layer.Add(Stack(new Widget().Size(200), badge).Aligned(Anchor.TopLeft));
        Assert.Equal(new Vector2(200), parent.ActualSize);
        // The badge's right edge lies 10 beyond the parent's 200, so its left is 210 - 400 = -190.
        Assert.Equal(new Rect(-190, -10, 400, 400), badge.CanvasRect);

        parent.Scale = new Vector2(2);
        badge.CanvasCenter = new Vector2(500, 600);
        // At twice the scale the badge measures 800 on the canvas, so a centre of (500, 600) puts
        // its corner at (100, 200).
        Assert.Equal(new Rect(100, 200, 800, 800), badge.CanvasRect);
    }

    [Fact]
    public void Wrapped_cells_fill_rows_and_centre_the_last()
    {
        var cells = Enumerable.Range(0, 4).Select(_ => new Widget().Size(100)).ToList();
        Layer.Add(Wrap(cells).Gap(10).Width(340).Aligned(Anchor.TopLeft));

        // Three cells and two gaps take 320 of 340, which leaves 10 on either side; the fourth
        // cell is alone in its row, at (340 - 100) / 2 = 120.
        Assert.Equal(new Rect(10, 0, 100, 100), cells[0].CanvasRect);
        Assert.Equal(new Rect(120, 110, 100, 100), cells[3].CanvasRect);
    }

    [Theory]
    [InlineData(4, new[] { 4 })]
    [InlineData(5, new[] { 3, 2 })]
    [InlineData(9, new[] { 3, 3, 3 })]
    [InlineData(10, new[] { 4, 3, 3 })]
    public void A_balanced_grid_of_four_columns_evens_its_rows_and_centres_them(int count, int[] rows)
    {
        var cells = Enumerable.Range(0, count).Select(_ => new Widget().Size(100)).ToList();
        var grid = Layer.Add(
            Grid(4, cells).Gap(10).Balanced().Justify(Align.Center).Width(430).Aligned(Anchor.TopLeft)
        );

        // Five cells make 3 and 2 rather than 4 and 1: the number of rows stays the least that
        // four columns allow, and the longer rows come first.
        Assert.Equal(rows, cells.CountBy(cell => cell.CanvasRect.Y).Select(row => row.Value));
        foreach (var row in cells.GroupBy(cell => cell.CanvasRect.Y))
            Assert.Equal(grid.CanvasRect.Center.X, (row.First().CanvasRect.X + row.Last().CanvasRect.MaxX) / 2, 0.5f);
    }

    [Fact]
    public void A_crowded_column_takes_the_room_from_its_scroll_view()
    {
        var scroll = Scroll(new Widget().Height(5000));
        Layer.Add(Column(new Widget().Height(200), scroll, new Widget().Height(100)).Gap(0).MaxHeight(1000).Centered());

        // The fixed children keep their 300 of the 1000, so the view gets 700 and can scroll 5000
        // - 700 = 4300.
        Assert.Equal(700, scroll.ActualSize.Y);
        Assert.Equal(4300, scroll.MaxOffset);
    }

    [Fact]
    public void Text_wraps_or_shrinks_and_tags_take_no_room()
    {
        const string WORDS = "one two three four five six";
        var plain = new Label(WORDS, Style).Centered();
        var tagged = new Label("one <color=#ff0000>two</color> three four five six", Style).Centered();
        var wrapped = new Label(WORDS, Style).Wrapped().Width(300);
        // With a width but no wrapping, the text is drawn smaller, while the label stays one full
        // line high.
        var shrunk = new Label(WORDS, Style).Width(300);
        Layer.Add(Column(plain, tagged, wrapped, shrunk));

        Assert.Equal(plain.ActualSize, tagged.ActualSize);
        Assert.Equal(2 * plain.ActualSize.Y, wrapped.ActualSize.Y);
        Assert.Equal(plain.ActualSize.Y, shrunk.ActualSize.Y);
        Assert.Empty(CanvasAudit.Faults());
    }

    [Fact]
    public void A_text_that_shortens_keeps_its_least_size_and_ends_the_lines_that_fit_in_an_ellipsis()
    {
        Label Shortening(string text)
        {
            // With the least size equal to the set size the text cannot shrink, so shortening is
            // the only way left to fit it.
            var label = new Label(text, Style with { MinSize = Style.Size }).Wrapped().Size(200, 110);
            label.Shortens = true;
            return label;
        }
        var cut = Shortening("one two three four five six seven eight nine ten");
        var whole = Shortening("one two");
        Layer.Add(Column(cut, whole));

        // Two lines of 40 fit in 110; the rest gives way to an ellipsis, and nothing spills or shrinks.
        Assert.Equal(new Vector2(200, 110), cut.ActualSize);
        Assert.Equal((true, false, Style.Size), (cut.IsShortened, cut.IsCutOff, cut.DrawnSize));
        Assert.Equal((false, false), (whole.IsShortened, whole.IsCutOff));
        Assert.Empty(CanvasAudit.Faults());

        // Measured again, it stays as fitted; a text that fits comes back whole.
        GameLoop.Step();
        Assert.Equal((new Vector2(200, 110), true), (cut.ActualSize, cut.IsShortened));
        cut.Text = "one";
        Assert.Equal((new Vector2(200, 110), false), (cut.ActualSize, cut.IsShortened));
    }

    /// <summary>Text drawn under the least size is a fault, whether it was shrunk there or set there.</summary>
    [Theory]
    [InlineData(40, 1000, false)]
    [InlineData(40, 60, true)]
    [InlineData(28, 1000, false)]
    [InlineData(24, 1000, true)]
    public void The_audit_reports_text_drawn_under_the_least_size(float size, float room, bool fault)
    {
        // Text of 40 passes with room to spare but shrinks below 28 in a width of 60; exactly 28
        // is still allowed, and 24 is a fault even unshrunk.
        Layer.Add(new Label("small print", Style with { Size = size }).Width(room).Named("print"));
        CanvasAudit.LeastTextSize = 28;
        try
        {
            Assert.Equal(fault, CanvasAudit.Faults().Any(found => found.Contains("print")));
        }
        finally
        {
            // Restored even when the assertion fails, or the limit would carry over into other
            // tests.
            CanvasAudit.LeastTextSize = 0;
        }
    }

    [Fact]
    public void The_audit_reports_each_kind_of_fault_but_not_what_is_behind_a_backdrop_or_a_popup()
    {
        Layer.With(
            new Label("far too long for its place", Style).Width(60).Named("long"),
            new Button().Size(100).Named("deaf").At(0, 300),
            new Button().Size(100).Named("away").OnClick(() => { }).At(600, 0),
            new Button().Size(100).Named("under").OnClick(() => { }).At(0, -300),
            new Widget().Size(200).Blocking().At(0, -300),
            new Button().Size(100).Named("beneath").OnClick(() => { }).At(0, 150),
            new Widget { IsPopup = true }
                .Size(200)
                .Blocking()
                .At(0, 150)
        );
        // Splitting at slashes and colons leaves the widget's name second. The button beneath is
        // missing from the list because what covers it is a popup, while the one under a plain
        // blocking widget is reported.
        Assert.Equal(["long", "deaf", "away", "under"], CanvasAudit.Faults().Select(fault => fault.Split('/', ':')[1]));

        // Added last, it lies over all the others and serves as their backdrop.
        Layer.Add(new Widget().Blocking());
        Assert.Empty(CanvasAudit.Faults());
    }

    [Fact]
    public void A_frame_at_rest_allocates_nothing()
    {
        // The outline here, and the rounded background and opacity below, bring more kinds of
        // drawing under the check.
        var list = new RecyclingList<Label>(() => new Label("row", Style with { Outline = Color.Black }));
        Layer.Add(Column(new Button().Size(200).Background(Color.White, 20).Opacity(0.5f), list));
        list.SetCount(500);
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(108, 192));
        var canvas = surface.Canvas;
        long allocated = 0;
        for (var frame = 0; frame < 5; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            GameLoop.Step();
            Renderer.Draw(canvas, new Vector2(108, 192));
            // Overwritten on each pass, so only the fifth frame counts; the earlier ones may
            // allocate what is then reused. The count is for this thread alone.
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
    }
}
