namespace Wildmarch.Battle.Attacks;

/// <summary>A harmful circle, which something thrown may have to reach before it opens.</summary>
/// <param name="radius">Its own size, and the size that <see cref="Effect"/> is drawn for.</param>
public abstract class RoundZone<TModel>(FxElement element, float radius)
    : HittingZone<TModel>(new CircleCollider(radius), element)
    where TModel : HittingZoneModel
{
    protected const float GrowSeconds = 0.2f;
    private const float THROW_SECONDS = 0.35f;

    private Node? _bullet;

    /// <summary>What is seen while it is open; a patch of its element unless set.</summary>
    public Node Effect { get; init; } = Fx.Looping(Fx.Zone(element, radius)).OnGround();

    /// <summary>What is thrown. Without one, the zone opens at once.</summary>
    public ProjectileLook? Bullet { get; init; }

    protected override void OnCreated() => Add(Effect);

    /// <summary>Gives it a radius, if that is above 0, and opens it when the bullet has come from a point.</summary>
    protected void Deliver(Vector2 from, float size = 0)
    {
        var reach = ((CircleCollider)Trigger).Radius = size > 0 ? size : radius;
        (Effect.Active, Effect.Scale) = (false, new Vector2(reach / radius));
        _bullet?.Active = false;
        if (Bullet is null)
        {
            Land();
            return;
        }

        if (_bullet is null)
            (_bullet = Add(new Node())).Add(Bullet.CreateBody());
        (_bullet.WorldPosition, _bullet.Rotation, _bullet.Active) = (from, (WorldPosition - from).Angle(), true);
        Throw(_bullet).OnComplete(Land);
    }

    protected virtual Tween Throw(Node bullet) => bullet.MoveTo(Vector2.Zero, THROW_SECONDS);

    protected virtual void Land()
    {
        _bullet?.Active = false;
        Effect.Active = true;
        Open();
    }
}
