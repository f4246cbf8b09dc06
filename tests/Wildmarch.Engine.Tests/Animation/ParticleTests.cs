using System.Numerics;
using Wildmarch.Engine.Animation;
using Wildmarch.Engine.Scenes;
using Wildmarch.Engine.Timing;

namespace Wildmarch.Engine.Tests.Animation;

public sealed class ParticleTests
{
    public ParticleTests() => GameLoop.Reset();

    [Fact]
    public void A_stream_keeps_its_rate_and_runs_out_when_stopped()
    {
        var system = Stage.Scene.Add(
            new ParticleSystem(
                new()
                {
                    Rate = 20f,
                    Lifetime = 1f,
                    Loop = true,
                }
            )
        );
        GameLoop.RunFor(3f);
        Assert.InRange(system.Emitter.Count, 19, 21);
        system.Stop();
        Assert.True(system.IsPlaying);
        GameLoop.RunFor(1.1f);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Particles_leave_the_game_s_chance_alone()
    {
        var expected = Rng.Value;
        GameLoop.Reset();
        var system = Stage.Scene.Add(new ParticleSystem(new() { Burst = 12, Speed = (1f, 5f) }));
        GameLoop.Step();
        Assert.Equal(12, system.Emitter.Count);
        Assert.Equal(expected, Rng.Value);
    }

    [Fact]
    public void A_reused_trail_does_not_streak_from_where_it_was()
    {
        var trail = Stage.Scene.Add(new TrailVisual());
        GameLoop.Step();
        trail.Active = false;
        trail.Position = new Vector2(9f, 0f);
        trail.Active = true;
        GameLoop.Step();
        Assert.Equal([trail.Position], trail.Points);
    }
}
