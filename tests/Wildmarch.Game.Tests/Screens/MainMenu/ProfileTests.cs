/*
 * Checks the player's profile from the main menu: which names are accepted, how a new name and
 * portrait are saved and shown, how a hero's name is laid out, and that a mastery reset is charged
 * once. The tests read results from the local save and from the widgets on the canvas. Each
 * arranges its save before the window under test opens, then runs the game loop so that animations
 * and layout settle before anything is measured.
 */
using Wildmarch.Screens.MainMenu;
using Wildmarch.Screens.Mastery;
using Wildmarch.Screens.Profile;

namespace Wildmarch.Tests.Screens.MainMenu;

public sealed class ProfileTests : MenuTest
{
    /// <summary>
    /// Length counts after trimming, so "  Ann " passes as three letters; 24 letters pass and 25
    /// fail. "A B" has three characters but fails for its space, and the last case is also too
    /// long, which shows that the symbol complaint comes before the length one.
    /// </summary>
    [Theory]
    [InlineData("  Ann ", null)]
    [InlineData("Ελένη٣", null)]
    [InlineData("abcdefghijklmnopqrstuvwx", null)]
    [InlineData("abcdefghijklmnopqrstuvwxy", "toast_name_characters_too_long")]
    [InlineData("Al", "toast_name_characters_too_short")]
    [InlineData("A B", "toast_name_without_special_symbol")]
    [InlineData("<size=900%>and-far-too-long-as-well", "toast_name_without_special_symbol")]
    public void A_name_is_three_to_twenty_four_letters_or_digits(string typed, string? complaint)
    {
        // Kept because a refused name must leave the current one as it was.
        var before = Local.CurrentName;
        Assert.Equal(complaint, PlayerName.TryChange(typed));
        Assert.Equal(complaint is null ? typed.Trim() : before, Local.CurrentName);
    }

    [Fact]
    public void A_new_name_shows_in_the_menu_and_only_an_owned_portrait_can_be_worn()
    {
        // Heroes 1003 and 1001 are owned and 1004 is not, so tapping 1004 below must bring up no
        // confirm button.
        Game.WithHero("1003").WithHero("1001").OpenMenu();
        Tap("profile", "profile_rename", "set_player_name_placeholder");
        Input.FeedText("Wren");
        Tap("confirm", "profile_change_icon");
        GameLoop.RunFor(1);
        Tap("icon_1004");
        Assert.False(Game.Shows("confirm"));
        Tap("icon_1003", "confirm");

        Assert.Equal(("Wren", "1003"), (Local.CurrentName, Local.CurrentIcon));
        Assert.Equal(2, CanvasInspector.Visible().OfType<Label>().Count(label => label.Text == "Wren"));
    }

    /// <summary>The hero's name under the portrait reads whole at reading size, however long, clear of the player's.</summary>
    [Theory]
    [InlineData("1001")]
    [InlineData("1008")]
    [InlineData("1009")]
    public void The_hero_s_name_under_the_portrait_reads_whole_beside_the_player_s_names(string hero)
    {
        Game.WithHero(hero).OpenMenu();
        Local.SelectHero(hero);
        GameLoop.RunFor(0.5f);

        var panel = Stage.Scene.FindAll<PlayerInfoPanel>().Single(found => found.ActiveInTree);
        var labels = panel.FindAll<Label>();
        var name = labels.Single(label => label.Text == Tr(ResourceTypeExtensions.GetHeroNameKey(hero)));
        // The parent holds the block of the player's names, so the overlap check covers the whole
        // block and not one label.
        var player = labels.Single(label => label.Text == Local.CurrentName).LayoutParent!;
        Assert.True(name.DrawnSize >= Theme.SmallText - 0.5f, $"\"{name.Text}\" is drawn at {name.DrawnSize}");
        Assert.True(name.CanvasRect.X >= 0, $"\"{name.Text}\" begins off the screen at {name.CanvasRect.X}");
        Assert.False(name.CanvasRect.Overlaps(player.CanvasRect), $"\"{name.Text}\" lies on the player's names");
    }

    [Fact]
    public void A_mastery_reset_is_paid_and_refunded_once()
    {
        var node = Config.GetMasteryConfigItems()[0].NodeId;
        Local.Mastery_SetLevel(node, 2);
        // The reset leaves 250 of 450 gems, a price of 200. A second charge would also have been
        // affordable and would leave 50, so the double click is a real test.
        Local.SetResource(ResourceType.Gem, 0, 450);
        // Read before the reset, since afterwards the node has nothing to refund.
        var refund = MasteryUtils.GetRewardReset(node).Single().ResourceNumber;
        ScreenNavigator.Open(ModalId.MASTERY_RESET_MODAL, new PopupMasteryResetModalData(node));

        var reset = (Button)Game.WaitFor("mastery_reset_confirm");
        // Both clicks go to the same button object with no frame run between them, so the window
        // has no time to close in between.
        reset.Click();
        reset.Click();

        Assert.Equal((250, refund), (Held(ResourceType.Gem), Held(ResourceType.MasteryPoint)));
        Assert.Empty(MasteryUtils.GetRewardReset(node));
    }
}
