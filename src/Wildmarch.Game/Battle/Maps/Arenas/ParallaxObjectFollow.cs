namespace Wildmarch.Battle.Maps;

/// <summary>Makes its parent something that lies by the road, and is left behind when the heroes march on.</summary>
public sealed class ParallaxObjectFollow : Node
{
    private static readonly List<ParallaxObjectFollow> Followers = [];

    static ParallaxObjectFollow() => GameLoop.OnReset(Followers.Clear);

    public static void MoveAll(Vector2 delta)
    {
        foreach (var follower in Followers)
            follower.Parent!.WorldPosition += delta;
    }

    protected override void OnEnabled() => Followers.Add(this);

    protected override void OnDisabled() => Followers.Remove(this);
}
