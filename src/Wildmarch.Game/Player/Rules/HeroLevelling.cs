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
        // The row of a level holds the price of the next, so the last row's level is the highest.
        return Affordable(
            table.LevelStats,
            hero.Level - 1,
            table.LevelStats.Length - 1,
            static row => (long)row.DustCost,
            cheapest: 1,
            Local.GetResource(ResourceType.Dust),
            most
        );
    }

    /// <summary>Raises the hero by so many levels, paid or not, saves and announces it.</summary>
    public static void AddLevels(UserHeroFragmentData hero, int levels)
    {
        hero.Level += levels;
        Local.SaveAndAnnounce(DataUpdatedType.HeroUpgrade);
        AchievementMessage.Reached(Achievement.HeroLevel, hero.Level);
    }

    /// <summary>Raises the hero by so many stars, paid or not, saves and announces it.</summary>
    public static void AddStars(UserHeroFragmentData hero, int stars)
    {
        hero.StarLevel += stars;
        Local.SaveAndAnnounce(DataUpdatedType.HeroUpgrade);
        AchievementMessage.Reached(Achievement.HeroStar, hero.StarLevel);
    }

    /// <summary>Buys one level, or with <paramref name="all"/> as many as the dust pays for. Gives the levels bought.</summary>
    public static int LevelUp(UserHeroFragmentData hero, HeroConfigItem table, bool all = false)
    {
        var (levels, dust) = GetLevelsAffordable(hero, table, all ? int.MaxValue : 1);
        if (levels == 0)
            return 0;
        AddLevels(hero, levels);
        Local.RemoveResource(ResourceType.Dust, ResourceSpendSourceType.HeroLevelUp, 0, dust, "");
        HeroRoster.AnnouncePower();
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
        var (stars, fragments) = Affordable(
            table.StarFragmentCosts,
            hero.StarLevel,
            table.StarFragmentCosts.Length,
            static cost => cost,
            cheapest: 0,
            Local.GetNumberFragmentHero(hero.Id),
            most
        );
        // No more than the fragments held, which are counted in an int.
        return (stars, (int)fragments);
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
                ""
            );
        AddStars(hero, stars);
        HeroRoster.AnnouncePower();
        return stars;
    }

    /// <summary>
    /// How many steps in a row, priced by the rows from <paramref name="first"/> up to before <paramref name="end"/>,
    /// the amount held pays for, at most <paramref name="most"/>, and their price together. A step that costs less
    /// than <paramref name="cheapest"/> closes the way on; so does a first step below 0.
    /// </summary>
    private static (int Steps, long Price) Affordable<TRow>(
        TRow[] rows,
        int first,
        int end,
        Func<TRow, long> costOf,
        long cheapest,
        long held,
        int most
    )
    {
        (int steps, long price) = (0, 0);
        for (int step = first; steps < most && step >= 0 && step < end; step++)
        {
            long cost = costOf(rows[step]);
            if (cost < cheapest || price + cost > held)
                break;
            (steps, price) = (steps + 1, price + cost);
        }
        return (steps, price);
    }
}
