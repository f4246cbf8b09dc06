namespace Wildmarch.Battle.Attacks;

/// <summary>Goes through a number of victims and ends on the last. With a number of 0 or less no hit ends it.</summary>
public sealed class PierceProjectile : Projectile
{
    private int _limit;
    private int _pierced;

    public int MaxPierce { get; init; } = 1;

    /// <summary>For the present flight.</summary>
    public void SetPierce(int maxPierce) => (_limit, _pierced) = (maxPierce, 0);

    protected override void OnEnabled() => SetPierce(MaxPierce);

    protected override bool AllowComplete() => _limit >= 1 && _pierced >= _limit;

    protected override void DamageTarget(Entity victim, bool isAOE)
    {
        base.DamageTarget(victim, isAOE);
        _pierced++;
        if (!AllowComplete())
            GenerateImpact(Position);
    }
}
