/*
 * Checks when the red dots for collectibles, artifacts and glows light up. Each test puts
 * fragments, materials or experience into the booted player's state, asks IsLit for a dot, then
 * changes the state by a small step and asks again. The constructor completes 20 chapters first,
 * and two tests drop back to 0 to show that progress also gates the dots.
 */
using static Wildmarch.Definitions.NotificationType;
using static Wildmarch.Tests.RedDots;

namespace Wildmarch.Tests.LiveOps;

public sealed class CollectionDotTests : BootedGame
{
    private const string COLLECTIBLE = "4001";

    public CollectionDotTests() => CompleteChapters(20);

    private static void GiveFragments(int count) => Local.AddCollectibleFragmentCount(COLLECTIBLE, count);

    [Fact]
    public void A_collectible_lights_the_activation_dots_once_its_fragments_reach_the_first_cost()
    {
        Config.TryGetFragmentRequiredConvertCollectible(COLLECTIBLE, out long cost);
        GiveFragments((int)cost - 1);
        Assert.False(IsLit(CanActiveCollectible));

        GiveFragments(1);
        Assert.Equal(
            [true, true, false],
            new[] { CanActiveCollectible, CanActiveCollectibleNormal, CanActiveCollectibleSpecial }.Select(IsLit)
        );
        // The fragments are still held here, so the lost chapter progress alone puts the dot out.
        CompleteChapters(0);
        Assert.False(IsLit(CanActiveCollectible));
    }

    [Fact]
    public void An_active_collectible_lights_the_star_dot_with_both_costs_held_and_never_at_its_last_star()
    {
        GiveFragments(1000);
        Local.ActiveCollectible(COLLECTIBLE);
        var next = Config.GetCollectibleUpgradeCostData(RarityType.Rare, 1, out _);
        // One token short keeps the dot dark although plenty of fragments are held; the exact cost
        // then lights it.
        Local.SetResource(ResourceType.CollectibleMaterial, 0, next.TokenCost - 1);
        Assert.False(IsLit(CanUpgradeCollectible));

        Local.SetResource(ResourceType.CollectibleMaterial, 0, next.TokenCost);
        Assert.True(IsLit(CanUpgradeCollectible) && IsLit(CanUpgradeCollectibleNormal));
        Assert.False(IsLit(CanUpgradeCollectibleSpecial));

        // At MaxStar even a million materials leave the dot dark, so the star cap outranks both
        // costs.
        Local.GetCollectibleFragmentData(COLLECTIBLE)!.Star = UserCollectibleFragmentData.MaxStar;
        Local.SetResource(ResourceType.CollectibleMaterial, 0, 1_000_000);
        Assert.False(IsLit(CanUpgradeCollectible));
    }

    [Theory]
    [InlineData("artifact", CanUpgradeArtifact)]
    [InlineData("glow", CanUpgradeGlow)]
    public void The_level_dot_wants_exactly_what_the_level_still_needs(string name, NotificationType dot)
    {
        var kind = AdvanceKind.All.Single(kind => kind.Name == name);
        kind.FeedExp(3);
        // The 3 points already fed count towards the first level: with a cost of 10, holding 6
        // leaves the dot dark and 7 lights it.
        long rest = kind.Rows()[0].Cost - 3;
        Local.SetResource(kind.LevelResource, 0, rest - 1);
        Assert.False(IsLit(dot));

        Local.SetResource(kind.LevelResource, 0, rest);
        Assert.True(IsLit(dot));

        // Feeds the cost of all rows on top of the 3 points, which carries the level to its end
        // and leaves nothing to buy.
        kind.FeedExp(kind.Rows().Sum(row => row.Cost));
        Local.SetResource(kind.LevelResource, 0, 1_000_000);
        Assert.False(IsLit(dot));
    }

    [Theory]
    [InlineData("artifact", CanStarUpAdvanceArtifact, CanUseSkillArtifact)]
    [InlineData("glow", CanStarUpAdvanceGlow, CanUseSkillGlow)]
    public void A_form_s_dot_lights_for_what_its_fragments_buy_and_the_skill_dot_until_one_is_equipped(
        string name,
        NotificationType forms,
        NotificationType skill
    )
    {
        var kind = AdvanceKind.All.Single(kind => kind.Name == name);
        var form = kind.AdvanceRows().First(row => row.Id != kind.DefaultId);
        // Fragments belong to one form: 1000 of the default form's must not light the dot for the
        // others.
        Local.AddResource(kind.FragmentType, ResourceEarnSourceType.Cheat, kind.DefaultId, 1000);
        Assert.False(IsLit(forms));
        Assert.True(IsLit(skill));

        Local.AddResource(kind.FragmentType, ResourceEarnSourceType.Cheat, form.Id, form.CostUnlock);
        Assert.True(IsLit(forms));
        AdvanceBench.Unlock(kind, form.Id);
        Assert.False(IsLit(forms));
        AdvanceBench.Equip(kind, form.Id);
        Assert.False(IsLit(skill));

        // With nothing equipped the skill dot would be due again, so the chapters are lowered
        // first to show that progress holds it back.
        CompleteChapters(0);
        AdvanceBench.Unequip(kind);
        Assert.False(IsLit(skill));
    }
}
