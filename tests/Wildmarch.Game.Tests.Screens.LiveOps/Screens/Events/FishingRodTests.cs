/*
 * Checks the fishing rod widget in a booted game: the skin it wears for a rarity, the clip it
 * plays for a mood or a cast, and the memory a drawn frame costs. xUnit builds the class anew for
 * each test case, so each starts with a fresh rod on its own canvas layer, stepped once. The tests
 * then call the rod directly and read its skeleton back.
 */
using SkiaSharp;
using Wildmarch.Screens.Events;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Events;

public sealed class FishingRodTests : BootedGame
{
    private readonly FishingRod _rod;

    public FishingRodTests()
    {
        var layer = Stage.Scene.Add(new CanvasLayer());
        _rod = layer.Add(new FishingRod().Size(1080, 980).Centered());
        GameLoop.Step();
    }

    /// <summary>
    /// Read afresh at each use, so an assertion sees what track 0 holds after the latest call.
    /// </summary>
    private Track Clip => _rod.Skeleton.Tracks[0];

    [Fact]
    public void The_rod_wears_the_skin_of_its_rarity_from_the_second_on_and_has_one_for_every_rod()
    {
        Assert.Equal("1", _rod.Skeleton.Skin);
        _rod.SetSkin(RarityType.Uncommon);
        Assert.Equal("1", _rod.Skeleton.Skin);
        _rod.SetSkin(RarityType.Epic);
        Assert.Equal((3, "3"), (_rod.SkinIndex, _rod.Skeleton.Skin));

        foreach (var unlock in Config.GetFishingEventConfig().CommonConfig.FishingRodUnlockConfigItems)
            Assert.True(_rod.Skeleton.Figure.HasSkin($"{(int)unlock.Rarity}"), $"No rod skin for {unlock.Rarity}");
    }

    [Theory]
    [InlineData(FishingEventAggression.Calm, Constant.FISHING_ANIM_REEL_3)]
    [InlineData(FishingEventAggression.Alert, Constant.FISHING_ANIM_REEL_2)]
    [InlineData(FishingEventAggression.Critical, Constant.FISHING_ANIM_REEL_1)]
    public void The_fish_s_mood_plays_its_reel_over_and_over(FishingEventAggression mood, string clip)
    {
        _rod.OnMood(mood);
        Assert.Equal((clip, true), (Clip.Clip?.Name, Clip.Loop));
    }

    [Fact]
    public void A_cast_plays_once_and_rests_on_its_last_pose_while_the_idles_loop()
    {
        _rod.Play(Constant.FISHING_ANIM_CAST);
        Assert.False(Clip.Loop);
        GameLoop.RunFor(1);
        // The finished cast stays on the track; only the Hide below brings in the looping idle.
        Assert.True(Clip.IsComplete);
        Assert.Equal(Constant.FISHING_ANIM_CAST, Clip.Clip?.Name);

        _rod.Hide();
        Assert.Equal((Constant.FISHING_ANIM_IDLE, true), (Clip.Clip?.Name, Clip.Loop));
    }

    [Fact]
    public void A_frame_of_reeling_drawn_with_its_splash_and_ripples_allocates_nothing()
    {
        _rod.ShowSplash();
        _rod.OnMood(FishingEventAggression.Critical);
        // At a quarter scale the 1080 by 980 rod covers 270 by 245 pixels, within this surface.
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        var canvas = surface.Canvas;
        canvas.Scale(0.25f);
        // These 120 unmeasured frames let first-use allocations happen before the count starts.
        for (var frame = 0; frame < 120; frame++)
        {
            GameLoop.Step();
            Renderer.DrawTree(canvas, _rod, Matrix3x2.Identity);
        }

        // The counter covers this thread alone, so stepping and drawing must stay on it to be
        // measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 30; frame++)
        {
            GameLoop.Step();
            Renderer.DrawTree(canvas, _rod, Matrix3x2.Identity);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
