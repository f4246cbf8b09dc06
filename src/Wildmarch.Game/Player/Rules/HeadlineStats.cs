/*
 * Turns a source of stat totals into attack, health and defense, each raised by its global bonus.
 * OfSelectedHero feeds From with the selected hero's stats, and HeroFragmentUpgrade feeds it any
 * hero's to get the power figure.
 */
namespace Wildmarch.Players;

/// <summary>The three numbers that sum a hero up, in the menu and in the power figure, with the global bonuses counted in.</summary>
public readonly record struct HeadlineStats(float Attack, float Health, float Defense)
{
    public static readonly IReadOnlyList<StatType> Types =
    [
        StatType.AttackDamage,
        StatType.HealthPoint,
        StatType.FixedDamageReduction,
    ];

    /// <summary>
    /// Any stat other than attack or health answers Defense, so ask only for those in Types.
    /// </summary>
    public float this[StatType stat] =>
        stat switch
        {
            StatType.AttackDamage => Attack,
            StatType.HealthPoint => Health,
            _ => Defense,
        };

    public static HeadlineStats OfSelectedHero()
    {
        // With no hero selected, all three numbers are 0.
        var team = DataManager.Local.PlayerPowerInstance;
        return team.GetHeroSelected() is { } hero
            ? From(StatAssembly.GetHeroStats(team, hero).GetStatTotalValue)
            : default;
    }

    public static HeadlineStats From(Func<StatType, float> totalOf)
    {
        return new(
            Raised(StatType.AttackDamage, StatType.GlobalAttackDamage),
            Raised(StatType.HealthPoint, StatType.GlobalHealthPoint),
            Raised(StatType.FixedDamageReduction, StatType.GlobalFixedDamageReduction)
        );

        // The bonus is a fraction: 100 with a global 0.2 gives 120. A negative bonus counts as 0,
        // so it never lowers the stat.
        float Raised(StatType stat, StatType global) => (1 + MathF.Max(0, totalOf(global))) * totalOf(stat);
    }
}
