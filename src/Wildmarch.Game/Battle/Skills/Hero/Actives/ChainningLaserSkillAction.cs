namespace Wildmarch.Battle.Skills;

/// <summary>A ray that goes from the hero to the nearest opponent, and on from each to the next, at any distance.</summary>
public sealed class ChainningLaserSkillAction : SkillAction<SkillModel<ChainningLaserSkillDataConfigItem>>
{
    private const float RECOVERY_SECONDS = 0.1f;

    public static string BeamKey(string heroId) => $"{heroId}_lazer_vfx";

    public static string ImpactKey(string heroId) => $"{heroId}_lazer_vfx_impact";

    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        var heroId = Caster.Model.EntityId;
        ReportAttack();

        // The search goes from foot to foot; the ray is drawn from body to body.
        var (searchFrom, drawFrom) = (SpawnPoint, SpawnPoint);
        List<EntityModel> struck = [];
        while (
            struck.Count < Model.Row.NumberChainning
            && EntitiesManager.GetClosestTarget(Caster.Model, searchFrom, struck) is { } target
        )
        {
            struck.Add(target.Model);
            DrawLine(BeamKey(heroId), drawFrom, target.CenterPosition);
            (searchFrom, drawFrom) = (target.Position, target.CenterPosition);
            Strike(target, Model.Row.DamageByAttackPercent);
        }

        if (struck.Count > 0)
        {
            BattleEffects.Spawn(ImpactKey(heroId), drawFrom);
            PlaySoundSkill(token);
        }
        return Wait.Seconds(RECOVERY_SECONDS, token);
    }
}
