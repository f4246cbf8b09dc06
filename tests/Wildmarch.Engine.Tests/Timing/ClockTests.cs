/*
 * Checks which clock, game or real, drives nodes, tweens, waits, skeletons and particles. The
 * constructor builds a plain node and a window inside a canvas layer, then stops game time. From
 * there on whatever moves must be on real time and whatever stands still on game time, so the
 * tests just run the loop for a while and look at what has advanced.
 */
using Wildmarch.Engine.Animation;

namespace Wildmarch.Engine.Tests.Timing;

public sealed class ClockTests
{
    private readonly Node _world;
    private readonly CanvasLayer _layer;
    private readonly Widget _window;

    public ClockTests()
    {
        GameLoop.Reset();
        _world = Stage.Scene.Add(new Node("world"));
        _layer = Stage.Scene.Add(new CanvasLayer());
        _window = _layer.Add(new Widget());
        // At scale 0 the two clocks part completely, which lets each test tell them apart without
        // comparing durations.
        Time.Scale = 0;
    }

    [Fact]
    public void The_world_runs_on_game_time_and_a_layer_with_all_below_it_on_real_time()
    {
        // The outer Add returns the inner node, two levels below the window, so the clock has to
        // be inherited through a node that sets none.
        var figure = _window.Add(new Node()).Add(new Node());
        Assert.Equal((Clock.Game, Clock.Real, Clock.Real), (_world.Clock, _layer.Clock, figure.Clock));

        _window.OwnClock = Clock.Game;
        Assert.Equal(Clock.Game, figure.Clock);

        // Only the figure moves to the world; setting OwnClock to null then lets the window follow
        // its layer again.
        figure.SetParent(_world);
        _window.OwnClock = null;
        Assert.Equal((Clock.Game, Clock.Real), (figure.Clock, _window.Clock));
        // The figure's parent is now the world node itself, so this moves the whole world under
        // the window and the figure with it.
        _window.Add(figure.Parent!);
        Assert.Equal(Clock.Real, figure.Clock);
    }

    [Fact]
    public void Tweens_go_by_their_targets_clock_or_else_by_the_clock_of_the_token_they_are_awaited_with()
    {
        var inWindow = _window.MoveXTo(5, 0.5f);
        var inWorld = _world.MoveXTo(5, 0.5f);
        var untargeted = Tween.To(0, 1, 0.5f, _ => { });
        // It has no target, so the window's token alone puts it on real time; the one above has
        // neither and stands still.
        var awaited = Tween.To(0, 1, 0.5f, _ => { }).AsTask(_window.DestroyToken);
        // The explicit choice wins over the target's game clock, so Y arrives while X, on the same
        // node, stays at 0.
        var chosen = _world.MoveYTo(5, 0.5f).SetRealTime();

        GameLoop.RunFor(1);
        Assert.Equal((5f, 0f), (_window.Position.X, _world.Position.X));
        Assert.Equal((true, true), (untargeted.IsActive, inWorld.IsActive));
        Assert.True(awaited.IsCompletedSuccessfully);
        Assert.Equal(5f, _world.Position.Y);
        Assert.False(inWindow.IsActive);
    }

    [Fact]
    public void A_wait_given_a_nodes_token_goes_by_that_nodes_clock()
    {
        Task[] real = [Wait.Seconds(0.5, _window.DestroyToken), Wait.Seconds(0.5, _window.DisableToken)];
        // GameSeconds stays on game time even with the token of a node that runs on real time.
        Task[] scaled =
        [
            Wait.Seconds(0.5, _world.DestroyToken),
            Wait.Seconds(0.5),
            Wait.GameSeconds(0.5, _window.DestroyToken),
        ];

        GameLoop.RunFor(1);
        Assert.All(real, task => Assert.True(task.IsCompletedSuccessfully));
        Assert.All(scaled, task => Assert.False(task.IsCompleted));
    }

    [Fact]
    public void A_wait_given_a_token_of_no_node_goes_by_the_clock_of_the_node_whose_code_began_it()
    {
        // The linked token is a new one that belongs to no node, so it can't tell the clock,
        // although the window's token cancels it.
        using var own = CancellationTokenSource.CreateLinkedTokenSource(_window.DestroyToken);
        var ticks = 0;
        async Task Tick()
        {
            for (; ; ticks++)
                await Wait.Seconds(0.25, own.Token);
        }
        var button = _window.Add(new Button());
        button.Clicked += () => Tick().Forget();
        var inWorld = _world.Add(new Starter(() => Wait.Seconds(0.5, own.Token)));
        var inWindow = _window.Add(new Starter(() => Wait.Seconds(0.5, own.Token)));

        button.Click();
        GameLoop.RunFor(1);

        // Each tick's wait is begun by the code that goes on after the last one, and is the button's as well.
        Assert.Equal(4, ticks);
        // Both starters wait with the same token for the same time; only the node whose update
        // began the wait differs.
        Assert.Equal((false, true), (inWorld.Wait!.IsCompleted, inWindow.Wait!.IsCompleted));
        // After four ticks the fifth wait is still pending, and it must be the button's although
        // the click is long over.
        Assert.Contains(Wait.All, wait => wait.Owner == button && wait.Clock == Clock.Real);
    }

    /// <summary>Begins a wait in its first update.</summary>
    private sealed class Starter(Func<Task> begin) : Node
    {
        public Task? Wait { get; private set; }

        /// <summary>
        /// Begun inside the update so that this node is the one whose code is running; ??= keeps
        /// later updates from beginning another.
        /// </summary>
        protected internal override void OnUpdate() => Wait ??= begin();
    }

    /// <summary>
    /// The clip moves no bone: the test reads only how far its track has come.
    /// </summary>
    private const string RIG = """{ "bones": { "arm": null }, "clips": { "wave": { "duration": 1, "bones": {} } } }""";

    private const string ART = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 -10 10 10" data-rig="base">
          <g id="arm"><path d="M0 0v-10h10V0z" fill="#f00"/></g>
        </svg>
        """;

    [Fact]
    public void Figures_and_particles_play_by_the_clock_of_where_they_stand()
    {
        var figure = FigureReader.Read("test", () => ART, name => RigReader.Read(name, _ => RIG));
        var inWindow = _window.Add(new SkeletonWidget(figure));
        var inWorld = _world.Add(new SkeletonVisual(figure));
        var particles = _window.Add(new ParticleWidget(new ParticleSettings { Rate = 20, Loop = true }));
        inWindow.Skeleton.Play("wave", loop: true);
        inWorld.Skeleton.Play("wave", loop: true);

        // A quarter of a second stays within the clip's length of 1, so the looping time hasn't
        // wrapped round, and at a rate of 20 some particles are due.
        GameLoop.RunFor(0.25f);
        Assert.True(inWindow.Skeleton.Tracks[0].Time > 0.2f);
        Assert.Equal(0f, inWorld.Skeleton.Tracks[0].Time);
        Assert.True(particles.Emitter.Count > 0);
    }
}
