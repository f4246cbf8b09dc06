using System.Numerics;
using Wildmarch.Engine.Timing;
using Wildmarch.Engine.Ui;
using static Wildmarch.Engine.Ui.Layouts;
using Key = Wildmarch.Engine.Input.Key;
using Pointer = Wildmarch.Engine.Input.Input;

namespace Wildmarch.Engine.Tests.Ui;

public sealed class ControlTests : CanvasTest
{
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
        GameLoop.Step();

        Assert.Equal((1, false), (exits, button.IsHovered));
    }

    [Fact]
    public void Disabled_groups_and_blocked_input_take_no_clicks()
    {
        var clicks = 0;
        var button = Layer.Add(new Button().Size(200).OnClick(() => clicks++));
        using (Pointer.Block())
            Tap(button);
        Layer.Interactable = false;
        Tap(button);
        Layer.Interactable = true;
        Tap(button);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Dragging_a_button_in_a_scroll_view_scrolls_and_does_not_click()
    {
        var clicks = 0;
        var scroll = Layer.Add(Scroll(new Button().Height(5000).OnClick(() => clicks++)));

        Drag(Canvas.Center, new Vector2(0, -300));
        Assert.Equal((300, 0), (scroll.ScrollOffset, clicks));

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
        Pointer.FeedPointerMove(list.CanvasCenter);
        Pointer.FeedWheel(-1);
        GameLoop.RunFor(0.5f);

        Assert.Equal(["7001", "7002", "7003", "7004", "7005", "7006"], list.VisibleCells.Select(cell => cell.Text));
        Assert.Equal(6, made);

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
        foreach (var key in new[] { Key.Left, Key.Backspace, Key.Paste, Key.Escape })
            Pointer.FeedKey(key);
        GameLoop.Step();

        Assert.Equal("ab123d", field.Text);
        Assert.False(field.IsFocused || Pointer.KeyPressed(Key.Escape));
    }
}
