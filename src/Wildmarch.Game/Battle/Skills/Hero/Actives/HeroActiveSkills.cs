/*
 * Maps the heroes' active skills to their recipes, all with the plain SkillStrategy, so only rest,
 * cast roll and the general checks decide when they fire. Active builds the usual recipe from a
 * row class and an action class.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>The heroes' signature moves, which fire by themselves whenever they are ready.</summary>
internal sealed class HeroActiveSkills : SkillFamily
{
    public HeroActiveSkills()
    {
        this[SkillType.HealingMethod] = Active<HealingMethodSkillDataConfigItem, HealingMethodSkillAction>();
        this[SkillType.ChainningLaser] = Active<ChainningLaserSkillDataConfigItem, ChainningLaserSkillAction>();
        this[SkillType.ExplodeBomb] = Active<ExplodeBombSkillDataConfigItem, ExplodeBombSkillAction>();
        this[SkillType.UltimateSlash] = Active<UltimateSlashSkillDataConfigItem, UltimateSlashSkillAction>(
            isFocus: true
        );
        // The focus flag can only be set while the model is being made, so it is passed through
        // the recipe.
        this[SkillType.YasuoActive] = Active<YasuoActiveSkillDataConfigItem, YasuoActiveSkillAction>(isFocus: true);
        this[SkillType.WukongActive] = Active<WukongActiveSkillDataConfigItem, WukongActiveSkillAction>(isFocus: true);
        this[SkillType.WarwickActive] = Active<WarwickActiveSkillDataConfigItem, WarwickActiveSkillAction>(
            isFocus: true
        );
        // Written out because Active can only make a plain SkillModel of the row, and this skill
        // has a model class of its own; the focus flag must therefore be set here by hand.
        this[SkillType.ViActive] = new(
            data => new ViActiveSkillModel(data) { IsFocusAnimationSkill = true },
            () => new SkillStrategy(),
            () => new ViActiveSkillAction()
        );
    }

    private static SkillRecipe Active<TRow, TAction>(bool isFocus = false)
        where TRow : SkillDataConfigItem
        where TAction : SkillAction<SkillModel<TRow>>, new() =>
        new(
            data => new SkillModel<TRow>(data) { IsFocusAnimationSkill = isFocus },
            () => new SkillStrategy(),
            () => new TAction()
        );
}
