/*
 * Drives the pet list as a player would, from the gear tab: putting a pet in, taking it out, and
 * asking for details with no pets owned. OpenPets unlocks the feature and opens the window, so any
 * eggs must be opened before it is called.
 */
using Wildmarch.Screens.Pets;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Pets;

public sealed class ListPetWindowTests : MenuTest
{
    private void OpenPets()
    {
        // The maximum keeps a save that is already further on from being set back.
        CompleteChapters(Math.Max(UnlockChapters.Pets, Local.GetCompletedChaptersCount()));
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Tap("pets");
        Assert.IsType<ListPetModal>(TopWindow);
    }

    [Fact]
    public void The_gear_tab_opens_the_pets_and_a_double_click_on_use_puts_a_pet_in_once_and_remove_takes_it_out()
    {
        Local.OpenEgg(15);
        Local.CompleteHardTutorial(HardTutorialStep.EquipPet);
        OpenPets();
        var pet = Local.PetFragments[0];

        Game.Tap($"pet_use_{pet.Id}");
        // The second tap must neither take the pet out again nor move it to another slot.
        Game.Tap($"pet_use_{pet.Id}");
        GameLoop.RunFor(0.6f);
        Assert.Equal((true, 1), (pet.IsSelected, pet.SlotIndex));
        Assert.True(Game.Shows("pet_slot_1"));

        Game.Tap($"pet_remove_{pet.Id}");
        GameLoop.RunFor(0.6f);
        // Slot 0 stands for a pet that is in no slot; slots in use count from 1.
        Assert.Equal((false, 0), (pet.IsSelected, pet.SlotIndex));
    }

    [Fact]
    public void Without_pets_the_list_is_empty_and_details_only_says_so()
    {
        OpenPets();

        Tap("pet_info");

        // The list is still the top window, so no details window has opened over it.
        Assert.IsType<ListPetModal>(TopWindow);
        Assert.Empty(Local.PetFragments);
    }
}
