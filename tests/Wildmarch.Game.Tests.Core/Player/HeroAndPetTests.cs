/*
 * Checks hero quests, the levelling of heroes, the opening of eggs, pet slots and pet builds on a
 * booted game. Each test brings the local player's data to a border, such as a quest a few seconds
 * from its end or dust for exactly two levels. It then calls the player's methods or HeroLevelling
 * and checks both the step that should succeed and the one just past it.
 */
namespace Wildmarch.Tests.Players;

public sealed class HeroAndPetTests : PlayerTest
{
    private const string HERO = Constant.DEFAULT_HERO_ID;

    public HeroAndPetTests() => Game.Boot();

    [Fact]
    public void A_sped_up_quest_ends_at_its_shortened_time_and_pays_once()
    {
        Local.FillHeroQuestOnSlot(0);
        Local.ExecuteAssign_HeroQuest(0, HERO);
        var quest = Local.GetHeroQuestOnSlot(0)!;
        // Leaves five seconds more than one ticket takes off.
        quest.StartProcessTime -=
            Local.GetHeroQuestRemainTimeProcessing(0) - Tables.GetHeroQuestCommonConfigItem().TimeSpeedUpPerTicket - 5;

        // With 3600 seconds to run and a ticket worth 1800, the start moves back by 1795 and
        // leaves 1805. The ticket brings that to 5, so a claim is still refused, and eight seconds
        // of play carry it past the end.
        Local.SpeedUp_HeroQuest(0, 1);
        Assert.Null(Local.ClaimQuest_HeroQuest(0));
        GameLoop.RunFor(8);

        Assert.Equal(HeroQuestState.Completed, quest.State);
        // A finished quest still holds its hero; the claim is what frees the hero for another.
        Assert.False(Local.AnyHeroCanAssignHeroQuest());
        Assert.NotEmpty(Local.ClaimQuest_HeroQuest(0)!);
        Assert.Null(Local.ClaimQuest_HeroQuest(0));
        Assert.True(Local.AnyHeroCanAssignHeroQuest());
    }

    [Fact]
    public void A_reroll_spares_running_and_locked_quests_and_costs_an_ad_only_when_it_draws()
    {
        for (int slot = 0; slot < 3; slot++)
            Local.FillHeroQuestOnSlot(slot);
        Local.ExecuteAssign_HeroQuest(0, HERO);
        // The hero is already away on the quest in slot 0, so this assignment does not take hold
        // and slot 2 stays open to a reroll.
        Local.ExecuteAssign_HeroQuest(2, HERO);
        Local.LockRerollHeroQuestSlot(1, true);

        Local.RerollHeroQuest(byAds: true);
        Local.LockRerollHeroQuestSlot(2, true);
        // The first reroll replaced quest 3 with 4 in slot 2. Now slot 0 is running and the other
        // two are locked, so nothing is drawn and the ad count stays at 1.
        Local.RerollHeroQuest(byAds: true);

        Assert.Equal([1ul, 2, 4], Local.UserHeroQuestSlotData.Select(slot => slot.CurrentUserHeroQuestData!.QuestUId));
        Assert.Equal(1, Local.RerollAdsCount);
    }

    [Fact]
    public void Levels_and_stars_are_bought_in_a_row_while_affordable_and_never_past_the_highest()
    {
        var hero = Local.GetHeroDataById(HERO)!;
        var table = Tables.Hero(HERO);
        int level = hero.Level;
        Spend(ResourceType.Dust, Local.GetResource(ResourceType.Dust));
        // The row at level - 1 holds the cost of leaving that level, so these two rows pay for
        // exactly two levels. The dust held before is spent first, as any remainder would spoil
        // the zero expected at the end.
        Give(ResourceType.Dust, (long)table.LevelStats[level - 1].DustCost + (long)table.LevelStats[level].DustCost);
        Local.AddHeroFragmentCount(HERO, table.StarFragmentCosts[0] + table.StarFragmentCosts[1] - hero.FragmentsCount);

        Assert.Equal(1, HeroLevelling.LevelUp(hero, table));
        Assert.Equal(1, HeroLevelling.LevelUp(hero, table, all: true));
        Assert.Equal(0, HeroLevelling.LevelUp(hero, table, all: true));
        Assert.Equal(2, HeroLevelling.StarUp(hero, table, all: true));
        Assert.Equal(
            (level + 2, 0L, 2, 0),
            (hero.Level, Local.GetResource(ResourceType.Dust), hero.StarLevel, hero.FragmentsCount)
        );

        (hero.Level, hero.StarLevel) = (table.LevelStats.Length, table.StarFragmentCosts.Length);
        // Hero and stars now stand at the length of their tables, the highest they go. Dust and
        // fragments are plentiful, so the zeros come from the limit and not from a lack of means.
        Give(ResourceType.Dust, 1_000_000_000);
        Local.AddHeroFragmentCount(HERO, 1_000_000);
        Assert.Equal((0, 0), (HeroLevelling.LevelUp(hero, table, all: true), HeroLevelling.StarUp(hero, table)));
    }

    [Fact]
    public void Each_egg_gives_a_fragment_is_new_only_once_and_counts_toward_the_next_level()
    {
        long firstLevel = Tables.GetPetGachaRateConfig().Items[0].TotalRecruit;

        var eggs = Local.OpenEgg(firstLevel - 1);
        // One egg short of the first row's total, the level is still 1; the next egg makes it 2.
        Assert.Equal((1, 1), (Local.GetLevelPetGacha(), Local.LevelUnlockPet()));
        eggs.AddRange(Local.OpenEgg(1));

        Assert.Equal(2, Local.GetLevelPetGacha());
        Assert.Equal(firstLevel, Local.PetFragments.Sum(pet => pet.FragmentsCount));
        // A pet drawn again, in the same call or a later one, is not marked new, so the new eggs
        // match the different pets held.
        Assert.Equal(Local.PetFragments.Count, eggs.Count(egg => egg.IsNew));
    }

    [Fact]
    public void A_new_pet_takes_a_free_slot_or_else_the_lowest_slot_of_the_least_rare()
    {
        // The highest possible recruit count keeps the pet level from limiting the slots used
        // below.
        Service.Player.Heroes.TotalRecruitPet = long.MaxValue;
        var byRarity = Tables.GetPetFragmentItems().OrderBy(row => row.RarityType).ToList();

        Place(byRarity[^1], slot: 1);
        Place(byRarity[0], slot: 3);
        Assert.Equal(2, Local.GetMinSlotpet());
        Place(byRarity[1], slot: 2);

        // No slot is free now. Slots 3 and 2 hold the two least rare pets, and the lower of the
        // two is chosen, although the rarest pet sits in slot 1.
        Assert.Equal(2, Local.GetMinSlotpet());
        Assert.Equal([3, 2, 1], Local.GetPetSelected(sortWithSlotIndex: false)!.Select(pet => pet.SlotIndex));

        static void Place(PetFragmentConfigItem row, int slot)
        {
            // Relies on a pet not held before being added at the end of the list, where the next
            // line finds it.
            Local.AddPetFragmentCount(row.FragmentId, 1);
            (Local.PetFragments[^1].IsSelected, Local.PetFragments[^1].SlotIndex) = (true, slot);
        }
    }

    [Fact]
    public void A_rolled_build_counts_once_confirmed_and_always_keeps_a_line_unlocked()
    {
        string pet = Local.OpenEgg(1)[0].PetResource.ResourceId.ToString();
        Local.SetNewBuild(pet, [.. Enumerable.Range(0, 6).Select(_ => new PetBuildStatItemData())]);
        Assert.Empty(Local.GetOriginalPetBuild(pet).BuildStatItemData);

        Local.ConfirmNewPetBuild(pet);
        // Six lines were handed in and five are kept. Locking runs from the first line until the
        // limit is reached at four, which leaves the fifth free to roll.
        for (int line = 0; !Local.IsMaxLockedPetBuild(pet); line++)
            Local.SetLockPetBuildStatItem(pet, line, true);

        Assert.Equal(
            [true, true, true, true, false],
            Local.GetOriginalPetBuild(pet).BuildStatItemData.Select(line => line.IsLocked)
        );
        Assert.False(Local.TryGetNewPetBuild(pet, out _));
    }
}
