/*
 * Plays skeletal figures, sprite clips and pooled effects in simulated time and checks their
 * frames, callbacks and return to the pool. Nothing moves until a test steps GameLoop, so the
 * order of events is the same on every run. Callbacks made by Note write into one list, which some
 * tests also fill with frame numbers to show how the two interleave. The constructor resets the
 * static loop, so no test inherits time or objects from the one before.
 */
using System.Numerics;
using Wildmarch.App;
using Wildmarch.Definitions;
using Wildmarch.Engine.Animation;
using Wildmarch.Engine.Graphics;
using Wildmarch.Engine.Scenes;
using Wildmarch.Engine.Timing;
using Wildmarch.Presentation;

namespace Wildmarch.Tests.Presentation;

public sealed class AnimatorTests
{
    private readonly List<string> _heard = [];

    public AnimatorTests() => GameLoop.Reset();

    /// <summary>
    /// The second request comes while the clip runs and is dropped along with its callback. After a
    /// second the clip has ended, so the third starts it anew. That run brings no further "end", as
    /// a wait action serves once.
    /// </summary>
    [Fact]
    public void Asking_again_for_a_running_attack_keeps_its_callbacks()
    {
        var figure = Stage.Scene.Add(new WorldSpineAnimator("5005"));
        figure.Play(FigureClips.Attack, 1f, true, Note("first hit"), FigureClips.HitEvent);
        figure.Play(FigureClips.Attack, 1f, true, Note("second hit"), FigureClips.HitEvent);
        figure.SetWaitStopAction(FigureClips.Attack, Note("end"));
        GameLoop.RunFor(1f);
        figure.Play(FigureClips.Attack, 1f, true, Note("third hit"), FigureClips.HitEvent);
        GameLoop.RunFor(1f);
        Assert.Equal(["first hit", "end", "third hit"], _heard);
    }

    [Fact]
    public void Stop_reports_the_end_at_once_and_the_hit_never()
    {
        var figure = Stage.Scene.Add(new WorldSpineAnimator("5005"));
        figure.Play(FigureClips.Attack, 1f, true, Note("hit"), FigureClips.HitEvent);
        figure.SetWaitStopAction(FigureClips.Attack, Note("end"));
        figure.Stop();
        // Time runs on after the stop to give a hit still pending the chance to fire.
        GameLoop.RunFor(1f);
        Assert.Equal(["end"], _heard);
    }

    [Fact]
    public void A_wait_for_a_looping_clip_fires_at_its_first_end_only_and_a_paused_figure_keeps_its_speed()
    {
        var figure = Stage.Scene.Add(new WorldSpineAnimator("5005"));
        figure.Play(FigureClips.Idle);
        figure.SetWaitStopAction(FigureClips.Idle, Note("end"));
        var pass = figure.GetAnimationTime(FigureClips.Idle);
        // Three and a half passes cross the clip's end three times, yet one "end" is heard.
        GameLoop.RunFor(pass * 3.5f);
        Assert.Equal(["end"], _heard);

        figure.Pause();
        // A speed set during a pause must not set the figure moving. Continue then brings back the
        // 1 from before the pause, not this 2.
        figure.SetTimeScale(2f);
        Assert.Equal(0f, figure.Skeleton.Tracks[0].Speed);
        figure.Continue();
        Assert.Equal(1f, figure.Skeleton.Tracks[0].Speed);
    }

    [Fact]
    public void A_figure_pooled_while_paused_moves_again_for_its_next_user()
    {
        var figure = Stage.Scene.Add(new WorldSpineAnimator("5005"));
        figure.Play(FigureClips.Idle);
        figure.Pause();
        figure.SetTimeScale(2f);
        GameLoop.RunFor(0.5f);
        Assert.Equal(0f, figure.Skeleton.Tracks[0].Time);

        // Switching off and on stands for a trip through the pool. If the pause outlived it, the
        // track's time would stay at 0 as above.
        figure.Active = false;
        figure.Active = true;
        figure.Play(FigureClips.Idle);
        GameLoop.RunFor(0.5f);
        Assert.InRange(figure.Skeleton.Tracks[0].Time, 0.45f, 0.55f);
    }

    /// <summary>
    /// Each step lasts one frame of the clip. Repeat goes from 0 to 1 and 2, spends the third step
    /// on reaching the end, and starts over at 0 on the fourth. Yoyo turns round on that fourth
    /// step, so 2 shows three times. Backwards play starts at 2 and mirrors Repeat.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Repeat, false, "1 2 2 0 1 2 2 0")]
    [InlineData(LoopType.Yoyo, false, "1 2 2 2 1 0 0 0")]
    [InlineData(LoopType.Repeat, true, "1 0 0 2 1 0 0 2")]
    public void Sprite_clips_loop_one_update_after_their_end(LoopType loopType, bool backwards, string frames)
    {
        var animator = Stage.Scene.Add(new ObjectSpriteAnimator(Clip("walk")));
        animator.Play("walk", playBackwards: backwards, loopType: loopType);
        for (var step = 0; step < 8; step++)
        {
            GameLoop.Step(0.25f);
            _heard.Add($"{animator.FrameIndex}");
        }
        Assert.Equal(frames, string.Join(' ', _heard));
    }

    [Fact]
    public void Sprite_clips_keep_whole_ticks_and_a_backward_event_fires_on_the_way_down()
    {
        // One picture held for 3 ticks of 1/30 s lasts 0.1 s: it still plays at 0.09 and has
        // stopped by 0.101.
        var held = new SpriteAnimation("held", [Sprites.Placeholder], fps: 30, framesDuration: [3]);
        var slow = new SpriteAnimation("slow", [Sprites.Placeholder, Sprites.Placeholder], fps: 25);
        var animator = Stage.Scene.Add(new ObjectSpriteAnimator(held, slow, Clip("walk")));
        animator.SetAnimationStoppedCallback(Note("stopped"));

        animator.Play("held", playOneShot: true);
        GameLoop.Step(0.09f);
        Assert.True(animator.IsPlaying);
        GameLoop.Step(0.011f);
        Assert.False(animator.IsPlaying);
        Assert.Equal(["stopped"], _heard);

        // At half speed a frame of 1/25 s should last 0.08 s, but it is still showing at 0.081 and
        // gone by 0.084, because its time is rounded up to a whole tick.
        animator.Play("slow", 0.5f);
        GameLoop.Step(0.081f);
        Assert.Equal(0, animator.FrameIndex);
        GameLoop.Step(0.003f);
        Assert.Equal(1, animator.FrameIndex);

        _heard.Clear();
        // Takes over from the slow clip while that still runs, which doesn't count as a stop: the
        // first entry heard is the event, not "stopped".
        animator.Play("walk", 1f, true, Note("event"), eventTriggeredFrame: 1, playBackwards: true);
        Assert.Equal(2, animator.FrameIndex);
        for (var step = 0; step < 3; step++)
        {
            GameLoop.Step(0.25f);
            _heard.Add($"{animator.FrameIndex}");
        }
        // Callbacks run inside the step, before the loop notes the frame, so "event" precedes "1"
        // and "stopped" precedes the last "0".
        Assert.Equal(["event", "1", "0", "stopped", "0"], _heard);
    }

    [Fact]
    public void A_full_effect_plays_intro_middle_and_outro_and_returns_to_the_pool()
    {
        var animator = new ObjectSpriteAnimator(Clip("intro"), Clip("middle"), Clip("outro"));
        var effect = PoolManager.Instance.Get("effect", () => new SingleFullSpriteAnimationPlayer(animator));
        // Each clip lasts 0.75 s, so by 3 s the intro is over and the middle has been repeating.
        // It goes on until the stop, and the effect stays active while the outro plays.
        GameLoop.RunFor(3f);
        Assert.Equal("middle", animator.CurrentAnimation?.Name);
        effect.StopAndDestroySelf();
        Assert.True(effect.Active);
        GameLoop.RunFor(1f);
        Assert.False(effect.Active);
    }

    [Fact]
    public void A_particle_effect_s_old_timer_does_not_end_its_next_use()
    {
        static ParticleAnimator Take() =>
            PoolManager.Instance.Get(
                "spark",
                () => new ParticleAnimator(new ParticleSettings { Burst = 1, Lifetime = 1f }) { AutoReturnPool = true }
            );

        var effect = Take();
        GameLoop.RunFor(0.7f);
        PoolManager.Instance.Remove(effect);
        Assert.Same(effect, Take());
        // Now 1.4 s after the first use began, past that use's end at 1 s, but only 0.7 s into the
        // second. The last 0.4 s bring the second to 1.1 s.
        GameLoop.RunFor(0.7f);
        Assert.True(effect.Active);
        GameLoop.RunFor(0.4f);
        Assert.False(effect.Active);
    }

    [Theory]
    [InlineData(5f, new[] { 1f, 1f, 0.5f })]
    [InlineData(4f, new[] { 1f, 1f })]
    public void A_beam_is_whole_segments_and_a_remainder(float distance, float[] lengths)
    {
        var beam = Stage.Scene.Add(new ParticleLineAnimator(() => new Node(), lineSize: 2f));
        // The longer beam comes first, with four whole segments and a half, so the second call
        // must switch off those it doesn't need.
        beam.InitLine(new Vector2(9f, 0f));
        beam.InitLine(new Vector2(0f, distance));
        Assert.Equal(90f, beam.Rotation, 3);
        // With segments of 2, a distance of 5 gives two whole ones and a half, while 4 gives two
        // and no segment of zero length.
        Assert.Equal(lengths, beam.Children.Where(child => child.Active).Select(child => child.Scale.X));
    }

    [Fact]
    public void The_prison_strikes_when_its_last_pillar_lands_and_then_leaves()
    {
        // Disposed at the end of the test, so that the handler doesn't go on listening during
        // later ones.
        using var subscription = Messenger.Subscribe<StartTriggerDamageByStatisPrisonSkillMessage>(_ =>
            _heard.Add("strike")
        );
        var prison = PoolManager.Instance.Get("prison", () => new StatisPrisonSkillAnimator(3));
        prison.InitVFX(1f);
        GameLoop.RunFor(0.25f);
        Assert.Empty(_heard);
        GameLoop.RunFor(0.1f);
        Assert.Single(_heard);
        GameLoop.RunFor(1.5f);
        Assert.False(prison.Active);
    }

    /// <summary>
    /// Three frames of 0.25 s each, all the same picture, so that only FrameIndex tells them apart.
    /// </summary>
    private static SpriteAnimation Clip(string name) =>
        new(name, [.. Enumerable.Repeat(Sprites.Placeholder, 3)], fps: 4);

    private Action Note(string what) => () => _heard.Add(what);
}
