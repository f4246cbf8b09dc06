namespace Wildmarch.Players;

/// <summary>The pets that fight beside the hero, each in a numbered battle slot from 1.</summary>
public static class PetTeam
{
    /// <summary>Room a window has for the team, open or not.</summary>
    public const int SLOT_POSITIONS = 4;

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>
    /// The slot that a pet joining the team takes: the lowest free open slot, and when every open slot is taken the
    /// slot of the least rare team pet, who leaves. A free slot below the highest one in use is taken too.
    /// </summary>
    public static int SlotForNewPet() => Local.GetMinSlotpet();

    /// <summary>The team pet in a slot, if any.</summary>
    public static UserPetFragmentData? InSlot(int slot) =>
        Local.PetFragments.Find(pet => pet.IsSelected && pet.SlotIndex == slot);

    /// <summary>Puts the pet into the team, or takes it out when it is in. Gives whether it is in the team now.</summary>
    public static bool Toggle(UserPetFragmentData pet)
    {
        if (pet.IsSelected)
        {
            Unequip(pet);
            return false;
        }
        return EquipInto(pet, SlotForNewPet());
    }

    /// <summary>
    /// Puts the pet into a slot, sending whoever held it out of the team. Refused for a closed slot, and while the
    /// team is full to every position.
    /// </summary>
    public static bool EquipInto(UserPetFragmentData pet, int slot)
    {
        if (!CanEquipInto(pet, slot))
            return false;
        foreach (var holder in Local.PetFragments.Where(other => other.SlotIndex == slot))
            (holder.IsSelected, holder.SlotIndex) = (false, 0);
        (pet.IsSelected, pet.SlotIndex) = (true, slot);
        Local.LoadCurrentSlotPet();
        AchievementMessage.Reached(Achievement.PetEquipped);
        Changed(pet);
        return true;
    }

    /// <summary>Whether <see cref="EquipInto"/> would take the pet into the slot, asked before the change.</summary>
    public static bool CanEquipInto(UserPetFragmentData pet, int slot) =>
        !pet.IsSelected
        && slot >= 1
        && slot <= Local.LevelUnlockPet()
        && Local.PetFragments.Count(other => other.IsSelected) < SLOT_POSITIONS;

    public static void Unequip(UserPetFragmentData pet)
    {
        if (!pet.IsSelected)
            return;
        (pet.IsSelected, pet.SlotIndex) = (false, 0);
        Local.ResetCurrentSlotPet();
        Changed(pet);
    }

    /// <summary>Two team pets trade slots, both staying in the team. Refused unless both are in it.</summary>
    public static bool Swap(UserPetFragmentData pet, UserPetFragmentData other)
    {
        if (!pet.IsSelected || !other.IsSelected || pet == other)
            return false;
        (pet.SlotIndex, other.SlotIndex) = (other.SlotIndex, pet.SlotIndex);
        Changed(pet);
        return true;
    }

    /// <summary>
    /// What a tap on a slot of a pet's card does: takes the pet out of the slot it holds, trades places with the team
    /// pet in that slot, or puts it in there. Gives whether anything changed.
    /// </summary>
    public static bool UseSlot(UserPetFragmentData pet, int slot)
    {
        if (pet.IsSelected && pet.SlotIndex == slot)
        {
            Unequip(pet);
            return true;
        }
        if (pet.IsSelected && InSlot(slot) is { } holder)
            return Swap(pet, holder);
        if (pet.IsSelected)
        {
            // Moving to a free slot: out of the old one, into the new.
            (pet.IsSelected, pet.SlotIndex) = (false, 0);
            return EquipInto(pet, slot);
        }
        return EquipInto(pet, slot);
    }

    /// <summary>
    /// The pets in the order the lists show them: the team first, then the rarest, else as owned. Sorted in a loop,
    /// where a query's sorter by the two keys was compiled in the frame that opens a list of pets.
    /// </summary>
    public static List<UserPetFragmentData> ListOrder()
    {
        var pets = Local.PetFragments;
        var sorted = new List<UserPetFragmentData>(pets.Count);
        var rarities = new List<int>(pets.Count);
        foreach (var pet in pets)
        {
            var rank = ShownRank(pet);
            var at = sorted.Count;
            while (at > 0 && rarities[at - 1] < rank)
                at--;
            sorted.Insert(at, pet);
            rarities.Insert(at, rank);
        }
        return sorted;
    }

    // The team above all, then rarer above less rare.
    private static int ShownRank(UserPetFragmentData pet) => (pet.IsSelected ? 1 << 16 : 0) + (int)pet.GetRarity();

    public static void AnnouncePower() =>
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.PowerChanged));

    private static void Changed(UserPetFragmentData pet)
    {
        Local.Save(false, false);
        Messenger.Publish(new PetInfoMessage(PetInfoMessageType.ResetLevelCompleted, []));
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.PetFragment));
        Messenger.Publish(new PetReInitMessage([pet.Id]));
        AnnouncePower();
    }
}
