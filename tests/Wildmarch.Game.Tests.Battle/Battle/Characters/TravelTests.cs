/*
 * Checks where characters end up after the game loop has run: an enemy walking under speed
 * effects, and a hero dashing or hopping to a target. Each test places them on the x axis through
 * the shared Fight, so distances are differences of X.
 */
namespace Wildmarch.Tests.Battle;

public sealed class TravelTests : IDisposable
{
    private readonly Fight _fight = new();

    public void Dispose() => _fight.Dispose();

    /// <summary>
    /// With speed 4 for one second, 4 x (1 - 0.25) = 3 and 4 x (1 + 0.5) = 6. A slow above 1 stops
    /// the enemy and must not walk it backwards.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4)]
    [InlineData(0.25f, 0, 3)]
    [InlineData(0, 0.5f, 6)]
    [InlineData(1.5f, 0, 0)]
    public void Slows_and_bursts_of_speed_change_how_far_an_enemy_walks(float slow, float bonus, float distance)
    {
        var hero = _fight.Hero();
        var enemy = _fight.Enemy(new(30, 0), AttackType.MeleeAttack, (StatType.MoveSpeed, 4));
        enemy.GetAffected(
            hero,
            [new SlowStatusEffectModel(slow, 9), new MoveScaleNonDurationStatusEffectModel(bonus, 9, 0, 1)]
        );

        GameLoop.RunFor(1);

        Assert.Equal(distance, 30 - enemy.Position.X, 0.25f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dash_ends_in_range_or_when_its_target_dies(bool targetDies)
    {
        var (hero, enemy) = (_fight.Hero((StatType.MoveSpeed, 2)), _fight.Enemy(new(20, 0), AttackType.None));
        hero.UpdateTargetedTarget(enemy);

        // At speed 2 a walk covers only 4 of the 20 units before the limit, so the dash must be
        // faster than walking.
        var dash = hero.DashToTarget(enemy, hero.LifeToken);
        Assert.True(hero.Model.OnForceDash);
        if (targetDies)
            enemy.Kill();
        GameLoop.Run(dash, limitSeconds: 2);

        Assert.Equal(targetDies ? 0 : 20 - Fight.Range, hero.Position.X, 0.5f);
        Assert.False(hero.Model.OnForceDash);
    }

    [Fact]
    public void A_hop_lands_beside_its_target_and_the_hop_back_at_attack_range()
    {
        var (hero, enemy) = (_fight.Hero(), _fight.Enemy(new(12, 0), AttackType.None));
        hero.Model.OriginalPosition = new(-3, 0);

        // The padding of 1 and both body radii come off the target's 12.
        GameLoop.Run(hero.GoToAttackPoint(enemy, freezeY: true, isCenter: false, paddingX: 1));
        Assert.Equal(11 - hero.Model.BodyBoundRadius - enemy.Model.ColliderBodyBoundRadius, hero.Position.X, 0.01f);

        GameLoop.Run(hero.GoToAttackFormation(enemy.Position));
        Assert.InRange(12 - hero.Position.X, Fight.Range, Fight.Range + hero.Model.BodyBoundRadius + 0.01f);
    }
}
