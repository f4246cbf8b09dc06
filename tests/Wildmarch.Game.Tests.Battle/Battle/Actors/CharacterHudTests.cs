using SkiaSharp;

namespace Wildmarch.Tests.Battle;

public sealed class CharacterHudTests
{
    private const int ROUNDING = 2;

    // A few of the pixels along the bar's outline, of some hundred.
    private const int CUT_PIXELS = 16;

    [Fact]
    public void Stacked_bars_count_down_and_the_bar_beneath_returns_after_a_heal()
    {
        var hud = new CharacterHUD(HudStyle.Boss);
        (float Health, string Label, float Fill, float Beneath)[] steps =
        [
            (300, "x3", 1, 1),
            (200, "x2", 1, 1),
            (150, "x2", 0.5f, 1),
            (80, "", 0.8f, 0),
            (150, "x2", 0.5f, 1),
            (0, "", 0, 0),
        ];
        using var fight = new Fight();
        hud.Init(fight.Boss().Model, isWorldBoss: false);

        foreach (var step in steps)
        {
            hud.UpdateHealthBar(step.Health, 0, 300, 0);
            Assert.Equal(
                step,
                (step.Health, hud.TxtHealth.Text, hud.HealthBarProgress.Fill, hud.HealthBarProgressSub.Fill)
            );
        }
    }

    [Fact]
    public void Bar_appears_at_the_first_wound_and_shares_its_length_with_the_shield()
    {
        using var fight = new Fight();
        var enemy = fight.Pooled(new("2001", 1, default));
        var hud = enemy.Find<CharacterHUD>()!;
        Assert.False(hud.Active);

        enemy.Model.SetCurrentHp(500);
        enemy.Model.BuffShield(250);

        Assert.Equal((true, 0.4f, 0.6f), (hud.Active, hud.HealthBarProgress.Fill, hud.ShieldProgress.Fill));
    }

    [Fact]
    public void An_enemy_s_empty_next_bar_costs_the_frame_no_calls()
    {
        using var fight = new Fight();
        var enemy = fight.Pooled(new("2001", 1, default));
        var hud = enemy.Find<CharacterHUD>()!;
        enemy.Model.SetCurrentHp(500);
        Assert.Equal(0, hud.HealthBarProgressSub.Fill);
        var withIt = FrameCalls();
        hud.HealthBarProgressSub.Active = false;
        Assert.Equal(FrameCalls(), withIt);
    }

    [Fact]
    public void A_bar_in_its_colour_is_drawn_from_its_picture_tinted_once_and_looks_as_that_picture_through_its_tint()
    {
        using var fight = new Fight();
        var picture = Sprites.Get("battle/bar_fill");
        // Three colours, each with its own rounding, and a faded one.
        foreach (var colour in new[] { Color.Hex(0xff5d6c), Color.Hex(0x7fe668), Color.Hex(0xa5dcff, 0.6f) })
        {
            var size = HudStyle.Enemy.Bar;
            var bar = Stage.Scene.Add(new CustomFillProgress(picture) { Size = size, Color = colour });
            var tinted = Stage.Scene.Add(
                new SpriteVisual(picture)
                {
                    Size = size,
                    Color = colour,
                    Active = false,
                }
            );
            var (drawn, filtered) = Frame(bar);
            (bar.Active, tinted.Active) = (false, true);
            var (expected, _) = Frame(tinted);
            bar.Destroy();
            tinted.Destroy();

            Assert.Equal(0, filtered);
            // Tinted before or after it is stretched, a channel differs by its rounding; only the bar's clip, which
            // keeps a pixel whole or not at all, cuts the smoothing of the picture's outermost pixels.
            var far = drawn.Zip(expected).Count(pair => Math.Abs(pair.First - pair.Second) > ROUNDING);
            Assert.InRange(far, 0, CUT_PIXELS);
        }
    }

    [Fact]
    public void A_frame_of_bars_in_their_colours_makes_no_garbage()
    {
        using var fight = new Fight();
        var bars = Stage.Scene.Add(new Node());
        foreach (var colour in new[] { Color.Hex(0xff5d6c), Color.Hex(0x7fe668) })
            bars.Add(new CustomFillProgress(Sprites.Get("battle/bar_fill")) { Color = colour });
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        // The second frame keeps what stands still; from the third on, nothing is made.
        for (var frame = 0; frame < 2; frame++)
            Renderer.DrawTree(surface.Canvas, bars, Matrix3x2.Identity);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Renderer.DrawTree(surface.Canvas, bars, Matrix3x2.Identity);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Foes that crowd the hero are made after it, and their bars and effect icons were drawn over its own, so that a
    /// hurt hero's health could not be read: the hero's bar stays in front of a foe's bar lying right on it.
    /// </summary>
    [Fact]
    public void A_hero_s_bar_is_drawn_over_the_bars_of_the_foes_that_crowd_it()
    {
        using var fight = new Fight();
        var hero = fight.Hero();
        var heroBar = hero.TopAnchor.Add(new CharacterHUD(HudStyle.Hero));
        heroBar.Init(hero.Model, isWorldBoss: false);
        heroBar.UpdateHealthBar(900, 0, 1000, 0);
        var centre = heroBar.HealthBarProgress.WorldPosition;
        foreach (var place in new Vector2[] { new(1, 0), new(-1, 0) })
        {
            var foe = fight.Pooled(new("2001", 1, place));
            foe.Model.SetCurrentHp(foe.Model.MaxHp * 0.8f);
            var hud = foe.Find<CharacterHUD>()!;
            Assert.True(hud.Active);
            foe.Position += centre - hud.HealthBarProgress.WorldPosition;
        }

        // Left of the middle, where the hero's number does not lie and every bar is filled.
        var at = new Vector2(centre.X - HudStyle.Hero.Bar.X * 0.25f, centre.Y);
        var seen = Fight.PixelAt(at);

        Assert.True(seen.Green > 180 && seen.Green > seen.Red + 40, $"The hero's bar showed {seen} where it is green");
    }

    /// <summary>The frame's pixels, and how many of its drawings of pictures went through a filter.</summary>
    private static (byte[] Pixels, int Filtered) Frame(Visual subject)
    {
        var switches = 0;
        var costs = new DrawCosts(2, visual => visual == subject ? 1 : 0, 0, () => switches++);
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        DrawCosts.Watching = costs;
        Renderer.Draw(surface.Canvas, new Vector2(270, 480));
        DrawCosts.Watching = null;
        using var image = surface.Snapshot();
        return (image.PeekPixels().GetPixelSpan().ToArray(), (int)Math.Round(costs.Mean(1, DrawKind.FilteredImages)));
    }

    private static int FrameCalls()
    {
        using var recorder = new SKPictureRecorder();
        Renderer.Draw(recorder.BeginRecording(SKRect.Create(270, 480)), new Vector2(270, 480));
        using var calls = recorder.EndRecording();
        return calls.ApproximateOperationCount;
    }

    [Fact]
    public void Icons_fill_the_lower_row_and_one_shown_again_goes_last()
    {
        using var fight = new Fight();
        var grid = Stage.Scene.Add(new CharacterHubStatusEffect());
        var icons = Enumerable.Range(0, 7).Select(id => grid.GetStatusEffect(StatSourceType.None, $"{id}")).ToList();

        Assert.Same(icons[3], grid.GetStatusEffect(StatSourceType.None, "3"));
        Assert.Equal([true, true, false, false, false, false, false], icons.Select(icon => icon.Position.Y > 0));
        Assert.Equal((-icons[0].Position.X, 0), (icons[1].Position.X, icons[4].Position.X));

        grid.HideStatusEffect(StatSourceType.None, "0");
        grid.GetStatusEffect(StatSourceType.None, "0");
        Assert.Same(icons[0], grid.Shown[^1]);
    }
}
