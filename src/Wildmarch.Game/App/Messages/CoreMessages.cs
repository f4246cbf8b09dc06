namespace Wildmarch.App;

/// <summary>A step of the battle, or a change of global state.</summary>
public readonly record struct GameStateChangedMessage(GameStateEventType GameStateEventType) : IMessage;

/// <summary>A part of the player's data changed.</summary>
public readonly record struct DataUpdatedMessage(DataUpdatedType DataUpdatedType) : IMessage;

/// <summary>A balance changed.</summary>
/// <param name="RemainingResourceValue">The new balance.</param>
/// <param name="IsAdd">True for a gain, false for a spend or a direct change.</param>
/// <param name="IsDelay">Whether counters should show the gain only once its icons have flown in.</param>
public readonly record struct ResourceUpdatedMessage(
    ResourceType ResourceType,
    int ResourceId,
    long RemainingResourceValue,
    bool IsAdd,
    bool IsDelay
) : IMessage;

/// <summary>A countable action of the player, which quests and achievements follow. The target may be empty.</summary>
public readonly record struct GameActionNotifiedMessage(GameActionType GameActionType, string TargetId, long Value)
    : IMessage;

/// <summary>A notification among the passes and their buttons.</summary>
public readonly record struct EventGeneralMessage(EventGeneralType EventGeneralType, object? ObjectMessage = null)
    : IMessage;
