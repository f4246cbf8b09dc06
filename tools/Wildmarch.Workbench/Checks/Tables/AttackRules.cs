/*
 * Gathers weapons, heroes, pets, enemies and bosses into one list of ids with attack types, and
 * drops those without an attack. CheckAttack then asks the factory for the strategy of each type
 * and checks the assets that this strategy would load, while CheckSounds covers the sounds named
 * after the attacker. The effects of the elements are checked apart, as they belong to no single
 * attacker.
 */
namespace Wildmarch.Workbench.Checks;

/// <summary>Every weapon and every character has a working basic attack, with the shots, effects and sounds that it asks for.</summary>
internal sealed class AttackRules(ConfigDataManager config, CheckReport report) : TableRules(config, report)
{
    public override void Check()
    {
        // A weapon row without attack data counts as None, so it is removed below together with
        // the rows that say None themselves.
        List<(string Id, AttackType Type)> attackers =
        [
            .. Config
                .GetEquipmentAttackConfig()
                .Items.Select(row => ($"{row.EquipmentId}", row.AttackData?.AttackType ?? AttackType.None)),
            .. IdsOf<HeroConfig>().Select(id => (id, Config.Hero(id).AttackType)),
            .. IdsOf<PetConfig>().Select(id => (id, Config.Pet(id).AttackType)),
            .. IdsOf<EnemyConfig>().Select(id => (id, Config.Enemy(id).AttackType)),
            .. IdsOf<BossConfig>().Select(id => (id, Config.Boss(id).AttackType)),
        ];
        attackers.RemoveAll(attacker => attacker.Type == AttackType.None);
        foreach (var (id, type) in attackers)
            CheckAttack(id, type);
        CheckSounds(attackers.Select(attacker => attacker.Id));
        foreach (var effects in ElementEffects.Elements.Select(ElementEffects.Of))
        {
            Report.Sound(effects.ImpactSound, effects.Impact);
            Report.Sound(effects.BlastSound, effects.Blast);
        }
        Report.Count("basic attacks", attackers.Count);
    }

    /// <summary>An opponent is heard only as it winds up; heroes and pets are heard as they strike.</summary>
    private void CheckSounds(IEnumerable<string> attackers)
    {
        // Intersect also drops repeated ids, so each id is reported once.
        foreach (var id in attackers.Intersect([.. IdsOf<EnemyConfig>(), .. IdsOf<BossConfig>()]))
            Report.Sound(AudioConstants.COMMON_BERORE_ATK.Format(id), $"The basic attack of {id}");
        foreach (var id in attackers.Intersect([.. IdsOf<HeroConfig>(), .. IdsOf<PetConfig>()]))
            Report.Sound(AudioConstants.COMMON_ATK.Format(id), $"The basic attack of {id}");
    }

    private void CheckAttack(string id, AttackType type)
    {
        var owner = $"The basic attack of {id}";
        var strategy = AttackStrategyFactory.GetAttackStrategy(type);
        Require(strategy is not null, $"{owner} is of the type {type}, which does nothing.");
        // This stands outside the switch because the effect before firing comes on top of whatever
        // the matching case asks for.
        if (strategy is RangedFocusAttackStrategy)
            Report.Template(RangedFocusAttackStrategy.BeforeFireEffectOf(id), owner);

        // A null strategy matches no case, so an unknown type leaves only the fault above. A
        // ranged strategy with an equipment id takes its shooter and sound from that weapon;
        // without one, the attacker's own id names the shots.
        switch (strategy)
        {
            case MeleeAttackStrategy:
                Report.Template(MeleeAttackStrategy.IMPACT_VFX, owner);
                break;
            case RangedLazerProjectileAttackStrategy:
                Makes<LazeVFX>(RangedLazerProjectileAttackStrategy.RayOf(id), owner);
                Report.Template(RangedLazerProjectileAttackStrategy.ImpactOf(id), owner);
                break;
            case RangedSpawnImpactAttackStrategy:
                Makes<SpinSword>(id + RangedSpawnImpactAttackStrategy.SPIN_SWORD_SUFFIX, owner);
                break;
            case RangedAttackStrategy { EquipmentId: { } weapon }:
                CheckShots(RangedAttackStrategy.ShooterOf(weapon), owner);
                Report.Sound(RangedAttackStrategy.SoundOf(weapon), owner);
                break;
            case RangedAttackStrategy:
                CheckShots(id, owner);
                break;
        }
    }

    /// <summary>
    /// Each shooter needs three projectiles: the plain one, the double one and the one for rage.
    /// </summary>
    private void CheckShots(string shooter, string owner)
    {
        Makes<Projectile>(RangedAttackStrategy.ProjectileIdOf(shooter), owner);
        Makes<Projectile>(RangedAttackStrategy.ProjectileIdOf(shooter, isDouble: true), owner);
        Makes<Projectile>(RangedAttackStrategy.ProjectileIdOf(shooter, isRage: true), owner);
    }

    /// <summary>
    /// Existence is tested first, so Create is not called for an unknown address; an object of
    /// another type fails as well.
    /// </summary>
    private void Makes<T>(string address, string owner) =>
        Require(
            Catalogue.Exists(address) && Catalogue.Create(address) is T,
            $"{owner} needs \"{address}\" to be a {typeof(T).Name}."
        );
}
