namespace Wildmarch.Battle.Attacks;

/// <summary>
/// The timing of one character's basic attacks: readiness, the cooldown that its attack speed gives, and cancelling.
/// A family supplies the attack itself, and reports each hit that lands to <see cref="OnHitSuccessTarget"/>.
/// </summary>
public abstract partial class AttackStrategy : IDisposable
{
    private const float LEAST_ATTACK_SPEED = 0.1f;

    private CancellationTokenSource? _cancellation;
    private bool _isReady;
    private float _animationTime;
    private float _normalCooldown;
    private float _cooldown;

    /// <summary>Above 1 when the animation has to hurry to fit between two attacks.</summary>
    public float NormalAttackAnimationSpeedMultiplier { get; private set; } = 1;

    protected CharacterEntity Owner { get; private set; } = null!;
    protected ICharacterWeaponActionPlayer WeaponPlayer { get; private set; } = null!;
    protected EntitiesManager EntitiesManager => Owner.EntitiesManager;

    /// <summary>The weapon animation of the family's basic attack.</summary>
    protected abstract CharacterWeaponAnimationType AnimationType { get; }

    /// <summary>How many attack points that animation has; at least 1.</summary>
    protected int AttackTriggerCount { get; private set; } = 1;

    /// <summary>The flags of the running attack.</summary>
    protected DamageSource DamageSource { get; private set; }

    /// <summary>Whether the owner was in a rage when the running attack began.</summary>
    protected bool IsRageAttack { get; private set; }
    protected bool HasOperatedAttackPoint { get; private set; }

    /// <summary>The variant of the animation that the last swing or shot played.</summary>
    protected int LastAnimIndex { get; private set; } = -1;

    /// <summary>Binds the owner. One without a weapon animation never becomes ready.</summary>
    public virtual void Init(CharacterEntity owner)
    {
        Owner = owner;
        if (owner.WeaponActionPlayer is not { } player)
            return;

        WeaponPlayer = player;
        owner.Inject(this);
        _animationTime = GetOriginalNormalAttackAnimationTime();
        AttackTriggerCount = Math.Max(1, player.GetCountEventInAnimation(AnimationType));
        FollowAttackSpeed();
        _isReady = true;
        _cancellation = new CancellationTokenSource();
        owner.StatChangedEvent += OnStatChangedOnAttack;
    }

    /// <summary>The point that attacks are aimed from.</summary>
    public virtual Vector2 GetAttackPosition() => Owner.Position;

    /// <summary>The muzzles of the hero's present weapon.</summary>
    public virtual void UpdateAttackPoint(IReadOnlyList<Node> spawnPoints) { }

    public virtual bool CheckCanAttack() => _isReady;

    /// <summary>Runs one attack. Its cooldown counts from the start, beside the animation.</summary>
    public virtual Task OperateAttackAsync(DamageSource damageSource)
    {
        if (_cancellation is null)
            return Task.CompletedTask;

        (HasOperatedAttackPoint, DamageSource, IsRageAttack) = (false, damageSource, Owner.IsRageAttack);
        _cooldown = GetAttackCooldownTime();
        RunAttackCooldownAsync(_cancellation.Token).Forget();
        return TriggerAttackAsync(_cancellation.Token);
    }

    /// <summary>Resolves one attack without its animation.</summary>
    public virtual Task TriggerAttackSkipAsync(Action? onCompletedExecute, CancellationToken token) =>
        Task.CompletedTask;

    /// <summary>Aborts the running attack. One that had struck starts a full cooldown; one that had not is free.</summary>
    /// <returns>Whether the attack had reached its attack point.</returns>
    public bool Cancel()
    {
        // Read first: stopping the animation reports its end, which would count as the attack point.
        var hadStruck = HasOperatedAttackPoint;
        if (_cancellation is not { } cancelled)
            return hadStruck;

        _cancellation = new CancellationTokenSource();
        cancelled.Cancel();
        if (hadStruck)
            RunAttackCooldownAsync(_cancellation.Token).Forget();
        else
            _isReady = true;
        return hadStruck;
    }

    public virtual void Dispose()
    {
        var cancelled = _cancellation;
        if (cancelled is null)
            return;
        _cancellation = null;
        cancelled.Cancel();
        cancelled.Dispose();
        Owner.StatChangedEvent -= OnStatChangedOnAttack;
        _isReady = true;
    }

    /// <summary>The family's sequence of swings or shots.</summary>
    protected abstract Task TriggerAttackAsync(CancellationToken token);

    protected virtual float GetOriginalNormalAttackAnimationTime() => WeaponPlayer.GetAnimationTime(AnimationType);

    /// <summary>The cooldown of the attack that is starting.</summary>
    protected virtual float GetAttackCooldownTime() => _normalCooldown;

    protected virtual void TriggerAttackPointOperation() => HasOperatedAttackPoint = true;

    /// <summary>Plays one swing or shot and waits for its end, which also comes when a skill cuts the animation short.</summary>
    /// <param name="cutAtAttackPoint">Ends it at its first attack point, to make way for the next.</param>
    protected Task PlayAttackAsync(
        Action onAttackPoint,
        CancellationToken token,
        float speedBonus = 0,
        bool cutAtAttackPoint = false
    )
    {
        var ended = false;
        var speed = NormalAttackAnimationSpeedMultiplier + speedBonus;
        LastAnimIndex = WeaponPlayer.Play(new CharacterWeaponPlayedData(AnimationType, speed, Strike, null, End));
        return Wait.Until(() => ended, token);

        void Strike()
        {
            if (token.IsCancellationRequested)
                return;
            TriggerAttackPointOperation();
            onAttackPoint();
            if (cutAtAttackPoint && !token.IsCancellationRequested)
                WeaponPlayer.Stop();
        }

        void End()
        {
            TriggerAttackPointOperation();
            ended = true;
        }
    }

    protected virtual void OnStatChangedOnAttack(StatType statType, float updatedValue)
    {
        if (statType == StatType.AttackSpeed)
            FollowAttackSpeed();
    }

    private void FollowAttackSpeed()
    {
        var attackSpeed = Owner.Model.GetTotalStatValue(StatType.AttackSpeed) is > 0 and var speed
            ? speed
            : LEAST_ATTACK_SPEED;
        NormalAttackAnimationSpeedMultiplier = Math.Max(1, attackSpeed * _animationTime);
        _normalCooldown = 1 / attackSpeed;
    }

    private async Task RunAttackCooldownAsync(CancellationToken token)
    {
        _isReady = false;
        if (_cooldown > 0)
            await Wait.Seconds(_cooldown, token);
        else
            await Wait.NextFrame(token);
        _isReady = true;
    }
}
