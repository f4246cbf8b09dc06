/*
 * Exercises the window that lets the player pick a reward from a choice chest. The constructor
 * gives one chest and opens the window on it, and the test framework builds a new instance for
 * each test, so opening the chest in one doesn't empty it for another.
 */
using Wildmarch.Screens.Inventory;
using Wildmarch.Tests.Screens.MainMenu;
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.Screens.Inventory;

public sealed class ChestChooserTests : MenuTest
{
    private const int HERO_CHEST = 0;

    public ChestChooserTests()
    {
        Game.OpenUnlockedMenu(ButtonTabType.Battle);
        Local.SetResource(ChestInventory, HERO_CHEST, 1);
        ScreenNavigator.Open(
            ModalId.CHEST_INVENTORY_USE_MODAL,
            new ChestInventoryUseModalData(ChestKind.Choice, HERO_CHEST, 1)
        );
        GameLoop.RunFor(1.5f);
    }

    private KitButton OpenButton => (KitButton)Game.WaitFor("chest_inventory_open");

    [Fact]
    public void Each_choice_is_named_at_reading_size_beside_its_amount()
    {
        var choices = TopWindow!.FindAll<InventoryEquipmentElement>().ToList();
        // Without this, the loop would pass on an empty window.
        Assert.NotEmpty(choices);
        foreach (var choice in choices)
        {
            var texts = choice.FindAll<Label>().Where(label => label.ActiveInTree).ToList();
            Assert.Contains(texts, label => label.Text == ResourceLook.NameOf(choice.Reward));
            Assert.All(texts, label => Assert.True(label.DrawnSize >= Theme.SmallText, label.Text));
        }
    }

    [Fact]
    public void Open_looks_idle_until_a_reward_is_picked_and_then_opens_the_chest()
    {
        // OpenButton looks the button up anew at each use, so this and the later check read its
        // state at that moment.
        Assert.False(OpenButton.CanAct);

        var first = TopWindow!.FindAll<InventoryEquipmentElement>().First();
        Game.Tap(first.Name);
        GameLoop.RunFor(0.2f);
        Assert.True(OpenButton.CanAct);

        Game.Tap("chest_inventory_open");
        GameLoop.RunFor(1);
        // The one chest given in the constructor is spent.
        Assert.Equal(0L, Held(ChestInventory, HERO_CHEST));
    }
}
