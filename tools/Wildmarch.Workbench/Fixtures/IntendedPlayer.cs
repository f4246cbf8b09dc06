namespace Wildmarch.Workbench.Fixtures;

/// <summary>
/// Gives the booted player the holdings of one who arrives at a chapter as strong as the tables intend. Every kind of
/// upgrade that is open by then grows evenly, until the hero's power is that of the curve <c>heroPower</c>.
/// </summary>
public static class IntendedPlayer
{
    private const int STEPS = 1000;

    private static readonly RarityType[] PetRarities = [RarityType.Rare, RarityType.Epic, RarityType.Legend];

    /// <summary>Each with the chapters that open it, and what brings it to a share of its highest level.</summary>
    private static readonly (int Chapters, Action<float> Grow)[] Upgrades =
    [
        (UnlockChapters.SkillTree, GrowSkillTree),
        (UnlockChapters.Shop, GrowEquipment),
        (UnlockChapters.Pets, GrowPets),
        (UnlockChapters.HeroUpgrade, GrowHero),
        (UnlockChapters.Artifacts, share => Player.Artifact.ArtifactLevel = TierLevel(share)),
        (UnlockChapters.Glows, share => Player.Glow.GlowLevel = TierLevel(share)),
    ];

    private static LocalDataManager Local => DataManager.Local;

    private static ConfigDataManager Config => DataManager.Config;

    private static Player Player => PlayerService.Instance.Player;

    /// <summary>Answers the share of all those upgrades that it took, from 0 to 1.</summary>
    /// <param name="powerFactor">Makes the player weaker or stronger than intended.</param>
    /// <param name="heroAtTop">
    /// Raises the hero to his highest level first, keeping his stars, and grows the rest without him: a free player's
    /// hero level reaches its top at about the 47th chapter.
    /// </param>
    public static float Fill(int chapter, double powerFactor = 1, bool heroAtTop = false)
    {
        Local.ForceSetChapterCompletedHighest(chapter);
        var open = Array.FindAll(
            Upgrades,
            upgrade => upgrade.Chapters <= chapter && !(heroAtTop && upgrade.Grow == GrowHero)
        );
        if (heroAtTop)
            RaiseHeroToTop();
        if (open.Length == 0)
            return 0;

        Equip(chapter);
        var target = powerFactor * Config.Library.Evaluate($"heroPower({chapter})");
        for (var step = 0; step <= STEPS; step++)
        {
            var share = (float)step / STEPS;
            foreach (var upgrade in open)
                upgrade.Grow(share);
            PlayerService.Instance.RefreshPlayerPower();
            if (CommonUtils.GetPowerGlobal() >= target)
                return share;
        }
        throw new InvalidOperationException($"No holdings reach the power {target:N0} that the chapter asks for.");
    }

    /// <summary>Ordinary pieces and pets, other ones in each chapter. Slots fill over the first chapters.</summary>
    private static void Equip(int chapter)
    {
        foreach (var slot in Local.SlotsEquipmentData.Take(chapter + 1))
        {
            var pieces = Config
                .GetEquipmentConfigItems()
                .Where(row =>
                    row.EquipmentType == slot.SlotEquipmentType && row.EquipmentSetType == EquipmentSetType.NormalSet
                )
                .ToList();
            var piece = new EquipmentData(pieces[(chapter + slot.SlotId) % pieces.Count].Id, 1, 1);
            Local.EquipmentEquipped(Local.AddEquipmentData(piece));
        }

        int[] petChapters = [UnlockChapters.HeroUpgrade, UnlockChapters.PetBuild, UnlockChapters.Brands];
        foreach (var (index, rarity) in PetRarities.Index().Where(pet => petChapters[pet.Index] <= chapter))
        {
            var ids = Config.GetPetFragmentItems().Where(row => row.RarityType == rarity).ToList();
            var id = ids[chapter % ids.Count].FragmentId;
            Local.AddPetFragmentCount(id, 1);
            var pet = Local.GetPetDataById(id)!;
            (pet.IsSelected, pet.SlotIndex) = (true, index + 1);
        }
    }

    private static void GrowSkillTree(float share)
    {
        Local.SkillTree_SetLevel(Level(share, 0, Config.SkillTree_GetLevelMax() - 1));
        Local.SkillTree_ResetCardsBuff();
        var stats = Local.SkillTree_GetCarBuffData().BuffStatItems;
        var points =
            Local.GetLevelSkillTree() - Config.SkillTree_GetNearestLowerOrEqualLevel(Local.GetLevelSkillTree());
        for (var point = 0; point < points; point++)
            Local.SkillTree_IncreaseLevelBuffCard(stats[point % stats.Length].StatType);
    }

    // The first rarities come quickly from chests, and the last only by much merging.
    private static void GrowEquipment(float share)
    {
        var topRarity = Config.GetEquipmentRatityLevelMin(RarityType.Mythic)!.Level;
        foreach (var piece in Local.GetEquippedEquipments())
        {
            piece.EquipmentLevel = Level(share, 1, (int)Config.Library.Evaluate("equipmentLevels"));
            piece.EquipmentLevelMax = Config.GetEquipmentLevelMaxByLevel(piece.EquipmentLevel).LevelMax;
            piece.EquipmentRarityLevel = Level(MathF.Pow(share, 0.75f), 1, topRarity);
        }
    }

    private static void GrowPets(float share)
    {
        foreach (var pet in Local.PetFragments)
            pet.Level = Level(share, 1, Config.Pet(pet.Id).PetLevelStats.Length);
    }

    private static void RaiseHeroToTop()
    {
        var hero = Local.GetHeroDataById(Local.GetHeroSelected()!)!;
        HeroLevelling.AddLevels(hero, Math.Max(0, Config.Hero(hero.Id).LevelStats.Length - hero.Level));
    }

    private static void GrowHero(float share)
    {
        var hero = Local.GetHeroDataById(Local.GetHeroSelected()!)!;
        var table = Config.Hero(hero.Id);
        HeroLevelling.AddLevels(hero, Level(share, 1, table.LevelStats.Length) - hero.Level);
        HeroLevelling.AddStars(hero, Level(share, 0, table.StarFragmentCosts.Length) - hero.StarLevel);
    }

    private static int TierLevel(float share) => Level(share, 0, (int)Config.Library.Evaluate("lastTierLevel"));

    private static int Level(float share, int lowest, int highest) => lowest + (int)(share * (highest - lowest));
}
