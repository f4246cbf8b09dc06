/*
 * Tells whether a resource or a stat is of no use yet because the window of its feature is not
 * built. Each Contains maps its argument to a window id through WindowFor, and IsUnbuilt looks
 * that id up in UnbuiltFeatures. The answer thus follows that list and its TreatAllAsBuilt switch,
 * and while the list is empty it is false for everything.
 */
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.LiveOps;

/// <summary>
/// What can be earned and kept, but does nothing while its feature is among the <see cref="UnbuiltFeatures"/>.
/// Wherever such a thing is offered, the player is told so.
/// </summary>
public static class UnusableGoods
{
    public static bool Contains(ResourceType type) => IsUnbuilt(WindowFor(type));

    public static bool Contains(StatType stat) => IsUnbuilt(WindowFor(stat));

    /// <summary>A description, followed by the notice if that applies.</summary>
    public static string Explain(string description, bool isUnusable) =>
        isUnusable ? $"{description}\n{LocalizationUtils.GetLocalized("goods_not_usable_yet")}".Trim() : description;

    /// <summary>
    /// Null means that no window is tied to the thing, which counts as usable and is never looked
    /// up.
    /// </summary>
    private static bool IsUnbuilt(string? window) => window is not null && UnbuiltFeatures.Contains(window);

    /// <summary>
    /// Several goods share a window and so change together: with the gemstone window listed,
    /// Gemstone, GemstoneKey and GemstonePremium are all unusable. A type left out here is treated
    /// as usable.
    /// </summary>
    private static string? WindowFor(ResourceType type) =>
        type switch
        {
            Hero or HeroFragment or RandomHeroFragment or Dust => ModalId.HEROES_MODAL,
            MasteryPoint => ModalId.MASTERY_MODAL,
            HeroQuestSpeedUpTicket => ModalId.HeroQuestModal,
            Gemstone or GemstoneKey or GemstonePremium => ModalId.GemstoneModal,
            Glow or Horseshoe => ModalId.GLOW_MODAL,
            EggPet or PetFragment or PetFood => ModalId.LIST_PET_MODAL,
            PetBuildSpirit or PetBuildStone => ModalId.PetBuildModal,
            BrandHeroFragment or BrandPetFragment or BrandGachaResource or BrandScroll => ModalId.BRAND,
            Collectible or CollectibleFragment or CollectibleMaterial => ModalId.COLLECTIBLES_MODAL,
            Artifact or Hammer => ModalId.ARTIFACT_MODAL,
            ChestInventory or ChestBrandInventory => ModalId.INVENTORY_MODAL,
            Axe or Torch or Bomb => ModalId.DEFOREST_EVENT_MODAL,
            SlotMachineEventLuckyCoin => ModalId.SlotMachineEventModal,
            _ => null,
        };

    /// <summary>
    /// A stat is tied to the feature it improves, so a bonus for the deforest event is marked along
    /// with that event's goods.
    /// </summary>
    private static string? WindowFor(StatType stat) =>
        stat switch
        {
            StatType.BonusAfkTime => ModalId.TRAVEL_MODAL,
            StatType.AxeCountDownReduction or StatType.BonusPetBuildSpiritOnDeforest => ModalId.DEFOREST_EVENT_MODAL,
            _ => null,
        };
}
