/*
 * Checks how presses open and close the info box, and that its title is legible in each rarity
 * colour.
 */
namespace Wildmarch.Tests.Screens;

public sealed class InfoBoxTests() : WidgetTest(boot: false)
{
    [Fact]
    public void A_press_beside_the_box_closes_it_and_reaches_its_aim_and_a_press_on_its_item_only_closes_it()
    {
        var (explained, pressed) = (0, 0);
        var item = Layer.Add(Kit.PrimaryButton("go").Pin(Anchor.Top, 0, 200));
        item.OnClick(() =>
        {
            explained++;
            new InfoBoxElement(item).Show(new InfoBoxData("Shell Pendant", "Worn at the neck."));
        });
        Layer.Add(Kit.PrimaryButton("result_double", () => pressed++).Pin(Anchor.Bottom, 0, -200));

        Tap("go");
        Assert.True(Game.Shows("info_box"));
        // The item's click still runs, so explained reaches 2, yet its Show call must not leave
        // the box open.
        Tap("go");
        Assert.Equal((false, 2), (Game.Shows("info_box"), explained));
        // Opens the box once more, so that the press on the other button has something to close.
        Tap("go");
        Tap("result_double");

        Assert.Equal((false, 1), (Game.Shows("info_box"), pressed));
    }

    [Theory]
    [InlineData(RarityType.Common)]
    [InlineData(RarityType.Uncommon)]
    [InlineData(RarityType.Rare)]
    [InlineData(RarityType.Epic)]
    [InlineData(RarityType.Legend)]
    [InlineData(RarityType.Mythic)]
    public void A_title_in_its_rarity_colour_reads_on_the_paper_of_the_box(RarityType rarity)
    {
        var item = Layer.Add(Kit.PrimaryButton("go"));
        new InfoBoxElement(item).Show(new InfoBoxData("Shell Pendant", "", rarity));
        GameLoop.Step();

        var title = (Label)Game.WaitFor("Shell Pendant");
        var (ink, paper) = (Theme.Luminance(title.Color), Theme.Luminance(Theme.Paper.Light));
        // This is the WCAG contrast ratio, with 4.5 as the least for normal text. Paper is on top,
        // so the ink must be the darker: luminances of 0.9 and 0.1 would give 0.95 / 0.15, about
        // 6.3.
        Assert.InRange((paper + 0.05f) / (ink + 0.05f), 4.5f, float.MaxValue);
    }
}
