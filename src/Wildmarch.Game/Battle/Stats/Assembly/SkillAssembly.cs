using System.Globalization;

namespace Wildmarch.Battle.Stats;

/// <summary>Decides which skills a character takes into battle, and builds their models.</summary>
public static class SkillAssembly
{
    /// <summary>The data id that asks for a special skill's default rows.</summary>
    private const int DEFAULT_ROWS = -1;

    private static ConfigDataManager Config => DataManager.Config;

    /// <summary>Star skills, the special skills, then what gear grants. A skill granted twice is listed twice.</summary>
    public static List<SkillIdentity> GetHeroSkillIdentities(PlayerPower player, UserHeroFragmentData hero)
    {
        var artifact = player.HasArtifacts ? player.GetArtifact(player.ArtifactEquipedId) : null;
        var glow = player.HasGlows ? player.GetGlow(player.GlowEquipedId) : null;
        return
        [
            .. Config
                .Hero(hero.Id)
                .GetSkills(hero.StarLevel)
                .Values.Where(skill => skill.IsActive)
                .Select(skill => From(skill.Identity, SkillGroup.HeroSkill, StatSourceType.HeroSkill, hero.Id, 0)),
            .. SkillTypeExtensions
                .GetSkillSpecials()
                .Select(type => new SkillIdentity(SkillGroup.Special, type, DEFAULT_ROWS)),
            .. player.Equipments.SelectMany(EquipmentSkills),
            .. AdvanceSkill(artifact, artifact?.ArtifactAdvanceConfig, StatSourceType.Artifact),
            .. AdvanceSkill(glow, glow?.GlowAdvanceConfig, StatSourceType.Glow),
            .. Granted(GearOption.OfBrandsAndGemstones(player)),
        ];
    }

    /// <summary>A pet's one skill, at the last step that its level has unlocked; empty before the first.</summary>
    public static List<SkillIdentity> GetPetSkillIdentities(string petId, int petLevel)
    {
        var type = Config.Pet(petId).SkillType;
        var step = StatAssembly
            .UnlockedPetUpgrades(petId, petLevel)
            .LastOrDefault(row => row.SkillIdentity.IsAllowSkill);
        return step is null
            ? []
            : [new(SkillGroup.Default, type, step.SkillIdentity.SkillDataId, StatSourceType.Pet, petId)];
    }

    /// <summary>
    /// A special skill that names no row gives a model for each of its default rows. Each skill that names its row
    /// is written to the log, with whether a model came of it.
    /// </summary>
    public static List<SkillModel> GetHeroSkillModels(IEnumerable<SkillIdentity> identities) =>
        [.. identities.SelectMany(HeroModels)];

    /// <summary>A skill whose row is gone is left out.</summary>
    public static List<SkillModel> GetSkillModels(IEnumerable<SkillIdentity> identities) =>
        Models(identities, NamedRow);

    /// <summary>An opponent's skill takes its group from its row, and must have one.</summary>
    public static List<SkillModel> GetOpponentSkillModels(IEnumerable<SkillIdentity> identities)
    {
        var models = Models(identities, RequiredRow);
        foreach (var model in models)
            model.SkillGroup = model.ConfigItem.RageSkill ? SkillGroup.Rage : SkillGroup.Skill;
        return models;
    }

    public static SkillModel? GetSkillModel(SkillIdentity identity) => GetSkillModels([identity]).FirstOrDefault();

    private static List<SkillModel> Models(
        IEnumerable<SkillIdentity> identities,
        Func<SkillIdentity, SkillDataConfigItem[]> rowsOf
    ) =>
        [
            .. identities
                .SelectMany(
                    rowsOf,
                    (skill, row) =>
                        SkillRegistry.GetSkillModel(
                            new(
                                skill.SkillType,
                                row,
                                skill.SkillGroup,
                                skill.SourceType,
                                skill.SourceId,
                                skill.SourceUId
                            )
                        )
                )
                .OfType<SkillModel>(),
        ];

    private static SkillDataConfigItem[] NamedRow(SkillIdentity skill) =>
        Config.Skill(skill.SkillType, skill.SkillDataId) is { } row ? [row] : [];

    private static SkillDataConfigItem[] RequiredRow(SkillIdentity skill)
    {
        var row = NamedRow(skill);
        if (Config.Skills(skill.SkillType) is null)
            MissingAssets.Report("table", ConfigDataManager.AddressOf(skill.SkillType));
        else if (row.Length == 0)
            throw new KeyNotFoundException($"The tables have no row {skill.SkillDataId} of {skill.SkillType}.");
        return row;
    }

    private static List<SkillModel> HeroModels(SkillIdentity skill)
    {
        if (skill.SkillDataId < 1)
            return skill.SkillType.IsSpecialSkill() ? Models([skill], DefaultRowsOf) : [];

        var models = Models([skill], NamedRow);
        Log.Info("skillIdentity.skillType: " + skill.SkillType + " - " + (models.Count > 0 ? "OK" : " NULL"));
        return models;
    }

    private static SkillDataConfigItem[] DefaultRowsOf(SkillIdentity skill) =>
        [.. (Config.Skills(skill.SkillType) ?? []).Where(row => row.DefaultSkill)];

    /// <summary>What a piece's options grant, then the rage skill of its highest option that has one.</summary>
    private static IEnumerable<SkillIdentity> EquipmentSkills(EquipmentData piece) =>
        Granted(GearOption.Of(piece))
            .Concat(
                GearOption
                    .UnlockedRows(piece)
                    .Where(row => row.Skill.SkillType != SkillType.None)
                    .TakeLast(1)
                    .Select(row =>
                        From(row.Skill, SkillGroup.Rage, StatSourceType.Equipment, Text(piece.Id), piece.UId)
                    )
            );

    private static SkillIdentity[] AdvanceSkill(UserAdvanceData? item, AdvanceConfigItem? row, StatSourceType source) =>
        item is not null && row?.GetCurrentSkill(item.Stars) is { } skill
            ? [From(skill, skill.SkillGroup, source, Text(item.Id), item.Id)]
            : [];

    private static IEnumerable<SkillIdentity> Granted(IEnumerable<GearOption> options) =>
        options
            .Where(option => option.GrantsSkill)
            .Select(option => new SkillIdentity(
                option.Item.SkillType.IsSpecialSkill() ? SkillGroup.Special : SkillGroup.Skill,
                option.Item.SkillType,
                option.Item.SkillId,
                option.SourceType,
                option.SourceId,
                option.SourceUId
            ));

    private static SkillIdentity From(
        SkillIdentity skill,
        SkillGroup group,
        StatSourceType source,
        string id,
        long uid
    ) => new(group, skill.SkillType, skill.SkillDataId, source, id, uid);

    private static string Text(int id) => id.ToString(CultureInfo.InvariantCulture);
}
