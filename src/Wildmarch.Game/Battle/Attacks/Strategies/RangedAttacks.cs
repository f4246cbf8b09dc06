/*
 * Maps the ranged attack types to factories, and holds the variants that change what is fired or
 * what is shown before firing. The numbered types all use the plain ranged strategy, set up with a
 * weapon id and a rule for its bonus shots. The cannon adds to each projectile as it is created,
 * the focus attack only puts an effect ahead of the sequence, and the spin sword replaces the
 * strike altogether.
 */
namespace Wildmarch.Battle.Attacks;

internal sealed class RangedAttacks : AttackFamily
{
    private const int FIRST_WEAPON = 1101;
    private const float BURN_SHARE = 0.3f;
    private const float BURN_SECONDS = 10;

    public RangedAttacks()
    {
        this[AttackType.RangedAttack] = () => new RangedAttackStrategy();
        this[AttackType.RangedCannonAttack] = () => new RangedCannonAttackStrategy();
        this[AttackType.RangedFocusAttack] = () => new RangedFocusAttackStrategy();
        this[AttackType.RangedLazerProjectileAttack] = () => new RangedLazerProjectileAttackStrategy();
        this[AttackType.RangedSpawnImpactAttack] = () => new RangedSpawnImpactAttackStrategy();
        this[AttackType.RangedBurnEffectAttack] = () =>
            new RangedAttackStrategy
            {
                StatusEffectModels =
                [
                    new BurnAttackStatusEffectModel(BURN_SHARE, BURN_SECONDS, 1, StatSourceType.StatusEffect, ""),
                ],
            };

        // Relies on the enum values between these two being consecutive, in the order of the
        // weapon ids.
        for (var type = AttackType.RangedAttack1101; type <= AttackType.RangedAttack1120; type++)
        {
            // Declared inside the loop so that each factory captures its own id; the loop variable
            // is shared and would have moved on by the time a factory is called.
            var id = FIRST_WEAPON + (type - AttackType.RangedAttack1101);
            this[type] = () => new RangedAttackStrategy { EquipmentId = id, BonusTargeting = TargetingOf(id) };
        }
    }

    /// <summary>
    /// A weapon not listed here sends its bonus shots at the blow's own target.
    /// </summary>
    private static BonusTargeting TargetingOf(int weapon) =>
        weapon switch
        {
            1108 or 1118 or 1119 => BonusTargeting.Nobody,
            1109 or 1117 or 1120 => BonusTargeting.Others,
            _ => BonusTargeting.SameTarget,
        };
}

/// <summary>Its shots' splash grows with the owner's cannon stats.</summary>
public sealed class RangedCannonAttackStrategy : RangedAttackStrategy
{
    /// <summary>
    /// Main, bonus and split shots all pass through here, so each gets the larger splash. It is
    /// added before the projectile is launched.
    /// </summary>
    protected override Projectile Create(Blow blow, Vector2 position)
    {
        var ball = base.Create(blow, position);
        ball.AddAOERadiusBonus(Stat(StatType.CannonSplashAoe));
        ball.AddAOEDamageFactorValueBonus(Stat(StatType.CannonSplashDamage));
        return ball;
    }
}

/// <summary>Shows that it is taking aim before it fires.</summary>
public sealed class RangedFocusAttackStrategy : RangedAttackStrategy
{
    public const string VFX_SPAWN_POINT = "vfx_spawn_point";

    public static string BeforeFireEffectOf(string entityId) => $"{entityId}_projectile_before_fire_effect";

    protected override Task TriggerAttackAsync(CancellationToken token)
    {
        var anchor = Owner.Find(VFX_SPAWN_POINT) ?? Owner.MiddleAnchor;
        // Shown once for the whole sequence, not for each blow.
        BattleEffects.Attach(BeforeFireEffectOf(Owner.Model.EntityId), anchor, Vector2.Zero, Vector2.One);
        return base.TriggerAttackAsync(token);
    }
}

/// <summary>Makes a sword spin once beside its target. It has no bonus shots and does not split.</summary>
public sealed class RangedSpawnImpactAttackStrategy : RangedAttackStrategy
{
    public const string SPIN_SWORD_SUFFIX = "_spinsword";
    private const float DISTANCE_TO_TARGET = 2;

    /// <summary>
    /// Double and rage make no difference to the sword. The suffix must stay the one that SpinSword
    /// registers its addresses under.
    /// </summary>
    protected override string GetProjectileId(bool isDouble) => Owner.Model.EntityVisualId + SPIN_SWORD_SUFFIX;

    /// <summary>
    /// Keeps the swing at its usual speed even when a multi-attack would hurry it.
    /// </summary>
    protected override Task DoAttackAsync(Blow blow) => base.DoAttackAsync(blow with { SpeedBonus = 0 });

    protected override void Strike(Blow blow, Action<Entity> split)
    {
        // Chosen at the attack point, not taken from the blow; with nobody to hit, no sword
        // appears.
        if (
            GetTargetEntity(GetTargetEntity(Owner.CurrentAttackedTarget) ?? Owner.GetNewTargetAttack())
            is not { } target
        )
            return;

        // The blade starts out pointing right, so from the left it cuts down through the target.
        var hilt =
            target.CenterPosition - new Vector2(target.ModelEntity.ColliderBodyBoundRadius + DISTANCE_TO_TARGET, 0);
        // The launch is built only for its damage factor, so a double blow still counts twice. A
        // target centred at (10, 3) with a body radius of 0.5 puts the hilt at (7.5, 3).
        EntitiesManager
            .CreateProjectile<SpinSword>(GetProjectileId(blow.IsDouble), hilt, Owner)
            .Init(spinNumber: 1, spinSize: 0, LaunchOf(blow, target).DamageFactorValue);
    }
}
