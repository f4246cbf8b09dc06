/*
 * Runs upkeep and then one step, picked by the model's present state, on each update of an
 * initialised character that is not disposed. State changes go through UpdateState, which calls
 * the exit and entry hooks and then announces a reaction. The idle and move steps are empty here,
 * for derived kinds to fill. IdleOrChase is a ready idle step, which uses the targeting code to
 * choose between engaging, chasing and wandering.
 */
namespace Wildmarch.Battle.Entities;

// The frame and the state machine.
public abstract partial class CharacterEntity
{
    private const float LEAST_IDLE_SECONDS = 6;
    private const float MOST_IDLE_SECONDS = 10;

    /// <summary>Seconds spent idle, which the kinds count up.</summary>
    protected float CurrentIdleDuration { get; set; }

    /// <summary>The idle time after which a kind wanders off.</summary>
    protected float IdleDurationDelay { get; private set; }

    public virtual void UpdateState(CharacterState state)
    {
        // Asking for the present state again runs no hook and announces nothing, so callers may
        // repeat a request on each frame.
        if (state == Model.CharacterState)
            return;

        // The exit hook still finds the old state in the model, and the entry hook already finds
        // the new one.
        ExitState(Model.CharacterState);
        Model.CharacterState = state;
        EnterState(state);

        CharacterReactionType? reaction = state switch
        {
            CharacterState.Idle => CharacterReactionType.JustIdle,
            CharacterState.Move => CharacterReactionType.JustMove,
            CharacterState.StandStill => CharacterReactionType.JustStandStill,
            CharacterState.Dash => CharacterReactionType.JustDash,
            CharacterState.Spawn => CharacterReactionType.JustSpwan,
            _ => null,
        };
        if (reaction is not null)
            ReactionChange(reaction.Value);
    }

    protected sealed override void OnUpdate()
    {
        if (IsInitSuccess && !HasDisposed)
            RunUpdate();
    }

    /// <summary>One frame: passive buffs, status effects, rage, and then the update of the present state.</summary>
    protected virtual void RunUpdate()
    {
        Model.UpdateBuffSpecial();
        SweepStatusEffects(static effect => effect.Update());
        UpdateRage();
        // Tested again because the steps above may have disposed of the character within this same
        // frame.
        if (!HasDisposed)
            UpdateCurrentState(Model.CharacterState);
    }

    protected virtual void UpdateCurrentState(CharacterState state)
    {
        if (state == CharacterState.Idle)
            PartialUpdateIdle();
        else if (state == CharacterState.Move)
            PartialUpdateMove();
        else if (state == CharacterState.Attack)
            PartialUpdateAttack();
    }

    protected virtual void EnterState(CharacterState state)
    {
        if (state == CharacterState.Idle)
            InterruptAttack();
    }

    protected virtual void ExitState(CharacterState state) { }

    protected virtual void PartialUpdateIdle() { }

    protected virtual void PartialUpdateMove() { }

    protected virtual void PartialInitializeIdle() => RestartIdleTimer();

    /// <summary>
    /// Count and limit are reset together, so each wait gets its own random length.
    /// </summary>
    protected void RestartIdleTimer() =>
        (CurrentIdleDuration, IdleDurationDelay) = (0, Rng.Range(LEAST_IDLE_SECONDS, MOST_IDLE_SECONDS));

    /// <summary>The idle step of those who hunt alone: go for the target, or wander off after a while without one.</summary>
    protected void IdleOrChase()
    {
        if (CurrentTargetedTarget is not { } target)
        {
            CurrentIdleDuration += Time.DeltaTime;
            if (CurrentIdleDuration < IdleDurationDelay)
                return;
            RestartIdleTimer();
            UpdateState(CharacterState.Move);
            return;
        }

        // With a target the count stays at zero, so a wander needs a full wait after the target is
        // gone.
        CurrentIdleDuration = 0;
        // True means halted within reach, even if no attack could start, so there is nothing to
        // chase.
        if (TryEngage())
            return;
        // Heading and destination are set first, so that the move state finds them when it is
        // entered.
        UpdateMoveDirection(DirectionTo(target.Position));
        Model.MovePosition = target.Position;
        UpdateState(CharacterState.Move);
    }

    protected virtual void OnReactionChangedOnIdle(CharacterReactionType reaction)
    {
        if (reaction == CharacterReactionType.JustDie)
            Graphics?.ShowShadow(Graphics.KeepsShadowWhenDead);
        else if (reaction == CharacterReactionType.JustIdle)
        {
            RestartIdleTimer();
            Model.MoveDirection = Vector2.Zero;
        }
    }
}
