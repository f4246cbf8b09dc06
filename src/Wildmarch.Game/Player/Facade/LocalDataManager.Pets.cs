namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    public List<UserPetFragmentData> PetFragments => Player.Heroes.PetFragments;

    /// <summary>The highest battle slot in use.</summary>
    public int CurrentSlotEmptyPet => Player.Heroes.CurrentSlotEmptyPet;

    private IEnumerable<UserPetFragmentData> SelectedPets => PetFragments.Where(pet => pet.IsSelected);

    public UserPetFragmentData? GetPetDataById(string id) => PetFragments.Find(pet => pet.Id == id);

    public bool HasPetFragment(string petFragmentId) => GetPetDataById(petFragmentId) is not null;

    public int GetNumberFragmentPet(string petFragmentId) => GetPetDataById(petFragmentId)?.FragmentsCount ?? 0;

    /// <summary>A pet is owned from its first fragment on. Gives the new count.</summary>
    public int AddPetFragmentCount(string petFragmentId, int number)
    {
        var pet = PetFragments.FindOrAdd(
            pet => pet.Id == petFragmentId,
            () => new UserPetFragmentData(petFragmentId) { IsActived = true }
        );
        pet.FragmentsCount += number;
        SaveAndAnnounce(DataUpdatedType.PetFragment);
        AchievementMessage.Reached(Achievement.PetsOwned, PetFragments.Count);
        return pet.FragmentsCount;
    }

    /// <summary>Takes nothing when too few are held.</summary>
    public bool RemovePetFragmentsCount(string petFragmentId, int number)
    {
        if (GetPetDataById(petFragmentId) is not { } pet || pet.FragmentsCount < number)
            return false;
        pet.FragmentsCount -= number;
        SaveAndAnnounce(DataUpdatedType.PetFragment);
        return true;
    }

    /// <inheritdoc cref="UserPetFragmentData.Selected"/>
    /// <returns>Null for a player without any pet.</returns>
    public UserPetFragmentData[]? GetPetSelected(bool sortWithSlotIndex = true) =>
        PetFragments.Count == 0 ? null : UserPetFragmentData.Selected(PetFragments, sortWithSlotIndex);

    /// <inheritdoc cref="UserPetFragmentData.Selected"/>
    public string[] GetPetSelectedIds(bool sortWithSlotIndex = true) =>
        [.. UserPetFragmentData.Selected(PetFragments, sortWithSlotIndex).Select(pet => pet.Id)];

    /// <summary>How many battle slots the eggs opened so far have unlocked.</summary>
    public int LevelUnlockPet()
    {
        int level = GetLevelPetGacha();
        return Math.Min(
            Config.GetSlotUnlockInId().TakeWhile(threshold => threshold < level).Count(),
            Constant.MAX_SLOT_PET
        );
    }

    public void LoadCurrentSlotPet() =>
        Player.Heroes.CurrentSlotEmptyPet = SelectedPets
            .Where(pet => pet.IsActived)
            .Select(pet => pet.SlotIndex)
            .Append(CurrentSlotEmptyPet)
            .Max();

    public void ResetCurrentSlotPet() => Player.Heroes.CurrentSlotEmptyPet = 0;

    /// <summary>The slot that a newly placed pet goes to: the first free one, else the weakest pet's.</summary>
    public int GetMinSlotpet()
    {
        for (int slot = 1; slot <= LevelUnlockPet(); slot++)
        {
            if (SelectedPets.All(pet => pet.SlotIndex != slot))
                return slot;
        }
        return SlotPetMinRarity();
    }

    /// <summary>The slot of the least rare pet in the team; the lowest such slot.</summary>
    public int SlotPetMinRarity() =>
        SelectedPets
            .Where(pet => Config.GetPetFragmentItem(pet.Id) is not null)
            .Select(pet => (Rarity: pet.GetRarity(), Slot: pet.SlotIndex))
            .Append((Rarity: RarityType.Immortal, Slot: 1))
            .Min()
            .Slot;
}
