/*
 * Drives the two chest windows through a running menu and checks what they show and what they
 * leave in the inventory. Each test writes the number of held chests into Local, opens a modal by
 * its id with a data object, and runs the game loop before reading widgets or tapping them by
 * name. The chooser tests share one opening helper. The info window test goes through the whole
 * chain, from the info window to the chooser, the reward and back. The stock has to be set before
 * a window is opened on it.
 */
using Wildmarch.Screens.Inventory;
using Wildmarch.Tests.Screens.MainMenu;
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.Screens.Inventory;

public sealed class ChestChooserTests : MenuTest
{
    private const int HERO_CHEST = 0;

    public ChestChooserTests() => Game.OpenUnlockedMenu(ButtonTabType.Battle);

    /// <summary>
    /// Held is the stock written to Local and count is how many chests the window is opened for.
    /// They are independent here, so a caller keeps count within held.
    /// </summary>
    private void OpenChooser(long held = 1, long count = 1)
    {
        Local.SetResource(ChestInventory, HERO_CHEST, held);
        ScreenNavigator.Open(
            ModalId.CHEST_INVENTORY_USE_MODAL,
            new ChestInventoryUseModalData(ChestKind.Choice, HERO_CHEST, count)
        );
        GameLoop.RunFor(1.5f);
    }

    /// <summary>
    /// Looked up anew on each read, so an assertion after a tap sees the button as it stands then.
    /// </summary>
    private KitButton OpenButton => (KitButton)Game.WaitFor("chest_inventory_open");

    [Fact]
    public void Each_choice_is_named_at_reading_size_beside_its_amount()
    {
        OpenChooser();
        var choices = TopWindow!.FindAll<InventoryEquipmentElement>().ToList();
        Assert.NotEmpty(choices);
        foreach (var choice in choices)
        {
            var texts = choice.FindAll<Label>().Where(label => label.ActiveInTree).ToList();
            Assert.Contains(texts, label => label.Text == ResourceLook.NameOf(choice.Reward));
            Assert.All(texts, label => Assert.True(label.DrawnSize >= Theme.SmallText, label.Text));
        }
    }

    /// <summary>
    /// Each choice shows what the chosen chests bring of it in all, and the window says for how many chests, so that
    /// the sum is not read as one chest's worth; the line follows the count.
    /// </summary>
    [Fact]
    public void The_amounts_say_for_how_many_chests_they_are_and_follow_the_count()
    {
        OpenChooser(held: 9, count: 9);

        // The loop below only taps minus, so the counts must run downwards: from 9 the first row
        // taps nothing, the second once and the third seven times.
        foreach (
            var (count, key) in new[]
            {
                (9L, "chest_inventory_for_count"),
                (8L, "chest_inventory_for_count"),
                (1L, "chest_inventory_for_one"),
            }
        )
        {
            while (TopWindow!.FindAll<CountPicker>().Single().Value > count)
            {
                Game.Tap("minus");
                GameLoop.RunFor(0.1f);
            }
            Assert.Equal(Tr(key, count), ((Label)TopWindow.Find("chest_inventory_for_count")!).Text);
            foreach (var choice in TopWindow!.FindAll<InventoryEquipmentElement>())
                Assert.Contains(
                    $"x{count * choice.Reward.ResourceNumber}",
                    choice.FindAll<Label>().Select(label => label.Text)
                );
        }
    }

    [Fact]
    public void Open_looks_idle_until_a_reward_is_picked_and_then_opens_the_chest()
    {
        OpenChooser();
        Assert.False(OpenButton.CanAct);

        var first = TopWindow!.FindAll<InventoryEquipmentElement>().First();
        Game.Tap(first.Name);
        GameLoop.RunFor(0.2f);
        Assert.True(OpenButton.CanAct);

        Game.Tap("chest_inventory_open");
        GameLoop.RunFor(1);
        // One chest was held and one was opened, so the stock ends at zero.
        Assert.Equal(0L, Held(ChestInventory, HERO_CHEST));
    }
}

public sealed class ChestInfoWindowTests : MenuTest
{
    private const int HERO_CHEST = 0;

    [Fact]
    public void Once_the_last_chest_is_opened_the_window_says_none_are_left_and_choose_looks_idle()
    {
        Game.OpenUnlockedMenu(ButtonTabType.Battle);
        Local.SetResource(ChestInventory, HERO_CHEST, 1);
        ScreenNavigator.Open(
            ModalId.CHEST_INVENTORY_INFO_MODAL,
            new ChestInventoryInfoModalData(ChestKind.Choice, HERO_CHEST)
        );
        GameLoop.RunFor(1.5f);
        // Kept through the whole chain, because the same button is checked again once the windows
        // above it are gone.
        var choose = (KitButton)Game.WaitFor("chest_inventory_choose");
        Assert.True(choose.CanAct);

        Tap("chest_inventory_choose");
        GameLoop.RunFor(1);
        Tap(TopWindow!.FindAll<InventoryEquipmentElement>().First().Name, "chest_inventory_open");
        GameLoop.RunFor(1);
        Tap("claim");
        GameLoop.RunFor(1);

        Assert.Equal(ModalId.CHEST_INVENTORY_INFO_MODAL, TopWindow!.Address);
        Assert.Equal(0L, Held(ChestInventory, HERO_CHEST));
        Assert.False(choose.CanAct);
        Assert.True(Game.Shows(Tr("chest_inventory_none_left")));
        Assert.False(Game.Shows(Tr("remaining_number", 0)));
        // The chest's own count and the stepper agree with the words: nothing is left to open.
        Assert.Equal(0L, TopWindow!.FindAll<CountPicker>().Single().Value);
        var window = TopWindow!
            .FindAll<Label>()
            .Where(label => label.ActiveInTree)
            .Select(label => label.Text)
            .ToList();
        // These compare whole label texts, so a leftover count of one is caught while a longer
        // text containing a 1 is not.
        Assert.DoesNotContain("1", window);
        Assert.DoesNotContain("x1", window);
    }
}
