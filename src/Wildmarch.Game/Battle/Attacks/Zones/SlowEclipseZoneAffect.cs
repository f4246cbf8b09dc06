namespace Wildmarch.Battle.Attacks;

/// <summary>A slowing ellipse that opens at once.</summary>
/// <param name="radius">Half the width that <see cref="Effect"/> is drawn for; it is scaled to the model's.</param>
public sealed class SlowEclipseZoneAffect(FxElement element, float radius = 4)
    : HittingZone<SlowEclipseZoneAffectModel>(new PolygonCollider(), element)
{
    private const int VERTEX_COUNT = 32;
    private const float GROW_SECONDS = 0.2f;

    public Node Effect { get; init; } = Fx.Looping(Fx.Zone(element, radius)).OnGround();

    /// <summary>Shown at the model's start position when the zone opens.</summary>
    public string? ImpactNameStart { get; init; }

    protected override bool HasLastRound => false;
    protected override bool DealsDamage => Model.DamageByAttackPercent > 0;

    protected override void OnCreated() => Add(Effect);

    protected override void Appear()
    {
        var half = new Vector2(Model.Width, Model.Height) / 2;
        ((PolygonCollider)Trigger).Points =
        [
            .. Enumerable.Range(0, VERTEX_COUNT).Select(i => half * Maths.Direction(360f * i / VERTEX_COUNT)),
        ];
        Open();
        ElementEffects.Show(ImpactNameStart, Model.PositionStart);
        Effect.Scale = Vector2.Zero;
        Effect.ScaleTo(half.X / radius, GROW_SECONDS);
        Model.OnStartAffect?.Invoke();
    }

    protected override void OnRound() => Model.OnAttack?.Invoke();

    protected override void OnFinishAreaAffect()
    {
        Effect.KillTweens();
        Effect.ScaleTo(0, GROW_SECONDS).OnComplete(ReturnToPool);
    }
}
