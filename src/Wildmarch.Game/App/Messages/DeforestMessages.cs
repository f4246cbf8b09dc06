namespace Wildmarch.App;

/// <summary>Auto-clear taps a cell.</summary>
public readonly record struct AutoClickDeforestMessage(int Id) : IMessage;

/// <summary>Auto-clear starts.</summary>
public readonly record struct StartAutoClearDeforestMessage : IMessage;

/// <summary>Auto-clear stops.</summary>
public readonly record struct StopAutoClearDeforestMessage : IMessage;

/// <summary>The auto-clear button's visibility should be checked.</summary>
public readonly record struct CheckVisibleButtonAutoClearDeforestMessage : IMessage;

/// <summary>A cell was tapped without enough axes.</summary>
public readonly record struct ClickDeforestAxeNotEnoughResource : IMessage;

/// <summary>A cell was claimed.</summary>
public readonly record struct ClaimCellDeforestMessage(int Id) : IMessage;

/// <summary>Highlight a cell, with whether it shows and can be claimed.</summary>
public readonly record struct HighlightCellDeforestMessage(Vector2 Position, bool CanShow, bool CanClaim) : IMessage;

/// <summary>The next grid stage should load.</summary>
public readonly record struct LoadNextStageDeforestEventMessage : IMessage;

/// <summary>The grid should reset.</summary>
public readonly record struct ResetDeforestEventMessage : IMessage;

/// <summary>A clearing item was selected.</summary>
public readonly record struct SelectItemDeforestMessage(ResourceType ResourceType) : IMessage;

/// <summary>The grid's cells should spawn.</summary>
public readonly record struct SpawnCellsDeforestEventMessage : IMessage;

/// <summary>The grid's cells have spawned, with the room type.</summary>
public readonly record struct SpawnCompletedCellsDeforestEventMessage(RoomDeforestEventType RoomType) : IMessage;

/// <summary>Unlock cells.</summary>
public readonly record struct UnlockCellsDeforestMessage(int Id) : IMessage;

/// <summary>Cells finished unlocking.</summary>
public readonly record struct CompletedUnlockCellsDeforestMessage : IMessage;
