/*
 * Checks the gemstone window against stones that are put into the player's data directly. One test
 * equips the stones with the shortest and longest sentences before the window opens, then compares
 * each socket's text with the configured description. The other opens the window with no stone and
 * adds one while it stands open, to see the buttons follow.
 */
using Wildmarch.Screens.Gemstones;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Gemstones;

public sealed class GemstoneSocketTests : MenuTest
{
    [Fact]
    public void A_socket_writes_its_stone_s_sentence_at_the_least_size_and_cuts_only_what_does_not_fit_with_an_ellipsis()
    {
        // The longest sentence of each class, and the shortest, at the rarest that each stone comes in.
        var stats = DataManager
            .Config.GetGemstoneStatConfigItems()
            .Where(stat => stat.StatDatas.Length > 0)
            .GroupBy(stat => stat.ClassType)
            .SelectMany(group =>
            {
                // The filter above matters here, since Sentence reads the last entry of StatDatas
                // and would throw on an empty array. A class with a single stat yields it twice,
                // and so takes two sockets.
                var byLength = group.OrderBy(Sentence).ToList();
                return new[] { byLength[0], byLength[^1] };
            })
            .ToList();
        var sockets = new List<int>();
        foreach (var stat in stats)
        {
            // Each class comes up twice, so its second stat must pass over the slot its first one
            // took; First throws if the class has no slot left.
            int slot = GemstoneBench.SlotsOf(stat.ClassType).Select(row => row.Id).First(id => !sockets.Contains(id));
            sockets.Add(slot);
            Local.ActiveGemstoneSlot(slot);
            Local.EquipGemstone(slot, Local.AddGemstone(ResourceType.Gemstone, stat.Id, stat.StatDatas[^1].Rarity)!);
        }
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        ScreenNavigator.Open(ModalId.GemstoneModal, new ModalData());
        GameLoop.RunFor(0.5f);

        var cells = TopWindow!.FindAll<GemstoneSlotElement>().Where(cell => sockets.Contains(cell.SlotId)).ToList();
        // Equal counts show that every filled slot was found, so the loop below can't pass by
        // checking too few cells.
        Assert.Equal(stats.Count, cells.Count);
        foreach (var cell in cells)
        {
            var stone = cell.CurrentLocalData!.CurrentUserGemstoneData!;
            var text = cell.ContentText;
            string sentence = DataManager
                .Config.GetGemstoneStatConfigItem(stone.GemstoneStatId)
                .GetStatDescription(stone.Rarity);
            // Text keeps the full sentence even where the drawing is shortened, so the comparison
            // holds for long sentences too.
            Assert.Equal(sentence, text.Text);
            Assert.True(text.DrawnSize >= Theme.SmallText, sentence);
            Assert.False(text.IsCutOff, sentence);
        }
        // A short stat is whole; the longest sentences are not, and end in an ellipsis.
        Assert.Contains(cells, cell => !cell.ContentText.IsShortened);
        Assert.Contains(cells, cell => cell.ContentText.IsShortened);
    }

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
        // No frame runs between adding the stone and this check, so the button that was already
        // found must change at once.
        Assert.False(list.LooksDisabled);
        list.Click();
        GameLoop.RunFor(0.5f);
        Assert.True(((KitButton)Game.WaitFor("gemstone_merge")).LooksDisabled, "one stone has nothing to merge with");
    }

    private static int Sentence(GemstoneStatConfigItem stat) =>
        stat.GetStatDescription(stat.StatDatas[^1].Rarity).Length;
}
