using Wildmarch.Screens.Profile;

namespace Wildmarch.Tests.Screens.MainMenu;

public sealed class NameWithEmojiTests : MenuTest
{
    /// <summary>
    /// The name field takes no character that a name may not hold or that the game cannot draw, and says so as it is
    /// typed, where an emoji stood in the field as a striped box until the name was confirmed; the rule refuses it
    /// all the same.
    /// </summary>
    [Theory]
    [InlineData("Bob\U0001F600", "Bob", "toast_name_without_special_symbol")]
    [InlineData("\U0001F600\U0001F600\U0001F600", "", "toast_name_without_special_symbol")]
    [InlineData("Bo b", "Bob", "toast_name_without_special_symbol")]
    [InlineData("Bo\u4E2D\u6587", "Bo", "toast_name_cannot_show")]
    public void A_character_that_a_name_may_not_hold_or_the_game_cannot_show_is_refused_as_it_is_typed(
        string typed,
        string kept,
        string told
    )
    {
        Game.OpenMenu();
        var before = Local.CurrentName;
        Assert.Equal("toast_name_without_special_symbol", PlayerName.TryChange("Bob\U0001F600"));

        Tap("profile", "profile_rename", "set_player_name_placeholder");
        Input.FeedText(typed);
        GameLoop.RunFor(0.2f);

        Assert.Equal(kept, ((TextField)CanvasInspector.Find("set_player_name_placeholder")!).Text);
        AssertTold(told);
        Assert.Equal(before, Local.CurrentName);
    }
}
