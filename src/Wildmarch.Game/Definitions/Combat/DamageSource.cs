/*
 * Gives each origin of a hit its own bit, so that they can be combined with | and tested with &. A
 * pet skill that crits is FromPetSkill | FromCrit, 128 + 4 = 132.
 */
namespace Wildmarch.Definitions;

/// <summary>The origins of a hit; one hit may have several.</summary>
[Flags]
public enum DamageSource
{
    None = 0,
    FromInteraction = 1 << 0,
    FromAffect = 1 << 1,
    FromCrit = 1 << 2,
    FromAttack = 1 << 3,
    FromMultiAttack = 1 << 4,
    FromCounterAttack = 1 << 5,
    FromPetAttack = 1 << 6,
    FromPetSkill = 1 << 7,
    FromSkill = 1 << 8,
    FromDagger = 1 << 9,
    FromIcySpike = 1 << 10,
    FromFireStrike = 1 << 11,
    FromLightningBolt = 1 << 12,
    FromLightSpear = 1 << 13,
    FromSwordChi = 1 << 14,
    FromDrone = 1 << 15,
    FromMiniTurret = 1 << 16,
    FromCounter = 1 << 17,
    FromRage = 1 << 18,
    FromArtifact = 1 << 19,
    FromGlow = 1 << 20,
    FromSuicide = 1 << 21,
    FromSuicideIgnoreExp = 1 << 22,
    FromBounce = 1 << 23,
    FromEpicPet = 1 << 24,
    FromLegendPet = 1 << 25,
    FromMythicPet = 1 << 26,
    FromPoison = 1 << 27,
    FromBurn = 1 << 28,
    FromIcy = 1 << 29,
    /// <summary>
    /// The last bit below the sign of an int; 1 &lt;&lt; 31 would be negative, and origins beyond
    /// that need a wider underlying type.
    /// </summary>
    FromLightningBoltReal = 1 << 30,
}
