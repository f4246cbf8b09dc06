using Wildmarch.Engine.Timing;
using Wildmarch.Engine.Ui;
using Key = Wildmarch.Engine.Input.Key;
using Pointer = Wildmarch.Engine.Input.Input;

namespace Wildmarch.Engine.Tests.Ui;

/// <summary>
/// A character beyond the first plane, such as an emoji, is two units of text: the field keeps it whole, and never one
/// half of it, and takes no character that its typeface cannot draw.
/// </summary>
public sealed class TextFieldPairTests : CanvasTest
{
    [Theory]
    [InlineData("a\U0001F600b", 32, new[] { Key.Left, Key.Backspace }, "ab")]
    [InlineData("a\U0001F600b", 32, new[] { Key.Home, Key.Right, Key.Delete }, "ab")]
    [InlineData("a\U0001F600b", 32, new[] { Key.Left, Key.Left, Key.Backspace }, "\U0001F600b")]
    [InlineData("a\U0001F600", 2, new Key[0], "a")]
    public void A_character_of_two_units_is_moved_over_deleted_and_cut_at_the_limit_whole(
        string text,
        int maxLength,
        Key[] keys,
        string kept
    )
    {
        var field = Layer.Add(new TextField(Style) { MaxLength = maxLength }.Size(600, 100));
        Tap(field);
        field.Text = text;
        foreach (var key in keys)
            Pointer.FeedKey(key);
        GameLoop.Step();

        Assert.Equal(kept, field.Text);
    }

    /// <summary>
    /// What the typeface cannot draw (an emoji, Chinese) and what the owner does not allow are refused as they are
    /// typed, told in one call, where they stood in the field as boxes; a half of a pair alone is dropped unsaid.
    /// </summary>
    [Fact]
    public void What_the_typeface_cannot_draw_or_the_owner_refuses_is_refused_as_it_is_typed()
    {
        var field = Layer.Add(new TextField(Style) { Allows = character => character.Value != '-' }.Size(600, 100));
        var told = new List<string>();
        field.Refused += refused => told.Add(string.Concat(refused));
        Tap(field);
        Pointer.FeedText("Bob\U0001F600-\u4E2D\uD83D\u00C9\u0416");
        GameLoop.Step();

        Assert.Equal("Bob\u00C9\u0416", field.Text);
        Assert.Equal(["\U0001F600-\u4E2D"], told);
    }
}
