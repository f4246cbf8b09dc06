/*
 * Swings a blade around its hilt and hurts those its collider enters. Build hands over the creator
 * and the place, then Init sets the damage, callbacks and size and starts the first turn. Each
 * turn is a tween that starts the next when it completes, until none is left and the sword reports
 * completion and is removed. Hits come separately, from the collider, while the blade turns. An
 * instance can be built again after disposal, so what differs from one use to the next has to be
 * set in Build or Init.
 */
using System.Diagnostics.CodeAnalysis;

namespace Wildmarch.Battle.Attacks;

/// <summary>A sword that turns about its hilt a number of times, and hits whoever its blade sweeps into.</summary>
public sealed class SpinSword : Disposable, IProjectile
{
    private const float FULL_TURN = 360;
    private const float LAST_TURN = 225;
    private static readonly Vector2 BladeSize = new(4.5f, 1);

    [SuppressMessage("Reliability", "CA2213", Justification = "The creator is the character that swung the sword.")]
    private CharacterEntity _creator = null!;
    private Action<Entity>? _onHit;
    private Action? _onCompleted;
    private float _damageFactor;

    public SpinSword()
    {
        // Sprite and collider sit half a blade from the origin, so that rotating the sword turns
        // it about its hilt.
        var middle = new Vector2(BladeSize.X / 2, 0);
        Add(new SpriteVisual("projectiles/sword") { Layer = SortLayer.Effects, Position = middle });
        Add(new BoxCollider(BladeSize) { Position = middle }).Entered += OnBladeEntered;
    }

    public float SizeBase { get; init; } = 1;
    public float SizeIncrease { get; init; } = 0.25f;
    public float DelayStart { get; init; } = 0.05f;
    public float DelayNext { get; init; }
    public float SpinDuration { get; init; } = 0.4f;
    public string? ImpactPrefabName { get; init; } = ElementEffects.Of(FxElement.Blade).Impact;

    public CharacterModel CreatorModel => _creator.Model;

    public void Build(CharacterEntity creator, Vector2 position) =>
        (_creator, Position, HasDisposed) = (creator, position, false);

    public void Init(
        int spinNumber,
        float spinSize,
        float damageFactorValue,
        Action<Entity>? onHitAction = null,
        Action? onCompletedAttack = null
    )
    {
        (_damageFactor, _onHit, _onCompleted) = (damageFactorValue, onHitAction, onCompletedAttack);
        // With the default sizes, a spin size of 2 gives a scale of 1 + 0.25 * 2 = 1.5.
        Scale = new Vector2(SizeBase + SizeIncrease * spinSize);
        Spin(spinNumber, DelayStart);
    }

    public override void Dispose() => HasDisposed = true;

    /// <summary>
    /// The turns are tied to this object, so killing them stops a disabled sword from rotating or
    /// starting another turn.
    /// </summary>
    protected override void OnDisabled() => this.KillTweens();

    /// <summary>Any figure can be given the attack that spins this sword.</summary>
    [Registration]
    private static void Register() =>
        Catalogue.RegisterFamily(address =>
            address.Split(RangedSpawnImpactAttackStrategy.SPIN_SWORD_SUFFIX) is [var figure, ""]
            && Figures.Exists(figure)
                ? () => new SpinSword()
                : null
        );

    private void Spin(int spinsLeft, float delay)
    {
        Rotation = 0;
        // Also reached at once when Init is given no spins: the sword then completes without a
        // swing.
        if (spinsLeft < 1)
        {
            _onCompleted?.Invoke();
            BattleEffects.Remove(this);
            return;
        }

        // The last turn stops short, and its time shrinks with its angle to keep the speed even:
        // 0.4 * 225 / 360 = 0.25 seconds.
        var degrees = spinsLeft > 1 ? FULL_TURN : LAST_TURN;
        Tween
            .To(0, -degrees, SpinDuration * degrees / FULL_TURN, angle => Rotation = angle)
            .SetTarget(this)
            .SetEase(Ease.Linear)
            .SetDelay(delay)
            .OnComplete(() => Spin(spinsLeft - 1, DelayNext));
    }

    private void OnBladeEntered(Collider other)
    {
        if (other.GetOwnEntity() is not { } victim || !victim.CanGetAffected(_creator, DamageSource.FromAttack))
            return;
        // The callback comes first and may itself kill the victim, so death is checked after it.
        _onHit?.Invoke(victim);
        if (victim.IsDead)
            return;
        victim.GetHit(
            _creator.GetDamageInfo(DamageSource.FromAttack, _damageFactor, null, victim),
            (victim.Position - Position).Normalized()
        );
        ElementEffects.Show(ImpactPrefabName, victim.CenterPosition);
    }
}
