using Wildmarch.Screens.Profile;

namespace Wildmarch.Tests.Screens.MainMenu;

public sealed class NameWithEmojiTests : MenuTest
{
    [Theory]
    [InlineData("Bob\U0001F600")]
    [InlineData("\U0001F600\U0001F600\U0001F600")]
    public void A_name_with_an_emoji_is_refused_as_a_special_symbol_in_the_window_and_by_the_rule(string typed)
    {
        Game.OpenMenu();
        var before = Local.CurrentName;
        Assert.Equal("toast_name_without_special_symbol", PlayerName.TryChange(typed));

        Tap("profile", "profile_rename", "set_player_name_placeholder");
        Input.FeedText(typed);
        Tap("confirm");

        Assert.Equal(before, Local.CurrentName);
        Assert.Contains(
            CanvasInspector.Visible().OfType<Label>(),
            label => label.Text == Tr("toast_name_without_special_symbol")
        );
        Assert.True(Game.Shows("set_player_name_placeholder"));
    }
}
