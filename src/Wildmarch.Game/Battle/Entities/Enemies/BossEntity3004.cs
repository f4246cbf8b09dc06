namespace Wildmarch.Battle.Entities;

/// <summary>The big boss: it fights with skills alone, and towers over everybody while it arrives and while it falls.</summary>
public sealed class BossEntity3004 : BossEntity
{
    private static readonly Vector2 Face = new(-3.2f, 10.6f);

    public override bool IsBigBoss => true;

    /// <summary>A close-up has room for its head alone.</summary>
    public override Node CloseUpAnchor => field ??= Graphics!.Add(new Node("face") { Position = Face });

    // Where it last stood, and the stretch of road that it stands over from there.
    private (Vector2 At, float Left, float Right) _over = (new(float.NaN), 0, 0);

    /// <summary>
    /// Its crag is further off the road than any blade is long, so only the gap along the road counts, from the stretch
    /// that it stands over: whoever stands at its foot has it in reach, as wide as it is.
    /// </summary>
    public override float RangeSquaredFrom(Vector2 point)
    {
        if (_over.At != Position)
            _over = (Position, DrawnBounds.X, DrawnBounds.MaxX);
        return MathF.Pow(Math.Max(0, Math.Max(_over.Left - point.X, point.X - _over.Right)), 2);
    }

    public void EnableSortingGroupLayer(bool isEnable) => GroupOrder = isEnable ? 1 : 0;

    public override void ReactionChange(CharacterReactionType reaction, bool ignoreAnimation = false)
    {
        if (reaction is CharacterReactionType.JustSpwan or CharacterReactionType.JustDie)
            EnableSortingGroupLayer(true);
        base.ReactionChange(reaction, ignoreAnimation);
    }

    protected override void ExitState(CharacterState state)
    {
        if (state == CharacterState.Spawn)
            EnableSortingGroupLayer(false);
        base.ExitState(state);
    }

    protected override void PartialUpdateAttack()
    {
        // It reaches the hero from where it appears, and the hero cannot answer until the camera is back.
        if (Model.IsInHardCCStatus || Model.IsUsingSkill || BaseGameplayFlowUtils.IsFocusBossAppear)
            return;
        if (!HasTargetInIdleState())
            UpdateClosestTarget();
        else if (GetReadySkillIndex() is >= 0 and var index)
            RunSkillAsync(SkillStrategies[index], () => UpdateState(CharacterState.Idle)).Forget();
    }
}
