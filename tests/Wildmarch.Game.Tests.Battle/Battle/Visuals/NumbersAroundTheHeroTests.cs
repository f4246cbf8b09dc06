/*
 * Stages a battle and piles damage numbers onto the hero, checking that they stay off his bars and
 * that his own loss is not pushed up by those of enemies.
 */
using Wildmarch.Tests.Battle.Flow;
using static Wildmarch.Tests.Battle.Flow.StagedBattle;

namespace Wildmarch.Tests.Battle;

public sealed class NumbersAroundTheHeroTests
{
    [Fact]
    public void No_number_covers_the_heros_bars_however_many_land_on_them()
    {
        using var battle = new StagedBattle([Wave()]);
        var visuals = GameplayVisualController.Instance;
        var bars = ((CharacterHUD)battle.Hero.HUD!).WorldBounds;
        for (var hit = 0; hit < 20; hit++)
            visuals.DislayDamageVisual(VFXKey.ENEMY_DAMAGE_VISUAL, -1000 - hit, false, false, bars.Center);

        // The waits add up, so the numbers are checked at 0, 0.1 and 0.4 seconds.
        foreach (var seconds in new[] { 0f, 0.1f, 0.3f })
        {
            GameLoop.RunFor(seconds);
            // Without this the loop below would pass with nothing on screen.
            Assert.NotEmpty(visuals.DamageVisuals);
            foreach (var number in visuals.DamageVisuals)
            {
                var room = Rect.FromCenter(number.Position, number.Room);
                Assert.False(room.Y < bars.MaxY && bars.Y < room.MaxY && room.X < bars.MaxX && bars.X < room.MaxX);
            }
        }
    }

    [Fact]
    public void The_heros_own_loss_keeps_its_place_under_a_crowds_numbers()
    {
        using var battle = new StagedBattle([Wave()]);
        var visuals = GameplayVisualController.Instance;
        var top = battle.Hero.TopPosition;
        visuals.DislayDamageVisual(VFXKey.HERO_DAMAGE_VISUAL, -1910, false, false, top);
        for (var hit = 0; hit < 8; hit++)
        {
            visuals.DislayDamageVisual(VFXKey.ENEMY_DAMAGE_VISUAL, -3675 - hit, false, false, top);
            GameLoop.Step();
        }

        // Enemy numbers here run from 3675 to 3682, so the text 1910 picks out the hero's loss and
        // shows it was not dropped.
        var loss = Assert.Single(visuals.DamageVisuals, number => number is DamageVisual { Label.Text: "1910" });
        Assert.Equal(loss.Floor, loss.Lift);
    }
}
