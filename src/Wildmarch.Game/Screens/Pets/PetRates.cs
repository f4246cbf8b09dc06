namespace Wildmarch.Screens.Pets;

/// <summary>The rarity rates window's pages for the pets' two draws: eggs by egg level, and build lines by build level.</summary>
public static class PetRates
{
    /// <summary>Every egg level, one a page, opening on the player's own.</summary>
    public static RarityRatesModalData Eggs()
    {
        var rows = DataManager.Config.GetPetGachaRateConfig().Items;
        return new RarityRatesModalData(
            "pet_gacha_rate_title",
            [.. rows.Select((row, i) => new RarityRatesPage(Tr("pet_egg_level", i + 1), row.PetRateByRarities))],
            DataManager.Local.GetLevelPetGacha() - 1
        );
    }

    /// <summary>The build level's chances beside the next level's; the last level alone once it is reached.</summary>
    public static RarityRatesModalData Builds()
    {
        var rows = DataManager.Config.GetPetBuildLevelConfig().Items;
        int at = DataManager.Local.GetLevelPetBuild() - 1;
        bool isLast = at >= rows.Length - 1;
        var page = isLast
            ? new RarityRatesPage(Tr("build_level_n", rows.Length), rows[^1].PetBuildRateByRarities)
            : new RarityRatesPage(
                Tr("build_level_n", at + 1),
                rows[at].PetBuildRateByRarities,
                rows[at + 1].PetBuildRateByRarities,
                Tr("build_level_n", at + 2)
            );
        return new RarityRatesModalData("pet_build_rate_title", [page]);
    }
}
