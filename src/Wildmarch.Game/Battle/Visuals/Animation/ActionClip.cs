namespace Wildmarch.Battle.Visuals;

/// <summary>The clip of an attack or of a skill's phase.</summary>
/// <param name="EventTriggeredName">The event that is its hit or cast point. Without one it plays at speed 1, and the point comes at its end.</param>
/// <param name="VfxAnimationName">A clip to play with it on the effect figure.</param>
public sealed record ActionClip(
    string AnimationName,
    string? EventTriggeredName = FigureClips.HitEvent,
    bool IsLoop = false,
    string? VfxAnimationName = null
);
