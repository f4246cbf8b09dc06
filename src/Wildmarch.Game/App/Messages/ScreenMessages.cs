namespace Wildmarch.App;

/// <summary>The first-play tutorial overlay shows or hides, with its arguments.</summary>
public readonly record struct HardTutorialMessage(
    HardTutorialMessageType HardTutorialMessageType,
    object[]? Objects = null
) : IMessage;

/// <summary>The player chose another language.</summary>
public readonly record struct LocaleChangedMessage : IMessage;

/// <summary>The main menu should run the shop tutorial.</summary>
public readonly record struct RunTutorialMessage : IMessage;

/// <summary>The dungeon tab should run its tutorial, pointing at a target.</summary>
public readonly record struct RunTutorialDungeonMessage(Node? Target) : IMessage;

/// <summary>A tutorial trigger was reached in battle.</summary>
public readonly record struct TutorialDialogTriggeredMessage(
    int Id,
    TutorialTriggerType TutorialDialogTriggerType,
    Vector2 SpawnPosition
) : IMessage;

/// <summary>The player used the tutorial joystick.</summary>
public readonly record struct TutorialJoystickUsed : IMessage;

/// <summary>Close a feature because of the tutorial.</summary>
public readonly record struct CloseFeatureByTutorialMessage(FeatureUnlockedType FeatureUnlockedType) : IMessage;

/// <summary>Go to the screen that serves a quest.</summary>
public readonly record struct GoToQuestMessage(GameActionType GameActionType, object[]? Objects = null) : IMessage;

/// <summary>A quest's view changed.</summary>
public readonly record struct QuestViewChangedMessage(GameActionType QuestType, string TargetId) : IMessage;

/// <summary>A story quest changed, and where to show it.</summary>
public readonly record struct StoryQuestUpdateMessage(bool IsComplete, Vector2 Position, Node? Transform) : IMessage;

/// <summary>A keyed signal that a waiting task awaits.</summary>
public readonly record struct WaitMessage(WaitMessageType Key) : IMessage;

/// <summary>The dungeon and tower selectors should refresh.</summary>
public readonly record struct UpdateModalMessage : IMessage;

/// <summary>The fast-clear button changed.</summary>
public readonly record struct UpdateFastClearButtonMessage : IMessage;

/// <summary>The fast-clear cost.</summary>
public readonly record struct SetFastClearCostMessage(ResourceData ResourceDataCost) : IMessage;

/// <summary>Play an appear or disappear animation, then a callback.</summary>
public readonly record struct SetStatusAnimationMessage(bool IsAppear, Action? Action) : IMessage;

/// <summary>A daily check-in was claimed.</summary>
public readonly record struct UpdateDailyCheckInMessage : IMessage;

/// <summary>A mail was claimed.</summary>
public readonly record struct ClaimMailMessage(uint Id) : IMessage;
