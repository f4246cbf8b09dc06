namespace Wildmarch.Battle.Skills;

/// <summary>The ultimates that come with weapons. All but two differ only by their rows.</summary>
internal sealed class RageSkills : SkillFamily
{
    public RageSkills()
    {
        var plain = new SkillRecipe(
            data => new RageDefaultSkillModel(data),
            () => new RageDefaultSkillStrategy(),
            () => new RageDefaultSkillAction()
        );
        for (var type = SkillType.RageDefault; type <= SkillType.RageRevengeCannon; type++)
            this[type] = plain;

        this[SkillType.RageMushroom] = plain with { Model = data => new RageMushroomSkillModel(data) };
        this[SkillType.RageStarfire] = plain with { Action = () => new RageStarfireSkillAction() };
    }
}
