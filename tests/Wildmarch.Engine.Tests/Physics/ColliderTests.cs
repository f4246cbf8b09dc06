namespace Wildmarch.Engine.Tests.Physics;

public sealed class ColliderTests
{
    public ColliderTests() => GameLoop.Reset();

    [Fact]
    public void Enabling_while_overlapping_enters_and_pooling_exits()
    {
        var events = new List<string>();
        var zone = Stage.Scene.Add(new CircleCollider(2) { Mask = Physics2D.MaskOf(10) });
        zone.Entered += _ => events.Add("enter");
        zone.Stayed += _ => events.Add("stay");
        zone.Exited += _ => events.Add("exit");
        Stage.Scene.Add(new CircleCollider(1) { Layer = 7 });
        var enemy = Stage.Scene.Add(new Node());
        enemy.Add(new BoxCollider(Vector2.One) { Layer = 10 });

        GameLoop.Step();
        GameLoop.Step();
        enemy.Active = false;
        Assert.Equal(["enter", "stay", "exit"], events);

        events.Clear();
        enemy.Active = true;
        GameLoop.Step();
        enemy.Position = new(30, 0);
        GameLoop.Step();
        Assert.Equal(["enter", "exit"], events);
    }

    [Fact]
    public void A_shot_that_pools_itself_on_its_first_hit_hits_once()
    {
        var hits = 0;
        var shot = Stage.Scene.Add(new CircleCollider(1));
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
        var blade = owner.Add(new CapsuleCollider(new(6, 1)) { Position = new(4, 0) });
        Assert.Equal([blade], Physics2D.OverlapPoint(new(6.9f, 0)));
        owner.Scale = new(-1, 1);
        Assert.Empty(Physics2D.OverlapCircle(new(4, 0), 2));
        Assert.Equal([blade], Physics2D.OverlapBox(new(-4, 0), new(0.2f, 9)));
        owner.Rotation = 90;
        Assert.Equal(3, Physics2D.Raycast(new(0, -10), Vector2.UnitY, 30)!.Value.Distance, 0.001f);
        Assert.Null(Physics2D.Raycast(new(0, -10), Vector2.UnitY, 2));

        var corner = Stage.Scene.Add(
            new PolygonCollider(new(0, 0), new(4, 0), new(4, 1), new(1, 1), new(1, 4), new(0, 4))
        );
        Assert.True(corner.Contains(new(0.5f, 3)));
        Assert.Equal(new Vector2(3, 1), corner.ClosestPoint(new(3, 2)));
    }
}
