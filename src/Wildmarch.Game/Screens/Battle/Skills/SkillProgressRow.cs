namespace Wildmarch.Screens.Battle;

/// <summary>The hero's active skills, and after them those of its brand heroes.</summary>
public sealed class SkillProgressRow : Row
{
    private const int MostHeroSkills = 3;
    private const int MostBrandSkills = 2;

    public void Init(IReadOnlyList<SkillStrategy> skills) =>
        ShowItems(
            skills
                .Where(skill =>
                    skill.OwnerSkillModel is { SkillGroup: SkillGroup.HeroSkill or SkillGroup.Rage, IsPassive: false }
                )
                .Take(MostHeroSkills)
                .Union(
                    skills
                        .Where(skill => skill.OwnerSkillModel.SourceType == StatSourceType.BrandHero)
                        .Take(MostBrandSkills)
                ),
            () => new UIBattleSkillProgress(),
            (widget, skill) => widget.Init(skill)
        );
}
