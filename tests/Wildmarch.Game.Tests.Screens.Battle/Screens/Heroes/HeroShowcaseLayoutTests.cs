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

    /// <summary>At five stars the rarity and every star stay in sight, clear of each other.</summary>
    [Fact]
    public void The_rarity_and_all_five_stars_keep_between_the_banners()
    {
        CompleteChapters(UnlockChapters.HeroUpgrade);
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

public sealed class HeroBonusListLayoutTests : MenuTest
{
    /// <summary>
    /// Scrolled to each level's and star's bonus in turn, every row shows whole, its "All heroes" tag within it: a row
    /// is cut only by the list's edge while scrolled part way.
    /// </summary>
    [Fact]
    public void Every_bonus_row_and_its_all_heroes_tag_can_be_seen_whole()
    {
        CompleteChapters(UnlockChapters.HeroUpgrade);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Tap("heroes", "hero_enhance");
        var tagsSeen = 0;
        foreach (var tab in new[] { "hero_enhance_level", "hero_enhance_star" })
        {
            Tap(tab);
            GameLoop.RunFor(0.5f);
            var cells = TopWindow!.FindAll<HeroBonusCell>().Where(cell => cell.ActiveInTree).ToList();
            var scroll = cells[0].FindInParents<ScrollView>()!;
            foreach (var cell in cells)
            {
                scroll.ScrollTo(cell, center: false);
                GameLoop.Step();
                var (view, row) = (scroll.CanvasRect, cell.CanvasRect);
                Assert.True(
                    view.Y <= row.Y + 0.5f && row.MaxY <= view.MaxY + 0.5f,
                    $"row {row} cut by the list {view}"
                );
                foreach (var tag in cell.FindAll<Label>())
                {
                    if (!tag.ActiveInTree || tag.Text != Tr("hero_bonus_all_heroes"))
                        continue;
                    tagsSeen++;
                    var rect = tag.CanvasRect;
                    Assert.True(row.Contains(rect.Min) && row.Contains(rect.Max), $"tag {rect} out of its row {row}");
                }
            }
        }
        Assert.NotEqual(0, tagsSeen);
    }

    // The list's mask reaches this far past its ends, so that outlines at its edge stay whole.
    private const float MASK_SLACK = 6;

    /// <summary>
    /// At rest each page's list ends under a whole row, above the buttons: the row after it stays out of sight, not cut
    /// in half where Star Up or Level Up stands below.
    /// </summary>
    [Theory]
    [InlineData("hero_enhance_level")]
    [InlineData("hero_enhance_star")]
    public void At_rest_no_bonus_row_is_cut_by_the_lists_end(string tab)
    {
        CompleteChapters(UnlockChapters.HeroUpgrade);
        Local.SetResource(ResourceType.Dust, 0, 1_000_000_000);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Tap("heroes", "hero_enhance", tab);
        GameLoop.RunFor(0.5f);
        var cells = TopWindow!.FindAll<HeroBonusCell>().Where(cell => cell.ActiveInTree).ToList();
        var view = cells[0].FindInParents<ScrollView>()!.CanvasRect;
        var buttons = TopWindow
            .FindAll<KitButton>()
            .Where(button => button.ActiveInTree && button.CanvasRect.Y > view.Y);

        Assert.True(cells.Count > 4, $"{cells.Count} rows: too few to reach the end");
        foreach (var row in cells.Select(cell => cell.CanvasRect))
        {
            var whole = view.Y <= row.Y + 0.5f && row.MaxY <= view.MaxY + 0.5f;
            Assert.True(whole || row.Y >= view.MaxY + MASK_SLACK, $"row {row} cut by the list's end {view}");
        }
        foreach (var button in buttons)
            Assert.True(button.CanvasRect.Y >= view.MaxY, $"{button.Name} {button.CanvasRect} over the list {view}");
    }
}
