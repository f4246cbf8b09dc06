/*
 * Gives fixed numbers to the moments of casting and reeling; READY is 0 and so the default.
 */
namespace Wildmarch.Definitions;

/// <summary>A step of the fishing mini-game.</summary>
public enum GameplayFishingEventType
{
    READY = 0,
    START_CASTING = 1,
    START_PRE_REELING = 2,
    START_REELING = 3,
    START_HOLD_REELING = 4,
    END_HOLD_REELING = 5,
    LINE_TENSION_OVERLOAD = 6,
    SUCCESS_REELING = 7,
    FISH_DEPTH_EXCEED = 8,
}
