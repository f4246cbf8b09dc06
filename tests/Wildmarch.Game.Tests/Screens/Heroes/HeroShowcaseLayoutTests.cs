using Wildmarch.Screens.Heroes;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Heroes;

public sealed class HeroShowcaseLayoutTests : MenuTest
{
    // Where the hall's art hangs its two banners, from the hall's left edge: its window lies between them.
    private const float LEFT_BANNER_ENDS = 300;
    private const float RIGHT_BANNER_STARTS = 780;

    [Fact]
    public void The_heros_words_keep_between_the_banners_and_clear_of_the_figure()
    {
        CompleteChapters(UnlockChapters.HeroUpgrade);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Tap("heroes");
        var hall = TopWindow!.FindAll<HeroShowcase>().Single();
        var words = hall.FindAll<Label>()
            .Single(label => label.Text == Tr($"hero_desc_{Constant.DEFAULT_HERO_ID}"))
            .CanvasRect;
        var figure = hall.FindAll<HeroUI>().Single().CanvasRect;

        Assert.InRange(words.X - hall.CanvasRect.X, LEFT_BANNER_ENDS, RIGHT_BANNER_STARTS);
        Assert.InRange(words.MaxX - hall.CanvasRect.X, LEFT_BANNER_ENDS, RIGHT_BANNER_STARTS);
        Assert.False(words.Overlaps(figure), $"{words} over {figure}");
    }
}
