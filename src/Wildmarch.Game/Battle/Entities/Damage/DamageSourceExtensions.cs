using static Wildmarch.Definitions.DamageSource;

namespace Wildmarch.Battle.Entities;

/// <summary>The kinds of hit that the rules speak of. A hit may be of several at once.</summary>
public static class DamageSourceExtensions
{
    private const DamageSource BASIC = FromAttack | FromMultiAttack | FromCounterAttack;
    private const DamageSource PET = FromPetAttack | FromPetSkill;
    private const DamageSource ELEMENTAL = FromIcySpike | FromFireStrike | FromLightningBolt | FromLightningBoltReal;

    public static bool IsFromBasicAttack(this DamageSource source) => (source & BASIC) != 0;

    /// <summary>An attack or a skill, a pet's included: the hits that raise the hit hooks.</summary>
    public static bool IsFromAttack(this DamageSource source) => (source & (BASIC | PET | FromSkill)) != 0;

    public static bool IsFromSkill(this DamageSource source) => (source & FromSkill) != 0;

    public static bool IsFromPetAttack(this DamageSource source) => (source & PET) != 0;

    public static bool IsFromMultiAttack(this DamageSource source) => (source & FromMultiAttack) != 0;

    public static bool IsFromRageSkill(this DamageSource source) => (source & FromRage) != 0;

    public static bool IsFromCrit(this DamageSource source) => (source & FromCrit) != 0;

    public static bool IsFromSuicide(this DamageSource source) => (source & (FromSuicide | FromSuicideIgnoreExp)) != 0;

    public static bool IsFromElemental(this DamageSource source) => (source & ELEMENTAL) != 0;
}
