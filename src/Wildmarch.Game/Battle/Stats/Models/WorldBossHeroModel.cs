/*
 * Keeps three running sums beside the normal hero state; callers report each amount, and nothing
 * here lowers a sum except a negative refill.
 */
namespace Wildmarch.Battle.Stats;

/// <summary>A hero that keeps a tally of its fight against a world boss.</summary>
public sealed class WorldBossHeroModel(
    uint heroUId,
    string heroId,
    EntityTeam teamType,
    Vector2 formationPosition,
    HeroModelData data,
    HeroModel? followingModel,
    MovementStrategyType movementStrategyType
) : HeroModel(heroUId, heroId, teamType, formationPosition, data, followingModel, movementStrategyType)
{
    public float DamageDealtStatistics { get; private set; }
    public float DamageHealedStatistics { get; private set; }
    public float DamageReceivedStatistics { get; private set; }

    /// <summary>
    /// A negative amount counts as 0, so this call can't reduce the tally.
    /// </summary>
    public void AddDamageDealtStatistics(float value) => DamageDealtStatistics += Math.Max(value, 0);

    public void AddDamageHealedStatistics(float value) => DamageHealedStatistics += Math.Max(value, 0);

    public void AddDamageReceivedStatistics(float value) => DamageReceivedStatistics += Math.Max(value, 0);

    /// <summary>
    /// Adds to the present sums instead of replacing them, and without the floor at 0: 100 dealt
    /// refilled with 50 gives 150.
    /// </summary>
    public void ReFillStatisticsValue(float dealt, float healed, float received)
    {
        DamageDealtStatistics += dealt;
        DamageHealedStatistics += healed;
        DamageReceivedStatistics += received;
    }
}
