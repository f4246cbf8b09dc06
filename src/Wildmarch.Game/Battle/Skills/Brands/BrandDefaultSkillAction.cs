namespace Wildmarch.Battle.Skills;

/// <summary>A champion's skill is announced by its banner.</summary>
public class BrandSkillModel<TRow> : SkillModel<TRow>
    where TRow : SkillDataConfigItem
{
    public BrandSkillModel(SkillData data)
        : base(data) => IsSplashSkill = true;
}

/// <summary>A hero's skill that one of its champions acts out. The effect starts at the cast point, and may outlast the cast.</summary>
/// <param name="preloaded">The effects to have ready before the first cast.</param>
public abstract class BrandDefaultSkillAction<TModel>(params string[] preloaded) : SkillAction<TModel>
    where TModel : SkillModel
{
    protected CharacterSideEntity? Champion => SideFigure(CharacterSideEntityType.Brand);

    public sealed override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        if (Champion is { } champion)
            OnCastStarted(champion, token);
        var triggers = 0;
        return CastOnSideFigureAsync(
            CharacterSideEntityType.Brand,
            () =>
            {
                if (!TriggersOnce || triggers++ == 0)
                    Trigger(token).Forget();
            },
            token
        );
    }

    /// <summary>Whether the effect starts only at the first cast point of an animation that has several.</summary>
    protected virtual bool TriggersOnce => false;

    protected abstract Task Trigger(CancellationToken token);

    protected virtual void OnCastStarted(CharacterSideEntity champion, CancellationToken token) => ShowActiveVFX();

    protected void ShowActiveVFX() =>
        BattleEffects.Spawn(BrandSkillEffects.VFX_ACTIVE, Champion?.VfxPoint.WorldPosition ?? SpawnPoint);

    protected sealed override void OnInit()
    {
        foreach (var key in preloaded.Prepend(BrandSkillEffects.VFX_ACTIVE))
            PoolManager.Instance.Preload(key);
    }
}
