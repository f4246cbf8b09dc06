/*
 * Checks how HeroesControlManager.GetHeroClosestTarget chooses among detected entities. Candidates
 * are placed at known distances in one Fight, and the local Choose passes them in list order,
 * which matters because it settles ties.
 */
namespace Wildmarch.Tests.Battle;

public sealed class HeroTargetTests : IDisposable
{
    private readonly Fight _fight = new();

    public void Dispose() => _fight.Dispose();

    [Fact]
    public void Heroes_take_the_nearest_of_the_highest_priority_first_come_on_a_tie_and_never_a_teammate()
    {
        var hero = _fight.Hero();
        var mate = _fight.Hero("1002", new(0.5f, 0), AttackType.None);
        // Both stand 2 units away with equal priority, so the list order decides. The teammate at
        // 0.5 is nearer than either and still must not be chosen.
        var (behind, ahead) = (Foe(new(-2, 0), priority: 1), Foe(new(2, 0), priority: 1));
        var boss = Foe(new(9, 0), priority: 2);

        Assert.Same(behind, Choose([mate, behind, ahead]));
        Assert.Same(ahead, Choose([mate, behind, ahead], ignored: [behind]));
        // Priority comes before distance: the boss wins from 9 units away.
        Assert.Same(boss, Choose([mate, behind, ahead, boss]));
        // The boss is out of reach, and those within it count for less.
        Assert.Null(Choose([behind, ahead, boss], range: 5));
        Assert.Null(Choose([mate]));

        Entity? Choose(List<Entity> detected, List<Entity>? ignored = null, float range = float.PositiveInfinity) =>
            HeroesControlManager.GetHeroClosestTarget(hero, detected, ignored, range);
    }

    /// <summary>
    /// Copies the enemy's data with another priority; AttackType.None keeps it from fighting.
    /// </summary>
    private EnemyEntity Foe(Vector2 position, int priority) =>
        _fight.Spawn(
            new EnemyEntity(),
            new EnemyModel(
                _fight.Entities.NextEntityUId(),
                "2001",
                EntityTeam.TeamB,
                Fight.EnemyData("2001", AttackType.None) with
                {
                    DetectedPriority = priority,
                }
            ),
            position,
            Layer.ENEMY_LAYER
        );
}
