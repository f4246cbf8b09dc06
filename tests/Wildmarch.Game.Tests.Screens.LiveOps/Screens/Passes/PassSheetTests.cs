using Wildmarch.Screens.Passes;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.Passes;

public sealed class PassSheetTests
{
    [Fact]
    public void The_experience_counts_up_to_its_new_value_and_reads_max_at_the_top()
    {
        using var game = new HeadlessGame();
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        var local = DataManager.Local;
        var track = PassTracks.Hero;
        var thresholds = track.Season!.ExpRequireds;
        local.SetResource(ResourceType.HeroPassExp, 0, thresholds[1].Exp);
        ScreenNavigator.Open(ModalId.HERO_PASS_MODAL);
        GameLoop.RunFor(1);
        var counter = (Label)game.WaitFor("pass_experience");
        var before = track.Bar();
        Assert.Equal($"{before.Shown}/{before.Span}", counter.Text);

        var gained = (thresholds[2].Exp - thresholds[1].Exp) / 2;
        local.AddResource(ResourceType.HeroPassExp, ResourceEarnSourceType.HeroPass, 0, gained);
        var after = track.Bar();
        GameLoop.RunFor(0.2f);
        var counting = long.Parse(counter.Text.Split('/')[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(counting, before.Shown + 1, after.Shown - 1);
        GameLoop.RunFor(1);
        Assert.Equal($"{after.Shown}/{after.Span}", counter.Text);

        local.AddResource(ResourceType.HeroPassExp, ResourceEarnSourceType.HeroPass, 0, thresholds[^1].Exp * 2);
        GameLoop.RunFor(1);
        Assert.Equal(Tr("max"), counter.Text);
    }

    /// <summary>The level purchase stands between two rows, or before the first, and covers neither.</summary>
    [Theory]
    [InlineData("season", 0)]
    [InlineData("season", 2)]
    [InlineData("hero", 2)]
    public void The_level_purchase_covers_no_row_and_moves_on_with_the_level(string pass, int level)
    {
        using var game = new HeadlessGame();
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        var track = TrackOf(pass);
        OpenWithGems(pass, level == 0 ? 0 : track.Season!.ExpRequireds[level - 1].Exp);
        AssertStandsClear(game, level);

        var missing = track.NextThreshold!.Exp - track.Progress();
        game.Tap("buy_level");
        // The question names the price, as the button behind it does, the level it lifts to and the points that adds.
        game.WaitFor("first_option");
        var asked = CanvasInspector.Visible(ScreenNavigator.Instance.Modals[^1]).OfType<Label>().Select(l => l.Text);
        Assert.Contains(asked, text => text.Contains($" {Amounts.Short(track.LevelPrice)} ", StringComparison.Ordinal));
        Assert.Contains(asked, text => text.Contains($"level {level + 1} ", StringComparison.OrdinalIgnoreCase));
        Assert.Contains(asked, text => text.Contains($" {Amounts.Short(missing)} points", StringComparison.Ordinal));
        game.Tap("first_option");
        GameLoop.RunFor(1);
        Assert.Equal(level + 1, track.Level);
        AssertStandsClear(game, level + 1);
    }

    /// <summary>
    /// The header reads the same before and after a level is bought: the bar counts the points within the level, and
    /// beside it stands only the next level, so that level 3 never reads as cheaper than level 2 ("Level 2 at 250",
    /// then "Level 3 at 150"), nor the bar's count as another measure ("0/110" beside "Level 3 at 220"). The purchase
    /// says which level it reached, not a bare "Success!".
    /// </summary>
    [Theory]
    [InlineData("season")]
    [InlineData("hero")]
    public void After_a_bought_level_the_header_names_the_next_level_and_the_toast_the_level_reached(string pass)
    {
        using var game = new HeadlessGame();
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        var track = TrackOf(pass);
        var steps = track.Season!.ExpRequireds;
        // Partway through the second threshold's level, so that the bar counts from a threshold above nothing.
        OpenWithGems(pass, steps[1].Exp + (steps[2].Exp - steps[1].Exp) / 3);
        var next = (Label)game.WaitFor("pass_next_level");
        var counter = (Label)game.WaitFor("pass_experience");
        var first = track.NextThreshold!;
        Assert.Equal($"Next: Level {first.Level}", next.Text);

        game.Tap("buy_level");
        game.WaitFor("first_option");
        game.Tap("first_option");
        GameLoop.RunFor(1);

        Assert.Equal(first.Level, track.Level);
        var then = track.NextThreshold!;
        Assert.Equal($"Next: Level {then.Level}", next.Text);
        Assert.Equal($"0/{then.Exp - first.Exp}", counter.Text);
        var toasts = ToastManager
            .Instance.FindAll<Toast>()
            .Where(toast => toast.ActiveInTree)
            .SelectMany(toast => toast.FindAll<Label>())
            .Select(label => label.Text);
        Assert.Contains($"Level {first.Level} reached!", toasts);
    }

    /// <summary>
    /// The level purchase that the gems can't pay looks unable around a price still in colour, its gem and a red
    /// number, as the kit's buttons that can't pay do, where the grey took the gem's colour too; paid for, it is white.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(10, true)]
    public void The_level_price_keeps_its_gem_and_turns_red_while_the_gems_fall_short(int levels, bool enough)
    {
        using var game = new HeadlessGame();
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        DataManager.Local.SetResource(ResourceType.SeasonPassExp, 0, 0);
        DataManager.Local.SetResource(ResourceType.Gem, 0, PassTracks.Season.LevelPrice * levels);
        ScreenNavigator.Open(ModalId.PASS, new PassModalData(PassModalData.SEASON_SHEET));
        GameLoop.RunFor(1);
        var button = (KitButton)game.WaitFor("buy_level");
        var price = button.FindAll<ResourceElementRequire>().Single();

        Assert.Equal(enough, button.CanAct);
        Assert.Equal(enough, price.IsEnough);
        Assert.Contains(
            Amounts.Short(PassTracks.Season.LevelPrice).ToStringColor(enough ? Color.White : Theme.Bad),
            price.ValueText.Text,
            StringComparison.Ordinal
        );
        Assert.True(((Widget)price.Parent!).KeepsColour);
    }

    /// <summary>
    /// A level that the gems can't pay is still asked for, as every level is, and Confirm refuses it with a toast that
    /// names the gems in the words of the other shortfalls, "Not enough gems.", where it read "You don't have enough."
    /// and then "Not enough Gems."; nothing is spent.
    /// </summary>
    [Fact]
    public void A_level_the_gems_cannot_pay_is_refused_naming_the_gems()
    {
        using var game = new HeadlessGame();
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        var track = PassTracks.Season;
        DataManager.Local.SetResource(ResourceType.SeasonPassExp, 0, 0);
        DataManager.Local.SetResource(ResourceType.Gem, 0, track.LevelPrice - 1);
        ScreenNavigator.Open(ModalId.PASS, new PassModalData(PassModalData.SEASON_SHEET));
        GameLoop.RunFor(1);
        game.Tap("buy_level");
        GameLoop.RunFor(0.5f);
        Assert.True(game.Shows("first_option"));
        game.Tap("first_option");
        GameLoop.RunFor(0.5f);

        Assert.Contains(
            "Not enough gems.",
            ToastManager
                .Instance.FindAll<Toast>()
                .Where(toast => toast.ActiveInTree)
                .SelectMany(toast => toast.FindAll<Label>())
                .Select(label => label.Text)
        );
        Assert.Equal((0, track.LevelPrice - 1), (track.Level, DataManager.Local.GetResource(ResourceType.Gem)));
    }

    /// <summary>
    /// A premium lane of two like rewards, the dive's first premium row of gems and gems, shows one cell with their
    /// sum, and its claim says in one toast all that it paid.
    /// </summary>
    [Fact]
    public void Like_premium_rewards_stand_in_one_cell_and_one_toast_with_what_the_claim_pays()
    {
        using var game = new HeadlessGame();
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        var local = DataManager.Local;
        var track = PassTracks.DungeonDive;
        var rows = track.Rows.ToArray();
        var index = Array.FindIndex(rows, row => row.PremiumReward.Collapse().Count < row.PremiumReward.Length);
        Assert.True(index >= 0);
        var data = rows[index];
        // The dive's levels are its rows: reaching the row's level reaches the row.
        local.ForceSetLastReachChallengeMilestoneIndex(ChallengeType.DungeonDive, data.LevelRequired);
        track.Record().PremiumLevel = 1;
        track.Record().FreeReceived.AddRange(rows[..(index + 1)].Select(row => row.LevelRequired));
        track.Record().PremiumReceived.AddRange(rows[..index].Select(row => row.LevelRequired));
        ScreenNavigator.Open(ModalId.PASS, new PassModalData(1 + PassTracks.Features.ToList().IndexOf(track)));
        GameLoop.RunFor(1);
        var row = ScreenNavigator.Instance.Modals[^1].FindAll<PassRow>().Single(row => row.Data == data);
        row.FindInParents<ScrollView>()!.ScrollTo(row);
        GameLoop.RunFor(0.5f);

        var shown = row.FindAll<ReturnResourcesObj>()
            .Skip(1)
            .Where(cell => cell.ActiveInTree)
            .Select(cell => (cell.Resource!.ResourceType, cell.Resource.ResourceId, cell.Resource.ResourceNumber));
        var summed = data.PremiumReward.Collapse().AsReceived();
        Assert.Equal(summed.Select(reward => (reward.ResourceType, reward.ResourceId, reward.ResourceNumber)), shown);

        var gems = local.GetResource(ResourceType.Gem);
        game.Tap(row.PremiumButton.CanvasCenter);
        GameLoop.RunFor(0.3f);
        var paid = local.GetResource(ResourceType.Gem) - gems;
        Assert.Equal(summed.Where(reward => reward.ResourceType == ResourceType.Gem).Sum(r => r.ResourceNumber), paid);
        var toasts = ToastManager
            .Instance.FindAll<Toast>()
            .Where(toast => toast.ActiveInTree && toast.Opacity > 0)
            .SelectMany(toast => toast.FindAll<Label>())
            .Select(label => label.Text)
            .ToList();
        Assert.Contains(toasts, text => text == $"+{paid}");
    }

    /// <summary>
    /// A double click on a claim claims once, and its second half opens no tooltip on the cell just claimed, whether
    /// it fell on the button or on the cell; a later tap on the claimed cell explains it.
    /// </summary>
    [Theory]
    [InlineData("button")]
    [InlineData("cell")]
    public void The_second_half_of_a_double_click_on_a_claim_explains_nothing(string aim)
    {
        using var game = new HeadlessGame();
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        var track = PassTracks.Hero;
        DataManager.Local.SetResource(ResourceType.HeroPassExp, 0, track.Season!.ExpRequireds[1].Exp);
        track.Record().FreeReceived.Clear();
        ScreenNavigator.Open(ModalId.HERO_PASS_MODAL);
        GameLoop.RunFor(1);
        var row = ScreenNavigator.Instance.Modals[^1].FindAll<PassRow>().First(row => row.FreeButton.Active);
        var cell = row.FindAll<ReturnResourcesObj>().First();
        var at = aim == "button" ? row.FreeButton.CanvasCenter : cell.CanvasCenter;
        var reward = row.Data!.FreeReward;
        var held = DataManager.Local.GetResource(reward.ResourceType);

        game.Tap(at);
        GameLoop.RunFor(0.15f);
        game.Tap(at);
        GameLoop.RunFor(0.3f);
        Assert.Equal(reward.ResourceNumber, DataManager.Local.GetResource(reward.ResourceType) - held);
        Assert.False(game.Shows("info_box"));

        GameLoop.RunFor(0.6f);
        game.Tap(cell.CanvasCenter);
        GameLoop.RunFor(0.3f);
        Assert.True(game.Shows("info_box"));
    }

    private static PassTrack TrackOf(string pass) => pass == "season" ? PassTracks.Season : PassTracks.Hero;

    /// <summary>Puts the season's or the hero pass at the points given, with gems for ten levels, and opens it.</summary>
    private static void OpenWithGems(string pass, long points)
    {
        var track = TrackOf(pass);
        DataManager.Local.SetResource(
            pass == "season" ? ResourceType.SeasonPassExp : ResourceType.HeroPassExp,
            0,
            points
        );
        DataManager.Local.SetResource(ResourceType.Gem, 0, track.LevelPrice * 10);
        if (pass == "season")
            ScreenNavigator.Open(ModalId.PASS, new PassModalData(PassModalData.SEASON_SHEET));
        else
            ScreenNavigator.Open(ModalId.HERO_PASS_MODAL);
        GameLoop.RunFor(1);
    }

    private static void AssertStandsClear(HeadlessGame game, int level)
    {
        var button = game.WaitFor("buy_level");
        var over = Assert.IsType<PassRow>(button.Parent);
        Assert.Equal(level + 1, over.Data!.LevelRequired);
        var rows = over.Parent!.Children.OfType<PassRow>().Where(row => row.Active).ToList();
        Assert.All(rows, row => Assert.False(row.CanvasRect.Overlaps(button.CanvasRect), row.Label));
        var index = rows.IndexOf(over);
        if (index > 0)
            Assert.True(rows[index - 1].CanvasRect.MaxY < button.CanvasRect.Y);
        // The other rows keep their even gaps.
        var gaps = rows.Zip(rows.Skip(1), (upper, lower) => lower.CanvasRect.Y - upper.CanvasRect.MaxY).ToList();
        if (index > 0)
            gaps.RemoveAt(index - 1);
        Assert.Single(gaps.Distinct());
    }
}
