using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.MainMenu;

public sealed class HubButtonNamesTests : MenuTest
{
    /// <summary>
    /// Each button of a late player's crowded hub, in seasons that bring every event's button out between them, says
    /// the name of the window it opens, its whole title or the first or last words of it ("Check-in" for "Daily
    /// Check-in"), where the hub's "Treasure" opened the season's "Doubloon Hunt" and its "Season Pass" the "Passes".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("event_plant_harvest event_adventure event_slot_machine")]
    [InlineData("event_limited_collectible_chest event_bingo event_mining_area")]
    [InlineData("event_treasure_ranking event_dice")]
    [InlineData("event_jackpot")]
    public void Every_button_of_a_crowded_hub_says_the_name_of_the_window_it_opens(string events)
    {
        Game.BootLateGame().OpenMenu();
        DataManager.Transitioned.DidShowStarterPack = true;
        if (events.Length == 0)
            Game.EnterMostEventSeasonsTogether();
        else
            Game.EnterSeasonsTogether(events.Split(' '));
        Local.AddFlashSalePacks(FlashSaleType.FlashSaleUpgradeSkillTree);
        Buttons.Refresh([.. MenuFeatures.Standing, .. MenuEvents.All]);
        foreach (var feature in MenuFeatures.Standing)
            Buttons[feature].Active = true;
        GameLoop.RunFor(1);
        var buttons = Buttons.FindAll<MenuFeatureButton>().Where(button => button.ActiveInTree).ToList();
        List<string> differ = [];
        var opened = 0;

        foreach (var button in buttons)
        {
            var name = NameOn(button);
            Game.Tap(button.Name);
            GameLoop.RunFor(1);
            if (TopWindow is { } window && TitleOf(window) is { } title)
            {
                opened++;
                if (!SaysName(title, name))
                    differ.Add($"\"{name}\" opens \"{title}\" ({window.Address})");
            }
            ScreenNavigator.Instance.PopAllModals();
            GameLoop.RunFor(1);
        }

        Assert.True(opened >= 14, $"only {opened} of {buttons.Count} buttons opened a titled window");
        Assert.True(differ.Count == 0, string.Join("\n", differ));
    }

    /// <summary>The treasure hunt's button names each of its three seasons whole, at its caption's size.</summary>
    [Fact]
    public void The_treasure_hunt_s_button_names_each_season_whole()
    {
        Game.BootLateGame().OpenMenu();
        DataManager.Transitioned.DidShowStarterPack = true;
        var names = new HashSet<string>();

        for (var season = 0; season < 3; season++)
        {
            var now = Game.EnterSeason("event_treasure_ranking");
            Buttons.Refresh(MenuEvents.All);
            GameLoop.RunFor(1);
            var button = Buttons.FindAll<MenuFeatureButton>().Single(each => each.Name == "menu_treasure_ranking");
            var caption = button.FindAll<Label>().First(label => label.ActiveInTree && label.Text.Any(char.IsLetter));
            Assert.Equal(Tr(TreasureTrack.Season.GetCurrentTitleKeyLocalize()), caption.Text);
            Assert.True(
                !caption.IsCutOff && caption.DrawnSize >= caption.Style.Size,
                $"\"{caption.Text}\" drawn at {caption.DrawnSize}"
            );
            names.Add(caption.Text);
            Game.Clock.Advance(
                TimeUtility.ToDateTimeFromConfig(now.TimeEnd) - TimeManager.Time + TimeSpan.FromHours(1)
            );
        }
        Assert.Equal(3, names.Count);
    }

    /// <summary>
    /// A pass's button names its pass over its bar, any other its caption, the first words on it: the count in the
    /// icon's corner has none, and the countdown comes below.
    /// </summary>
    private static string NameOn(MenuFeatureButton button) =>
        button.FindAll<Label>().First(label => label.ActiveInTree && label.Text.Any(char.IsLetter)).Text;

    private static string? TitleOf(View window) =>
        window.FindAll<WindowFrame>().Select(frame => frame.Title.Text).FirstOrDefault()
        ?? window.FindAll<PageFrame>().Select(frame => frame.Title.Text).FirstOrDefault();

    private static bool SaysName(string title, string name) =>
        string.Equals(title, name, StringComparison.OrdinalIgnoreCase)
        || title.StartsWith(name + " ", StringComparison.OrdinalIgnoreCase)
        || title.EndsWith(" " + name, StringComparison.OrdinalIgnoreCase);
}
