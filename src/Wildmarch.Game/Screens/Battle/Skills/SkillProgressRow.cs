/*
 * Picks which skills get a progress widget, hero skills first, and shows them in a row.
 */
namespace Wildmarch.Screens.Battle;

/// <summary>The hero's active skills, and after them those of its brand heroes.</summary>
public sealed class SkillProgressRow : Row
{
    private const int MOST_HERO_SKILLS = 3;
    private const int MOST_BRAND_SKILLS = 2;

    /// <summary>
    /// Each group is filtered before it is cut, so passive skills use up no place. Union drops
    /// repeats: a skill that fits both groups appears once, and the row holds at most 3 + 2 = 5.
    /// </summary>
    public void Init(IReadOnlyList<SkillStrategy> skills) =>
        ShowItems(
            skills
                .Where(skill =>
                    skill.OwnerSkillModel is { SkillGroup: SkillGroup.HeroSkill or SkillGroup.Rage, IsPassive: false }
                )
                .Take(MOST_HERO_SKILLS)
                .Union(
                    skills
                        .Where(skill => skill.OwnerSkillModel.SourceType == StatSourceType.BrandHero)
                        .Take(MOST_BRAND_SKILLS)
                ),
            () => new UIBattleSkillProgress(),
            (widget, skill) => widget.Init(skill)
        );
}
