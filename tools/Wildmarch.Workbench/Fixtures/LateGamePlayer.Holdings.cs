/*
 * Gives the player heroes, pets, equipment, gemstones, a skill tree and collections. The methods
 * choose rows from Config and record them through Local, in most cases adding or unlocking a thing
 * before it is levelled or equipped. Many levels and amounts are worked out from a row's index,
 * which spreads them over the screens without a random draw. MostOf decides which rows stay
 * locked, and it keeps the first row of any list.
 */
namespace Wildmarch.Workbench.Fixtures;

public static partial class LateGamePlayer
{
    /// <summary>Three in four of a table's rows; the rest stay locked.</summary>
    private static List<T> MostOf<T>(IEnumerable<T> rows) => [.. rows.Where((_, index) => index % 4 != 3)];

    private static void FillHeroes()
    {
        var heroes = Config
            .GetHeroFragmentItems()
            .Where(row => !row.IsComingSoon)
            .Select(row => row.FragmentId)
            .ToList();
        foreach (var (index, id) in MostOf(heroes).Index())
        {
            // A hero who is active from an earlier fill is not activated again.
            if (Local.GetHeroDataById(id) is not { IsActived: true })
                Local.ActiveHero(id);
            var hero = Local.GetHeroDataById(id)!;
            var table = Config.Hero(id);
            // Levels fall by two from hero to hero, starting at 33: index 5 gets 23, and from
            // index 16 on it is 1. The cap is one below the number of level rows, so a table of 20
            // rows gives at most 19.
            int level = 1 + Math.Max(0, Math.Min(table.LevelStats.Length - 2, 32 - index * 2));
            // Stars run 4, 3, 2, 1, 0 and start over, within the number of star costs in the
            // hero's table.
            int stars = Math.Min(table.StarFragmentCosts.Length, 4 - index % 5);
            // AddLevels takes a difference, not a goal. The floor of 0 leaves a hero who is
            // already higher as he is.
            HeroLevelling.AddLevels(hero, Math.Max(0, level - hero.Level));
            HeroLevelling.AddStars(hero, Math.Max(0, stars - hero.StarLevel));
        }
        // Locked heroes get fragments too. The remainder is taken after the product, so index 6
        // gives 12 + 102 % 90 = 24.
        foreach (var (index, id) in heroes.Index())
            Local.AddHeroFragmentCount(id, 12 + index * 17 % 90);

        for (int slot = 0; slot < Config.GetHeroQuestMaxSlot(); slot++)
        {
            if (Local.IsHeroQuestSlotUnlocked(slot, out _))
                Local.FillHeroQuestOnSlot(slot);
        }
        // Last throws when no hero is active, so this has to follow the loop that activates them.
        Local.ExecuteAssign_HeroQuest(0, Local.HeroFragments.Last(hero => hero.IsActived).Id);
    }

    private static void FillPets()
    {
        // Takes the total from the last row but one, so the table needs at least two rows.
        Player.Heroes.TotalRecruitPet = Config.GetPetGachaRateConfig().Items[^2].TotalRecruit;
        foreach (var (index, row) in MostOf(Config.GetPetFragmentItems().Where(row => !row.IsComingSoon)).Index())
        {
            // Fragments are added first because the pet is then fetched and used without a test
            // for null.
            Local.AddPetFragmentCount(row.FragmentId, 3 + index * 7 % 40);
            var pet = Local.GetPetDataById(row.FragmentId)!;
            pet.Level = Math.Max(pet.Level, 1 + index % 9);
        }

        var stats = Config.GetPetBuildStatRateConfig().Items;
        // Takes as many pets from the end of the list as LevelUnlockPet answers, and numbers their
        // slots from 1. Each pet's three stats start one row after those of the pet before: rows 0
        // to 2, then 1 to 3.
        foreach (var (index, pet) in Local.PetFragments.TakeLast(Local.LevelUnlockPet()).Index())
        {
            pet.IsSelected = true;
            pet.SlotIndex = index + 1;
            Local.SetNewBuild(pet.Id, [.. stats.Skip(index).Take(3).Select(BuildLine)]);
            Local.ConfirmNewPetBuild(pet.Id);
        }
        Local.LoadCurrentSlotPet();
        Local.AddTotalExpBuild(Config.GetPetBuildLevelConfig().Items[1].TotalExp);
    }

    private static PetBuildStatItemData BuildLine(PetBuildStatRateConfigItem stat)
    {
        // The middle entry by integer division: index 2 of five, and also of four. Using its
        // highest value keeps the line the same on every fill.
        var range = stat.StatValueByRarityData[stat.StatValueByRarityData.Length / 2];
        var buff = new BuffStatItem
        {
            StatType = stat.StatType,
            StatModifyType = stat.StatModifyType,
            StatValue = range.MaxValue,
        };
        return new PetBuildStatItemData(range.RarityType, buff, applyPercent: 1, isLocked: false);
    }

    private static void FillEquipment()
    {
        Local.OpenChest(ShopChestConstant.CHEST_RARE_ID, 24);
        Local.OpenChest(ShopChestConstant.CHEST_EPIC_ID, 12);
        Local.OpenChest(ShopChestConstant.CHEST_LEGEND_ID, 4);

        int rarityLevel = Config.GetEquipmentRatityLevelMin(RarityType.Legend)!.Level;
        foreach (var slot in Local.SlotsEquipmentData)
        {
            var pieces = Config
                .GetEquipmentConfigItems()
                .Where(row =>
                    row.EquipmentType == slot.SlotEquipmentType
                    && row.EquipmentSetType != EquipmentSetType.MergeResourceSet
                )
                .ToList();
            // Neighbouring slot ids take different rows where there is a choice. Slots with an
            // even id get the lowest Legend level, those with an odd id one level less. A slot
            // type without pieces would fail here, on the division by zero.
            var piece = new EquipmentData(
                pieces[slot.SlotId % pieces.Count].Id,
                level: 34 + slot.SlotId,
                rarityLevel - slot.SlotId % 2
            );
            Local.EquipmentEquipped(Local.AddEquipmentData(piece));
        }
    }

    private static void FillGemstones()
    {
        Local.CheckDefaultGemstoneSlots();
        // The rarest stones come first, so they get the ready slots of their class; a stone that
        // finds none is left unequipped.
        foreach (var stone in Local.GachaGemstone(dataId: 0, openCount: 36).OrderByDescending(stone => stone.Rarity))
        {
            if (Local.GetGemstoneSlotReadyEquip(stone.ClassType) is { } slot)
                Local.EquipGemstone(slot.SlotId, stone);
        }
    }

    private static void FillSkillTree()
    {
        var milestones = Config.SkillTree_GetCardBuffItems();
        // Two levels past the milestone a third of the way through the list, so the tree stands
        // beyond a milestone and not on it, unless the next is that close.
        Local.SkillTree_SetLevel(milestones[milestones.Length / 3].Level + 2);
        Local.SkillTree_ValidateLevel(advance: true);
        // Only nodes without parents are raised, so no node gets a level ahead of one it depends
        // on.
        foreach (var node in Config.GetMasteryConfigItems().Where(node => node.NodeParents.Length == 0))
            Local.Mastery_SetLevel(node.NodeId, 2);
    }

    private static void FillCollections()
    {
        foreach (var row in MostOf(Config.GetCollectibleFragmentItems()))
        {
            Local.ActiveCollectible(row.FragmentId);
            Local.AddCollectibleFragmentCount(row.FragmentId, 25);
        }

        // Each artifact gets its number first, then is unlocked, then equipped; the glows below
        // follow the same steps.
        foreach (int id in MostOf(Config.GetArtifactAdvanceConfigItems().Select(row => row.Id)))
        {
            Local.AddArtifactNumber(id, 140);
            Local.ArtifactAdvanceUnlock(id);
            Local.ArtifactAdvanceEquiped(id);
        }
        foreach (int id in MostOf(Config.GetGlowAdvanceConfigItems().Select(row => row.Id)))
        {
            Local.AddGlowNumber(id, 140);
            Local.GlowAdvanceUnlock(id);
            Local.GlowAdvanceEquiped(id);
        }
        (Player.Artifact.ArtifactLevel, Player.Glow.GlowLevel) = (9, 7);

        FillBrands(BrandType.BrandHero, Config.GetBrandHeroConfigItems());
        FillBrands(BrandType.BrandPet, Config.GetBrandPetConfigItems());
        Local.AddBrandOrb(3);
        Local.StackBlessing(Constant.LIST_BLESSINGS_ID[0]);
    }

    private static void FillBrands(BrandType type, IEnumerable<BrandPetConfigItem> rows)
    {
        foreach (var row in MostOf(rows))
            Local.BrandUnlock(type, row.Id);
        // The first row can be equipped because MostOf leaves out only the fourth of every four,
        // so the loop has just unlocked it. An empty table would make First throw.
        Local.BrandEquipped(type, rows.First().Id, Local.GetSlotBrandDataEmpty(type));
    }
}
