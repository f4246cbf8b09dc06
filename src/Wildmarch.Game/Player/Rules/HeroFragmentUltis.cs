namespace Wildmarch.Players;

/// <summary>What downgrading a hero gives back.</summary>
public static class HeroFragmentUltis
{
    /// <summary>The dust that was paid for the hero's levels.</summary>
    public static List<ResourceData> GetRewardDowngrade(UserHeroFragmentData hero, HeroConfigItem heroConfig) =>
        hero.Level < 2
            ? []
            :
            [
                new(
                    ResourceType.Dust,
                    0,
                    heroConfig.LevelStats.Take(hero.Level - 1).Sum(level => (long)level.DustCost)
                ),
            ];
}
