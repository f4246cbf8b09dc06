namespace Wildmarch.Battle.Entities;

/// <summary>One hit on its way to a target. Whoever holds it may change it until the target has taken it.</summary>
public sealed class DamageInfo(
    DamageSource damageSource,
    float damage,
    StatusEffectModel[]? damageStatusEffectModels,
    CharacterEntity? creatorEntity,
    Entity? targetEntity,
    bool ignoreAllStat = false,
    bool ignoreLifeSteal = false,
    bool instantlyKill = false
)
{
    public DamageSource DamageSource { get; set; } = damageSource;

    /// <summary>Always a whole number: every write rounds down.</summary>
    public float Damage { get; private set; } = MathF.Floor(damage);

    /// <summary>The target takes the damage as it is: no status effect sees it, and it cannot be blocked or evaded.</summary>
    public bool IgnoreAllStat { get; set; } = ignoreAllStat;
    public bool IgnoreLifeSteal { get; set; } = ignoreLifeSteal;

    /// <summary>Takes all the health of a plain enemy; nobody else is affected.</summary>
    public bool InstantlyKill { get; set; } = instantlyKill;

    /// <summary>Offered to the target once the hit has landed.</summary>
    public StatusEffectModel[] DamageStatusEffectModels { get; set; } = damageStatusEffectModels ?? [];
    public CharacterEntity? CreatorEntity { get; set; } = creatorEntity;
    public Entity? TargetEntity { get; set; } = targetEntity;

    /// <summary>Called by a character once this hit has landed on it.</summary>
    public Action<DamageInfo>? OnHitSuccessAction { get; set; }

    /// <summary>Where the hit seems to come from: the target's own position unless the maker says otherwise.</summary>
    public Vector2 TriggerPosition
    {
        get => _triggerPosition ?? TargetEntity?.Position ?? default;
        set => _triggerPosition = value;
    }

    public Color HitColor { get; set; } = Color.White;

    private Vector2? _triggerPosition;

    public bool Has(DamageSource flags) => (DamageSource & flags) != 0;

    public void AddDamage(float add) => Damage += MathF.Floor(add);

    public void SetDamage(float damage) => Damage = MathF.Floor(damage);
}
