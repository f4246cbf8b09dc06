/*
 * Gives the owner a shield worth a share of max health when a basic attack hits, and Update takes
 * the same share off once the seconds run out. IsActive marks the time between and bars a second
 * roll.
 */
namespace Wildmarch.Battle.Stats;

/// <summary>A basic hit may raise a shield for a while. No second one comes while the first stands.</summary>
internal sealed class ShieldOnBasicHit : BuffModel
{
    private const float SHIELD_SECONDS = 10;

    public override void ActionBuffByHitTheTarget(CharacterModel owner, Entity? target, DamageSource source)
    {
        if (target is null || IsActive || !source.IsFromBasicAttack() || !Chance.Roll(Condition) || owner.IsDead)
            return;
        owner.BuffShieldByMaxHp(Value, DamageSource.FromAffect);
        (IsActive, Duration) = (true, SHIELD_SECONDS);
    }

    public override void ActionBuffByShieldChange(CharacterModel owner)
    {
        // A used-up shield also zeroes the time left, so that no later Update deducts the share
        // from another shield.
        if (!owner.IsDead && owner.CurrentShield <= 0)
            (IsActive, Duration) = (false, 0);
    }

    public override void Update(CharacterModel owner)
    {
        if (!CountDown())
            return;
        IsActive = false;
        owner.DeductShieldByMaxHp(Value, DamageSource.FromAffect);
    }
}
