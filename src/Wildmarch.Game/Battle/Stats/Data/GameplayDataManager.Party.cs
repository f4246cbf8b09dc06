/*
 * Combines config rows with stats and skills into the records that heroes, pets and glows are made
 * from. Heroes and pets get their stats from StatAssembly and their skills in two steps,
 * identities first and then models; a glow gets blank stats and its identity is put together here.
 * The scene's mode matters only for a hero's blessings.
 */
using System.Globalization;

namespace Wildmarch.Battle.Stats;

// The model data of heroes, pets and glows. Each call builds a new record.
public sealed partial class GameplayDataManager
{
    /// <summary>
    /// Also the base that GetEnemyModelData multiplies for elites.
    /// </summary>
    private const float RESPAWN_SECONDS = 60;

    public HeroModelData GetHeroModelData(PlayerPower playerPower, UserHeroFragmentData heroData)
    {
        var row = Config.Hero(heroData.Id);
        var stats = StatAssembly.GetHeroStats(playerPower, heroData);
        // Blessing ids are handed over only in a battle, where InitBattle later adds their stats
        // to the hero. In other modes the list is empty, so BuffBlessing would find nothing to
        // apply.
        return new HeroModelData
        {
            CharacterId = heroData.Id,
            CharacterLevelModel = new HeroLevelModel(heroData.Level, heroData.StarLevel, stats),
            DetectedPriority = row.DetectedPriority,
            AttackType = row.AttackType,
            Gender = row.Gender,
            RespawnDelay = RESPAWN_SECONDS,
            AttributeAtk = row.AttributeAtk,
            AttributeHp = row.AttributeHp,
            AttributeDef = row.AttributeDef,
            SkillModels = SkillAssembly.GetHeroSkillModels(SkillAssembly.GetHeroSkillIdentities(playerPower, heroData)),
            ListBlessingsId = mode == GameplayDataMode.Battle ? DataManager.Local.GetBlessingsIdAvailable() : [],
        };
    }

    public CharacterModelData GetPetModelData(string petId, int petLevel)
    {
        var row = Config.Pet(petId);
        return new CharacterModelData
        {
            CharacterId = petId,
            CharacterLevelModel = new CharacterLevelModel(petLevel, StatAssembly.GetPetStats(petId, petLevel)),
            DetectedPriority = row.DetectedPriority,
            AttackType = row.AttackType,
            Gender = row.Gender,
            RespawnDelay = RESPAWN_SECONDS,
            SkillModels = SkillAssembly.GetSkillModels(SkillAssembly.GetPetSkillIdentities(petId, petLevel)),
        };
    }

    /// <summary>A glow has no stats of its own, and at most one skill.</summary>
    public CharacterModelData GetGlowModelData(string glowId, int glowLevel)
    {
        // The id must be the text of a whole number, or the parse throws. The table is searched by
        // the number, while the skill's identity carries both forms.
        var id = int.Parse(glowId, CultureInfo.InvariantCulture);
        // A glow without a table entry, or without a skill at this level, ends up with an empty
        // list and not an error.
        SkillIdentity[] skills = Config.GetGlowAdvanceConfigItem(id)?.GetCurrentSkill(glowLevel) is { } skill
            ? [new(SkillGroup.Default, skill.SkillType, skill.SkillDataId, StatSourceType.Glow, glowId, id)]
            : [];
        return new CharacterModelData
        {
            CharacterId = glowId,
            CharacterLevelModel = new CharacterLevelModel(glowLevel, new CharacterStats()),
            DetectedPriority = 1,
            RespawnDelay = RESPAWN_SECONDS,
            SkillModels = SkillAssembly.GetSkillModels(skills),
        };
    }
}
