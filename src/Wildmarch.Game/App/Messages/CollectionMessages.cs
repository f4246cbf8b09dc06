namespace Wildmarch.App;

/// <summary>A hero was added to the player's collection.</summary>
public readonly record struct AddHeroMessage(string HeroId) : IMessage;

/// <summary>A pet was added to the player's collection.</summary>
public readonly record struct AddPetMessage(string PetId) : IMessage;

/// <summary>The selected hero or its equipped weapon changed.</summary>
public readonly record struct HeroSelectedMessage : IMessage;

/// <summary>The equipment screen should refresh.</summary>
public readonly record struct RefreshEquipmentMessage : IMessage;

/// <summary>A gemstone was selected.</summary>
public readonly record struct GemstoneSelectMessage(ulong UId) : IMessage;

/// <summary>Gemstone slots changed.</summary>
public readonly record struct GemstoneSlotMessage : IMessage;

/// <summary>A brand hero was put into a slot.</summary>
public readonly record struct BrandHeroSlotMessage(int SlotId, int BrandId) : IMessage;

/// <summary>A collectible was unlocked, upgraded, starred up or activated.</summary>
public readonly record struct CollectibleInfoMessage(
    CollectibleInfoMessageType CollectibleInfoMessageType,
    object? Object = null
) : IMessage;

/// <summary>An action on the pet screens (select, next, previous, upgrade, reset, build and so on).</summary>
public readonly record struct PetInfoMessage(PetInfoMessageType PetInfoMessageType, object[]? Objects = null)
    : IMessage;

/// <summary>The pet list should be built anew after a pet gacha.</summary>
public readonly record struct PetInitListMessage(object[]? Objects = null) : IMessage;

/// <summary>The pet list should be rebuilt after a pet change.</summary>
public readonly record struct PetReInitMessage(object[]? Objects = null) : IMessage;

/// <summary>A hero-quest slot changed.</summary>
public readonly record struct HeroQuestSlotMessage(int SlotIndex) : IMessage;

/// <summary>Whether the skill tree can be upgraded now.</summary>
public readonly record struct SetUpgradeSkillTreeMessage(bool CanUpgrade) : IMessage;

/// <summary>The skill tree changed.</summary>
public readonly record struct UpdateSkillTreeMessage : IMessage;

/// <summary>A blessing's time ran out.</summary>
public readonly record struct EndBlessingsMessage(int Id) : IMessage;
