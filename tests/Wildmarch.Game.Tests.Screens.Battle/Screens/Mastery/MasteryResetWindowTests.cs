using Wildmarch.Screens.Mastery;

namespace Wildmarch.Tests.Screens.Mastery;

public sealed class MasteryResetWindowTests : WidgetTest
{
    /// <summary>
    /// Reset gives up learnt levels, so it is red like every confirm that undoes something; short of its gems it looks
    /// unable and a tap says where gems are had, and once they are held it can act, without the window being opened
    /// again.
    /// </summary>
    [Fact]
    public void Reset_is_red_and_looks_unable_while_its_gems_are_short()
    {
        Local.Mastery_SetLevel("root", 3);
        Local.SetResource(ResourceType.Gem, 0, MasteryReset.Price.ResourceNumber - 1);
        ScreenNavigator.Open(ModalId.MASTERY_RESET_MODAL, new PopupMasteryResetModalData("root"));
        GameLoop.RunFor(0.6f);
        var reset = (KitButton)CanvasInspector.Find("mastery_reset_confirm")!;
        Assert.Equal((true, true), (reset.Palette == Theme.Red, reset.LooksDisabled));

        Tap("mastery_reset_confirm");
        Assert.Equal((true, 3), (IsOpen(ModalId.ITEM_ACQUISITION), MasteryTree.LevelOf("root")));
        Game.Press(Key.Escape);
        GameLoop.RunFor(0.6f);

        Grant(ResourceType.Gem, 1);
        GameLoop.RunFor(0.1f);
        Assert.Equal((true, false), (reset.Palette == Theme.Red, reset.LooksDisabled));
        Tap("mastery_reset_confirm");
        Assert.Equal((0, 0L), (MasteryTree.LevelOf("root"), Local.GetResource(ResourceType.Gem, 0)));
    }
}
