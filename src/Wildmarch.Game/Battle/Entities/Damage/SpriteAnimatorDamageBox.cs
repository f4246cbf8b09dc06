namespace Wildmarch.Battle.Entities;

/// <summary>A damage box that plays an animation once, and hurts the other side's characters during some of its frames.</summary>
public sealed class SpriteAnimatorDamageBox : DamageBox
{
    private readonly SpriteAnimator _animator;
    private readonly Node? _warningIndicator;
    private Action? _finishedAction;
    private float _durationWarning;

    /// <param name="warningIndicator">Grows from nothing before the damage starts; without one it starts at once.</param>
    public SpriteAnimatorDamageBox(Collider area, SpriteAnimator animator, Node? warningIndicator = null)
        : base(area)
    {
        _warningIndicator = warningIndicator is null ? null : Add(warningIndicator);
        _warningIndicator?.Active = false;
        _animator = Add(animator);
        _animator.SetAnimationStoppedCallback(OnStopAnim);
    }

    public int[] TriggeredColliderFrames { get; init; } = [];
    public int[] TurnOffColliderFrames { get; init; } = [];

    /// <summary>Its maker gives it back to the pool, and not the end of its animation.</summary>
    public bool NotUseSelfDestroy { get; init; }

    public void Init(
        CharacterEntity creator,
        DamageSource damageSource,
        bool destroyWithCreator,
        float damageFactorValue,
        StatusEffectModel[]? damageStatusEffectModels,
        Action? finishedAction,
        float durationWarning
    )
    {
        (_finishedAction, _durationWarning) = (finishedAction, durationWarning);
        Init(creator, damageSource, destroyWithCreator, damageFactorValue, damageStatusEffectModels);
    }

    /// <summary>Ends the warning and starts the damage. The warning calls this itself when its time is up.</summary>
    public void StartDamageWithWarning()
    {
        EndWarning();
        _animator.Play(playOneShot: true);
    }

    protected override void Begin()
    {
        if (_warningIndicator is null)
        {
            _animator.Play(playOneShot: true);
            return;
        }

        (_warningIndicator.Scale, _warningIndicator.Active) = (Vector2.Zero, true);
        _warningIndicator.ScaleTo(1, _durationWarning).OnComplete(StartDamageWithWarning);
    }

    protected override bool CanHurt(Entity target) =>
        target.IsCharacter && target.ModelEntity.TeamType != Creator?.Model.TeamType;

    protected override void OnEnabled() => _animator.ClearRenderer();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EndWarning();
        _animator.Pause();
        _finishedAction = null;
    }

    protected override void OnLateUpdate()
    {
        if (!_animator.IsPlaying)
            return;
        if (TriggeredColliderFrames.Contains(_animator.FrameIndex))
            TargetDetector.Enable();
        else if (TurnOffColliderFrames.Contains(_animator.FrameIndex))
            TargetDetector.Disable();
    }

    private void EndWarning()
    {
        _warningIndicator?.KillTweens();
        _warningIndicator?.Active = false;
    }

    private void OnStopAnim()
    {
        _finishedAction?.Invoke();
        if (!NotUseSelfDestroy)
            BattleEffects.Remove(this);
    }
}
