namespace Wildmarch.App;

/// <summary>The fish's aggression changed.</summary>
public readonly record struct FishingEventAggressionMessage(FishingEventAggression FishAggression) : IMessage;

/// <summary>A step of the fishing mini-game.</summary>
public readonly record struct FishingEventGameplayMessage(GameplayFishingEventType GameplayFishingEventType) : IMessage;

/// <summary>The plant-harvest store changed.</summary>
public readonly record struct PlantHarvestRefreshStoreMessage : IMessage;

/// <summary>Crops were sold.</summary>
public readonly record struct PlantHarvestSellMessage : IMessage;

/// <summary>A plant-harvest slot changed.</summary>
public readonly record struct PlantHarvestSlotMessage(int SlotIndex) : IMessage;

/// <summary>A plant-harvest lock time started.</summary>
public readonly record struct PlantHarvestStartLockedTimeMessage : IMessage;

/// <summary>
/// An event's season has come to its locked last hour, or to its end, which changes what its red dots may ask for with
/// no record changed.
/// </summary>
public readonly record struct EventLockedTimeTurnedMessage : IMessage;
