namespace Wildmarch.Battle.Entities;

// Asking the group for targets, and the player's own aim.
public partial class HeroEntity
{
    private readonly List<Entity> _ignoredTargets = [];

    public override float AttackRange =>
        Math.Min(MaxAttackRange, CurrentTargetedTarget is { IsObject: true } ? ObjectAttackRange : base.AttackRange);

    /// <summary>For a scene whose view is too narrow for the hero's real range.</summary>
    public float MaxAttackRange { get; set; } = float.PositiveInfinity;

    /// <summary>None in a scene without group control, where a hero goes for the nearest opponent as anybody does.</summary>
    private HeroesControlManager? Group => field ??= HeroesControlManager.Existing;

    public override void UpdateClosestTarget()
    {
        if (!IsDead)
            RefindTarget(ignoredTargets: null);
    }

    public Entity? GetClosestTargetInRange(float range)
    {
        if (UserControlling || IsDead)
            return null;
        Group?.RefindTargetForHeroInAttackRange(this, null, range);
        return CurrentTargetedTarget;
    }

    public override void ReactionChange(CharacterReactionType reaction, bool ignoreAnimation = false)
    {
        base.ReactionChange(reaction, ignoreAnimation);
        if (reaction != CharacterReactionType.JustRefindTarget)
            return;
        _ignoredTargets.Clear();
        PassOverTarget();
    }

    /// <summary>Aims at a point ahead. In the middle of an attack the aim is kept for the next shot.</summary>
    public virtual void ForceControlCannon(Vector2 targetPos, Entity? currentTargetedTarget)
    {
        if (Model.CharacterState == CharacterState.Attack)
        {
            FlagUserControllingData = new FlagUserControllingData(targetPos, currentTargetedTarget);
            return;
        }

        UserControlling = true;
        if (targetPos.X > Position.X)
            LastTargetPoint = targetPos;
        CurrentTargetedTarget = currentTargetedTarget ?? CurrentTargetedTarget;
        RotateToTarget(LastTargetPoint);
    }

    public void UserEndControl() => UserControlling = false;

    protected override void RefindTargetAfterAttack() => GetClosestTargetInRange(AttackRange);

    protected override async Task PreTriggerAllAttackSkill()
    {
        if (DataManager.Transitioned.IsAutoSkillPlayerControl)
        {
            var token = LifeToken;
            if (!await PreTriggerAttackSkill(SkillGroup.HeroSkill))
                return;
            while (Model.IsUsingSkill && !Model.CheckCanDoSomeThing)
                await Wait.NextFrame(token);
        }

        await base.PreTriggerAllAttackSkill();
    }

    /// <summary>Goes for a target that a path leads to, trying one each frame; without any, back to the formation.</summary>
    private void PartialUpdateRefindTarget()
    {
        if (CurrentTargetedTarget is not { } target)
        {
            _ignoredTargets.Clear();
            if (!Model.HasCompletedFormation)
                SetOff(MovementStrategyType.GoToFormation, Model.FormationPosition);
            return;
        }

        Model.HasCompletedFormation = false;
        if (NavigationAgent?.CanReach(target.Position) == false)
        {
            PassOverTarget();
            return;
        }

        _ignoredTargets.Clear();
        SetOff(MovementStrategyType.GoToAttackTarget, target.Position);
    }

    private void SetOff(MovementStrategyType purpose, Vector2 destination)
    {
        Model.MovementStrategyType = purpose;
        Model.MoveDirection = DirectionTo(destination);
        Model.MovePosition = destination;
        UpdateState(CharacterState.Move);
    }

    private void PassOverTarget()
    {
        if (CurrentTargetedTarget is { } target)
            _ignoredTargets.Add(target);
        RefindTarget(_ignoredTargets);
    }

    private void RefindTarget(List<Entity>? ignoredTargets)
    {
        if (Group is { } group)
            group.RefindTargetForHero(this, ignoredTargets);
        else
            base.UpdateClosestTarget();
    }
}
