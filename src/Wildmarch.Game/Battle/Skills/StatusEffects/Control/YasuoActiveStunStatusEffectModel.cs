namespace Wildmarch.Battle.Skills;

/// <summary>A stun that no immunity stops, and that lasts until the hero named as its source lands a skill.</summary>
public sealed class YasuoActiveStunStatusEffectModel(float chance, StatSourceType sourceType, string sourceId)
    : StatusEffectModel(StatusEffectType.YasuoActiveStun, null, chance, sourceType, sourceId)
{
    public override StatusEffect CreateEffect() => new Effect(this);

    private sealed class Effect(StatusEffectModel model) : StatusEffect(model)
    {
        public override void GetHit(DamageInfo hit)
        {
            var isOwnSkill = hit.DamageSource.IsFromSkill() && !hit.DamageSource.IsFromPetAttack();
            if (isOwnSkill && hit.CreatorEntity?.Model.EntityId == StatusEffectModel.SourceId)
                Stop();
        }

        protected override void StartAffect() => Receiver.StartGettingStun();

        protected override void FinishAffect() => Receiver.StopGettingStun();
    }
}
