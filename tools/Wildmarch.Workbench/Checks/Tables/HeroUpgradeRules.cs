namespace Wildmarch.Workbench.Checks;

/// <summary>
/// The hero info window's road of levels: a row for every level from 2 to the hero cap, fragments that never fall, and
/// a price in dust equal to what the heroes window asks for the same level, so that a downgrade gives back what was paid.
/// </summary>
internal sealed class HeroUpgradeRules(ConfigDataManager config, CheckReport report) : TableRules(config, report)
{
    private const int FIRST_LEVEL = 2;

    public override void Check()
    {
        var rows = Config.GetResourceUpgradeHeroItems();
        CountsFrom(FIRST_LEVEL, rows.Select(row => row.Level), "hero upgrade levels");
        Require(
            rows.Length > 0 && rows[^1].Level == Constant.GetMaxHeroLevel(),
            $"The hero upgrade rows must reach level {Constant.GetMaxHeroLevel()}."
        );
        Require(
            rows.Zip(rows.Skip(1)).All(pair => pair.First.NumberFragment <= pair.Second.NumberFragment),
            "The fragments of the hero upgrade rows must never fall."
        );
        foreach (var row in rows)
        {
            var price = row.RequiredResourceData.FirstOrDefault();
            Require(
                price is { ResourceType: ResourceType.Dust, ResourceNumber: > 0 },
                $"The hero upgrade row of level {row.Level} must ask for dust."
            );
            foreach (var hero in Config.GetHeroFragmentItems())
            {
                var stats = Config.Hero(hero.FragmentId).LevelStats;
                Require(
                    price is null
                        || row.Level - 2 >= stats.Length
                        || (long)stats[row.Level - 2].DustCost == price.ResourceNumber,
                    $"The hero upgrade row of level {row.Level} asks for other dust than hero {hero.FragmentId}'s level."
                );
            }
        }
        Report.Count("hero upgrade levels", rows.Length);
    }
}
