/*
 * Checks how collectibles are activated, starred up and counted towards set bonuses. Fragments are
 * gathered into a collectible's record, CollectibleStars.Activate turns the record on once there
 * are enough, and StarUp then spends fragments and polish for each star. CollectibleSets looks
 * across the records of one set and grants a level when all its members have reached that star.
 * The order matters: a record that isn't activated can't be starred up.
 */
using Wildmarch.Tests.Battle;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Players;

public sealed class CollectibleRulesTests : BootedGame
{
    private static CollectibleFragmentConfigItem First => Config.GetCollectibleFragmentItems()[0];

    private static long Polish => Held(ResourceType.CollectibleMaterial);

    /// <summary>
    /// Hands back the live record, so a test can hold on to it and watch its stars and fragments
    /// change after later calls.
    /// </summary>
    private static UserCollectibleFragmentData Gather(string id, int fragments)
    {
        Local.AddCollectibleFragmentCount(id, fragments);
        return Local.GetCollectibleFragmentData(id)!;
    }

    private static long Needed(CollectibleFragmentConfigItem row) => CollectibleStars.ActivationCount(row.RarityType);

    [Fact]
    public void Activation_waits_for_its_fragments_keeps_them_and_happens_once()
    {
        // One short of the requirement must fail, and the single fragment added next must be what
        // tips it over.
        var record = Gather(First.FragmentId, (int)Needed(First) - 1);
        Assert.False(CollectibleStars.Activate(First.FragmentId));
        Assert.False(record.IsActived);

        Local.AddCollectibleFragmentCount(First.FragmentId, 1);
        Assert.True(CollectibleStars.CanActivate(record));
        Assert.True(CollectibleStars.Activate(First.FragmentId));
        Assert.False(CollectibleStars.Activate(First.FragmentId));

        // Activation is a threshold and not a price: the full count is still there afterwards. An
        // unknown id gives false and doesn't throw.
        Assert.Equal((true, 0, Needed(First)), (record.IsActived, record.Star, (long)record.FragmentsCount));
        Assert.False(CollectibleStars.Activate("no such collectible"));
    }

    [Fact]
    public void A_star_costs_fragments_and_polish_and_a_shortfall_spends_nothing()
    {
        var record = Gather(First.FragmentId, (int)Needed(First));
        // There is no polish at this point either, so the answer also shows that activation is
        // checked before the costs.
        Assert.Equal(StarUpOutcome.NotActivated, CollectibleStars.StarUp(record).Outcome);
        CollectibleStars.Activate(First.FragmentId);
        var cost = CollectibleStars.NextCost(First.RarityType, 0, out _);
        // Activation kept its fragments, so the record holds that count plus one star's cost.
        // Removing this sum further down empties it exactly.
        var fragments = (int)Needed(First) + cost.FragmentCost;
        Local.AddCollectibleFragmentCount(First.FragmentId, cost.FragmentCost);

        // Fragments are plentiful and polish is 0, so the material is named as lacking. After the
        // swap below the shortage is reversed, and the polish must remain unspent.
        Assert.Equal(
            new StarUpResult(StarUpOutcome.Lacking, StarUpShortfall.Material),
            CollectibleStars.StarUp(record)
        );
        Local.RemoveCollectibleFragmentsCount(First.FragmentId, fragments);
        Local.AddResource(ResourceType.CollectibleMaterial, ResourceEarnSourceType.Cheat, 0, cost.TokenCost);
        Assert.Equal(
            new StarUpResult(StarUpOutcome.Lacking, StarUpShortfall.Fragments),
            CollectibleStars.StarUp(record)
        );
        Assert.Equal((0, cost.TokenCost, 0), (record.FragmentsCount, Polish, record.Star));

        // Brings both costs to the exact amount, so the one star leaves 0 of each and the next
        // attempt is lacking again.
        Local.AddCollectibleFragmentCount(First.FragmentId, cost.FragmentCost);
        Assert.True(CollectibleStars.CanUpgrade(record));
        Assert.Equal(StarUpOutcome.Upgraded, CollectibleStars.StarUp(record).Outcome);
        Assert.Equal(StarUpOutcome.Lacking, CollectibleStars.StarUp(record).Outcome);
        Assert.Equal((0, 0L, 1), (record.FragmentsCount, Polish, record.Star));
    }

    [Fact]
    public void The_top_star_sells_nothing_even_when_the_table_offers_more()
    {
        // Both stocks are made far larger than needed so that the loop ends at the last star. If
        // either ran out first, the outcome would be Lacking and the star check would fail.
        var record = Gather(First.FragmentId, (int)Needed(First) + 10_000);
        CollectibleStars.Activate(First.FragmentId);
        Local.AddResource(ResourceType.CollectibleMaterial, ResourceEarnSourceType.Cheat, 0, 1_000_000);
        while (CollectibleStars.StarUp(record).Outcome == StarUpOutcome.Upgraded) { }
        var (fragments, polish) = (record.FragmentsCount, Polish);

        Assert.Equal(UserCollectibleFragmentData.MaxStar, record.Star);
        Assert.Equal(StarUpOutcome.MaxStar, CollectibleStars.StarUp(record).Outcome);
        Assert.False(CollectibleStars.CanUpgrade(record));
        Assert.Equal((fragments, polish), (record.FragmentsCount, Polish));
        // A cost row past the last star would be offered by the table alone.
        CollectibleStars.NextCost(First.RarityType, UserCollectibleFragmentData.MaxStar, out var isMax);
        Assert.True(isMax);
    }

    [Fact]
    public void The_last_star_ends_the_sales_even_where_the_cost_table_goes_on()
    {
        // Fourteen stars at one fragment each and no polish. If the table alone set the limit, the
        // record would end at star 14 with 100 - 14 = 86 fragments; the expected values depend on
        // MaxStar instead.
        var costs = string.Join(", ", Enumerable.Repeat("{ \"fragmentCost\": 1 }", 14));
        var rarity = First.RarityType;
        ConfigDataManager.Instance = new(
            OwnTables.Over(
                $"{{\n  \"CollectibleUpgradeCostConfig\": [{{ \"rarityType\": \"{rarity}\", \"costs\": [{costs}] }}]\n}}"
            )
        );
        var record = Gather(First.FragmentId, 100);
        CollectibleStars.Activate(First.FragmentId);

        while (CollectibleStars.StarUp(record).Outcome == StarUpOutcome.Upgraded) { }

        var stars = UserCollectibleFragmentData.MaxStar;
        Assert.Equal((stars, 100 - stars), (record.Star, record.FragmentsCount));
        Assert.Equal(StarUpOutcome.MaxStar, CollectibleStars.StarUp(record).Outcome);
    }

    [Fact]
    public void A_set_bonus_waits_for_every_member_at_its_star()
    {
        var set = First.CollectibleSetType;
        var members = CollectibleSets.Members(set);
        Assert.Equal(4, members.Length);
        Local.AddResource(ResourceType.CollectibleMaterial, ResourceEarnSourceType.Cheat, 0, 1_000_000);
        // The extra thousand fragments and the large stock of polish matter for the star loops
        // below, which repeat until the target is reached and would never end if a star couldn't
        // be paid for.
        var records = members.Select(row => Gather(row.FragmentId, (int)Needed(row) + 1_000)).ToList();
        foreach (var row in members.Skip(1))
            CollectibleStars.Activate(row.FragmentId);

        Assert.False(CollectibleSets.IsReached(members, 0));
        // Three of four members are active, which is counted but earns no bonus, not even at star
        // 0.
        Assert.Equal(3, CollectibleSets.Activated(set));
        CollectibleStars.Activate(members[0].FragmentId);
        Assert.True(CollectibleSets.IsReached(members, 0));
        Assert.False(CollectibleSets.IsReached(members, 3));

        // The lowest member decides: with stars 3, 5, 7 and 3, levels 0 and 3 are reached and
        // level 4 is not, although two members are past it.
        int[] stars = [3, 5, 7, 3];
        foreach (var (record, star) in records.Zip(stars))
            while (record.Star < star)
                CollectibleStars.StarUp(record);
        Assert.Equal([true, true, false], new[] { 0, 3, 4 }.Select(level => CollectibleSets.IsReached(members, level)));
        Assert.Empty(CollectibleSets.Members(CollectibleSetType.None));
    }
}
