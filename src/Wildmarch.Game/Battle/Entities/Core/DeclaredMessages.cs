namespace Wildmarch.Battle.Entities;

// Message types of the battle that the catalogue keeps for features that announce them; nothing publishes or handles
// them yet.

/// <summary>A warning over a chest or a target was shown or hidden.</summary>
public readonly record struct ObjectWarningUpdatedMessage(
    ObjectWarningType ObjectWarningType,
    Node ObjectTransform,
    EntityModel ObjectEntityModel,
    bool IsShown
) : IMessage;

/// <summary>An active skill slot holds another skill or level.</summary>
public readonly record struct UpdateSkillSlotMessage(SkillModel SkillId, int Level) : IMessage;
