/*
 * Carries a figure that follows its hero and plays weapon and skill animations on request. SetData
 * binds it to the hero and must come after it is placed, since the distance is measured there;
 * OnLateUpdate then keeps it facing and following. Each animation request gets its callbacks
 * extended with this figure's events and, as a rule, a return to idle, which BeginRequest ties to
 * the latest request.
 */
namespace Wildmarch.Battle.Visuals;

public enum CharacterSideEntityType
{
    None = 0,
    Artifact = 1,
    Brand = 2,
    Skill = 10,
}

/// <summary>A figure that hovers beside a hero and acts for it. It has no model, and nothing can hit it.</summary>
public class CharacterSideEntity : Node
{
    public const string VFX_APPEAR = "side_figure_appear_vfx";

    private readonly BobbingFollower _follower = new(amplitude: 0.2f, smoothTime: 0.3f, maxSpeed: 15);
    private Vector2 _offset;
    /// <summary>
    /// Number of the latest request; a return to idle from an earlier one no longer matches it and
    /// does nothing.
    /// </summary>
    private int _requests;

    /// <param name="facesLeft">Which way it looks while it is not mirrored.</param>
    public CharacterSideEntity(string figureId, float size = 1, bool facesLeft = false)
    {
        Graphics = Add(new FigureGraphics(figureId));
        Graphics.Skills.ActsOut = static _ => true;
        var animator = Graphics.Animator;
        (animator.Visual.FacesLeft, animator.Scale) = (facesLeft, new Vector2(size));
        // The size scales only the animator, while these points hang on the entity itself, so
        // their positions are multiplied by it here.
        FirePoint = Add(new Node("fire_point") { Position = animator.Point(FigureClips.FirePoint) * size });
        VfxPoint = Add(new Node("vfx_point") { Position = animator.Point("vfx_point") * size });
        SortsAsGroup = true;
    }

    /// <summary>A hit or a cast point of an animation played through this figure.</summary>
    public event Action? Triggered;

    /// <summary>
    /// Raised between the caller's own end callback and the return to idle. Handlers are read when
    /// a request starts, so one added later misses the animation already running.
    /// </summary>
    public event Action? Ended;

    public int Id { get; private set; }
    public FigureGraphics Graphics { get; }
    public Node FirePoint { get; }
    public Node VfxPoint { get; }
    public bool StopFollowMainHero { get; set; }
    public CharacterModel? OwnerHeroModel { get; private set; }

    public Vector2 GetFirePointPosition() => FirePoint.WorldPosition;

    public CharacterAnimationState GetCurrentAnimState() => Graphics.Body.CurrentAnimState;

    /// <summary>Binds it to a hero, at whatever distance from that hero it now stands.</summary>
    public virtual void SetData(int id, CharacterEntity heroParent)
    {
        (Id, OwnerHeroModel, StopFollowMainHero) = (id, heroParent.Model, false);
        // Kept for every later move, so the figure holds the place beside the hero that it had at
        // this moment.
        _offset = WorldPosition - heroParent.Position;
        // Ends the motion and tweens of an earlier binding before the figure is reset, so they
        // cannot carry over into the new one.
        _follower.Stop();
        Graphics.KillTweens();
        Graphics.Reset();
        Graphics.Scale = Vector2.One;
        SetAnimation(CharacterAnimationState.Idle);
    }

    /// <summary>
    /// The idle step is last in the end callback: if the caller's callback starts another
    /// animation, that raises the request number, and this idle then leaves it alone.
    /// </summary>
    public virtual int PlayWeaponAnimation(CharacterWeaponPlayedData data) =>
        Graphics.Weapon.Play(
            data with
            {
                OperatedPointTriggeredCallbackAction = data.OperatedPointTriggeredCallbackAction + Triggered,
                EndActionCallbackAction = data.EndActionCallbackAction + Ended + BeginRequest(),
            }
        );

    public virtual void PlaySkillAnimation(CharacterPlayedSkillAction data)
    {
        var rest = BeginRequest();
        // A SubAnim does not go to idle when it ends. It still counts as a request, so the pending
        // idle of an earlier one cannot interrupt it.
        var staysOn = data.MessageType == CharacterPlayedSkillMessageType.SubAnim;
        Graphics.Skills.Play(
            data with
            {
                EventTriggeredCallbackAction = data.EventTriggeredCallbackAction + Triggered,
                EndActionCallbackAction = data.EndActionCallbackAction + Ended + (staysOn ? null : rest),
            }
        );
    }

    public void StopWeaponAnimation() => Graphics.Weapon.Stop();

    public void StopSkillAnimation() => Graphics.Skills.Stop();

    public float GetAnimationTime(CharacterWeaponAnimationType type) => Graphics.Weapon.GetAnimationTime(type);

    public virtual void SetAnimation(CharacterAnimationState state) => Graphics.Body.Play(state);

    public void UpdateIdleDirection(Vector2 direction)
    {
        // Without a horizontal part the figure keeps its last facing; a sign of zero would flatten
        // it to no width.
        if (direction.X != 0)
            Scale = new Vector2(Math.Sign(direction.X), 1);
    }

    /// <summary>
    /// Does nothing before SetData. Unlike OnLateUpdate, it moves the figure even if the hero is
    /// dead or following is stopped.
    /// </summary>
    public void SetPetPosFollowMainHero(bool isInstant)
    {
        if (OwnerHeroModel is { } hero)
            _follower.Move(this, hero.Position + _offset, isInstant);
    }

    protected override void OnLateUpdate()
    {
        // With its hero dead, or following stopped, the figure stays where it is and keeps its
        // facing.
        if (StopFollowMainHero || OwnerHeroModel is not { IsDead: false } hero)
            return;
        UpdateIdleDirection(hero.FaceDirection);
        SetPetPosFollowMainHero(isInstant: false);
    }

    /// <summary>Answers the request's return to idle, which yields to any request made in the meantime.</summary>
    private Action BeginRequest()
    {
        // The closure keeps its own number: if request 2 starts before request 1 ends, the end of
        // 1 finds 2 in the counter and leaves the pose alone.
        var request = ++_requests;
        return () =>
        {
            if (request == _requests)
                SetAnimation(CharacterAnimationState.Idle);
        };
    }
}
