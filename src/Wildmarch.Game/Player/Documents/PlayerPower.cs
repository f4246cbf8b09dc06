/*
 * Carries a copy of a player's line-up, with lookups over it. PlayerData.GetPlayerPower fills the
 * document in one go, and the methods here only read it. The lists start empty, so the lookups
 * work on a document that was never filled and give null, false or an empty result. For artifacts
 * and glows, LOCKED marks a closed feature, while an equipped id of 0 means that the feature is
 * open but nothing is worn.
 */
namespace Wildmarch.Players;

/// <summary>The public document: who a player is and all that decides how their team fights.</summary>
public sealed class PlayerPower : PlayerBase
{
    /// <summary>Stands for the level or the equipped id of a feature that the player has not opened.</summary>
    public const int LOCKED = -1;

    /// <summary>
    /// The Saved numbers run from 1 to 21 and each is used once; a new property needs a number that
    /// is still free.
    /// </summary>
    [Saved("1", "displayname")]
    public string? DisplayName { get; set; }

    [Saved("2", "avatar")]
    public string? Avatar { get; set; }

    [Saved("3", "border")]
    public string? Border { get; set; }

    [Saved("4", "level")]
    public int Level { get; set; }

    [Saved("5", "power")]
    public double Power { get; set; }

    [Saved("6", "heroes")]
    public List<UserHeroFragmentData> Heroes { get; set; } = [];

    [Saved("7", "pets")]
    public List<UserPetFragmentData> Pets { get; set; } = [];

    [Saved("8", "equipments")]
    public List<EquipmentData> Equipments { get; set; } = [];

    [Saved("9", "artifacts_adv")]
    public List<UserArtifactAdvanceData> ArtifactAdvances { get; set; } = [];

    /// <summary>
    /// Starts at LOCKED so that a document whose builder skipped artifacts does not pass for one at
    /// level 0.
    /// </summary>
    [Saved("10", "artifact_level")]
    public int ArtifactLevel { get; set; } = LOCKED;

    /// <summary>
    /// Starts at 0, not at LOCKED, so a builder must set LOCKED itself when the feature is closed.
    /// </summary>
    [Saved("11", "artifacts_adv_equiped")]
    public int ArtifactEquipedId { get; set; }

    /// <summary>
    /// Null until a builder sets it. GetPlayerPower puts the player's live skill tree here, not a
    /// copy, so later changes to that tree show through this document.
    /// </summary>
    [Saved("12", "skill_tree")]
    public PlayerSkillTree? SkillTree { get; set; }

    [Saved("13", "collectibles")]
    public List<UserCollectibleFragmentData> Collectibles { get; set; } = [];

    [Saved("14", "collectibles_quest")]
    public List<UserQuestData> CollectibleQuests { get; set; } = [];

    [Saved("15", "update_time")]
    public DateTime UpdateTime { get; set; } = Constant.JAN1St1970;

    [Saved("16", "glows_adv")]
    public List<UserGlowAdvanceData> GlowAdvances { get; set; } = [];

    [Saved("17", "glow_level")]
    public int GlowLevel { get; set; } = LOCKED;

    [Saved("18", "glows_adv_equiped")]
    public int GlowEquipedId { get; set; }

    [Saved("19", "brand_pets")]
    public List<UserBrandPetData> BrandPetDatas { get; set; } = [];

    [Saved("20", "brand_heroes")]
    public List<UserBrandHeroData> BrandHeroDatas { get; set; } = [];

    [Saved("21", "gemstones")]
    public List<UserGemstoneSlotData> GemstoneSlotDatas { get; set; } = [];

    /// <summary>
    /// Needs both an advanced item and an open feature. One item at level 0 gives true; three items
    /// at LOCKED (-1) give false, and so does level 5 with no item.
    /// </summary>
    public bool HasArtifacts => ArtifactAdvances.Count > 0 && ArtifactLevel >= 0;
    public bool HasGlows => GlowAdvances.Count > 0 && GlowLevel >= 0;

    /// <summary>
    /// Takes the first selected hero in list order, or null when none is selected.
    /// </summary>
    public UserHeroFragmentData? GetHeroSelected() => Heroes.Find(hero => hero.IsSelected);

    public UserHeroFragmentData? GetHeroData(string id) => Heroes.Find(hero => hero.Id == id);

    /// <summary>Null for a player without any pet.</summary>
    public UserPetFragmentData[]? GetPetSelected() => Pets.Count == 0 ? null : UserPetFragmentData.Selected(Pets, true);

    /// <inheritdoc cref="UserPetFragmentData.Selected"/>
    public string[] GetPetSelectedIds(bool sortWithSlotIndex = true) =>
        [.. UserPetFragmentData.Selected(Pets, sortWithSlotIndex).Select(pet => pet.Id)];

    /// <summary>
    /// GetPlayerPower stores only equipped brands, but the filter is applied again so that the
    /// result does not depend on how the list was filled.
    /// </summary>
    public int[] GetBrandHeroSelectedIds() =>
        [.. BrandHeroDatas.Where(hero => hero.IsEquipped).Select(hero => hero.Id)];

    public List<UserCollectibleFragmentData> GetActivedCollectibleFragmentData() =>
        Collectibles.FindAll(collectible => collectible.IsActived);

    /// <summary>
    /// Returns the first unlocked collectible whose table row has this link type and id. The row is
    /// looked up by the collectible's id, and a collectible without a row is passed over instead of
    /// failing.
    /// </summary>
    public UserCollectibleFragmentData? GetActivedCollectibleFragmentData(CollectibleLinkType linkType, int linkId) =>
        Collectibles.Find(collectible =>
            collectible.IsActived
            && DataManager.Config.GetCollectibleFragmentItem(collectible.Id) is { } row
            && row.CollectibleLinkType == linkType
            && row.CollectibleLinkId == linkId
        );

    public UserArtifactAdvanceData? GetArtifact(int artifactId) => ArtifactAdvances.Find(item => item.Id == artifactId);

    public UserGlowAdvanceData? GetGlow(int glowId) => GlowAdvances.Find(item => item.Id == glowId);
}
