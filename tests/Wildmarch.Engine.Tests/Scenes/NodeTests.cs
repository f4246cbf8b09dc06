/*
 * Checks the life of nodes in the tree: the order of their callbacks, hiding, injection, scene
 * changes, world positions and the order of updates. Small node classes at hand write what happens
 * to them into lists that the tests compare. Two tests toggle forty nodes at random and keep a
 * plain list beside them as a model of the expected order. Each test starts from a reset loop and
 * moves time on with GameLoop.Step.
 */
namespace Wildmarch.Engine.Tests.Scenes;

public sealed class NodeTests
{
    private readonly List<string> _steps = [];

    public NodeTests() => GameLoop.Reset();

    [Fact]
    public void A_node_lives_through_its_steps_in_order()
    {
        var node = Stage.Scene.Add(new Probe(_steps));
        // Both callbacks run inside Add, before any step; "started" waits for the first frame.
        Assert.Equal(["created", "enabled"], _steps);
        GameLoop.Step();
        // The list below holds a single "update", so the second step must not update the node
        // again after Destroy.
        node.Destroy();
        GameLoop.Step();
        Assert.Equal(["created", "enabled", "started", "update", "late", "end", "disabled", "destroyed"], _steps);
        Assert.False(node.IsAlive());
    }

    [Fact]
    public void Hiding_an_ancestor_disables_without_touching_the_own_flag_or_the_destroy_token()
    {
        var parent = Stage.Scene.Add(new Node());
        var node = parent.Add(new Probe(_steps));
        // Both tokens are taken while the node is enabled, so the test watches the ones that code
        // started earlier would be holding.
        var (destroyed, disabled) = (node.DestroyToken, node.DisableToken);
        GameLoop.Step();
        _steps.Clear();

        parent.Active = false;
        // A frame passes while hidden and must leave no trace: the final list goes straight from
        // "disabled" to "enabled". "started" doesn't come a second time either.
        GameLoop.Step();
        Assert.Equal((true, false), (node.Active, node.ActiveInTree));
        Assert.Equal((false, true), (destroyed.IsCancellationRequested, disabled.IsCancellationRequested));

        parent.Active = true;
        GameLoop.Step();
        Assert.Equal(["disabled", "enabled", "update", "late", "end"], _steps);
    }

    [Fact]
    public void A_whole_template_is_injected_before_any_of_it_is_created()
    {
        // The scene isn't shown yet, so creation waits until Stage.Show. Were the parent created
        // on Add, it would have no child to look at.
        var scene = new Scene();
        scene.Container.Bind("service");
        var parent = scene.Add(new Client());
        parent.Add(new Client());
        Stage.Show(scene);
        Assert.Equal("service", parent.ChildServiceAtCreation);
    }

    [Fact]
    public void A_scene_change_destroys_the_scene_and_spares_persistent_nodes()
    {
        var (passing, lasting) = (Stage.Scene.Add(new Node()), Stage.Persistent.Add(new Node()));
        Stage.Show(new Scene());
        // No step is needed: the old scene's nodes are destroyed by the time Show returns.
        Assert.True(passing.IsDestroyed);
        Assert.True(lasting.ActiveInTree);
    }

    [Fact]
    public void World_position_follows_a_moved_mirrored_and_turned_parent()
    {
        var parent = Stage.Scene.Add(new Node());
        var child = parent.Add(new Node { Position = new(2, 0) });
        // Reading the position once before the parent moves makes sure that a value worked out
        // earlier isn't given again.
        Assert.Equal(new Vector2(2, 0), child.WorldPosition);
        (parent.Position, parent.Scale, parent.Rotation) = (new(10, 0), new(-1, 1), 90);
        // The child's (2, 0) is mirrored to (-2, 0), turned by 90 degrees to (0, -2) and moved by
        // 10 to (10, -2). The tolerance allows for rounding in the rotation.
        Assert.True(Vector2.Distance(new(10, -2), child.WorldPosition) < 1e-4f);
    }

    private sealed class Client : Node
    {
        [Inject]
        public string? Service { get; set; }

        public string? ChildServiceAtCreation { get; private set; }

        /// <summary>
        /// Looks at the child from the parent's own creation, so the result is null if the child
        /// hasn't been injected by then.
        /// </summary>
        protected override void OnCreated() =>
            ChildServiceAtCreation = Children.OfType<Client>().FirstOrDefault()?.Service;
    }

    [Fact]
    public void Nodes_update_once_a_frame_in_the_order_they_were_enabled_while_others_come_and_go()
    {
        List<Node> updated = [];
        var nodes = Enumerable.Range(0, 40).Select(_ => Stage.Scene.Add(new Updater(updated))).ToList();
        List<Node> expected = [.. nodes];
        // The fixed seed makes each run toggle the same nodes in the same frames, so a failure can
        // be repeated.
        var random = new Random(5);
        for (var frame = 0; frame < 60; frame++)
        {
            foreach (var node in nodes.Where(_ => random.Next(4) == 0))
            {
                node.Active = !node.Active;
                // A node enabled again goes to the end of the model, not back to its former place.
                if (node.Active)
                    expected.Add(node);
                else
                    expected.Remove(node);
            }
            updated.Clear();
            GameLoop.Step();
            Assert.Equal(expected, updated);
        }
    }

    [Theory]
    [InlineData(FrameStep.Update)]
    [InlineData(FrameStep.LateUpdate)]
    [InlineData(FrameStep.EndOfFrame)]
    public void A_resting_node_is_passed_by_until_its_time_and_keeps_its_place_unless_enabled_anew(FrameStep step)
    {
        List<Node> updated = [];
        var nodes = Enumerable.Range(0, 40).Select(_ => Stage.Scene.Add(new Updater(updated, step))).ToList();
        List<Node> enabled = [.. nodes];
        Dictionary<Node, double> restsUntil = [];
        var random = new Random(7);
        for (var frame = 0; frame < 90; frame++)
        {
            foreach (var node in nodes.Where(_ => random.Next(4) == 0))
            {
                // Of the nodes picked, about a third are toggled and the others, if active, are
                // put to rest. Next(-1, 4) gives -1 to 3 frames, so some rest times are already
                // past or due at once.
                if (random.Next(3) == 0)
                {
                    node.Active = !node.Active;
                    // Toggling ends the rest: a node enabled anew is expected in the very next
                    // frame.
                    restsUntil.Remove(node);
                    if (node.Active)
                        enabled.Add(node);
                    else
                        enabled.Remove(node);
                }
                else if (node.Active)
                    node.Rest(restsUntil[node] = Time.RealNow + random.Next(-1, 4) * GameLoop.FrameSeconds);
            }
            updated.Clear();
            GameLoop.Step();
            // RealNow is read after the step, so it is the time of the frame just run. A node
            // whose time equals it does run, and one without an entry gets 0 and is never held
            // back.
            Assert.Equal(enabled.Where(node => !(restsUntil.GetValueOrDefault(node) > Time.RealNow)), updated);
        }
    }

    /// <summary>
    /// Records itself in the chosen step only, and rests in that same step, so one class serves all
    /// three cases of the theory.
    /// </summary>
    private sealed class Updater(List<Node> updated, FrameStep resting = FrameStep.Update) : Node
    {
        public void Rest(double realTime) => RestUntil(realTime, resting);

        protected internal override void OnUpdate() => Ran(FrameStep.Update);

        protected internal override void OnLateUpdate() => Ran(FrameStep.LateUpdate);

        protected internal override void OnEndOfFrame() => Ran(FrameStep.EndOfFrame);

        private void Ran(FrameStep step)
        {
            if (step == resting)
                updated.Add(this);
        }
    }

    private sealed class Probe(List<string> steps) : Node
    {
        protected override void OnCreated() => steps.Add("created");

        protected override void OnEnabled() => steps.Add("enabled");

        protected internal override void OnStarted() => steps.Add("started");

        protected internal override void OnUpdate() => steps.Add("update");

        protected internal override void OnLateUpdate() => steps.Add("late");

        protected internal override void OnEndOfFrame() => steps.Add("end");

        protected override void OnDisabled() => steps.Add("disabled");

        protected override void OnDestroyed() => steps.Add("destroyed");
    }
}
