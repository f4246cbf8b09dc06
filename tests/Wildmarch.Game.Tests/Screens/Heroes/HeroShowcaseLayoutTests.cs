/*
 * Measures where the hero hall draws its words, stars and rarity. Each test unlocks the heroes,
 * opens the hall from the equipment tab and compares canvas rectangles with the space between the
 * banners and with each other.
 */
using Wildmarch.Screens.Heroes;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Heroes;

public sealed class HeroShowcaseLayoutTests : MenuTest
{
    // Where the hall's art hangs its two banners, from the hall's left edge: its window lies between them.
    private const float LEFT_BANNER_ENDS = 300;
    /// <summary>
    /// With the left limit this leaves a window 480 wide, from 300 to 780.
    /// </summary>
    private const float RIGHT_BANNER_STARTS = 780;

    [Fact]
    public void The_heros_words_keep_between_the_banners_and_clear_of_the_figure()
    {
        CompleteChapters(UnlockChapters.HeroUpgrade);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Tap("heroes");
        var hall = TopWindow!.FindAll<HeroShowcase>().Single();
        // Single also fails if the description appears twice in the hall.
        var words = hall.FindAll<Label>()
            .Single(label => label.Text == Tr($"hero_desc_{Constant.DEFAULT_HERO_ID}"))
            .CanvasRect;
        var figure = hall.FindAll<HeroUI>().Single().CanvasRect;

        // Canvas positions include the hall's own offset, so it is subtracted first; checking both
        // X and MaxX keeps the whole width inside, not just one edge.
        Assert.InRange(words.X - hall.CanvasRect.X, LEFT_BANNER_ENDS, RIGHT_BANNER_STARTS);
        Assert.InRange(words.MaxX - hall.CanvasRect.X, LEFT_BANNER_ENDS, RIGHT_BANNER_STARTS);
        Assert.False(words.Overlaps(figure), $"{words} over {figure}");
    }

    /// <summary>At five stars the rarity and every star stay in sight, clear of each other.</summary>
    [Fact]
    public void The_rarity_and_all_five_stars_keep_between_the_banners()
    {
        CompleteChapters(UnlockChapters.HeroUpgrade);
        // Set before the hall opens, so that it is first drawn with five stars.
        Local.GetHeroDataById(Constant.DEFAULT_HERO_ID)!.StarLevel = 5;
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Tap("heroes");
        var hall = TopWindow!.FindAll<HeroShowcase>().Single();
        var stars = hall.FindAll<StarPanelCollectibleSelect>().Single().CanvasRect;
        var rarity = hall.FindAll<Label>()
            .Single(label => label.Text == ResourceLook.NameOf(RarityType.Rare))
            .CanvasRect;

        foreach (var part in new[] { stars, rarity })
        {
            Assert.InRange(part.X - hall.CanvasRect.X, LEFT_BANNER_ENDS, RIGHT_BANNER_STARTS);
            Assert.InRange(part.MaxX - hall.CanvasRect.X, LEFT_BANNER_ENDS, RIGHT_BANNER_STARTS);
        }
        Assert.False(stars.Overlaps(rarity), $"{stars} over {rarity}");
    }
}
