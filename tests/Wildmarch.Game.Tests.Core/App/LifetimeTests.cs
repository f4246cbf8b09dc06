/*
 * Checks which objects survive a scene change and how nodes are reused, using bare scenes without
 * a headless game. Nodes come from PoolManager under a key and go back by Remove or by their own
 * timer. The last test covers ProximityManager, which puts distant entities to sleep. The small
 * classes at the end record the calls made on them.
 */
namespace Wildmarch.Tests.App;

/// <summary>How long singletons and pooled nodes live.</summary>
public sealed class LifetimeTests
{
    /// <summary>
    /// Stage, pools and singletons are shared static state, so the loop is reset before each test.
    /// </summary>
    public LifetimeTests() => GameLoop.Reset();

    [Fact]
    public void A_persistent_singleton_found_before_its_created_step_outlives_its_scene()
    {
        var scene = new Scene();
        // Added ahead of the service, so its created step asks for the instance before the service
        // has had its own. It must get the placed node, and the later second service must be
        // destroyed.
        var user = scene.Add(new EarlyUser());
        var placed = scene.Add(new Service());
        var duplicate = scene.Add(new Service());
        Stage.Show(scene);
        Assert.True(duplicate.IsDestroyed);
        var pools = PoolManager.Instance;

        Stage.Show(new Scene());

        Assert.Same(placed, user.Found);
        Assert.Same(placed, Service.Instance);
        // PoolManager is the counterexample: a new scene brings a new instance.
        Assert.NotSame(pools, PoolManager.Instance);
    }

    [Fact]
    public void Pooled_nodes_come_back_in_order_and_only_once()
    {
        var (first, second, destroyed) = (Take(), Take(), Take());
        // One node is returned twice and another is destroyed after its return. The pool must hand
        // out first, then second, then a new node, skipping the dead one and the repeat.
        foreach (var node in new[] { destroyed, first, second, first })
            PoolManager.Instance.Remove(node);
        destroyed.Destroy();

        Assert.Equal([first, second], new[] { Take(), Take() });
        Assert.DoesNotContain(Take(), new[] { first, second, destroyed });
    }

    [Fact]
    public void A_pooled_node_is_enabled_and_disabled_at_each_use_and_a_return_does_not_destroy_it()
    {
        List<string> steps = [];
        Probe Use() => PoolManager.Instance.Get("probe", () => new Probe(steps));

        var node = Use();
        var destroyed = node.DestroyToken;
        PoolManager.Instance.Remove(node);
        Assert.Same(node, Use());
        PoolManager.Instance.Remove(node);

        // Creation happens once, while enabling and disabling bracket both uses.
        Assert.Equal(["created", "enabled", "disabled", "enabled", "disabled"], steps);
        Assert.False(destroyed.IsCancellationRequested);
        Assert.True(node.IsAlive());
    }

    [Fact]
    public void An_early_return_cancels_the_timer_of_the_previous_use()
    {
        var node = Take();
        GameLoop.RunFor(0.7f);
        PoolManager.Instance.Remove(node);
        Assert.Same(node, Take());

        // 1.4 s after the first use began, a leftover timer would have hidden the node. The second
        // use's own timer ends between 0.7 and 1.1 s.
        GameLoop.RunFor(0.7f);
        Assert.True(node.Active);
        GameLoop.RunFor(0.4f);
        Assert.False(node.Active);
    }

    [Fact]
    public void Far_entities_sleep_and_a_point_check_keeps_those_that_were_shown()
    {
        var proximity = ProximityManager.Instance;
        // The two entities lie just either side of the reach of 20, so the first stays awake and
        // the second sleeps.
        Sleeper[] entities = [new(new(20, 0)), new(new(20.01f, 0))];
        Array.ForEach(entities, proximity.Add);
        proximity.Target = Stage.Scene;
        GameLoop.RunFor(0.6f);
        Assert.Equal([true, false], entities.Select(entity => entity.IsActive));

        // Seen from 24, the entities are 4 and 3.99 away. A reach of 3.995 wakes the second, while
        // the first lies outside it but must stay awake because it was already shown.
        proximity.AddConditionPositionCheckVisible(new(24, 0), true, enableDistance: 3.995f);
        Assert.All(entities, entity => Assert.True(entity.IsActive && entity.IsUnscaled));
        proximity.AddConditionPositionCheckVisible(default, false);
        Assert.All(entities, entity => Assert.False(entity.IsUnscaled));
    }

    /// <summary>
    /// The factory runs when the pool has no node to give, and the behaviour added there returns
    /// the node after its duration.
    /// </summary>
    private static Node Take() =>
        PoolManager.Instance.Get(
            "spark",
            () =>
            {
                var spark = new Node();
                spark.Add(new ReturnPoolAfterDuration());
                return spark;
            }
        );

    private sealed class Probe(List<string> steps) : Node
    {
        protected override void OnCreated() => steps.Add("created");

        protected override void OnEnabled() => steps.Add("enabled");

        protected override void OnDisabled() => steps.Add("disabled");
    }

    private sealed class Service : PersistentMonoSingleton<Service>;

    private sealed class EarlyUser : Node
    {
        public Service? Found { get; private set; }

        protected override void OnCreated() => Found = Service.Instance;
    }

    private sealed class Sleeper(Vector2 position) : IProximityEntity
    {
        public Vector2 WorldPosition => position;

        public bool IsActive { get; private set; } = true;

        public bool IsUnscaled { get; private set; }

        public void SetActive(bool isActive) => IsActive = isActive;

        public void SetAnimationUnscaled(bool isUnscaled) => IsUnscaled = isUnscaled;
    }
}
