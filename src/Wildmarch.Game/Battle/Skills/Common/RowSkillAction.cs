namespace Wildmarch.Battle.Skills;

/// <summary>The action of a skill that nothing upgrades, and so reads its numbers straight from its table row.</summary>
public abstract class RowSkillAction<TRow> : SkillAction
    where TRow : SkillDataConfigItem
{
    protected TRow Row => (TRow)OwnerSkillModel.ConfigItem;

    /// <summary>The key of an effect that every kind of caster has its own of.</summary>
    protected string OwnKey(string pattern) => string.Format(null, pattern, Caster.Model.EntityId);
}

/// <summary>A skill whose whole work is done in the moment it fires, without an animation.</summary>
public abstract class InstantSkillAction<TRow> : RowSkillAction<TRow>
    where TRow : SkillDataConfigItem
{
    public sealed override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        Act(token);
        return Task.CompletedTask;
    }

    protected abstract void Act(CancellationToken token);
}
