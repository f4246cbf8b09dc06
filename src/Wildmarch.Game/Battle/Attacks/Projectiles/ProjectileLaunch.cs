namespace Wildmarch.Battle.Attacks;

/// <summary>Something that the entities manager can take from the pools, bind to its creator and place.</summary>
public interface IProjectile
{
    CharacterModel CreatorModel { get; }

    void Build(CharacterEntity creator, Vector2 position);
}

/// <summary>What one flight is given by whoever fires it.</summary>
/// <param name="MoveDistance">The length of the flight, and of each leg after a bounce.</param>
/// <param name="DamageFactorValue">At 0 or less, hits deal nothing.</param>
/// <param name="MoveDirection">Need not be of length 1.</param>
/// <param name="Target">Locked only if it is a living character of another team.</param>
public readonly record struct ProjectileLaunch(
    float MoveDistance,
    float DamageFactorValue,
    DamageSource DamageSource,
    Vector2 MoveDirection,
    Entity? Target = null
)
{
    public StatusEffectModel[]? StatusEffectModels { get; init; }
    public ProjectileFeature? Feature { get; init; }
    public int Bounce { get; init; }

    /// <summary>Adds this share of the victim's maximum health to every hit.</summary>
    public float DamageByTargetMaxHpPercent { get; init; }

    /// <summary>Somebody it passes through, such as the victim that a split shot starts from.</summary>
    public EntityModel? Ignored { get; init; }

    /// <summary>The flight has ended, however it did.</summary>
    public Action? OnCompletedMoving { get; init; }

    /// <summary>Follows <see cref="OnCompletedMoving"/>.</summary>
    public Action? OnCompletedExecute { get; init; }

    /// <summary>A direct hit has landed on this victim. Comes before <see cref="OnHitSuccessAction"/>.</summary>
    public Action<Entity>? OnHitAction { get; init; }

    /// <summary>A direct hit has landed; area damage does not count.</summary>
    public Action<DamageInfo>? OnHitSuccessAction { get; init; }
}
