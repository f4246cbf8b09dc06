/*
 * Holds the addresses of effect visuals and maps status effect types to them.
 * GetStatusEffectPrefabName covers only some of the addresses; the rest can be reached only
 * through their constants. A type without an arm in its switch yields null instead of an
 * exception, so callers must handle null, and a new effect stays without a visual until it gets an
 * arm.
 */
namespace Wildmarch.Definitions;

/// <summary>The addresses of the visuals of status effects.</summary>
public static class StatusEffectKey
{
    /// <summary>
    /// A dash has two visuals, this one and DASH_FORWARD_PREFAB; the switch returns neither.
    /// </summary>
    public const string DASH_EFFECT_PREFAB = "dash_vfx";
    public const string STUN_EFFECT_PREFAB = "stun_status_vfx";
    public const string ROOT_EFFECT_PREFAB = "root_status_vfx";
    public const string HEAL_EFFECT_PREFAB = "heal_status_vfx";
    /// <summary>
    /// Chosen for StatusEffectType.BleedingAttack.
    /// </summary>
    public const string BLEED_EFFECT_PREFAB = "bleed_status_vfx";
    /// <summary>
    /// Chosen for StatusEffectType.BurnAttack; the enum says "Attack" where the address says
    /// "status", as with poison and bleeding.
    /// </summary>
    public const string BURN_EFFECT_PREFAB = "burn_status_vfx";
    public const string LEVIATHAN_MARK_EFFECT_PREFAB = "leviathan_mark_status_vfx";
    /// <summary>
    /// Chosen for StatusEffectType.FireShield, although neither the constant nor the address
    /// mentions fire.
    /// </summary>
    public const string SHIELD_STATUS_EFFECT_PREFAB = "shield_vfx_loop";
    public const string REVIVE_EFFECT_PREFAB = "revive_vfx";
    /// <summary>
    /// This address and the next have no "vfx" in them, so a search for that text misses them.
    /// </summary>
    public const string DISAPPEAR_PREFAB = "disappear_hole";
    public const string APPEAR_PREFAB = "appear_hole";
    public const string ATTACK_FORWARD_PREFAB = "attack_forward";
    public const string DASH_FORWARD_PREFAB = "dash_attack_vfx";
    public const string PERSEVERANCE_EFFECT_PREFAB = "perseverance_status_vfx";
    public const string HASTE_EFFECT_PREFAB = "haste_status_vfx";
    public const string DREAD_EFFECT_PREFAB = "dread_status_vfx";
    public const string HARDENED_EFFECT_PREFAB = "hardened_status_vfx";
    public const string QUICK_EFFECT_PREFAB = "quick_status_vfx";
    /// <summary>
    /// Freeze and chill are separate types with separate visuals; the switch does not fall back
    /// from one to the other.
    /// </summary>
    public const string FREEZE_EFFECT_PREFAB = "freeze_status_vfx";
    public const string ICYSPIKE_EFFECT_PREFAB = "icyspike_status_vfx";
    public const string VULNERABILITY_EFFECT_PREFAB = "vulnerability_status_vfx";
    public const string POISON_EFFECT_PREFAB = "poison_status_vfx";
    public const string CRIT_CHANCE_BUFF_EFFECT_PREFAB = "crit_chance_buff_status_vfx";
    public const string EVASION_BUFF_EFFECT_PREFAB = "evasion_buff_status_vfx";
    /// <summary>
    /// Chosen for StatusEffectType.AttackBuffNonDuration; the address itself does not show that the
    /// type is the one without a duration.
    /// </summary>
    public const string ATTACK_BUFF_EFFECT_PREFAB = "attack_buff_status_vfx";
    /// <summary>
    /// The address says "skill" rather than "power" or "status", so it cannot be built from the
    /// effect's name.
    /// </summary>
    public const string RAGE_POWER_EFFECT_PREFAB = "rage_skill_vfx";
    /// <summary>
    /// Returned for both DamageReductionNonDuration and BlockDamageLinkNonDuration, so changing
    /// this value changes the look of both.
    /// </summary>
    public const string DAMAGE_REDUCTION_NON_DURATION_EFFECT_PREFAB = "damage_reduction_non_duration_vfx";
    public const string BLOCK_DAMAGE_LINK_NON_DURATION_EFFECT_PREFAB = "block_damage_link_non_duration_vfx";
    public const string CHILL_EFFECT_PREFAB = "chill_status_vfx";
    /// <summary>
    /// Distinct from the non-duration visual above, and not returned by the switch.
    /// </summary>
    public const string DAMAGE_REDUCTION_EFFECT_PREFAB = "damage_reduction_status_vfx";
    /// <summary>
    /// Chosen for StatusEffectType.NegativeStatusEffectRemove.
    /// </summary>
    public const string NEGATIVE_REMOVE_EFFECT_PREFAB = "negative_remove_status_vfx";
    public const string SLOW_EFFECT_PREFAB = "slow_status_vfx";
    /// <summary>
    /// A separate address from HEAL_EFFECT_PREFAB; the switch returns neither, so callers name the
    /// one they want.
    /// </summary>
    public const string HEAL_LOOP_EFFECT_PREFAB = "heal_loop_status_vfx";
    public const string TAUNT_EFFECT_PREFAB = "taunt_status_vfx";
    public const string BERSERKER_EFFECT_PREFAB = "berserker_status_vfx";
    public const string INVINCIBILITY_EFFECT_PREFAB = "invincibility_status_vfx";
    public const string DECREASE_TAKEN_HP_EFFECT_PREFAB = "decrease_take_hp_status_vfx";
    public const string COUNTER_DAMAGE_STATUS_EFFECT_PREFAB = "counter_damage_status_vfx";
    public const string GET_MORE_DAMAGE_STATUS_EFFECT_PREFAB = "get_more_damage_status_vfx";

    /// <summary>The visual of a status effect, or null when it has none.</summary>
    public static string? GetStatusEffectPrefabName(StatusEffectType type) =>
        type switch
        {
            StatusEffectType.Stun => STUN_EFFECT_PREFAB,
            StatusEffectType.BurnAttack => BURN_EFFECT_PREFAB,
            StatusEffectType.FireShield => SHIELD_STATUS_EFFECT_PREFAB,
            StatusEffectType.PoisonAttack => POISON_EFFECT_PREFAB,
            StatusEffectType.Freeze => FREEZE_EFFECT_PREFAB,
            StatusEffectType.IcySpike => ICYSPIKE_EFFECT_PREFAB,
            StatusEffectType.NegativeStatusEffectRemove => NEGATIVE_REMOVE_EFFECT_PREFAB,
            StatusEffectType.AttackBuffNonDuration => ATTACK_BUFF_EFFECT_PREFAB,
            StatusEffectType.Vulnerability => VULNERABILITY_EFFECT_PREFAB,
            StatusEffectType.RagePower => RAGE_POWER_EFFECT_PREFAB,
            StatusEffectType.DamageReductionNonDuration or StatusEffectType.BlockDamageLinkNonDuration =>
                DAMAGE_REDUCTION_NON_DURATION_EFFECT_PREFAB,
            StatusEffectType.LeviathanMark => LEVIATHAN_MARK_EFFECT_PREFAB,
            StatusEffectType.Chill => CHILL_EFFECT_PREFAB,
            StatusEffectType.BleedingAttack => BLEED_EFFECT_PREFAB,
            _ => null,
        };
}
