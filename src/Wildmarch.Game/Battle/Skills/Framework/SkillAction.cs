namespace Wildmarch.Battle.Skills;

/// <summary>
/// What a skill does once it fires. An action plays its phase on the caster, has its effect at the cast point
/// (<see cref="TriggerCastPointOperation"/>), and calls the run's completion callback when that effect is over.
/// </summary>
public abstract partial class SkillAction
{
    private const string SOUND_BEFORE_KEY = "sfx_skill_before_";

    private float _castRange;
    private Action? _onAllPartsDone;
    private int _partsLeft;

    public SkillActionPhase SkillActionPhase { get; private set; }

    /// <summary>From its cast point on, an interrupted skill counts as used.</summary>
    public bool HasOperatedCastPoint { get; protected set; }

    protected SkillModel OwnerSkillModel { get; private set; } = null!;
    protected CharacterEntity Caster { get; private set; } = null!;
    protected SkillType SkillType => OwnerSkillModel.SkillType;
    protected EntitiesManager EntitiesManager => Caster.EntitiesManager;

    /// <summary>How many cast points the phase's animation has; at least 1.</summary>
    protected int AttackTriggerCount { get; private set; }

    protected float CastRange => _castRange > 0 ? _castRange : Caster.Model.GetTotalStatValue(StatType.AttackRange);
    protected float AffectTargetRange => CastRange + (Caster.CurrentAttackedTarget?.ModelEntity.BodyBoundRadius ?? 0);

    public void Init(SkillModel skillModel, CharacterEntity caster, SkillActionPhase phase)
    {
        (OwnerSkillModel, Caster, SkillActionPhase, _castRange) = (skillModel, caster, phase, skillModel.CastRange);
        caster.Inject(this);
        AttackTriggerCount = Math.Max(1, caster.SkillActionPlayer?.GetCountEventInAnimation(SkillType, phase) ?? 0);
        OnInit();
    }

    public void PreExecuteAction() => HasOperatedCastPoint = false;

    /// <summary>The run. By default: the phase's animation, with the effect at each of its cast points.</summary>
    public virtual Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token) =>
        PlayPhaseAsync(SkillActionPhase, () => TriggerCastPointOperation(data, token), token);

    /// <summary>The run without its animation.</summary>
    public virtual Task ExecuteActionSkipAsync(SkillActionTransitionedData data, CancellationToken token) =>
        Task.CompletedTask;

    /// <summary>Stops whatever the action has left running.</summary>
    public virtual void Cancel() { }

    /// <summary>The action is bound to its skill and caster: the place to prepare and preload.</summary>
    protected virtual void OnInit() { }

    /// <summary>The moment of the effect. Overrides call the base.</summary>
    protected virtual void TriggerCastPointOperation(SkillActionTransitionedData data, CancellationToken token) =>
        HasOperatedCastPoint = true;

    /// <summary>Plays one phase on the caster and waits for its end. Without an animation for it, both come at once.</summary>
    protected Task PlayPhaseAsync(SkillActionPhase phase, Action? onCastPoint, CancellationToken token) =>
        ActOutAsync(PlayOnCaster, phase, onCastPoint, CastEnd.WithAnimation, token);

    /// <summary>For an effect in several parts: the callback runs once <see cref="RunCheckCompletedExecute"/> has counted them.</summary>
    protected void CompleteAfter(int parts, Action? onCompletedExecute) =>
        (_partsLeft, _onAllPartsDone) = (parts, onCompletedExecute);

    protected void RunCheckCompletedExecute()
    {
        if (--_partsLeft <= 0)
            _onAllPartsDone?.Invoke();
    }

    protected bool IsTargetInSkillRange() =>
        Caster.CurrentAttackedTarget is { IsDead: false } target
        && target.RangeSquaredFrom(Caster.Position) <= AffectTargetRange * AffectTargetRange;

    /// <summary>The unit vector to the target; the way the caster faces when the two points are one.</summary>
    protected Vector2 GetProjectileDirection(Vector2 targetPosition, Vector2 sourcePosition) =>
        (targetPosition - sourcePosition).Normalized() is var direction && direction != Vector2.Zero
            ? direction
            : Caster.Model.FaceDirection;

    /// <summary>Those of the targets that lie within a cone of <paramref name="angleCone"/> degrees from the caster.</summary>
    protected List<Entity> OverlapConeAll(Vector2 triggerDirection, IEnumerable<Entity> targets, float angleCone) =>
        [
            .. targets.Where(target =>
                DegreesBetween(triggerDirection, Caster.DirectionTo(target.Position)) <= angleCone / 2
            ),
        ];

    /// <summary>Plays the skill's own sound, if it has one.</summary>
    protected void PlaySoundSkill(CancellationToken token = default) => BattleSounds.TryPlay(SkillType, token);

    protected void PlaySoundBeforeSkill(CancellationToken token) =>
        BattleSounds.TryPlay(SOUND_BEFORE_KEY + SkillType.ToString().ToSnakeCase(), token);

    private static float DegreesBetween(Vector2 a, Vector2 b) =>
        a == Vector2.Zero || b == Vector2.Zero ? 0 : Math.Abs(Maths.DeltaAngle(a.Angle(), b.Angle()));
}

/// <summary>A skill action that knows the class of its model.</summary>
public abstract class SkillAction<TModel> : SkillAction
    where TModel : SkillModel
{
    protected TModel Model => (TModel)OwnerSkillModel;
}
