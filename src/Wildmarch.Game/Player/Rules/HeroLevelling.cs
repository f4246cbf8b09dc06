namespace Wildmarch.Players;

/// <summary>What a hero's levels and stars cost, and buying them. The hero records themselves check no bound.</summary>
public static class HeroLevelling
{
    private static LocalDataManager Local => DataManager.Local;

    /// <summary>
    /// How many levels in a row the dust held pays for, at most <paramref name="most"/>, and their price together.
    /// A level whose row asks for no dust can't be bought, and neither can the ones after it.
    /// </summary>
    public static (int Levels, long Dust) GetLevelsAffordable(
        UserHeroFragmentData hero,
        HeroConfigItem table,
        int most = int.MaxValue
    )
    {
        long held = Local.GetResource(ResourceType.Dust);
        (int levels, long dust) = (0, 0);
        for (int level = hero.Level; levels < most && level >= 1 && level < table.LevelStats.Length; level++)
        {
            long cost = (long)table.LevelStats[level - 1].DustCost;
            if (cost <= 0 || dust + cost > held)
                break;
            (levels, dust) = (levels + 1, dust + cost);
        }
        return (levels, dust);
    }

    /// <summary>Buys one level, or with <paramref name="all"/> as many as the dust pays for. Gives the levels bought.</summary>
    public static int LevelUp(UserHeroFragmentData hero, HeroConfigItem table, bool all = false)
    {
        var (levels, dust) = GetLevelsAffordable(hero, table, all ? int.MaxValue : 1);
        if (levels == 0)
            return 0;
        hero.LevelUpHero(levels);
        Local.RemoveResource(ResourceType.Dust, ResourceSpendSourceType.HeroLevelUp, 0, dust, hero.Id);
        return levels;
    }

    /// <summary>
    /// How many stars in a row the hero's own fragments pay for, at most <paramref name="most"/>, and their price
    /// together. A star may cost nothing; a negative cost closes the way on.
    /// </summary>
    public static (int Stars, int Fragments) GetStarsAffordable(
        UserHeroFragmentData hero,
        HeroConfigItem table,
        int most = int.MaxValue
    )
    {
        int held = Local.GetNumberFragmentHero(hero.Id);
        (int stars, int fragments) = (0, 0);
        for (int star = hero.StarLevel; stars < most && star >= 0 && star < table.StarFragmentCosts.Length; star++)
        {
            int cost = table.StarFragmentCosts[star];
            if (cost < 0 || fragments + cost > held)
                break;
            (stars, fragments) = (stars + 1, fragments + cost);
        }
        return (stars, fragments);
    }

    /// <summary>Buys one star, or with <paramref name="all"/> as many as the fragments pay for. Gives the stars bought.</summary>
    public static int StarUp(UserHeroFragmentData hero, HeroConfigItem table, bool all = false)
    {
        var (stars, fragments) = GetStarsAffordable(hero, table, all ? int.MaxValue : 1);
        if (stars == 0)
            return 0;
        if (fragments > 0)
            Local.RemoveResource(
                ResourceType.HeroFragment,
                ResourceSpendSourceType.HeroStarUp,
                int.Parse(hero.Id),
                fragments,
                hero.Id
            );
        hero.StarUpHero(stars);
        return stars;
    }
}
