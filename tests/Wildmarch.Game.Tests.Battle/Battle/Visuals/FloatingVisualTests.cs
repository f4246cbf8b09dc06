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
        Assert.Equal(text, ((DamageVisual)Visuals.DamageVisuals[0]).Label.Text);
    }

    [Fact]
    public void Oldest_number_makes_way_and_its_reuse_gets_a_full_life()
    {
        // Far apart, so that none of them has to make way for another.
        for (var i = 0; i < GameplayVisualController.MaxVisualsOfAKind; i++)
            Hit(-1, at: new(i * 5, 0));
        GameLoop.RunFor(0.6f);
        Hit(-2);
        Assert.Equal(GameplayVisualController.MaxVisualsOfAKind, Visuals.DamageVisuals.Count);

        GameLoop.RunFor(0.3f);
        Assert.Equal("2", ((DamageVisual)Assert.Single(Visuals.DamageVisuals)).Label.Text);
    }

    [Fact]
    public void A_number_stands_clear_of_one_still_rising_from_the_same_place()
    {
        Hit(-103);
        GameLoop.RunFor(0.35f);
        Hit(-103);
        GameLoop.RunFor(0.1f);
        var apart = Vector2.Abs(Visuals.DamageVisuals[0].Position - Visuals.DamageVisuals[1].Position);
        Assert.True(apart.X >= 2.6f || apart.Y >= 1.3f * 0.9f, $"{apart}");
    }

    /// <summary>In the open, and on the right edge of the view, where all of them are shifted in.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_burst_on_one_target_stacks_its_newest_numbers_none_over_another(float across)
    {
        var at = new Vector2(across * Camera.Main.View.MaxX, 0);
        for (var hit = 0; hit < 12; hit++)
            Hit(-(2500 + hit), isCrit: hit % 3 == 0, at);
        GameLoop.RunFor(0.15f);

        var numbers = Visuals.DamageVisuals;
        Assert.InRange(numbers.Count, 3, 6);
        Assert.Equal("2511", ((DamageVisual)numbers[^1]).Label.Text);
        Assert.Equal(0, numbers[^1].Lift);
        foreach (var one in numbers)
        foreach (var other in numbers.Where(other => other != one))
            Assert.False(Overlap(one, other), $"{one.Position} and {other.Position}");
    }

    /// <summary>
    /// Numbers over enemies at the edges of the view: on the edge itself to the right and the left, a critical one
    /// whose badge hangs off its left, and one that straddles the top.
    /// </summary>
    [Theory]
    [InlineData(1, 0, -304, false)]
    [InlineData(-1, 0, -5752, false)]
    [InlineData(1, 0, -12345, true)]
    [InlineData(-1, 0, -12345, true)]
    [InlineData(0, 1, -700, false)]
    public void A_number_at_the_edge_of_the_view_is_shown_whole_all_its_life(
        float across,
        float up,
        double value,
        bool isCrit
    )
    {
        const float BELOW_THE_TOP = 3;
        var view = Camera.Main.View;
        var at = view.Center + view.Size / 2 * new Vector2(across, up) - new Vector2(0, up * BELOW_THE_TOP);
        Hit(value, isCrit, at);
        var number = (DamageVisual)Visuals.DamageVisuals[0];
        var (text, frames) = (number.Label.Text, 0);

        while (Visuals.DamageVisuals.Contains(number))
        {
            foreach (var corner in DrawnNumbers.Corners(number))
                Assert.True(
                    corner.X >= 0
                        && corner.X <= Renderer.CanvasSize.X
                        && corner.Y >= 0
                        && corner.Y <= Renderer.CanvasSize.Y,
                    $"\"{text}\" reaches {corner} after {frames} frames"
                );
            Assert.Equal(text, number.Label.Text);
            GameLoop.Step();
            frames++;
        }
        // As long as one in the open.
        Assert.InRange(frames, 40, 50);
    }

    [Fact]
    public void A_number_in_the_open_or_wholly_off_the_view_keeps_its_own_path()
    {
        var view = Camera.Main.View;
        Hit(-304, at: view.Center);
        Hit(-304, at: new(view.MaxX + 5, view.Center.Y));
        for (var frame = 0; frame < 30; frame++)
        {
            foreach (var number in Visuals.DamageVisuals)
                Assert.Equal(number.OnPath + new Vector2(0, number.Lift), number.Position);
            GameLoop.Step();
        }
        Assert.Equal(2, Visuals.DamageVisuals.Count);
    }

    [Fact]
    public void A_number_off_the_view_that_the_view_pans_to_comes_in_whole()
    {
        var view = Camera.Main.View;
        Hit(-304, at: new(view.MaxX + 2, view.Center.Y));
        var number = (DamageVisual)Visuals.DamageVisuals[0];
        GameLoop.RunFor(0.1f);
        Assert.DoesNotContain(DrawnNumbers.Corners(number), corner => corner.X < Renderer.CanvasSize.X);

        Camera.Main.Position += new Vector2(1, 0);
        GameLoop.Step();
        Assert.All(DrawnNumbers.Corners(number), corner => Assert.InRange(corner.X, 0, Renderer.CanvasSize.X));
    }

    [Fact]
    public void A_hit_small_beside_the_others_is_smaller_and_goes_sooner_unless_critical()
    {
        Hit(-5000, at: new(0, 0));
        Hit(-40, at: new(10, 0));
        Hit(-40, isCrit: true, at: new(20, 0));
        var (large, small, crit) = (
            (DamageVisual)Visuals.DamageVisuals[0],
            (DamageVisual)Visuals.DamageVisuals[1],
            (DamageVisual)Visuals.DamageVisuals[2]
        );

        Assert.True(small.Label.FontSize < large.Label.FontSize);
        Assert.Equal(DamageVisual.FullSize, crit.Label.FontSize);
        GameLoop.RunFor(0.5f);
        Assert.Equal([large, crit], Visuals.DamageVisuals);
    }

    [Fact]
    public void With_numbers_off_a_miss_still_shows()
    {
        PlayerChoices.ToggleDamageNumbers();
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
        Assert.InRange(Math.Abs(held.Position.X - 10), 1.5f, 3.5f);
        Assert.Equal(2, collected);

        held.OnCollect(Vector2.Zero);
        GameLoop.RunFor(0.5f);
        Assert.Equal(3, collected);
        Assert.DoesNotContain(Stage.Scene.FindAll<AnimatedVisual>(), visual => visual.Active);
    }

    /// <summary>
    /// A thunderbolt that answers hits casts several times a frame in a crowd, and its icon rises at each cast: the
    /// icon, kept under the skill's name where its row has none, is found once, and a cast makes next to no garbage.
    /// </summary>
    [Fact]
    public void Casting_a_skill_again_and_again_finds_its_icon_once()
    {
        const int CASTS = 20;
        void CastAll()
        {
            for (var cast = 0; cast < CASTS; cast++)
                Visuals.DislayCastSkillVisual(SkillType.LightningBoltReal, 1, new(cast * 3, 0));
        }

        CastAll();
        GameLoop.RunFor(1.5f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        CastAll();
        // Each cast looked its icon up anew, over a kilobyte apiece.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1024);
        Assert.Empty(_game.TakeErrors());
    }

    /// <summary>
    /// A pet's skill is pictured by the pet itself, so its icon rising over the pet read as a second, smaller pet:
    /// each cast icon stands on a round token drawn beneath the whole of it, as the skills' slots show it.
    /// </summary>
    [Theory]
    [InlineData(SkillType.GreenLeafFrog)]
    [InlineData(SkillType.LightningBoltReal)]
    public void A_cast_icon_stands_on_a_token_so_a_pet_is_not_drawn_twice(SkillType skill)
    {
        Visuals.DislayCastSkillVisual(skill, 1, new(0, 0));
        GameLoop.RunFor(0.3f);
        var cast = Stage.Scene.FindAll<IconVisual>().Single(visual => visual.ActiveInTree);
        var visuals = cast.FindAll<Visual>().Where(visual => visual.ActiveInTree && visual.LocalBounds is not null);
        var icon = visuals.OfType<SpriteVisual>().Single();
        var token = visuals.Where(visual => visual != icon).ToList();
        Assert.Single(token);
        var (under, over) = (token[0].LocalBounds!.Value, icon.LocalBounds!.Value);
        Assert.True(under.X <= over.X && under.Y <= over.Y && under.MaxX >= over.MaxX && under.MaxY >= over.MaxY);
        Assert.Equal(icon.Layer, token[0].Layer);
        Assert.True(token[0].Order < icon.Order);
        Assert.Empty(_game.TakeErrors());
    }

    /// <summary>
    /// A word said again over the same character while it still shows pops again in its place: two combos close
    /// together printed a big and a small "Combo!" against each other over the hero. Another word there, or the same
    /// word over a character elsewhere or after the first has gone, is a word of its own and stands clear.
    /// </summary>
    [Theory]
    [InlineData("Combo!", 0.3f, 0.2f, 1)]
    [InlineData("Combo!", 0.65f, 0, 1)]
    [InlineData("Counter!", 0.3f, 0, 2)]
    [InlineData("Combo!", 0.3f, 6, 2)]
    [InlineData("Combo!", 0.8f, 0, 1)]
    public void A_word_said_again_in_its_place_pops_again_rather_than_twice(
        string second,
        float after,
        float across,
        int words
    )
    {
        Visuals.DislayBonusVisual("Combo!", new(0, 3));
        GameLoop.RunFor(after);
        Visuals.DislayBonusVisual(second, new(across, 3));
        GameLoop.Step();

        var shown = Visuals.DamageVisuals.Cast<DamageVisual>().ToList();
        Assert.Equal(words, shown.Count);
        Assert.Equal(second, shown[^1].Label.Text);
        Assert.Equal(0, shown[^1].Lift);
        foreach (var one in shown)
        foreach (var other in shown.Where(other => other != one))
            Assert.False(Overlap(one, other), $"{one.Position} and {other.Position}");

        // The word said last lives its whole showing from then on.
        GameLoop.RunFor(0.6f);
        Assert.Contains(shown[^1], Visuals.DamageVisuals);
    }

    private static void Hit(double value, bool isCrit = false, Vector2 at = default) =>
        Visuals.DislayDamageVisual(VFXKey.ENEMY_DAMAGE_VISUAL, value, isCrit, false, at);

    private static bool Overlap(FloatingVisual one, FloatingVisual other)
    {
        var (a, b) = (Rect.FromCenter(one.Position, one.Room), Rect.FromCenter(other.Position, other.Room));
        return a.X < b.MaxX && b.X < a.MaxX && a.Y < b.MaxY && b.Y < a.MaxY;
    }
}
