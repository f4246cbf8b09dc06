/*
 * Gives the receiver a chance to block hits while its sender stays alive and near. There is no
 * duration, so ShouldStop is what ends the link here. The beam is only a picture of the link,
 * spawned on start and removed on finish.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>A protector's beam to an ally, who may block hits until the protector dies or strays too far.</summary>
public sealed class BlockDamageLinkNonDurationStatusEffectModel(
    float blockDamageChance,
    float rangeBuff,
    float chance = 1,
    StatSourceType sourceType = default,
    string? sourceId = null
) : StatusEffectModel(StatusEffectType.BlockDamageLinkNonDuration, null, chance, sourceType, sourceId)
{
    public const string LINK_VFX = "block_damage_link_vfx";

    public override StatusEffect CreateEffect() => new Effect(this, blockDamageChance, rangeBuff);

    private sealed class Effect(StatusEffectModel model, float blockChance, float range) : StatusEffect(model)
    {
        private Node? _beam;

        /// <summary>
        /// A missing sender fails the pattern too, so the distance is measured only when there is
        /// one. Standing at exactly the range keeps the link.
        /// </summary>
        protected override bool ShouldStop =>
            Sender is not { IsDead: false, HasDisposed: false, IsDestroyed: false }
            || Vector2.Distance(Sender.Position, Receiver.Position) > range;

        protected override void StartAffect()
        {
            HoldBuff(StatType.BlockDamageChance, blockChance);
            // The block chance is already held at this point; without a sender only the beam is
            // left out.
            if (Sender is null)
                return;
            _beam = Receiver.SpawnEffect(LINK_VFX, Sender.Position);
            (_beam as IBeam)?.ShowLaze(Sender.MiddleAnchor, Receiver.MiddleAnchor);
        }

        protected override void FinishAffect() => BattleEffects.Remove(_beam);
    }
}
