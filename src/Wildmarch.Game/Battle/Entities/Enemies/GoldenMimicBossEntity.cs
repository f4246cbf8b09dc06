namespace Wildmarch.Battle.Entities;

/// <summary>A boss whose health is a count of hits, each of which knocks a coin out of it.</summary>
public sealed class GoldenMimicBossEntity : BossEntity
{
    public override void GetHit(DamageInfo damageInfo, Vector2 damageDirection = default)
    {
        damageInfo.SetDamage(1);
        base.GetHit(damageInfo, damageDirection);
    }

    protected override bool Accepts(StatusEffectType type) => Constant.CanBossGoldenReceiveStatusEffect(type);

    protected override void HealthChange(float deltaHp, DamageSource damageSource)
    {
        base.HealthChange(deltaHp, damageSource);
        Messenger.Publish(
            new ResourceDropHoldMessage(new ResourceData(ResourceType.Gold, 0, 1), Position, Model.EntityId)
        );
    }
}
