using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.LiveOps.Events;

public sealed class CropNameTests : BootedGame
{
    // A crop that a plain seed can grow must not be named like the golden seed, or a plain planting seems to have
    // given a golden one.
    [Fact]
    public void No_crop_of_a_plain_seed_carries_the_golden_seeds_word()
    {
        var golden = ResourceLook.NameOf(new ResourceData(PlantHarvestSeedPremium, 0, 1)).Split(' ')[0];
        var plain = PlantHarvestFarm.Seeds.Single(seed => seed.PlantSeedType == PlantHarvestSeedNormal);
        Assert.All(
            plain.GachaSeedToCropsData,
            crop =>
                Assert.DoesNotContain(
                    golden,
                    ResourceLook.NameOf(new ResourceData(PlantHarvestCrops, crop.CropsId, 1)),
                    StringComparison.OrdinalIgnoreCase
                )
        );
    }
}
