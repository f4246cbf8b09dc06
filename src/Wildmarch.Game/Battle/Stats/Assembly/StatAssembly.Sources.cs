/*
 * Turns each part of a player snapshot into a sequence of stat items, which GetHeroStats joins in
 * one list and adds to the hero's level row in a single call. Most sources first pick the table
 * rows that a level, star or rarity has unlocked, then pass their items on as they are, scale
 * them, or wrap a bare number in a new item. Gear goes through GearOption and PlainStats, so
 * options aimed at skills or special stats stay out of the table. Nothing here changes the
 * snapshot.
 */
namespace Wildmarch.Battle.Stats;

// What each kind of permanent upgrade adds to a hero. An upgrade whose table row is gone adds nothing.
public static partial class StatAssembly
{
    /// <summary>
    /// Shared by the selected pet and the artifact and glow tiers, so a stat added here reaches the
    /// hero from all of them.
    /// </summary>
    private static readonly StatType[] MainStats =
    [
        StatType.HealthPoint,
        StatType.AttackDamage,
        StatType.FixedDamageReduction,
    ];

    /// <summary>
    /// GetHeroStats needs both values of the flag: false for the hero being built, true for each of
    /// the player's heroes. The flag splits the rows in two, so no bonus is counted twice. At level
    /// 20, rows unlocked at 10 and 20 count and one at 30 does not.
    /// </summary>
    private static IEnumerable<BuffStatItem> HeroBonuses(HeroConfigItem row, int level, int star, bool forAllHeroes) =>
        [
            .. row
                .LevelBonus.Where(bonus => bonus.LevelUnlock <= level && bonus.TargetAllHero == forAllHeroes)
                .SelectMany(bonus => bonus.BuffStatItem),
            .. row
                .StarBonus.Where(bonus => bonus.StarUnlock <= star && bonus.TargetAllHero == forAllHeroes)
                .SelectMany(bonus => bonus.BuffStatItem),
        ];

    private static IEnumerable<BuffStatItem> AllHeroBonuses(UserHeroFragmentData hero) =>
        hero.IsActived && Config.Library.Exists(ConfigDataManager.AddressOf<HeroConfig>(hero.Id))
            ? HeroBonuses(Config.Hero(hero.Id), hero.Level, hero.StarLevel, forAllHeroes: true)
            : [];

    /// <summary>The stats of a piece's level, scaled by its rarity.</summary>
    public static IEnumerable<BuffStatItem> LevelStatsOf(EquipmentData piece)
    {
        var table = Config.GetEquipmentUpgradeStatConfig(piece.EquipmentConfig?.StatBaseId ?? 0);
        // GainsAt relies on rarity being a plain factor on each stat: going from 1.5 to 1.8 gives
        // (1.8 - 1.5) / 1.5, a gain of 0.2.
        return table
            .GetStatByLevel(piece.EquipmentLevel)
            .GetStats(isAdvance: piece.EquipmentLevel < piece.EquipmentLevelMax)
            .Select(item => item.Times(table.GetMultiplyByRarity(piece.EquipmentRarityLevel, item.StatType)));
    }

    private static IEnumerable<BuffStatItem> EquipmentStats(EquipmentData piece) =>
        piece.EquipmentConfig is null ? [] : LevelStatsOf(piece).Concat(PlainStats(GearOption.Of(piece)));

    private static IEnumerable<BuffStatItem> SelectedPetStats(UserPetFragmentData pet)
    {
        if (pet.Id == "")
            return [];
        var stats = GetPetStats(pet.Id, pet.Level);
        var build = (pet.OriginalBuild?.BuildStatItemData ?? [])
            .Select(line => line.BuffStatItem)
            .OfType<BuffStatItem>()
            .Where(item => !item.StatType.IsSystemStat());
        // Only the pet's totals of the main stats pass to the hero, as new items without its other
        // stats. The build lines follow unscaled.
        return MainStats.Select(stat => new BuffStatItem(stat, stats.GetStatTotalValue(stat))).Concat(build);
    }

    /// <summary>Every owned pet gives these, selected or not.</summary>
    private static IEnumerable<BuffStatItem> PetUpgradeBonuses(UserPetFragmentData pet)
    {
        if (pet.Id == "")
            yield break;
        foreach (var bonus in UnlockedPetUpgrades(pet.Id, pet.Level))
        {
            if (bonus.BuffTargetStatItem.BuffTargetType == BuffTargetType.Hero)
                yield return bonus.BuffTargetStatItem.BuffStatItem;
            // A row can give its own bonus and its skill's. Every unlocked skill step counts here,
            // while GetPetSkillIdentities takes only the last: with steps at 10 and 20, a level 25
            // pet adds both.
            if (
                bonus.SkillIdentity.IsAllowSkill
                && Config.Skill(Config.Pet(pet.Id).SkillType, bonus.SkillIdentity.SkillDataId)
                    is PetSkillDataConfigItem { BuffTargetStatItem.BuffTargetType: BuffTargetType.Hero } skill
            )
                yield return skill.BuffTargetStatItem.BuffStatItem;
        }
    }

    private static IEnumerable<BuffStatItem> ArtifactStats(PlayerPower player)
    {
        if (!player.HasArtifacts)
            return [];
        var advances = player.ArtifactAdvances.SelectMany(item => AdvanceStats(item, item.ArtifactAdvanceConfig));
        // Advances count even when the level has no row.
        return Config.GetArtifactConfigItem(player.ArtifactLevel) is { } row
            ? [.. TierStats(row), new(StatType.IgnoreEvasionRate, row.BuffIgnoreEvasionRate), .. advances]
            : advances;
    }

    private static IEnumerable<BuffStatItem> GlowStats(PlayerPower player)
    {
        if (!player.HasGlows)
            return [];
        var advances = player.GlowAdvances.SelectMany(item => AdvanceStats(item, item.GlowAdvanceConfig));
        // BuffTowerDamage feeds attack speed, as a base multiplier.
        return Config.GetGlowConfigItem(player.GlowLevel) is { } row
            ? [.. TierStats(row), Multiplier(StatType.AttackSpeed, row.BuffTowerDamage), .. advances]
            : advances;
    }

    private static IEnumerable<BuffStatItem> TierStats(TierLevelConfigItem row) =>
        MainStats.Select(stat => Multiplier(stat, row.BuffStat));

    private static BuffStatItem[] AdvanceStats(UserAdvanceData item, AdvanceConfigItem? row) =>
        item.IsActived ? row?.GetLevelConfig(item.Level)?.Buffs ?? [] : [];

    private static IEnumerable<BuffStatItem> BrandAndGemstoneStats(PlayerPower player)
    {
        // System stats are dropped for gemstones only; those of brands pass through.
        var options = GearOption
            .OfBrandsAndGemstones(player)
            .Where(option =>
                option.SourceType != StatSourceType.Gem || !option.Item.BuffStatItem.StatType.IsSystemStat()
            );
        return GearOption.EquippedBrands(player).SelectMany(BrandRarityStats).Concat(PlainStats(options));
    }

    private static BuffStatItem[] BrandRarityStats(UserBrandData brand) =>
        brand.BrandConfig is { } row
        && Config.GetBrandUpgradeStatConfigItems(row.StatBaseId) is { RarityLevels.Length: > 0 } table
            ? table.GetStatByLevel(brand.RarityLevel).Stats
            : [];

    /// <summary>
    /// Each item grows with the node's level: a value of 5 at level 3 adds 15.
    /// </summary>
    private static IEnumerable<BuffStatItem> MasteryStats(UserMasteryNodeData node) =>
        node.Level >= 1 && Config.GetMasteryConfigItem(node.NodeId) is { } row
            ? row.BuffItems.Select(item => item.Times(node.Level))
            : [];

    private static IEnumerable<BuffStatItem> PlainStats(IEnumerable<GearOption> options) =>
        options.Where(option => option.IsPlainStat).Select(option => option.Item.BuffStatItem);

    private static BuffStatItem Multiplier(StatType stat, float value) =>
        new(stat, value, statModifyType: StatModifyType.BaseMultiply);
}
