namespace Wildmarch.Battle.Skills;

/// <summary>Fires lightning as any special skill, and also after every so many hits of its owner. Spare hits carry over.</summary>
public class BoltSkillStrategy : SpecialSkillStrategy
{
    public int CountHit { get; private set; }
    public int HitTrigger => ((BoltSkillModel)OwnerSkillModel).HitTrigger;

    public override bool CheckCanUseSkill(SkillTriggerType triggerType)
    {
        if (HitTrigger <= 0 || CountHit < HitTrigger)
            return base.CheckCanUseSkill(triggerType);
        CountHit -= HitTrigger;
        return true;
    }

    public override void OnHitTheTarget(DamageSource damageSource)
    {
        if (HitTrigger > 0)
            CountHit++;
    }
}

/// <summary>The thunderbolt's card shows its count of hits.</summary>
public sealed class LightningBoltRealSkillStrategy : BoltSkillStrategy, IHitCountingSkill;
