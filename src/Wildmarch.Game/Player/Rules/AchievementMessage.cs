namespace Wildmarch.Players;

/// <summary>What the player's achievements follow.</summary>
public enum Achievement
{
    CampaignChapter,
    TowerFloor,
    DungeonFloor,
    TrainingLevel,
    HeroesOwned,
    HeroLevel,
    HeroStar,
    PetsOwned,
    PetSlots,
    PetEquipped,
    PetBuildLines,
    EquipmentRarity,

    /// <summary>The gear worn changed; the value is none, as the achievement looks at every slot.</summary>
    GearWorn,
    CollectiblesOwned,
    RareCollectiblesOwned,
    CollectibleStar,
    CollectibleSetDone,

    /// <summary>The value is the brand's <see cref="RarityType"/>.</summary>
    BrandRarity,
    BrandsOwned,
    ArtifactFormUnlocked,
    GlowFormUnlocked,
    ArtifactLevel,
    GlowLevel,
}

/// <summary>
/// A step that the player's records and rules announce toward an achievement, with the count or level reached; the
/// reports to the games platform follow it.
/// </summary>
public readonly record struct AchievementMessage(Achievement Achievement, long Value = 0) : IMessage
{
    public static void Reached(Achievement achievement, long value = 0) =>
        Messenger.Publish(new AchievementMessage(achievement, value));
}
