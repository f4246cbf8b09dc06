using Wildmarch.Engine.Timing;
using Wildmarch.Engine.Ui;
using Key = Wildmarch.Engine.Input.Key;
using Pointer = Wildmarch.Engine.Input.Input;

namespace Wildmarch.Engine.Tests.Ui;

/// <summary>
/// A character beyond the first plane, such as an emoji, is two units of text: the field keeps it whole, so that what
/// the player typed is what the field's owner judges, and never one half of it.
/// </summary>
public sealed class TextFieldPairTests : CanvasTest
{
    [Theory]
    [InlineData("Bob\U0001F600", 32, new Key[0], "Bob\U0001F600")]
    [InlineData("a\U0001F600b", 32, new[] { Key.Left, Key.Backspace }, "ab")]
    [InlineData("a\U0001F600b", 32, new[] { Key.Home, Key.Right, Key.Delete }, "ab")]
    [InlineData("a\U0001F600b", 32, new[] { Key.Left, Key.Left, Key.Backspace }, "\U0001F600b")]
    [InlineData("a\U0001F600", 2, new Key[0], "a")]
    public void A_character_of_two_units_is_typed_moved_over_and_deleted_whole(
        string typed,
        int maxLength,
        Key[] keys,
        string kept
    )
    {
        var field = Layer.Add(new TextField(Style) { MaxLength = maxLength }.Size(600, 100));
        Tap(field);
        Pointer.FeedText(typed);
        foreach (var key in keys)
            Pointer.FeedKey(key);
        GameLoop.Step();

        Assert.Equal(kept, field.Text);
    }
}
