/*
 * Loads fragments of brand heroes and pets into a CellBrand and checks the frame's shape, the
 * rarity shown and the amount written. The ids and the step sizes come from the config tables, so
 * the tests follow the tables when they change.
 */
using Wildmarch.Screens.Common;

namespace Wildmarch.Tests.Screens;

public sealed class CellBrandTests : WidgetTest
{
    /// <summary>
    /// Heroes share the pets' item type, so the compiler can't tell a hero's row from a pet's.
    /// </summary>
    private static BrandPetConfigItem FirstHero => DataManager.Config.GetBrandHeroConfigItems()[0];

    [Theory]
    [InlineData(ResourceType.BrandHeroFragment, true, FrameShape.Crest)]
    [InlineData(ResourceType.BrandHeroFragment, false, FrameShape.Hexagon)]
    [InlineData(ResourceType.BrandPetFragment, true, FrameShape.Card)]
    [InlineData(ResourceType.BrandPetFragment, false, FrameShape.Card)]
    public void A_brand_hero_has_a_crest_in_its_own_windows_and_a_hexagon_elsewhere_and_a_pet_keeps_the_card(
        ResourceType type,
        bool showFrame,
        FrameShape shape
    )
    {
        var id =
            type == ResourceType.BrandHeroFragment ? FirstHero.Id : DataManager.Config.GetBrandPetConfigItems()[0].Id;
        var cell = Layer.Add(new CellBrand { ShowFrame = showFrame });

        cell.LoadBrand(new ResourceData(type, id, 1));

        Assert.Equal(shape, cell.Frame.Shape);
    }

    [Fact]
    public void Exactly_a_steps_fragments_show_that_step_and_one_more_or_less_shows_the_count()
    {
        var hero = FirstHero;
        var group = DataManager.Config.GetBrandUpgradeRarityConfigGroup(hero.UpgradeGroupId)!;
        // The first step a hero can reach: rows below the group's starting level are passed over.
        var first = group.UpgradeConfigs.First(row => row.Level >= group.LevelStart);
        var cell = Layer.Add(new CellBrand());
        // With a step of 1, one less would be no fragments at all.
        Assert.True(first.RequireFragment > 1);

        cell.LoadBrand(new ResourceData(ResourceType.BrandHeroFragment, hero.Id, first.RequireFragment), false);
        Assert.Equal((first.RarityType, ""), (cell.ShownRarity, cell.Frame.Amount.Text));

        foreach (var number in new long[] { first.RequireFragment - 1, first.RequireFragment + 1 })
        {
            cell.LoadBrand(new ResourceData(ResourceType.BrandHeroFragment, hero.Id, number), false);
            Assert.Equal($"x{number}", cell.Frame.Amount.Text);
        }
        // Without the second argument, even the exact step's number is written as a count, on the
        // cell that left it blank before.
        cell.LoadBrand(new ResourceData(ResourceType.BrandHeroFragment, hero.Id, first.RequireFragment));
        Assert.Equal($"x{first.RequireFragment}", cell.Frame.Amount.Text);
    }
}
