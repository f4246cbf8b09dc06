namespace Wildmarch.Screens.Pets;

/// <summary>A pet's "Use": into the team or out of it, and a word of what happened.</summary>
public static class PetJoin
{
    /// <summary>
    /// Puts the pet into the team, or takes it out when it is in. A full team gives up its least rare pet's slot, and
    /// the toast then names the pet that leaves, who would otherwise go without a word. Gives whether the pet is in now.
    /// </summary>
    /// <remarks>
    /// The words are told before the change, so that they answer the press at once: the power that the change brings
    /// waits its turn behind them, where they waited behind the power and came too late to be read as the answer.
    /// </remarks>
    public static bool Use(UserPetFragmentData pet)
    {
        if (pet.IsSelected)
            return PetTeam.Toggle(pet);
        var slot = PetTeam.SlotForNewPet();
        if (!PetTeam.CanEquipInto(pet, slot))
            return false;
        if (PetTeam.InSlot(slot) is { } leaving)
            ToastManager.ShowKey("pet_takes_place", Tr($"pet_name_{pet.Id}"), Tr($"pet_name_{leaving.Id}"));
        else
            ToastManager.ShowKey("tower_equipped");
        return PetTeam.EquipInto(pet, slot);
    }
}
