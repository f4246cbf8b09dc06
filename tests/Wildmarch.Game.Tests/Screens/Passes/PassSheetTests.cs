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
}
