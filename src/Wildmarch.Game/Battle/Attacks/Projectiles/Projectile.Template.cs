namespace Wildmarch.Battle.Attacks;

// What a template chooses. No flight changes any of it.
public partial class Projectile
{
    private const float TRAIL_SECONDS = 0.12f;

    public ProjectileLook? Look
    {
        get;
        init
        {
            field = value;
            if (value is null)
                return;
            if (value.TrailWidth > 0)
                Add(Fx.Trail(value.Element, value.TrailWidth * value.Size)).Lifetime = TRAIL_SECONDS;
            Body.Add(value.CreateBody());
        }
    }

    /// <summary>Units a second.</summary>
    public float MoveSpeed { get; init; } = 40;

    /// <summary>The size of its trigger. At 0 it touches nobody, and hurts only at the end of its flight.</summary>
    public float Radius
    {
        get => _trigger.Radius;
        init => _trigger.Radius = value;
    }

    /// <summary>The first hit ends the flight, or bounces it. Otherwise it passes through, hitting all it meets.</summary>
    public bool IsSingleTarget { get; init; } = true;
    public bool IsRotatable { get; init; } = true;

    /// <summary>The locked target is hit at the end of the flight: a second time, if the trigger has hit it already.</summary>
    public bool IsAlwaysGetHitTarget { get; init; }

    /// <summary>When false, a projectile that has bounced hits only its locked target.</summary>
    public bool TriggerFirstGetHit { get; init; } = true;

    /// <summary>Reports a hit that deals nothing as landed, for a shot that only marks where something else strikes.</summary>
    public bool ReportsHarmlessHit { get; init; }
    public bool IgnoreAllStat { get; init; }
    public bool IgnoreShieldTag { get; init; }

    /// <summary>The end of the flight hurts everybody within <see cref="RangeAffectRadius"/>.</summary>
    public bool CauseAOEDamage { get; init; }
    public float RangeAffectRadius { get; init; } = ElementEffects.BlastRadius;
    public float DamageAOEFactorValue { get; init; } = 1;
    public float AoeImpactScale { get; init; } = 1;

    /// <summary>Real seconds between its end and its return to the pool, in which its trail runs out.</summary>
    public float DelayDestroyDuration { get; init; } = TRAIL_SECONDS;

    /// <summary>Tints its damage numbers and impacts.</summary>
    public Color? ProjectileColor { get; init; }
    public bool ForceShowImpactGetHit { get; init; }

    // Unset, these follow the look's element. An empty one stands for none.
    public string? ImpactMuzzlePrefabName { get; init; }
    public string? ImpactPrefabName { get; init; }
    public string? ImpactSoundName { get; init; }
    public string? ExplosionAOEPrefabName { get; init; }
    public string? ExplosionAOESoundName { get; init; }

    /// <summary>What is hidden when the flight ends. A template may add to it.</summary>
    public Node Body { get; }

    private ElementEffects? Effects => Look is null ? null : ElementEffects.Of(Look.Element);

    /// <summary>Warms the pools of its effects.</summary>
    public void PreloadEffects()
    {
        foreach (
            var key in new[]
            {
                ImpactPrefabName ?? Effects?.Impact,
                CauseAOEDamage ? ExplosionAOEPrefabName ?? Effects?.Blast : null,
            }
        )
        {
            if (key is not null && Catalogue.Exists(key))
                PoolManager.Instance.Preload(key);
        }
    }

    protected virtual void GenerateImpact(Vector2 position)
    {
        ElementEffects.Show(ImpactPrefabName ?? Effects?.Impact, position, ProjectileColor);
        PlaySound(ImpactSoundName ?? Effects?.ImpactSound);
    }

    protected void ShowExplosion()
    {
        ElementEffects.Show(ExplosionAOEPrefabName ?? Effects?.Blast, Position)?.Scale = new Vector2(_areaImpactScale);
        PlaySound(ExplosionAOESoundName ?? Effects?.BlastSound);
    }

    protected static void PlaySound(string? key)
    {
        if (!string.IsNullOrEmpty(key))
            AudioController.Play(key);
    }

    private void GenerateMuzzleImpact()
    {
        if ((ImpactMuzzlePrefabName ?? Effects?.Muzzle) is { } key && Catalogue.Exists(key))
            BattleEffects.Spawn(key, Position)?.Rotation = IsRotatable ? Aim.Angle() : 0;
    }
}
