/*
 * Checks player names, portraits, the menu's player panel and the mastery reset, through both
 * direct calls and taps on an opened menu. A rename can come from PlayerName.TryChange, which
 * returns a complaint key or null, or from the profile windows; either way the result is read back
 * from Local. The panel test compares drawn rectangles on the canvas, so it has to run frames
 * after changing the hero, name or level before it measures. AssertOnItsPill supplies the geometry
 * for labels on a rounded background.
 */
using Wildmarch.Screens.MainMenu;
using Wildmarch.Screens.Mastery;
using Wildmarch.Screens.Profile;

namespace Wildmarch.Tests.Screens.MainMenu;

public sealed class ProfileTests : MenuTest
{
    /// <summary>
    /// Length is judged after trimming, so "  Ann " counts as three and passes, while the space
    /// inside "A B" remains and is refused as a symbol. Letters and digits of other scripts pass.
    /// Twenty-four letters are accepted and twenty-five are not. The last case breaks both rules,
    /// and the symbol complaint wins over the length one.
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
        // Read before the attempt, because a refused name must leave the current one as it was.
        var before = Local.CurrentName;
        Assert.Equal(complaint, PlayerName.TryChange(typed));
        Assert.Equal(complaint is null ? typed.Trim() : before, Local.CurrentName);
    }

    [Fact]
    public void A_new_name_shows_in_the_menu_and_only_an_owned_portrait_can_be_worn()
    {
        // Heroes 1003 and 1001 are owned and 1004 is not, which is what separates the two portrait
        // taps below.
        Game.WithHero("1003").WithHero("1001").OpenMenu();
        Tap("profile", "profile_rename", "set_player_name_placeholder");
        Input.FeedText("Wren");
        Tap("confirm", "profile_change_icon");
        GameLoop.RunFor(1);
        Tap("icon_1004");
        // Tapping the portrait of a hero not owned must bring up no confirm button, so there is no
        // way to wear it.
        Assert.False(Game.Shows("confirm"));
        Tap("icon_1003", "confirm");

        Assert.Equal(("Wren", "1003"), (Local.CurrentName, Local.CurrentIcon));
        // Two visible labels must carry the new name, so one still showing the old name fails the
        // count.
        Assert.Equal(2, CanvasInspector.Visible().OfType<Label>().Count(label => label.Text == "Wren"));
    }

    /// <summary>
    /// The hero's name reads whole at reading size in a place of its own, however long: under the portrait it read as
    /// the portrait's caption, and beside the player's names as part of them.
    /// </summary>
    [Theory]
    [InlineData("1001", "Rowan", false)]
    [InlineData("1008", "Rowan", false)]
    [InlineData("1009", "Marguerite", true)]
    [InlineData("1008", "Wren", true)]
    public void The_hero_s_name_stands_apart_from_the_portrait_and_the_player_s_names(
        string hero,
        string player,
        bool hasLastTitle
    )
    {
        Game.WithHero(hero).OpenMenu();
        Assert.Null(PlayerName.TryChange(player));
        // At the highest skill tree level the panel also has to fit that level's title, which
        // gives the names less room.
        if (hasLastTitle)
            Local.SkillTree_SetLevel(Config.SkillTree_GetLevelMax());
        Local.SelectHero(hero);
        GameLoop.RunFor(0.5f);

        var panel = Stage.Scene.FindAll<PlayerInfoPanel>().Single(found => found.ActiveInTree);
        var labels = panel.FindAll<Label>();
        // A player may be named after a hero, so the hero's name is the last of the two.
        var name = labels.Last(label => label.Text == Tr(ResourceTypeExtensions.GetHeroNameKey(hero)));
        // Only the one label picked above is left out, so when player and hero share a name the
        // player's own label is still checked.
        var playerNames = labels.Where(label => label != name).ToList();
        Assert.Contains(Local.CurrentName, playerNames.Select(label => label.Text));
        if (hasLastTitle)
            Assert.Contains(
                Tr(Config.SkillTree_GetTitleByLevel(Local.GetLevelSkillTree())),
                playerNames.Select(label => label.Text)
            );
        var portrait = panel.FindAll<Widget>().Single(found => found.Name == "profile");
        var power = Stage.Scene.FindAll<PlayerPowerElement>().Single(found => found.ActiveInTree);
        Assert.True(name.CanvasRect.X >= 0, $"\"{name.Text}\" begins off the screen at {name.CanvasRect.X}");
        foreach (var (other, what) in new[] { (portrait, "the portrait"), (power, "the power") })
            Assert.False(name.CanvasRect.Overlaps(other.CanvasRect), $"\"{name.Text}\" lies on {what}");
        // Fitting a long name by shrinking or cutting it would pass the overlap checks, so size
        // and cut-off are checked too, with half a unit allowed for rounding.
        Assert.All(
            playerNames.Append(name),
            label =>
                Assert.True(
                    label.DrawnSize >= Theme.SmallText - 0.5f && !label.IsCutOff,
                    $"\"{label.Text}\" is drawn at {label.DrawnSize}"
                )
        );
        Assert.All(playerNames, label => Assert.False(label.CanvasRect.Overlaps(name.CanvasRect), label.Text));
        // The names stand on their pill, where a title under the name took them past the round of its ends.
        Assert.All(playerNames, label => AssertOnItsPill(label));
    }

    private static void AssertOnItsPill(Label label)
    {
        // Climbs from the label to the nearest ancestor whose background is a Box. A label with no
        // such ancestor ends the climb in an exception, which also fails the test.
        var pill = (Widget)label.Parent!;
        while (pill.Background is not Box)
            pill = (Widget)pill.Parent!;
        var (area, text) = (pill.CanvasRect, label.CanvasRect);
        // A radius cannot exceed half the shorter side: a pill 200 by 40 with radius 30 is
        // measured with 20.
        var radius = Math.Min(((Box)pill.Background!).Radius, Math.Min(area.Width, area.Height) / 2);
        foreach (var corner in new Vector2[] { text.Min, new(text.MaxX, text.Y), new(text.X, text.MaxY), text.Max })
        {
            // Clamping gives the nearest point of the area shrunk by the radius, and a corner is
            // inside the rounded shape when it lies within one radius of that point. For a 200 by
            // 40 pill at the origin with radius 20, corner (10, 5) clamps to (20, 20), about 18
            // away, and passes; corner (2, 5) is about 23.4 away and fails.
            var inner = Vector2.Clamp(corner, area.Min + new Vector2(radius), area.Max - new Vector2(radius));
            Assert.True(
                Vector2.Distance(corner, inner) <= radius + 0.5f,
                $"\"{label.Text}\" at {text} passes the round of its pill at {area}"
            );
        }
    }

    [Fact]
    public void A_mastery_reset_is_paid_and_refunded_once()
    {
        var node = Config.GetMasteryConfigItems()[0].NodeId;
        Local.Mastery_SetLevel(node, 2);
        // The reset costs 200, as the 250 left at the end shows. 450 would pay for two, so a
        // second charge would show as 50 rather than be refused for lack of gems.
        Local.SetResource(ResourceType.Gem, 0, 450);
        // Must be read before the reset, since afterwards the node has nothing to refund.
        var refund = MasteryUtils.GetRewardReset(node).Single().ResourceNumber;
        ScreenNavigator.Open(ModalId.MASTERY_RESET_MODAL, new PopupMasteryResetModalData(node));

        var reset = (Button)Game.WaitFor("mastery_reset_confirm");
        // Both clicks land with no frame run between them, so the second arrives before the window
        // has had time to go away.
        reset.Click();
        reset.Click();

        Assert.Equal((250, refund), (Held(ResourceType.Gem), Held(ResourceType.MasteryPoint)));
        Assert.Empty(MasteryUtils.GetRewardReset(node));
    }
}
