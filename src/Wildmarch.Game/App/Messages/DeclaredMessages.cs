namespace Wildmarch.App;

// Message types that the catalogue keeps for features that announce them; nothing publishes or handles them yet.

/// <summary>A blade-storm skill reached a step of its own, told as a game-state event.</summary>
public readonly record struct BladeStormSkillTriggerMessage(GameStateEventType GameStateEventType) : IMessage;

/// <summary>A feature opened.</summary>
public readonly record struct FeatureUnlockedMessage(FeatureUnlockedType FeatureUnlockType) : IMessage;

/// <summary>The next pack in line should be offered again.</summary>
public readonly record struct NextPackPriorityRemind : IMessage;

/// <summary>The player entered or left the zone in which a boss shows its health.</summary>
public readonly record struct PlayerEnterZoneShowBossHpMessage(bool IsEnter, string BossId) : IMessage;

/// <summary>One hero was spawned at a position.</summary>
public readonly record struct SingleHeroSpawnedMessage(string HeroId, Vector2 Position, Action Callback) : IMessage;

/// <summary>A step of the ball mini-game, with an argument of its own.</summary>
public readonly record struct SpinBallGameplayMessage(SpinBallGameplayType SpinBallGameplayType, object ObjectMessage)
    : IMessage;

/// <summary>The player chose a portal of a map chunk.</summary>
public readonly record struct TeleportationSelectedMessage(string ChunkId, string PortalId) : IMessage;

/// <summary>The connection to the time service was lost or found again.</summary>
public readonly record struct TimeDisconectedMessage(bool IsDisconected) : IMessage;

/// <summary>The heroes shown in windows should be drawn again.</summary>
public readonly record struct UpdateVisualHeroUIMessage : IMessage;

/// <summary>The active skill slots were switched on or off.</summary>
public readonly record struct SetSkillSlotEnabledMessage(bool Enabled) : IMessage;
