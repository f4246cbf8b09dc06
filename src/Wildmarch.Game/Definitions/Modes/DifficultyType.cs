/*
 * Ranks ten difficulties from 0 to 9 in a byte, so numeric comparison follows the declared order.
 */
namespace Wildmarch.Definitions;

/// <summary>The difficulty of a level.</summary>
public enum DifficultyType : byte
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
    Master = 3,
    Advanced = 4,
    Expert = 5,
    Elite = 6,
    Extreme = 7,
    Nightmare = 8,
    Impossible = 9,
}
