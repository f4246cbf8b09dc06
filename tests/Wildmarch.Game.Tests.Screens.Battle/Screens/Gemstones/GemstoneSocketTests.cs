/*
 * Checks what gemstone sockets show: that their sentences fit, that the hub's sockets end above
 * the bottom of its scroll view, that an unlock price follows the balance, and that the hub's
 * buttons look unable when they have nothing to act on. Each test prepares the player's data,
 * opens the Equipment menu and then a gemstone window, and reads the widgets on top. Several keep
 * a widget and change the data under it, so they also check that an open window keeps up.
 */
using Wildmarch.Screens.Gemstones;
using Wildmarch.Tests.Screens.MainMenu;
using Wildmarch.Workbench.Fixtures;

namespace Wildmarch.Tests.Screens.Gemstones;

public sealed class GemstoneSocketTests : MenuTest
{
    /// <summary>
    /// Every stone at every rarity it comes in, set in a socket of its class: the socket tells its sentence whole, every
    /// figure in it, at the least size or above, where the longest sentences ended in an ellipsis.
    /// </summary>
    [Fact]
    public void A_socket_tells_every_stone_s_sentence_whole_at_the_least_size()
    {
        var stats = DataManager.Config.GetGemstoneStatConfigItems().Where(stat => stat.StatDatas.Length > 0).ToList();
        // One socket serves a whole class: its first one, refilled with each stone of that class
        // in turn.
        var sockets = stats
            .Select(stat => stat.ClassType)
            .Distinct()
            .ToDictionary(classType => classType, classType => GemstoneBench.SlotsOf(classType).First().Id);
        // Opened before the window is, since a stone can only be shown in a socket that is active.
        foreach (var slot in sockets.Values)
            Local.ActiveGemstoneSlot(slot);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        ScreenNavigator.Open(ModalId.GemstoneModal, new ModalData());
        GameLoop.RunFor(0.5f);
        var cells = TopWindow!.FindAll<GemstoneSlotElement>().ToDictionary(cell => cell.SlotId);

        // Faults are gathered rather than asserted one by one, so a single run names every stone
        // and rarity that fails.
        var faults = new List<string>();
        foreach (var stat in stats)
        foreach (var data in stat.StatDatas)
        {
            var slot = sockets[stat.ClassType];
            Local.EquipGemstone(slot, Local.AddGemstone(ResourceType.Gemstone, stat.Id, data.Rarity)!);
            // The stone is set behind the window's back, so the cell is rebuilt, and one frame is
            // run before its text is measured.
            cells[slot].ReInit();
            GameLoop.Step();
            var text = cells[slot].ContentText;
            var buff = data.Buffs[0].BuffStatItem;
            var sentence = Tr($"gem_stat_desc_{stat.Id}");
            // Only figures the sentence has a place for are demanded: index 0 is the value, "{0}",
            // and index 1 the condition, "{1}". A sentence with "{0}" alone is thus not failed for
            // lacking its condition.
            var figures = new[] { buff.GetStringValue(), buff.GetStringCondition() }.Where(
                (_, index) => sentence.Contains($"{{{index}}}", StringComparison.Ordinal)
            );
            if (
                text.IsShortened
                || text.IsCutOff
                || text.DrawnSize < Theme.SmallText
                || !figures.All(figure => text.Text.Contains(figure, StringComparison.Ordinal))
            )
                faults.Add($"{stat.Id} {data.Rarity}: \"{text.Text}\" at {text.DrawnSize}");
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// A late player's stones, a spell's sentence of six lines among them, stand whole on the hub above its buttons,
    /// where the spells' row ran on under the buttons and its sentence read as cut off at "+6.4%".
    /// </summary>
    [Fact]
    public void A_late_player_s_sockets_stand_whole_on_the_hub_above_its_buttons()
    {
        LateGamePlayer.Fill();
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        ScreenNavigator.Open(ModalId.GemstoneModal, new ModalData());
        GameLoop.RunFor(0.5f);

        var view = TopWindow!.FindAll<ScrollView>().First().CanvasRect;
        var cells = TopWindow.FindAll<GemstoneSlotElement>().Where(cell => cell.ActiveInTree).ToList();
        Assert.Equal(20, cells.Count);
        // Proves that the long spell sentence is among the cells, without which the fit below
        // would show little.
        Assert.Contains(cells, cell => cell.ContentText.Text.EndsWith("basic damage", StringComparison.Ordinal));
        // One unit of overrun is allowed for rounding.
        Assert.All(
            cells,
            cell =>
                Assert.True(
                    cell.CanvasRect.MaxY <= view.MaxY + 1,
                    $"socket {cell.SlotId} ends at {cell.CanvasRect.MaxY} below {view.MaxY}"
                )
        );
    }

    /// <summary>
    /// With a price of 3, the label first reads a 0 in the bad colour and "/3"; once 3 are added it
    /// reads a white 3 and "/3". No frame is run between adding and reading, so the label must
    /// follow the balance at once.
    /// </summary>
    [Fact]
    public void A_socket_s_price_says_how_much_of_it_is_held_red_while_short_and_follows_the_balance()
    {
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        var price = GemstoneBench
            .SlotsOf(GemstoneClassType.Attack)
            .First(row => GemstoneBench.CanBuy(row.Id))
            .BuyRequired;
        // A cost of at least 1 is needed, as holding 0 of it must count as short.
        var cost = price.First(cost => cost.ResourceNumber >= 1);
        // Emptied before the window opens, so that its first text is the short one.
        Local.SetResource(cost.ResourceType, cost.ResourceId, 0);
        ScreenNavigator.Open(ModalId.UnlockModal, new UnlockModalData(Tr("unlock_gemstone_slot"), price, () => false));
        GameLoop.RunFor(0.5f);

        var held = TopWindow!.FindAll<ResourceElementRequire>().Single(element => element.ActiveInTree);
        Assert.Equal($"{"0".ToStringColor(Theme.Bad)}/{cost.ResourceNumber}", held.ValueText.Text);
        Local.AddResource(cost.ResourceType, ResourceEarnSourceType.Cheat, cost.ResourceId, cost.ResourceNumber);
        Assert.Equal(
            $"{$"{cost.ResourceNumber}".ToStringColor(Color.White)}/{cost.ResourceNumber}",
            held.ValueText.Text
        );
    }

    /// <summary>
    /// The same list button is read before and after a stone is added, with no reopening and no
    /// frame between, so it must follow the stones held. With exactly one stone the list can be
    /// opened, yet its merge button must still look unable.
    /// </summary>
    [Fact]
    public void My_gems_looks_unable_with_no_stone_and_merge_with_nothing_to_merge()
    {
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        ScreenNavigator.Open(ModalId.GemstoneModal, new ModalData());
        GameLoop.RunFor(0.5f);
        var list = (KitButton)Game.WaitFor("gemstone_list");
        Assert.True(list.LooksDisabled);

        var stat = DataManager.Config.GetGemstoneStatConfigItems().First(row => row.StatDatas.Length > 0);
        Local.AddGemstone(ResourceType.Gemstone, stat.Id, stat.StatDatas[0].Rarity);
        Assert.False(list.LooksDisabled);
        list.Click();
        GameLoop.RunFor(0.5f);
        Assert.True(((KitButton)Game.WaitFor("gemstone_merge")).LooksDisabled, "one stone has nothing to merge with");
    }
}
