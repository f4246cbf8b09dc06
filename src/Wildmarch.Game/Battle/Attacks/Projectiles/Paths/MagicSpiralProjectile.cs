namespace Wildmarch.Battle.Attacks;

/// <summary>Lingers twice as long as its template's delay, for trails that take their time.</summary>
public class DelayDestroyProjectile : Projectile
{
    protected override float LingerSeconds => 2 * DelayDestroyDuration;
}

/// <summary>Homes straight on its target, with two trails winding round it.</summary>
public sealed class MagicSpiralProjectile : DelayDestroyProjectile
{
    private const float STRAND_WIDTH = 0.22f;

    private Node? _strands;

    public float SpiralRadius { get; init; } = 0.5f;

    /// <summary>Degrees a second.</summary>
    public float SpiralFrequency { get; init; } = 1080;

    public override void Init(ProjectileLaunch launch) => base.Init(launch with { DamageByTargetMaxHpPercent = 0 });

    protected override void OnCreated()
    {
        if (Look is null)
            return;
        _strands = Add(new Node());
        foreach (var side in (float[])[SpiralRadius, -SpiralRadius])
            _strands.Add(Fx.Trail(Look.Element, STRAND_WIDTH)).Position = new Vector2(side, 0);
    }

    protected override void Fly()
    {
        if (LiveTarget is { } target && target.CenterPosition != Position)
            MoveDirection = target.CenterPosition - Position;
        _strands?.Rotation = (_strands.Rotation + SpiralFrequency * Time.DeltaTime) % 360;
        base.Fly();
    }
}
