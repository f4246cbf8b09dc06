namespace Wildmarch.App;

/// <summary>A picked card gave a character a new skill.</summary>
public readonly record struct BattleCardSelectedAddNewSkillMessage : IMessage;

/// <summary>Battle experience, level, and whether enough experience for a level-up is reached.</summary>
public readonly record struct BattleExpChangedMessage(float Exp, int CurrentLevel, bool EnoughExp) : IMessage;

/// <summary>The player opened the in-battle chest card, by an ad or not.</summary>
public readonly record struct BattleOpenChestCardMessage(bool ByAds) : IMessage;

/// <summary>The battle's point score changed.</summary>
public readonly record struct BattlePointChangedMessage(long Point) : IMessage;

/// <summary>Damage dealt to the world boss of the seal battle.</summary>
public readonly record struct DealDameWorldBossMessage(float DeltaHp) : IMessage;

/// <summary>An enemy or boss forces the battle to end after a delay.</summary>
public readonly record struct ForceEndBattleMessage(float DieForceDelay) : IMessage;

/// <summary>The player started or stopped moving the heroes by hand.</summary>
public readonly record struct HeroesControllingStatusUpdatedMessage(HeroesControllingType HeroesControllingType)
    : IMessage;

/// <summary>The hero's hit counter changed; -1 is sent when a wave or stage ends.</summary>
public readonly record struct HitChangeMessage(int HitCount) : IMessage;

/// <summary>Whether the tower challenge's intro shows.</summary>
public readonly record struct IntroMessage(bool IsShow) : IMessage;

/// <summary>A boss dropped a resource at a position.</summary>
public readonly record struct ResourceDropHoldMessage(
    ResourceData ResourceData,
    Vector2 InitPosition,
    string EntityIdSource
) : IMessage;

/// <summary>The stasis-prison skill's animation reached its damage point.</summary>
public readonly record struct StartTriggerDamageByStatisPrisonSkillMessage : IMessage;

/// <summary>The main menu's background battle should refresh its visuals.</summary>
public readonly record struct MenuBattleMessage(MenuBattleMessageType Type) : IMessage;

/// <summary>The player chose another custom weather.</summary>
public readonly record struct ChangeCustomWeatherMessage : IMessage;
