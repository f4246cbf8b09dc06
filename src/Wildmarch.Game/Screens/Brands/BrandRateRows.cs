/*
 * Turns the configured brand draw into one group of rates per group that BrandRates yields, each
 * with a label, a rarity and a percentage.
 */
namespace Wildmarch.Screens.Brands;

/// <summary>The brand draw's chances as the rates window shows them.</summary>
public static class BrandRateRows
{
    /// <summary>
    /// A reel group without a rarity takes Mythic, other groups without one Common; a reel's
    /// percentage is passed as null.
    /// </summary>
    public static RarityRatesModalData Data() =>
        new("brand_gacha_rate_title", Array.Empty<RarityRatesPage>())
        {
            Groups =
            [
                .. BrandRates
                    .Of(DataManager.Config.GetBrandGachaConfig())
                    .Select(group => new RewardRateGroup(
                        Label(group),
                        group.Rarity ?? (group.Kind == BrandRateKind.Reel ? RarityType.Mythic : RarityType.Common),
                        group.Kind == BrandRateKind.Reel ? null : group.Percent,
                        group.Entries
                    )),
            ],
        };

    /// <summary>
    /// Kinds other than Reel and Others must have a rarity, or reading its value throws.
    /// </summary>
    private static string Label(BrandRates.Group group) =>
        group.Kind switch
        {
            BrandRateKind.Reel => Tr("brand_turn_rates"),
            BrandRateKind.Others => Tr("resources"),
            _ => Tr(group.Rarity!.Value.GetNameKey()),
        };
}
