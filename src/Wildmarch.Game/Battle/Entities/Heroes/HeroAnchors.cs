namespace Wildmarch.Battle.Entities;

/// <summary>Where the shots of some weapons start.</summary>
public sealed record AttackPointData(int[] WeaponId, Node ProjectileRageSpawnPoint, Node[] ProjectileSpawnPoints);

/// <summary>Places round a hero's feet that move with it.</summary>
public abstract class HeroAnchors : Node
{
    protected IReadOnlyList<Node> At(params (float X, float Y)[] places) =>
        [.. places.Select(place => Add(new Node { Position = new Vector2(place.X, place.Y) }))];
}

/// <summary>The places of a hero's pets, by slot.</summary>
public sealed class PetPoint : HeroAnchors
{
    public PetPoint()
    {
        Points = PointTowers = At((-3.8f, -0.6f), (-4.6f, 2.2f), (-2.8f, -3.2f), (-6.2f, -2.4f));
        PointPvPs = At((-2.6f, -1.6f), (-2.8f, 2), (-0.8f, -3.6f));
    }

    public IReadOnlyList<Node> Points { get; }
    public IReadOnlyList<Node> PointTowers { get; }
    public IReadOnlyList<Node> PointPvPs { get; }
}

/// <summary>The place of a hero's glow.</summary>
public sealed class GlowPoint : HeroAnchors
{
    public GlowPoint() => (Points, PointPvPs) = (At((-3.6f, 5)), At((-2.6f, 5.4f)));

    public IReadOnlyList<Node> Points { get; }
    public IReadOnlyList<Node> PointPvPs { get; }
}

/// <summary>The places where a hero's brand figures appear.</summary>
public sealed class BrandPoints : HeroAnchors
{
    public BrandPoints() => Points = At((2.4f, -3.6f), (4.2f, 2.6f), (-1.6f, -5));

    public IReadOnlyList<Node> Points { get; }
}
