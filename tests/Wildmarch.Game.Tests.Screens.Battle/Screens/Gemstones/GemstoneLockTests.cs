using Wildmarch.Screens.Gemstones;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Gemstones;

public sealed class GemstoneLockTests : MenuTest
{
    /// <summary>
    /// The merge lock, in the list and in a stone's own window, looks able whether the stone is locked or not, where
    /// the whole button was greyed as a spent one while the stone was free; its lock mark alone is grey then, and a tap
    /// still turns the lock both ways.
    /// </summary>
    [Theory]
    [InlineData("the list", "gemstone_lock")]
    [InlineData("the stone's window", "gemstone_lock_merge")]
    public void The_merge_lock_looks_able_both_ways_and_only_its_mark_greys_while_free(string window, string name)
    {
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        var stat = DataManager.Config.GetGemstoneStatConfigItems().First(row => row.StatDatas.Length > 0);
        var stone = Local.AddGemstone(ResourceType.Gemstone, stat.Id, stat.StatDatas[0].Rarity)!;
        if (window == "the list")
            GemstoneModal.OpenList(stone, GemstoneClassType.None);
        else
            ScreenNavigator.Open(ModalId.GemstoneInfoModal, new GemstoneInfoModalData(stone));
        GameLoop.RunFor(1);
        var button = (PerfectButton)Game.WaitFor(name);
        var mark = button.FindAll<Image>().Single(image => image.Sprite == Sprites.Get(Icons.Lock));

        foreach (var locked in new[] { true, false })
        {
            button.Click();
            GameLoop.RunFor(0.5f);
            Assert.Equal(locked, Local.UserGemstoneData.Single(each => each.UId == stone.UId).IsLockMerge);
            Assert.False(button.LooksDisabled, $"locked {locked}: the button looks unable");
            Assert.Equal(!locked, mark.Grey);
        }
    }
}
