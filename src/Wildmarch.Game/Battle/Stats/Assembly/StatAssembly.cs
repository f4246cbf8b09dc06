namespace Wildmarch.Battle.Stats;

/// <summary>
/// Builds the stat tables of heroes and pets. It reads a team snapshot and never the live player, so the same code
/// serves the player's own team, a stored arena opponent, the power figure and the hero screens.
/// </summary>
public static partial class StatAssembly
{
    static StatAssembly() => GameLoop.OnReset(() => BaseDefenseCache = 0);

    /// <summary>The defence of the hero assembled last, which the descriptions of defence cards go by.</summary>
    public static float BaseDefenseCache { get; private set; }

    private static ConfigDataManager Config => DataManager.Config;

    /// <summary>A hero's level row with every permanent upgrade of its owner, before its attribute multipliers.</summary>
    public static HeroStats GetHeroStats(PlayerPower player, UserHeroFragmentData hero)
    {
        var row = Config.Hero(hero.Id);
        var level = Math.Clamp(hero.Level, 1, row.LevelStats.Length);
        var tree = player.SkillTree ?? throw new ArgumentException("The snapshot has no skill tree.", nameof(player));
        var collectibles = CollectibleBuffs.Of(player.GetActivedCollectibleFragmentData(), player.CollectibleQuests);

        var stats = new HeroStats(row.LevelStats[level - 1]);
        stats.AddBonusValues([
            .. HeroBonuses(row, level, hero.StarLevel, forAllHeroes: false),
            .. player.Heroes.SelectMany(AllHeroBonuses),
            .. SkillTreeBuffs.HeroStats(tree),
            .. player.Equipments.SelectMany(EquipmentStats),
            .. (player.GetPetSelected() ?? []).SelectMany(SelectedPetStats),
            .. player.Pets.SelectMany(PetUpgradeBonuses),
            .. collectibles.Where(item => !item.StatType.IsSystemStat()),
            .. ArtifactStats(player),
            .. GlowStats(player),
            .. BrandAndGemstoneStats(player),
            .. tree.MasteryNodes.SelectMany(MasteryStats),
        ]);
        BaseDefenseCache = stats.GetStatTotalValue(StatType.FixedDamageReduction);
        return stats;
    }

    /// <summary>A pet has its level row and nothing else: its owner's upgrades never reach it.</summary>
    public static CompanionStats GetPetStats(string petId, int petLevel) =>
        new(Config.Pet(petId).PetLevelStats.AtOrLast(Math.Max(petLevel, 1) - 1));

    /// <summary>The level bonuses of a pet's rarity that its level has unlocked, in table order.</summary>
    internal static IEnumerable<UpgradeLevelBonusItem> UnlockedPetUpgrades(string petId, int petLevel)
    {
        var rarity = Config.GetPetFragmentItem(petId)?.RarityType ?? RarityType.Common;
        return (Config.GetPetUpgradeLevelBonusItem(rarity) ?? []).Where(bonus => bonus.UpgradedLevel <= petLevel);
    }
}
