/*
 * Supplies only a template and the extra damage, which MakeHit requests for direct and area hits
 * alike; the flight is the base class's straight one.
 */
namespace Wildmarch.Battle.Attacks;

/// <summary>Adds a share of the victim's maximum health to every hit.</summary>
public sealed class DemonicProjectile : Projectile
{
    public const string ADDRESS = "demonic_projectile";
    private const float SHARE_OF_HEALTH = 0.025f;
    private const float SHARE_OF_BOSS_HEALTH = 0.0025f;

    /// <summary>
    /// A maximum health of 1000 gives 25, or 2.5 for a boss.
    /// </summary>
    protected override float GetForceAdditionalDamage(Entity victim) =>
        victim is CharacterEntity character
            ? character.Model.MaxHp * (victim.IsBoss ? SHARE_OF_BOSS_HEALTH : SHARE_OF_HEALTH)
            : 0;

    [Template(ADDRESS)]
    private static Node Template() =>
        new DemonicProjectile
        {
            Look = new("demon_skull", FxElement.Dark) { Glows = true, IsUpright = true },
            CauseAOEDamage = true,
        };
}
