/*
 * Gives tests a predictable attack whose swing, played by the base class, calls back to deal one
 * hit to the owner's current target.
 */
namespace Wildmarch.Tests.Battle;

/// <summary>The least that an attack strategy can be: one swing, one hit.</summary>
internal sealed class PlainAttack : AttackStrategy, IDashHitSource
{
    public event Action<DashHit>? OnDealDamageAction;

    protected override CharacterWeaponAnimationType AnimationType => CharacterWeaponAnimationType.MeleeAttack;

    public void ReportDashHit(Vector2 position) => OnDealDamageAction?.Invoke(new DashHit(position, true, []));

    protected override Task TriggerAttackAsync(CancellationToken token) =>
        PlayAttackAsync(
            () =>
            {
                var hit = Owner.GetDamageInfo(DamageSource, 1, null, Owner.CurrentAttackedTarget);
                // Attached before GetHit, since a handler set afterwards would miss a hit that
                // lands during that call. Without a target the hit is built but goes nowhere.
                hit.OnHitSuccessAction = landed => OnHitSuccessTarget(landed, token);
                Owner.CurrentAttackedTarget?.GetHit(hit);
            },
            token
        );
}
