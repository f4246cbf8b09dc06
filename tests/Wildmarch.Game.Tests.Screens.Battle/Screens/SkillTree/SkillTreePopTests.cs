using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.SkillTree;

public sealed class SkillTreePopTests : MenuTest
{
    /// <summary>
    /// A key, a bonus and a title reached by a purchase are told in the one form: the prize over the darkened page,
    /// closed by a click anywhere, where the bonus and the title came in a paper window with Continue.
    /// </summary>
    [Theory]
    [InlineData(14)]
    [InlineData(29)]
    [InlineData(44)]
    public void What_a_purchase_reaches_is_told_in_the_one_form_and_a_click_anywhere_closes_it(int level)
    {
        Local.SetResource(ResourceType.Gold, 0, 100_000_000);
        Local.SkillTree_SetLevel(level);
        Local.SkillTree_ValidateLevel(advance: true);
        Game.OpenUnlockedMenu(ButtonTabType.SkillTree);

        SkillTreeTraining.Buy(HeadlineStats.Types.First(SkillTreeTraining.CanBuy));
        Game.AimAt("tap_anywhere");
        GameLoop.RunFor(0.5f);

        var pop = TopWindow!;
        Assert.Empty(pop.FindAll<WindowFrame>());
        Assert.Contains(Tr("tap_to_close"), pop.FindAll<Label>().Select(label => label.Text));
        Game.Tap(new Vector2(Canvas.Width / 2, Canvas.Height - 200));
        GameLoop.RunFor(0.5f);
        Assert.False(pop.ActiveInTree);
    }

    /// <summary>
    /// The power that a bonus adds is told on ground the pop leaves clear, not over its words or prize; a title's pop,
    /// which tells the gains itself, has the power wait until it closes.
    /// </summary>
    [Theory]
    [InlineData(29)]
    [InlineData(44)]
    public void The_power_gained_is_told_clear_of_the_pop(int level)
    {
        Local.SetResource(ResourceType.Gold, 0, 100_000_000);
        Local.SkillTree_SetLevel(level);
        Local.SkillTree_ValidateLevel(advance: true);
        Game.OpenUnlockedMenu(ButtonTabType.SkillTree);
        GameLoop.RunFor(3);

        Game.Tap("train_" + HeadlineStats.Types.First(SkillTreeTraining.CanBuy).ToSnakeCase());
        Game.AimAt("tap_anywhere");
        GameLoop.RunFor(1.5f);

        var shown = ToastManager.Instance.FindAll<PowerToast>().Where(toast => toast.ActiveInTree).ToList();
        if (TopWindow is IShowsItsPowerAfter)
        {
            Assert.Empty(shown);
            return;
        }
        var power = Assert.Single(shown).CanvasRect;
        var drawn = TopWindow!
            .FindAll<Widget>()
            .Where(part => part.ActiveInTree && part is Label { Text.Length: > 0 } or ItemFrame or HeroUI)
            .ToList();
        Assert.NotEmpty(drawn);
        Assert.All(
            drawn,
            part => Assert.False(part.CanvasRect.Overlaps(power), $"{part} {part.CanvasRect} under {power}")
        );
    }
}
