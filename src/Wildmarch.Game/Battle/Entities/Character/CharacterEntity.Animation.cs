/*
 * Drives what a character's body shows. Reactions arrive in OnReactionChangedOnAnimate and become
 * clips, and the shown player calls back when a clip ends or raises an event, which leads back to
 * idle or on to the end of a death. Of the two bodies, Graphics and GraphicsInvisible, one at most
 * is shown and listened to, and AnimationPlayer means that one. PartialInitializeAnimate readies
 * the body and the cancellation of hurt flashes; PartialDisposeAnimate undoes both.
 */
using static Wildmarch.Battle.Visuals.CharacterAnimationState;

namespace Wildmarch.Battle.Entities;

// The body: which clip it plays, which way it faces, its flash when hurt, and its other looks.
public abstract partial class CharacterEntity
{
    private static readonly float ShowHitEffectColorDuration = 0.1f;
    private const int HURT_FLASHES = 2;

    /// <summary>
    /// Cancels a running flash when the character is initialised again or disposed. While it is
    /// null, FlashIfHurt starts nothing.
    /// </summary>
    private CancellationTokenSource? _flashCancellation;
    /// <summary>
    /// Assign this only in ListenTo, or the handlers stay subscribed to the body that was shown
    /// before.
    /// </summary>
    private CharacterGraphics? _shownGraphics;

    /// <summary>The player of the body that is shown.</summary>
    public ICharacterAnimationPlayer? AnimationPlayer => _shownGraphics?.Body;
    /// <summary>
    /// Weapon and skills belong to Graphics even while the other body is shown, so attacks run on
    /// the hidden one.
    /// </summary>
    public ICharacterWeaponActionPlayer? WeaponActionPlayer => Graphics?.Weapon;
    public ICharacterSkillActionPlayer? SkillActionPlayer => Graphics?.Skills;

    /// <summary>While set, no hurt flash starts.</summary>
    public bool IsShowingGetHurt { get; set; }

    protected virtual Color NormalSkinColor => Constant.APPEARANCE_ENTITY_NORMAL_SKIN_COLOR;
    protected virtual Color GetHitSkinColor => Constant.APPEARANCE_ENTITY_GET_HIT_SKIN_COLOR;

    private bool IsFrozen => Model.CheckContainStatusEffectInStack(StatusEffectType.Freeze);

    /// <summary>Plays a state of the body. The dead play nothing but their death.</summary>
    public virtual void SetAnimation(CharacterAnimationState state)
    {
        if (!IsDead || state == CharacterAnimationState.Die)
            AnimationPlayer?.Play(state);
    }

    public float GetAnimationTimeByState(CharacterAnimationState state) =>
        AnimationPlayer?.GetAnimTimeByState(state) ?? 0;

    public void SetAttachment(string slotName, string attachmentName) =>
        AnimationPlayer?.ShowAttachment(slotName, attachmentName);

    public void ShowGhost() => WeaponActionPlayer?.ShowGhost();

    public void HideGhost() => WeaponActionPlayer?.HideGhost();

    public override void SetAnimationUnscaled(bool isUnscaled) =>
        ReactionChange(
            isUnscaled ? CharacterReactionType.JustAnimateUnscaled : CharacterReactionType.JustResetAnimateUnscaled
        );

    public void TriggerFlash(bool isShow)
    {
        // Turning the flash on is refused while frozen, but turning it off passes, so a freeze
        // that sets in halfway cannot leave the body lit.
        if (!isShow || !IsFrozen)
            AnimationPlayer?.ShowFlash(isShow);
    }

    protected virtual void PartialInitializeAnimate()
    {
        // A cancelled flash ends without clearing this flag, and while it is set FlashIfHurt would
        // start no other.
        IsShowingGetHurt = false;
        CancellationUtils.Reset(ref _flashCancellation);
        ResetOrderLayer();
        Graphics?.Reset();
        GraphicsInvisible?.Reset();
        ShowGraphics(Graphics);
        if (Model.EntityType == EntityType.Enemy)
            AnimationPlayer?.InitFlash();
        SetAnimation(Idle);
        AnimationPlayer?.TintColor(NormalSkinColor);
    }

    protected virtual void PartialDisposeAnimate()
    {
        CancellationUtils.Release(ref _flashCancellation);
        Graphics?.Reset();
        AnimationPlayer?.Pause();
        // Comes last because the calls above still need the shown body. Afterwards AnimationPlayer
        // is null, so the next ShowGraphics finds no earlier clip to carry over.
        ListenTo(null);
    }

    protected virtual void OnReactionChangedOnAnimate(CharacterReactionType reaction)
    {
        var inBattle = BaseGameplayFlowUtils.OnGameplayFlow;
        // A reaction without a clip gives None and leaves the running clip alone; the two unscaled
        // ones then only switch the player's timing.
        var state = reaction switch
        {
            CharacterReactionType.JustDie => CharacterAnimationState.Die,
            CharacterReactionType.JustMove => inBattle ? MoveBattle : Move,
            CharacterReactionType.JustIdle or CharacterReactionType.JustStandStill => inBattle ? IdleBattle : Idle,
            CharacterReactionType.JustSpecialAnimate => Special,
            CharacterReactionType.JustDash => CharacterAnimationState.Dash,
            CharacterReactionType.JustSpwan => Appear,
            _ => None,
        };
        if (state != None)
            SetAnimation(state);
        else if (
            reaction is CharacterReactionType.JustAnimateUnscaled or CharacterReactionType.JustResetAnimateUnscaled
        )
            AnimationPlayer?.SetUnscaled(reaction == CharacterReactionType.JustAnimateUnscaled);
    }

    protected virtual void OnAnimFinish(CharacterAnimationState state)
    {
        if (state == GetHurt)
            SetAnimation(Idle);
        else if (state == CharacterAnimationState.Die)
            OnDeathOnDieFinish();
        else if (state == Appear)
            UpdateState(CharacterState.Idle);
    }

    /// <summary>
    /// Any event in the death clip counts as its end, and OnAnimFinish leads to the same method, so
    /// one death can reach it more than once.
    /// </summary>
    private void OnEventTriggered(CharacterAnimationState state, string eventName)
    {
        if (state == CharacterAnimationState.Die)
            OnDeathOnDieFinish();
    }

    /// <summary>Swaps one body for the other, which takes over the facing and, at rest or walking, the clip.</summary>
    private void ShowGraphics(CharacterGraphics? graphics)
    {
        // Read before ListenTo, after which AnimationPlayer already means the new body.
        var previous = AnimationPlayer?.CurrentAnimState;
        ListenTo(graphics);
        ShowFacing();
        if (previous is null)
            return;
        // The old body is no longer listened to, so a death under way must play on the new one for
        // its end to be heard.
        if (IsDead && previous == CharacterAnimationState.Die)
            SetAnimation(CharacterAnimationState.Die);
        else if (Model.CharacterState is CharacterState.Idle or CharacterState.Move)
            SetAnimation(previous.Value);
    }

    private void ListenTo(CharacterGraphics? graphics)
    {
        // Unsubscribing goes before the swap, while AnimationPlayer still means the old body.
        // Passing the body already shown therefore leaves one subscription, not two.
        AnimationPlayer?.OnEventTriggered -= OnEventTriggered;
        AnimationPlayer?.OnAnimFinish -= OnAnimFinish;
        _shownGraphics = graphics;
        AnimationPlayer?.OnEventTriggered += OnEventTriggered;
        AnimationPlayer?.OnAnimFinish += OnAnimFinish;
    }

    /// <summary>The art faces left. The hidden body stays at scale zero, where it still plays its attacks unseen.</summary>
    private void ShowFacing()
    {
        // Both bodies go to zero first, so that whichever is shown, the other ends up hidden.
        Graphics?.Scale = Vector2.Zero;
        GraphicsInvisible?.Scale = Vector2.Zero;
        _shownGraphics?.Scale = new Vector2(Model.FaceRight ? -1 : 1, 1);
    }

    private void FlashIfHurt(float change)
    {
        // Only a loss flashes, and a blow that lands during a flash neither restarts nor lengthens
        // it.
        if (change < 0 && !IsShowingGetHurt && IsEnemyOrBoss && !IsFrozen && _flashCancellation is not null)
            HurtFlash.Start(this, _flashCancellation.Token);
    }

    /// <summary>
    /// The blinks of one hurt flash, frame by frame, until they are done or the token is cancelled. One blow can flash
    /// a whole crowd, so a flash is no task and its runs are reused, and it makes no garbage.
    /// </summary>
    private sealed class HurtFlash
    {
        /// <summary>
        /// Within this class the name hides the animation state Idle. The stack has no lock, so
        /// flashes must start and end on one thread.
        /// </summary>
        private static readonly Stack<HurtFlash> Idle = [];

        /// <summary>
        /// Made once per object, so that waiting for a frame needs no new delegate.
        /// </summary>
        private readonly Action _step;
        private CharacterEntity? _character;
        private CancellationToken _token;
        /// <summary>
        /// Counts half blinks: even ones are lit, odd ones normal. With HURT_FLASHES at 2 it runs
        /// from 0 to 3, and reaching 4 ends the flash.
        /// </summary>
        private int _half;
        private float _left;

        private HurtFlash() => _step = Step;

        public static void Start(CharacterEntity character, CancellationToken token)
        {
            var flash = Idle.TryPop(out var idle) ? idle : new HurtFlash();
            (flash._character, flash._token, flash._half) = (character, token, 0);
            character.IsShowingGetHurt = true;
            flash.Run(resumed: false);
        }

        private void Step() => Run(resumed: true);

        private void Run(bool resumed)
        {
            try
            {
                // True means that a next frame is booked, so the object must not go back to the
                // stack yet. A cancelled run stops before it touches the character, which may have
                // been initialised anew.
                if (!(resumed ? !_token.IsCancellationRequested && Resume() : Begin()))
                    End();
            }
            catch (Exception error)
            {
                Log.Error(error);
                End();
            }
        }

        private bool Begin()
        {
            ShowHalf();
            return GoOn();
        }

        private bool Resume()
        {
            _left -= Time.DeltaTime;
            return GoOn();
        }

        // Answers whether it waits for another frame.
        private bool GoOn()
        {
            // ShowHalf sets the time left afresh and carries no overshoot over, so even a long
            // frame moves on by one half only. Four halves of 0.1 seconds last 0.4 seconds or
            // slightly more.
            while (_left <= 0)
            {
                if (++_half >= 2 * HURT_FLASHES)
                {
                    // The last half, 3, already restored the normal colour, so only the flag is
                    // left to clear.
                    _character!.IsShowingGetHurt = false;
                    return false;
                }
                ShowHalf();
            }
            if (_token.IsCancellationRequested)
                return false;
            Wait.NextFrame(_token).OnCompleted(_step);
            return true;
        }

        private void ShowHalf()
        {
            var (character, isLit) = (_character!, _half % 2 == 0);
            character.AnimationPlayer?.TintColor(isLit ? character.GetHitSkinColor : character.NormalSkinColor);
            character.TriggerFlash(isLit);
            _left = ShowHitEffectColorDuration;
        }

        private void End()
        {
            // Lets go of the character, so that an idle object does not keep it in memory.
            _character = null;
            Idle.Push(this);
        }
    }
}
