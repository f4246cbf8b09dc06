/*
 * Checks that red dots about heroes and gemstones follow what the player can afford or equip at
 * that moment. The constructor raises chapter progress first, so a dark dot in these tests comes
 * from the balance or the items, not from a closed feature. The tests then change the saved state
 * through Local and ask RedDots again.
 */
using static Wildmarch.Definitions.NotificationType;

namespace Wildmarch.Tests.LiveOps;

public sealed class HeroDotTests : BootedGame
{
    private const int EVERY_GATE_OPEN = 25;

    public HeroDotTests() => Local.ForceSetChapterCompletedHighest(EVERY_GATE_OPEN);

    [Theory]
    [InlineData(CanUpgradeSkillTree, ResourceType.Gold)]
    [InlineData(CanUpgradeMainHero, ResourceType.Dust)]
    [InlineData(CanUpgradeHero, ResourceType.Dust)]
    [InlineData(CanUpgradeMastery, ResourceType.MasteryPoint)]
    public void A_dot_shows_from_the_exact_price_on(NotificationType dot, ResourceType currency)
    {
        var config = DataManager.Config;
        // Prices come from the loaded config, so a change of balance data does not break the test.
        // For mastery only nodes without parents count, as the others wait for their parents, and
        // the cheapest of them sets the threshold.
        long price = currency switch
        {
            ResourceType.Gold => config.SkillTree_GetCardBuffData(0).Price.ResourceNumber,
            ResourceType.Dust => (long)config.Hero(Local.GetHeroSelected()!).LevelStats[0].DustCost,
            _ => config.GetMasteryConfigItems().Where(node => node.NodeParents.Length == 0).Min(node => node.Price),
        };

        Local.SetResource(currency, 0, price - 1);
        Assert.False(RedDots.IsLit(dot));
        Local.SetResource(currency, 0, price);
        Assert.True(RedDots.IsLit(dot));
    }

    [Fact]
    public void A_locked_hero_counts_once_its_fragments_suffice_but_not_as_the_main_hero()
    {
        var row = DataManager.Config.GetHeroFragmentItems().First(row => row.FragmentId != Local.GetHeroSelected());

        Local.AddHeroFragmentCount(row.FragmentId, row.UnlockCost - 1);
        Assert.False(RedDots.IsLit(CanUpgradeHero));
        Local.AddHeroFragmentCount(row.FragmentId, 1);
        // The row was picked so that it is not the selected hero, which keeps the main hero's dot
        // dark.
        Assert.Equal((true, false), (RedDots.IsLit(CanUpgradeHero), RedDots.IsLit(CanUpgradeMainHero)));
    }

    [Fact]
    public void A_gemstone_counts_until_it_is_set_and_its_twin_does_not()
    {
        Local.CheckDefaultGemstoneSlots();
        var slot = DataManager.Config.GetGemstoneSlotConfigItems()[0];
        // An active slot alone lights nothing: there is no stone to put in it yet.
        Local.GetGemstoneSlotData(slot.Id).IsActive = true;
        int stat = DataManager.Config.GetGemstoneStatConfigItems().First(row => row.ClassType == slot.ClassType).Id;
        Assert.False(RedDots.IsLit(CanEquipGemstone));

        var stone = Local.AddGemstone(ResourceType.Gemstone, stat, RarityType.Rare)!;
        // The second stone has the same stat and rarity. It stays in the bag after its twin is
        // set, and must not keep the dot lit.
        Local.AddGemstone(ResourceType.Gemstone, stat, RarityType.Rare);
        Assert.True(RedDots.IsLit(CanEquipGemstone));

        Local.EquipGemstone(slot.Id, stone);
        Assert.False(RedDots.IsLit(CanEquipGemstone));
    }
}
