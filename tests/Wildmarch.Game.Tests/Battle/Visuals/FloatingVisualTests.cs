/*
 * Shows damage numbers and drops through the shared visual controller of a booted headless game,
 * then reads their text, places and lifetimes back from it. Most tests go through Hit, which puts
 * numbers on one spot, so that crowding and reuse come into play. Time moves only when a test runs
 * the game loop, which makes the waits part of what is checked.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Battle;

public sealed class FloatingVisualTests : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().Boot();

    private static GameplayVisualController Visuals => GameplayVisualController.Instance;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, false, "")]
    [InlineData(250, false, "+250")]
    [InlineData(-2.5, false, "2")]
    [InlineData(-12345, true, "12.3K")]
    public void Number_is_written_by_its_sign_and_size(double value, bool isCrit, string text)
    {
        Hit(value, isCrit);
        // Zero still yields a visual, only with an empty label. A gain carries its plus sign,
        // damage drops its minus, -2.5 is cut to 2, and -12345 is shortened to 12.3K.
        Assert.Equal(text, ((DamageVisual)Visuals.DamageVisuals[0]).Label.Text);
    }

    [Fact]
    public void Oldest_number_makes_way_and_its_reuse_gets_a_full_life()
    {
        // Fills the controller to its limit, so the next hit has to take over an old number.
        for (var i = 0; i < GameplayVisualController.MaxVisualsOfAKind; i++)
            Hit(-1);
        GameLoop.RunFor(0.6f);
        Hit(-2);
        Assert.Equal(GameplayVisualController.MaxVisualsOfAKind, Visuals.DamageVisuals.Count);

        // The first numbers are now 0.9 seconds old and gone, while the reused one is 0.3 seconds
        // into its new life. Had it kept its old clock, it would have vanished with them.
        GameLoop.RunFor(0.3f);
        Assert.Equal("2", ((DamageVisual)Assert.Single(Visuals.DamageVisuals)).Label.Text);
    }

    [Fact]
    public void A_number_stands_clear_of_one_still_rising_from_the_same_place()
    {
        Hit(-103);
        GameLoop.RunFor(0.35f);
        Hit(-103);
        var apart = Vector2.Abs(Visuals.DamageVisuals[0].Position - Visuals.DamageVisuals[1].Position);
        // Being apart on one axis is enough: 2.6 across, or 1.3 * 0.9 = 1.17 up or down.
        Assert.True(apart.X >= 2.6f || apart.Y >= 1.3f * 0.9f, $"{apart}");
    }

    [Fact]
    public void Numbers_beyond_a_full_column_stand_clear_in_the_next()
    {
        // No frame passes between the hits, so none has risen out of the way of the next.
        for (var hit = 0; hit < 7; hit++)
            Hit(+25);

        var numbers = Visuals.DamageVisuals;
        Assert.Equal(7, numbers.Count);
        foreach (var one in numbers)
        foreach (var other in numbers.Where(other => other != one))
        {
            var apart = Vector2.Abs(one.Position - other.Position);
            Assert.True(apart.X >= 2.6f || apart.Y >= 1.3f * 0.9f, $"{apart}");
        }
    }

    [Fact]
    public void With_numbers_off_a_miss_still_shows()
    {
        // Takes no value; on a new game this call switches the numbers off.
        DataManager.Local.SetEnableShowDamage();
        Hit(-5);
        Visuals.DislayDamageVisualMissed(VFXKey.ENEMY_DAMAGE_VISUAL_MISS, Vector2.Zero);
        Assert.Single(Visuals.DamageVisuals);
    }

    [Fact]
    public void Drops_land_beside_their_place_are_collected_and_go_back_to_the_pool()
    {
        var collected = 0;
        Visuals.DislayRewardVisual(ResourceType.Gold, 5, new(10, 0), () => collected++);
        Visuals.DisplayBattlePointVisual(Vector2.Zero).Collect(Vector2.One, () => collected++);
        var held = Visuals.DislayRewardHoldVisual(ResourceType.Gold, new(10, 0), () => collected++);
        GameLoop.RunFor(2);
        // The drop lands to either side of x = 10, between 6.5 and 8.5 or between 11.5 and 13.5.
        Assert.InRange(Math.Abs(held.Position.X - 10), 1.5f, 3.5f);
        // The held drop is still waiting; it calls back only after OnCollect below.
        Assert.Equal(2, collected);

        held.OnCollect(Vector2.Zero);
        GameLoop.RunFor(0.5f);
        Assert.Equal(3, collected);
        Assert.DoesNotContain(Stage.Scene.FindAll<AnimatedVisual>(), visual => visual.Active);
    }

    private static void Hit(double value, bool isCrit = false) =>
        Visuals.DislayDamageVisual(VFXKey.ENEMY_DAMAGE_VISUAL, value, isCrit, false, Vector2.Zero);
}
