/*
 * Builds the public PlayerPower document from the live progress records. Fields that need no
 * unlock are filled first, then artifacts, glows and brands are added only if their feature is
 * open.
 */
namespace Wildmarch.Players;

public sealed partial class PlayerData
{
    /// <summary>The line-up as others meet it. The lists are new, but their entries are the live ones.</summary>
    public PlayerPower GetPlayerPower(double power)
    {
        var snapshot = new PlayerPower
        {
            PlayerId = PlayerId,
            DisplayName = BasicInfo.PlayerName,
            Avatar = BasicInfo.PlayerIcon,
            Border = "",
            Level = BasicInfo.PlayerLevel,
            Power = power,
            Heroes = [.. Heroes.HeroFragments],
            Pets = [.. Heroes.PetFragments],
            Equipments = Equipment.GetEquippedItems(),
            ArtifactEquipedId = PlayerPower.LOCKED,
            GlowEquipedId = PlayerPower.LOCKED,
            SkillTree = SkillTree,
            Collectibles = [.. Collectibles.CollectibleFragments],
            CollectibleQuests = [.. Quest.CollectibleQuests],
            GemstoneSlotDatas = [.. Gemstone.UserGemstoneSlotData],
            UpdateTime = TimeManager.Time,
        };
        // While the feature is closed, the level stays at PlayerPower's own default, LOCKED. The
        // equipped id has no such default and would read 0, which is why it is set to LOCKED
        // above.
        if (FeatureUnlockChecker.IsArtifactsUnlocked())
        {
            snapshot.ArtifactAdvances = [.. Artifact.ArtifactAdvanceItems];
            snapshot.ArtifactLevel = Artifact.ArtifactLevel;
            snapshot.ArtifactEquipedId = Artifact.ArtifactEquipedId;
        }
        if (FeatureUnlockChecker.IsGlowsUnlocked())
        {
            snapshot.GlowAdvances = [.. Glow.GlowAdvanceItems];
            snapshot.GlowLevel = Glow.GlowLevel;
            snapshot.GlowEquipedId = Glow.GlowEquipedId;
        }
        if (FeatureUnlockChecker.IsBrandsUnlocked())
        {
            // Unlike the other lists, these carry only what is equipped, so a reader cannot tell
            // which further brands the player owns.
            snapshot.BrandPetDatas = Brand.BrandPets.FindAll(pet => pet.IsEquipped);
            snapshot.BrandHeroDatas = Brand.BrandHeroes.FindAll(hero => hero.IsEquipped);
        }
        return snapshot;
    }
}
