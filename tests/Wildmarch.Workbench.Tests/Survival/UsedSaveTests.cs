/*
 * Takes gear and team from a late-game player, lets UsedSave.Strengthen fill the save again, and
 * checks slots, pets, hero level and power. The gaps and the Mythic amulet must be in place before
 * that call, as they are what it has to deal with.
 */
using Wildmarch.Definitions;
using Wildmarch.Players;
using Wildmarch.Workbench.Survival;

namespace Wildmarch.Workbench.Tests.Survival;

public sealed class UsedSaveTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private static LocalDataManager Local => DataManager.Local;

    public void Dispose() => _game.Dispose();

    /// <summary>The scripts leave the late player's slots and team half empty; the save ends as a free player's would.</summary>
    [Fact]
    public void A_late_player_without_gear_or_team_ends_in_every_slot_at_a_free_players_power_and_top_hero_level()
    {
        _game.BootLateGame();
        // Gear and pets are both cleared, so whatever is worn or selected at the end was put there
        // by Strengthen.
        Local.EquipmentUnEquippedAll();
        foreach (var pet in Local.PetFragments)
            (pet.IsSelected, pet.SlotIndex) = (false, 0);
        // A rarer piece than the even growth gives, such as merging makes.
        var rarest = DataManager.Config.GetEquipmentRatityLevelMin(RarityType.Mythic)!.Level;
        var amulet = DataManager
            .Config.GetEquipmentConfigItems()
            .First(row =>
                row.EquipmentType == EquipmentType.Neck && row.EquipmentSetType == EquipmentSetType.NormalSet
            );
        // Added but not equipped; the check on IsEquipped below proves that the rarer piece is
        // chosen.
        var merged = Local.AddEquipmentData(new EquipmentData(amulet.Id, 1, rarest));

        UsedSave.Strengthen();

        Assert.All(Local.SlotsEquipmentData, slot => Assert.NotNull(Local.GetEquipmentDataBySlotId(slot.SlotId)));
        Assert.DoesNotContain(SpareEquipment.List(null, default), spare => spare.IsBetter || spare.CanEquip);
        Assert.True(merged.IsEquipped);
        // Places count from 1: with three unlocked, the selected pets must hold exactly 1, 2 and
        // 3, so a gap, a shared place or an extra pet fails.
        Assert.Equal(
            Enumerable.Range(1, Local.LevelUnlockPet()),
            Local.PetFragments.Where(pet => pet.IsSelected).Select(pet => pet.SlotIndex).Order()
        );
        var hero = Local.GetHeroSelectedData()!;
        Assert.Equal(DataManager.Config.Hero(hero.Id).LevelStats.Length, hero.Level);
        var intended = DataManager.Config.Library.Evaluate($"heroPower({Local.ChapterHighest})");
        // For an intended power of 1000, anything from 920 to 1030 passes.
        Assert.InRange(CommonUtils.GetPowerGlobal() / intended, 0.92, 1.03);
    }
}
