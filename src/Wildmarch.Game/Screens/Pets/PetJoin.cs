namespace Wildmarch.Screens.Pets;

/// <summary>A pet's "Use": into the team or out of it, and a word of what happened.</summary>
public static class PetJoin
{
    /// <summary>
    /// Puts the pet into the team, or takes it out when it is in. A full team gives up its least rare pet's slot, and
    /// the toast then names the pet that leaves, who would otherwise go without a word. Gives whether the pet is in now.
    /// </summary>
    public static bool Use(UserPetFragmentData pet)
    {
        var leaving = pet.IsSelected ? null : PetTeam.InSlot(PetTeam.SlotForNewPet());
        if (!PetTeam.Toggle(pet))
            return false;
        if (leaving is null)
            ToastManager.ShowKey("tower_equipped");
        else
            ToastManager.ShowKey("pet_takes_place", Tr($"pet_name_{pet.Id}"), Tr($"pet_name_{leaving.Id}"));
        return true;
    }
}
