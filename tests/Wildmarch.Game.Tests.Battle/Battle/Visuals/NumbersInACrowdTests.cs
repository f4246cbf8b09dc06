/*
 * Lines up a crowd with its bars shown, keeps hitting all of it for 40 frames, and checks in each
 * frame that the numbers overlap neither a bar nor one another.
 */
using Wildmarch.Tests.Battle.Flow;
using static Wildmarch.Tests.Battle.Flow.StagedBattle;

namespace Wildmarch.Tests.Battle;

public sealed class NumbersInACrowdTests
{
    private const int CROWD = 5;

    // Each enemy stands a little behind the one before, as a crowd does: its bars over the head of the one in front.
    private const float ROW_DEPTH = 0.9f;

    [Fact]
    public void Numbers_on_a_crowd_cover_no_bar_and_none_another()
    {
        using var battle = new StagedBattle([Wave(0, [.. Enumerable.Repeat(Opponent(), CROWD)])]);
        var visuals = GameplayVisualController.Instance;
        var front = battle.Hero.Position + new Vector2(5, 0);
        for (var i = 0; i < battle.Enemies.Count; i++)
        {
            battle.Enemies[i].Position = front + new Vector2(0.3f * i, ROW_DEPTH * i);
            battle.Enemies[i].HUD!.SetVisibility(true);
        }
        Assert.Equal(CROWD, battle.Enemies.Count);

        var most = 0;
        for (var frame = 0; frame < 40; frame++)
        {
            // Hits land on frames 0, 4 and so on to 36, so new numbers arrive while older ones are
            // still rising.
            if (frame % 4 == 0)
                foreach (var enemy in battle.Enemies)
                    visuals.DislayDamageVisual(VFXKey.ENEMY_DAMAGE_VISUAL, -3676, false, false, enemy.TopPosition);
            GameLoop.Step();

            var bars = battle
                .Enemies.Select(enemy => ((CharacterHUD)enemy.HUD!).WorldBounds)
                .Append(((CharacterHUD)battle.Hero.HUD!).WorldBounds)
                .ToArray();
            var numbers = visuals
                .DamageVisuals.Select(number => Rect.FromCenter(number.Position, number.Room))
                .ToArray();
            foreach (var number in numbers)
            {
                Assert.DoesNotContain(bars, bar => Overlap(number, bar));
                // A number overlaps itself, so exactly one match means it touches no other.
                Assert.Single(numbers, other => Overlap(number, other));
            }
            // Keeps the peak count, so that the final range fails if overlaps were avoided by
            // showing hardly any numbers.
            most = Math.Max(most, numbers.Length);
        }
        // Above the crowd's bars its numbers still stack about three lines deep.
        Assert.InRange(most, 3, CROWD);
    }

    /// <summary>
    /// Strict comparisons let edges touch: a box ending at 2 does not overlap one starting at 2.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.MaxX && b.X < a.MaxX && a.Y < b.MaxY && b.Y < a.MaxY;
}
