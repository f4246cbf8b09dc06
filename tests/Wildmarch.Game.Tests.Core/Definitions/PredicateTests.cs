/*
 * Checks that specifications combine with the same meaning as in-memory predicates and as
 * expression trees, and that SearchQueryBuilder joins them into one filter. The tests share the
 * static items and two specifications, and only read them.
 */
using Wildmarch.Definitions.Predicates;

namespace Wildmarch.Tests.Definitions;

public sealed class PredicateTests
{
    private static readonly Item[] s_items =
    [
        new("Holy Sword", 5),
        new("Holy Sword", 3),
        new("Cursed Axe", 5),
        new("cursed Axe", 5),
    ];
    private static readonly Specification<Item> s_rare = new DynamicPropertySpec<Item>(
        "Rarity",
        ComparisonOperator.GreaterThan,
        "3"
    );
    /// <summary>
    /// Contains minds case, so the fourth item, cursed Axe, does not match.
    /// </summary>
    private static readonly Specification<Item> s_cursed = new(item => item.Name.Contains("Cursed"));

    [Fact]
    public void Combined_predicates_serve_in_memory_and_as_a_query()
    {
        var worthLooting = s_rare.And(s_cursed.Not());

        Assert.Equal([true, false, false, true], s_items.Select(worthLooting.IsSatisfiedBy));
        Assert.Equal(2, s_items.AsQueryable().Count(worthLooting.ToExpression()));
    }

    [Fact]
    public void A_builder_narrows_from_everything()
    {
        Assert.Equal(4, s_items.Count(new SearchQueryBuilder<Item>().Build()));
        // The three items of rarity 5 pass; Cursed Axe meets both conditions and still counts
        // once.
        Assert.Equal(3, s_items.Count(new SearchQueryBuilder<Item>().AddOrGroup([s_cursed, s_rare]).Build()));
        // An empty group matches nothing, whereas a builder with no filters matches everything.
        Assert.Equal(0, s_items.Count(new SearchQueryBuilder<Item>().AddOrGroup([]).Build()));
        Assert.Equal(0, s_items.Count(new SearchQueryBuilder<Item>().AddFilter(s_rare).Exclude(s_rare).Build()));
    }

    private sealed record Item(string Name, int Rarity);
}
