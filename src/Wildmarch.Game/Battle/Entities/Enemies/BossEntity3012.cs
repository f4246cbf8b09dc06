namespace Wildmarch.Battle.Entities;

/// <summary>The boss of the seal battle. It reports every wound, and stays standing even with no health left.</summary>
public sealed class BossEntity3012 : BossEntity
{
    protected override void ReportHealthLost(float deltaHp) => Messenger.Publish(new DealDameWorldBossMessage(deltaHp));

    protected override void OnDeathOnDie(DamageSource damageSource, bool ignoreAnimation)
    {
        HUD?.SetVisibility(true);
        AnnounceDeath(damageSource);
    }
}
