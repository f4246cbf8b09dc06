/*
 * Checks how colliders report contacts and answer shape queries, by putting real ones on the
 * shared stage. The event tests subscribe handlers that write to a list, then drive frames with
 * GameLoop.Step and compare the list with the expected order. The query tests ask Physics2D or the
 * colliders straight after a change, with no step between. Shape turns a line of text into a
 * collider for the theory that tries pairs of shapes.
 */
namespace Wildmarch.Engine.Tests.Physics;

public sealed class ColliderTests
{
    /// <summary>
    /// The stage and loop are static, and xUnit builds the class anew for each case, so resetting
    /// here keeps colliders of one case out of the next.
    /// </summary>
    public ColliderTests() => GameLoop.Reset();

    [Fact]
    public void Enabling_while_overlapping_enters_and_pooling_exits()
    {
        var events = new List<string>();
        // The zone listens to layer 10 alone. The circle on layer 7 overlaps it as well, so a mask
        // that was ignored would show up as an extra "enter".
        var zone = Stage.Scene.Add(new CircleCollider(2) { Mask = Physics2D.MaskOf(10) });
        zone.Entered += _ => events.Add("enter");
        zone.Stayed += _ => events.Add("stay");
        zone.Exited += _ => events.Add("exit");
        Stage.Scene.Add(new CircleCollider(1) { Layer = 7 });
        var enemy = Stage.Scene.Add(new Node());
        enemy.Add(new BoxCollider(Vector2.One) { Layer = 10 });

        GameLoop.Step();
        GameLoop.Step();
        // No step follows before the assert: pooling has to tell the exit at once, inside this
        // assignment.
        enemy.Active = false;
        Assert.Equal(["enter", "stay", "exit"], events);

        events.Clear();
        enemy.Active = true;
        GameLoop.Step();
        // Here the collider stays enabled and only moves out of reach, so the exit comes from the
        // step and replaces the "stay" of that frame.
        enemy.Position = new(30, 0);
        GameLoop.Step();
        Assert.Equal(["enter", "exit"], events);
    }

    // Each frame names the ones placed on the zone ("-" for none); they were enabled from a to j. A listener
    // may act once, the first time a given event is raised: pool one side, or pool it and take it out again at once.
    [Theory]
    [InlineData("ab ab ab", "", "enter a, enter b | stay a, stay b | stay a, stay b")]
    [InlineData("b ab ab", "", "enter b | enter a, stay b | stay a, stay b")]
    [InlineData("ab b b", "", "enter a, enter b | exit a, stay b | stay b")]
    [InlineData("ab - ab", "", "enter a, enter b | exit b, exit a | enter a, enter b")]
    [InlineData("abc ac abc", "", "enter a, enter b, enter c | exit b, stay a, stay c | stay a, enter b, stay c")]
    [InlineData("ab ac", "", "enter a, enter b | exit b, stay a, enter c")]
    [InlineData(
        "bc abc b abc",
        "",
        "enter b, enter c | enter a, stay b, stay c | exit a, exit c, stay b | enter a, stay b, enter c"
    )]
    [InlineData(
        "abcdefghi bcdefghij",
        "",
        "enter a, enter b, enter c, enter d, enter e, enter f, enter g, enter h, enter i"
            + " | exit a, stay b, stay c, stay d, stay e, stay f, stay g, stay h, stay i, enter j"
    )]
    [InlineData("ab ab ab", "stay a: pool b", "enter a, enter b | stay a, exit b | stay a")]
    [InlineData("ab ab ab", "stay a: retake b", "enter a, enter b | stay a, exit b, enter b | stay a, stay b")]
    [InlineData("ab ab", "stay b: pool a", "enter a, enter b | stay a, stay b, exit a")]
    [InlineData("ab ab ab", "stay a: pool zone", "enter a, enter b | stay a, exit b, exit a | ")]
    [InlineData("ab ab ab", "stay a: retake zone", "enter a, enter b | stay a, exit b, exit a | enter a, enter b")]
    [InlineData("ab b", "exit a: pool b", "enter a, enter b | exit a, exit b")]
    [InlineData("b ab", "enter a: retake b", "enter b | enter a, exit b, enter b")]
    [InlineData("abc ac", "exit b: retake c", "enter a, enter b, enter c | exit b, exit c, stay a, enter c")]
    [InlineData("ab ab b", "no stays", "enter a, enter b |  | exit a")]
    public void Contacts_are_told_in_the_order_of_enabling_after_those_that_ended(
        string frames,
        string act,
        string told
    )
    {
        var zone = Stage.Scene.Add(new CircleCollider(1) { Layer = 1 });
        var names = new Dictionary<Collider, string> { [zone] = "zone" };
        // Adding a to j in turn makes the alphabet the order of enabling, which the expected texts
        // rely on. All start at x = 50, far beyond the combined reach of 1.5.
        foreach (var name in "abcdefghij")
            names[Stage.Scene.Add(new CircleCollider(0.5f) { Layer = 2, Position = new(50, 0) })] = $"{name}";
        // "stay a: pool b" becomes the trigger "stay a" and the action "pool b". Text without ":
        // ", such as "" or "no stays", leaves the trigger empty, and no event text is ever empty,
        // so nothing is acted on.
        var (trigger, action) = act.Split(": ") is [var on, var what] ? (on, what) : ("", "");
        var events = new List<string>();
        void Tell(string change, Collider other)
        {
            var said = $"{change} {names[other]}";
            events.Add(said);
            if (said != trigger)
                return;
            // Cleared before Active changes, because that change raises exits which come back into
            // Tell. It also keeps a later frame with the same event from acting again.
            trigger = "";
            var side = names.Single(pair => pair.Value == action.Split(' ')[1]).Key;
            side.Active = false;
            // For "pool" this is false and the side stays out. For "retake" it is enabled anew, so
            // it enters again and goes behind the others in order: with "exit b: retake c" the
            // frame reads exit b, exit c, stay a, enter c.
            side.Active = action.StartsWith("retake");
        }
        zone.Entered += other => Tell("enter", other);
        zone.Exited += other => Tell("exit", other);
        // Without a Stayed listener the second frame tells nothing, yet the contact must still be
        // remembered so that "exit a" comes in the third.
        if (act != "no stays")
            zone.Stayed += other => Tell("stay", other);

        var frameTold = new List<string>();
        foreach (var frame in frames.Split(' '))
        {
            // Everything is placed before the single step, so the told order can't come from the
            // order of moving. A frame of "-" contains no name and sends them all away.
            foreach (var (collider, name) in names)
                if (collider != zone)
                    collider.Position = frame.Contains(name) ? Vector2.Zero : new(50, 0);
            events.Clear();
            GameLoop.Step();
            frameTold.Add(string.Join(", ", events));
        }
        // A frame without events adds an empty string, which is why one expected text ends in " |
        // ".
        Assert.Equal(told, string.Join(" | ", frameTold));
    }

    [Fact]
    public void A_shot_that_pools_itself_on_its_first_hit_hits_once()
    {
        var hits = 0;
        var shot = Stage.Scene.Add(new CircleCollider(1));
        // The right side is evaluated first, then hits is stored and the shot disabled. Both other
        // circles overlap it in the same frame, so the second must be dropped once the first
        // handler has run.
        shot.Entered += _ => (hits, shot.Active) = (hits + 1, false);
        Stage.Scene.Add(new CircleCollider(1));
        Stage.Scene.Add(new CircleCollider(1));
        GameLoop.RunFor(0.1f);
        Assert.Equal(1, hits);
    }

    [Fact]
    public void Queries_follow_mirroring_rotation_and_concave_shapes_at_once()
    {
        var owner = Stage.Scene.Add(new Node());
        // The capsule is 6 long around x = 4 and so spans 1 to 7, which puts 6.9 just inside its
        // tip.
        var blade = owner.Add(new CapsuleCollider(new(6, 1)) { Position = new(4, 0) });
        Assert.Equal([blade], Physics2D.OverlapPoint(new(6.9f, 0)));
        // Mirrored, it spans -7 to -1. The circle around (4, 0) now finds nothing, and the thin
        // box crosses the capsule's middle without touching its ends.
        owner.Scale = new(-1, 1);
        Assert.Empty(Physics2D.OverlapCircle(new(4, 0), 2));
        Assert.Equal([blade], Physics2D.OverlapBox(new(-4, 0), new(0.2f, 9)));
        // Mirroring and then turning takes the centre from (4, 0) through (-4, 0) to (0, -4). The
        // capsule reaches down to y = -7, so a ray from -10 meets it after 3, and one limited to 2
        // falls short.
        owner.Rotation = 90;
        Assert.Equal(3, Physics2D.Raycast(new(0, -10), Vector2.UnitY, 30)!.Value.Distance, 0.001f);
        Assert.Null(Physics2D.Raycast(new(0, -10), Vector2.UnitY, 2));

        // An L shape. The point (3, 2) lies on the line from (4, 1) to (1, 4) that would close the
        // notch, so treating the shape as convex would return the point itself and not (3, 1) on
        // the lower arm.
        var corner = Stage.Scene.Add(
            new PolygonCollider(new(0, 0), new(4, 0), new(4, 1), new(1, 1), new(1, 4), new(0, 4))
        );
        Assert.True(corner.Contains(new(0.5f, 3)));
        Assert.Equal(new Vector2(3, 1), corner.ClosestPoint(new(3, 2)));
    }

    // Each pair is asked both ways round. The near misses lie just beyond the last edge that is measured, or need the
    // test for edges that cross, where no corner of either is inside the other.
    [Theory]
    [InlineData("circle 1 at 0 0", "circle 1 at 1.99 0", true)]
    [InlineData("circle 1 at 0 0", "circle 1 at 2.01 0", false)]
    [InlineData("circle 1 at 0 0", "box 2 2 at 0 -1.99", true)]
    [InlineData("circle 1 at 0 0", "box 2 2 at -2.01 0", false)]
    [InlineData("circle 1 at 0 0", "box 20 20 at 0 0", true)]
    [InlineData("circle 1 at 0 0", "capsule 6 1 at 3.4 0", true)]
    [InlineData("circle 1 at 0 0", "capsule 6 1 at 0 1.51", false)]
    [InlineData("box 8 1 at 0 0", "box 1 8 at 0 0", true)]
    [InlineData("box 8 1 at 0 0", "box 1 8 at 4.51 0", false)]
    [InlineData("box 2 2 at 0 0", "box 0.5 0.5 at 0.2 0.2", true)]
    [InlineData("capsule 6 1 at 0 0", "capsule 1 6 at 0 0", true)]
    [InlineData("capsule 6 1 at 0 0", "box 1 1 at 0 1.01", false)]
    [InlineData("notch at 0 0", "circle 0.4 at 2.5 2.5", false)]
    [InlineData("notch at 0 0", "circle 0.6 at 1.5 1.5", true)]
    public void Every_pair_of_shapes_overlaps_when_within_reach(string first, string second, bool overlaps)
    {
        // Reach is the sum of the half sizes: the circle of 1 and a capsule 1 thick touch up to
        // 1.5, so 1.51 is a miss, and boxes 8 and 1 wide miss at 4.51.
        var (a, b) = (Stage.Scene.Add(Shape(first)), Stage.Scene.Add(Shape(second)));
        Assert.Equal(overlaps, a.Overlaps(b));
        Assert.Equal(overlaps, b.Overlaps(a));
    }

    /// <summary>
    /// Reads "kind sizes at x y". The position is taken from the end, so kinds with no, one or two
    /// sizes share the same code; any unknown kind, "notch" among them, becomes the L-shaped
    /// polygon.
    /// </summary>
    private static Collider Shape(string description)
    {
        var words = description.Split(' ');
        var at = new Vector2(float.Parse(words[^2]), float.Parse(words[^1]));
        Collider shape = words[0] switch
        {
            "circle" => new CircleCollider(float.Parse(words[1])),
            "box" => new BoxCollider(new(float.Parse(words[1]), float.Parse(words[2]))),
            "capsule" => new CapsuleCollider(new(float.Parse(words[1]), float.Parse(words[2]))),
            _ => new PolygonCollider(new(0, 0), new(4, 0), new(4, 1), new(1, 1), new(1, 4), new(0, 4)),
        };
        shape.Position = at;
        return shape;
    }
}
