/*
 * Drives buttons, toggles, lists, scroll views and text fields with fed pointer, wheel and key
 * input, and checks what they report back. Widgets go into the layer that the base class supplies,
 * and its Tap and Drag stand for whole gestures. Where the order within a gesture matters, a test
 * feeds the input itself and steps the game loop in between. One test also draws a frame and reads
 * single pixels from it.
 */
using System.Numerics;
using Wildmarch.Engine.Graphics;
using Wildmarch.Engine.Timing;
using Wildmarch.Engine.Ui;
using static Wildmarch.Engine.Ui.Layouts;
using Key = Wildmarch.Engine.Input.Key;
using Pointer = Wildmarch.Engine.Input.Input;

namespace Wildmarch.Engine.Tests.Ui;

public sealed class ControlTests : CanvasTest
{
    /// <summary>
    /// Both listeners hear the first tap and only the second hears the next, so unsubscribing in
    /// the midst of a click must not make the later listener miss that click.
    /// </summary>
    [Fact]
    public void A_listener_may_remove_itself_during_its_own_click()
    {
        var heard = new List<string>();
        var button = Layer.Add(new Button().Size(200));
        void Once()
        {
            button.Clicked -= Once;
            heard.Add("once");
        }
        button.OnClick(Once).OnClick(() => heard.Add("always"));

        Tap(button);
        Tap(button);

        Assert.Equal(["once", "always", "always"], heard);
    }

    [Fact]
    public void A_resting_pointer_leaves_a_button_that_comes_to_be_covered()
    {
        var button = Layer.Add(new Button().Size(200));
        var exits = 0;
        button.PointerExited += () => exits++;
        Tap(button);

        Layer.Add(new CanvasLayer(order: 1).Blocking());
        // No pointer move is fed: the step alone must find that the pointer, left there by the
        // tap, is now over the blocking layer.
        GameLoop.Step();

        Assert.Equal((1, false), (exits, button.IsHovered));
    }

    [Fact]
    public void Disabled_groups_and_blocked_input_take_no_clicks()
    {
        var clicks = 0;
        var button = Layer.Add(new Button().Size(200).OnClick(() => clicks++));
        // The block ends with this tap, so the next one is stopped by the layer alone.
        using (Pointer.Block())
            Tap(button);
        Layer.Interactable = false;
        Tap(button);
        Layer.Interactable = true;
        Tap(button);

        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_clicks_nothing_in_a_window_that_comes_under_it_before_the_release(bool firstCloses)
    {
        var heard = new List<string>();
        var first = Layer.Add(new Button().Size(200).Centered().OnClick(() => heard.Add("first")));
        Pointer.FeedPointerDown(first.CanvasCenter);
        GameLoop.Step();

        if (firstCloses)
            first.Active = false;
        var window = Stage.Scene.Add(new CanvasLayer(order: 1));
        // Twice the first button's size and on the same centre, so the release lands on it though
        // the press did not.
        var second = window.Add(new Button().Size(400).Centered().OnClick(() => heard.Add("second")));
        GameLoop.Step();
        Pointer.FeedPointerUp(first.CanvasCenter);
        GameLoop.Step();
        Assert.Empty(heard);

        Tap(second);
        Assert.Equal(["second"], heard);
    }

    [Fact]
    public void Dragging_a_button_in_a_scroll_view_scrolls_and_does_not_click()
    {
        var clicks = 0;
        var scroll = Layer.Add(Scroll(new Button().Height(5000).OnClick(() => clicks++)));

        Drag(Canvas.Center, new Vector2(0, -300));
        Assert.Equal((300, 0), (scroll.ScrollOffset, clicks));

        // From 300 this pulls 500 past the top, and the run gives the view time to come back to 0.
        Drag(Canvas.Center, new Vector2(0, 800));
        GameLoop.RunFor(1);
        Assert.Equal(0, scroll.ScrollOffset);
    }

    [Fact]
    public void A_list_of_ten_thousand_rows_makes_only_the_cells_in_sight()
    {
        var made = 0;
        Label Make()
        {
            made++;
            return new Label("", Style).Height(100);
        }
        var list = Layer.Add(
            new RecyclingList<Label>(Make, (cell, index) => cell.Text = $"{index}") { Gap = 0, Height = 450 }
        );

        list.SetCount(10_000);
        list.ScrollToIndex(7000);
        // The wheel acts on what is under the pointer, so the pointer goes over the list first.
        Pointer.FeedPointerMove(list.CanvasCenter);
        Pointer.FeedWheel(-1);
        GameLoop.RunFor(0.5f);

        // A view 450 high touches at most six rows of 100, such as 40 of one, four whole and 10 of
        // a sixth, so six cells serve wherever the list stands.
        Assert.Equal(["7001", "7002", "7003", "7004", "7005", "7006"], list.VisibleCells.Select(cell => cell.Text));
        Assert.Equal(6, made);

        // Row 7001 is gone from a list of two, so the kept position has to fall back to the rows
        // there are.
        list.SetCount(2, keepPosition: true);
        Assert.Equal(["0", "1"], list.VisibleCells.Select(cell => cell.Text));
    }

    [Fact]
    public void One_toggle_of_a_group_stays_on()
    {
        var group = new ToggleGroup();
        Toggle first = new() { Group = group, IsOn = true },
            second = new() { Group = group };
        Layer.Add(Row(first.Size(100), second.Size(100)));

        Tap(second);
        // The second toggle is already on; tapping it again must not leave the group with none on.
        Tap(second);

        Assert.Equal((false, true), (first.IsOn, second.IsOn));
    }

    [Fact]
    public void A_text_field_edits_at_its_caret_within_its_limit_and_keeps_escape_to_itself()
    {
        var field = Layer.Add(new TextField(Style) { MaxLength = 6 }.Size(600, 100));
        Tap(field);
        Pointer.Clipboard.Text = "12\n345";
        Pointer.FeedText("abcd");
        // Left puts the caret before d, Backspace takes c and leaves abd, and the paste has room
        // for three characters: 123, without the line break.
        foreach (var key in new[] { Key.Left, Key.Backspace, Key.Paste, Key.Escape })
            Pointer.FeedKey(key);
        GameLoop.Step();

        Assert.Equal("ab123d", field.Text);
        Assert.False(field.IsFocused || Pointer.KeyPressed(Key.Escape));
    }

    [Fact]
    public void A_disabled_button_greys_all_within_it_but_the_marks_that_keep_their_colour()
    {
        static Widget Mark(bool keeps) =>
            new Widget { KeepsColour = keeps }
                .Size(80)
                .Background(Color.Hex(0xff2020));
        Widget plain = Mark(false),
            kept = Mark(true),
            keptDeeper = Mark(true),
            keptInGreyPanel = Mark(true);
        var button = new Button { Interactable = false }
            .Size(400)
            .Background(Color.Hex(0x2060ff));
        button.Add(Row(plain, kept, Column(keptDeeper)).Gap(20).Centered());
        Layer.Add(Column(button, new Widget().Size(200).Grey().With(keptInGreyPanel.Centered())).Gap(40).Centered());
        GameLoop.Step();

        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(270, 480));
        Renderer.Draw(surface.Canvas, new Vector2(270, 480));
        using var picture = surface.Snapshot();
        using var pixels = picture.PeekPixels();
        bool IsRed(Widget widget)
        {
            // The canvas of 1080 by 1920 is drawn at a quarter of its size, so canvas units are
            // divided by 4 to give pixels.
            var at = widget.CanvasCenter / 4;
            var colour = pixels.GetPixelColor((int)at.X, (int)at.Y);
            return colour.Red > 200 && colour.Green < 80 && colour.Blue < 80;
        }

        Assert.False(IsRed(plain));
        Assert.True(IsRed(kept) && IsRed(keptDeeper) && IsRed(keptInGreyPanel));
        // 40 pixels are 160 canvas units from the centre: beyond the marks, which reach 40, and
        // within the button, which reaches 200.
        var backdrop = pixels.GetPixelColor((int)(button.CanvasCenter.X / 4), (int)(button.CanvasCenter.Y / 4 + 40));
        Assert.True(Math.Abs(backdrop.Red - backdrop.Blue) < 30, $"the button itself is grey, not {backdrop}");
    }
}
