using Wildmarch.Screens.Equipment;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Equipment;

public sealed class ForgeMarksTests : MenuTest
{
    /// <summary>
    /// The worn piece wears the tick, as it does everywhere; a piece taken for the forge is dimmed in the frame of a
    /// choice, so the two never look alike.
    /// </summary>
    [Fact]
    public void The_forge_marks_a_chosen_piece_otherwise_than_the_worn_one()
    {
        for (var i = 0; i < 3; i++)
            Local.AddEquipmentData(new EquipmentData(EquipmentData.DEFAULT_WEAPON_ID, 1, 1));
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        ScreenNavigator.Open(ModalId.EQUIPMENT_MERGE, new EquipmentMergerModalData());
        GameLoop.RunFor(0.5f);
        var pieces = TopWindow!.FindAll<EquipmentElement>().Where(piece => piece.Entry is not null).ToList();
        var worn = pieces.First(piece => piece.Entry!.Item.IsEquipped);
        var spare = pieces.Where(piece => !piece.Entry!.Item.IsEquipped).Take(2).ToList();

        foreach (var piece in spare)
            Tap(piece.Cell.Name);

        Assert.Equal((true, false), (Ticked(worn), worn.LooksChosen));
        Assert.All(spare, piece => Assert.Equal((false, true), (Ticked(piece), piece.LooksChosen)));
    }

    private static bool Ticked(EquipmentElement piece) =>
        piece.FindAll<Image>().Any(mark => mark.ActiveInTree && mark.Sprite?.Name == Sprites.Get(Icons.Check).Name);
}
