namespace Wildmarch.LiveOps;

/// <summary>
/// The true chances of the brand draw and of the lucky reel, from the same weights that they draw with: the reel's
/// prizes among themselves, then the fragment groups of the draw, the group first met last, then its other rewards.
/// </summary>
public static class BrandRates
{
    private const float PERCENT = 100;

    /// <param name="Rarity">The group's rarity, or null for the reel and for the rewards that are no fragments.</param>
    public sealed record Group(
        BrandRateKind Kind,
        RarityType? Rarity,
        float Percent,
        List<(ResourceData Reward, float Percent)> Entries
    );

    public static List<Group> Of(BrandGachaConfig table)
    {
        List<Group> groups = [];
        float turnSum = table.TurnRewardData.Sum(row => row.Rate);
        if (table.TurnRewardData.Length > 0)
            groups.Add(
                new(
                    BrandRateKind.Reel,
                    null,
                    0,
                    [.. table.TurnRewardData.Select(row => (row.ResourceData, row.Rate / turnSum * PERCENT))]
                )
            );
        float sum = table.RewardsData.Sum(row => row.Rate);
        var fragments = table.RewardsData.Where(IsFragment).GroupBy(row => row.GroupRarityIndex).Reverse().ToList();
        foreach (var group in fragments)
            groups.Add(
                new(
                    BrandRateKind.Fragments,
                    (RarityType)group.Key,
                    group.Sum(row => row.Rate) * PERCENT / sum,
                    [.. group.Select(row => (row.ResourceData, row.Rate / sum * PERCENT))]
                )
            );
        var others = table.RewardsData.Where(row => !IsFragment(row)).ToList();
        if (others.Count > 0)
            groups.Add(
                new(
                    BrandRateKind.Others,
                    null,
                    others.Sum(row => row.Rate) * PERCENT / sum,
                    [.. others.Select(row => (row.ResourceData, row.Rate / sum * PERCENT))]
                )
            );
        return groups;
    }

    private static bool IsFragment(BrandGachaRewardItem row) =>
        row.ResourceData.ResourceType is ResourceType.BrandHeroFragment or ResourceType.BrandPetFragment;
}

public enum BrandRateKind
{
    Reel,
    Fragments,
    Others,
}
