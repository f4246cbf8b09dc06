/*
 * Turns a direction, a speed and the current slows and bonuses into steps, and handles sudden
 * moves and resizing. UpdateMoveDirection stores the direction in Model and turns the figure;
 * Moving then reads it each time it is called and scales the step by MoveScale. AddSlowMove and
 * AddBonusMove feed that scale through KeepStrongest. PartialInitializeMove clears both and needs
 * Model in place, since it reads the speed from it.
 */
namespace Wildmarch.Battle.Entities;

// Facing, walking, slows and size.
public abstract partial class CharacterEntity
{
    private const float DEFAULT_MOVE_RANGE = 2;
    private const float CRAWL_SPEED = 0.1f;
    private const float SLOWED_ANIMATION_SPEED = 0.25f;
    /// <summary>
    /// Compared with squared lengths, so it stands for a difference of about 0.00001 in the vector
    /// itself.
    /// </summary>
    private const float SAME_DIRECTION_TOLERANCE = 1e-10f;

    private float _moveScaleSlow;
    private float _moveScaleBonus;
    private Tween? _resize;

    public virtual float MoveSpeed => Model.GetTotalStatValue(StatType.MoveSpeed);
    /// <summary>
    /// A range stat of 0 or less counts as unset and gives the default of 2.
    /// </summary>
    public virtual float MoveRange =>
        Model.GetTotalStatValue(StatType.MoveRange) is > 0 and var range ? range : DEFAULT_MOVE_RANGE;

    /// <summary>The strongest speed bonus against the strongest slow. It scales every step.</summary>
    public float MoveScale => (1 + _moveScaleBonus) * Math.Max(0, 1 - _moveScaleSlow);

    protected INavigationAgent? NavigationAgent { get; private set; }

    public virtual void UpdateFaceRight(bool faceRight)
    {
        if (Model.FaceRight == faceRight)
            return;
        Model.FaceRight = faceRight;
        _listeners?.DirectionChanged?.Invoke();
        ShowFacing();
    }

    /// <summary>Characters walk only sideways: the direction's vertical part is dropped.</summary>
    public virtual void UpdateMoveDirection(Vector2 direction, bool triggerCallback = true)
    {
        direction.Y = 0;
        // A direction of almost zero, as when stopping, has no side, so the character keeps facing
        // the way it did.
        if (direction.LengthSquared() >= SAME_DIRECTION_TOLERANCE)
            UpdateFaceRight(direction.X > 0);
        if (Vector2.DistanceSquared(direction, Model.MoveDirection) < SAME_DIRECTION_TOLERANCE)
            return;

        Model.MoveDirection = direction;
        if (triggerCallback)
            _listeners?.MovementChanged?.Invoke();
    }

    public virtual void SetTransformMovePosition(Vector2 point)
    {
        Model.MovePosition = point;
        _listeners?.MovePositionUpdated?.Invoke();
        // Read back from the model after the listeners have run, so a MovePosition they change is
        // the one that takes effect.
        Position = Model.MovePosition;
        NavigationAgent?.Stop();
    }

    public void SetTransformMovePositionX(float x) => SetTransformMovePosition(Position with { X = x });

    public void SetTransformMovePositionY(float y) => SetTransformMovePosition(Position with { Y = y });

    /// <summary>One frame of walking in the move direction.</summary>
    public virtual void Moving(float bonusMultiplier = 1) =>
        Position +=
            Model.MoveDirection
            * (MoveSpeed is >= 0 and var speed ? speed : CRAWL_SPEED)
            * MoveScale
            * Time.DeltaTime
            * bonusMultiplier;

    /// <summary>A slow starts with its fraction, and ends with that fraction negated.</summary>
    public virtual void AddSlowMove(float speedScale)
    {
        // With slows of 0.3 and 0.5 the value is 0.5. Ending the weaker passes -0.3, leaves 0.2
        // above zero and keeps 0.5; ending the stronger passes -0.5, reaches 0 and clears the
        // slow. Each end must therefore pass exactly the fraction it started with.
        _moveScaleSlow = KeepStrongest(_moveScaleSlow, speedScale);
        Model.IsInSlowZoneAffect = _moveScaleSlow > 0;
        // Only a walk already playing is retimed, and to one fixed speed however strong the slow
        // is.
        if (AnimationPlayer is { CurrentAnimState: CharacterAnimationState.Move } player)
            player.SetTimeScale(Model.IsInSlowZoneAffect ? SLOWED_ANIMATION_SPEED : 1);
    }

    public virtual void AddBonusMove(float speedScale) => _moveScaleBonus = KeepStrongest(_moveScaleBonus, speedScale);

    /// <summary>Grows or shrinks to a multiple of the size it was built at.</summary>
    public void ScaleToSize(float target, float time)
    {
        // Two resizes running together would both write the scale. The new one aims at a multiple
        // of NaturalScale, so sizes don't compound: 2 followed by 1.5 ends at 1.5, not 3.
        _resize?.Kill();
        _resize = this.ScaleTo(NaturalScale * target, time);
    }

    protected virtual void PartialInitializeMove()
    {
        _moveScaleSlow = _moveScaleBonus = 0;
        NavigationAgent = Find<INavigationAgent>();
        NavigationAgent?.SetOwnerModel(Model);
        NavigationAgent?.MaxSpeed = MoveSpeed;
    }

    protected virtual void PartialDisposeMove() => NavigationAgent?.Stop();

    protected virtual void OnReactionChangedOnMove(CharacterReactionType reaction)
    {
        if (reaction == CharacterReactionType.JustDie)
            this.KillTweens();
    }

    /// <summary>Only the end of the strongest clears it, and then all of it.</summary>
    private static float KeepStrongest(float current, float change) =>
        change >= 0 ? Math.Max(current, change)
        : current + change <= 0 ? 0
        : current;
}
