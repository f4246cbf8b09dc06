/*
 * Follows the flash sale window through three states: no offers, two running offers, and offers
 * that end while it is open. Open measures the window's frame after it settles, and the empty
 * height taken first is the yardstick for the later two.
 */
using Wildmarch.Screens.Offers;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Offers;

public sealed class OffersWindowTests : BootedGame
{
    public OffersWindowTests() => Game.OpenMenu();

    [Fact]
    public void With_no_offer_running_the_window_is_as_short_as_what_it_says_with_offers_it_is_tall_and_short_again_when_they_end()
    {
        var empty = Open();
        var hint = Game.WaitFor(Tr("flash_sale_group_none_hint")).CanvasRect;
        Assert.True(
            empty.Contains(hint.Min) && empty.Contains(hint.Max),
            $"the hint {hint} stands outside the window {empty}"
        );
        // The first window must be gone before the next opens, because Frame expects a single
        // flash sale window.
        ScreenNavigator.Instance.PopTopmostModal();
        GameLoop.RunFor(1);

        // Starting the first pack of each group gives the window two offers to show.
        foreach (var kind in new[] { FlashSaleType.FlashSaleEnergy, FlashSaleType.FlashSaleDefeat })
            Local.SaveTimeFlashSaleStart(Config.GetIAPFlashSaleConfigItemsByGroup(kind)[0].UniquePackId);
        var full = Open();
        Assert.True(full.Height > empty.Height * 1.5f, $"with offers {full.Height} high, with none {empty.Height}");
        Assert.False(Game.Shows(Tr("flash_sale_group_none_hint")));

        // The clock passes the end of both offers with the window still open, so it has to shrink
        // by itself; the height may differ by up to 1 from the empty one.
        Game.Advance(TimeSpan.FromDays(3));
        GameLoop.RunFor(2);
        Assert.True(Game.Shows(Tr("flash_sale_group_none_hint")), "the last card ended and the window says so");
        Assert.Equal(empty.Height, Frame().CanvasRect.Height, 1f);
    }

    private Rect Open()
    {
        ScreenNavigator.Open(ModalId.FLASH_SALE_GROUP);
        GameLoop.RunFor(1);
        return Frame().CanvasRect;
    }

    private static WindowFrame Frame() =>
        ScreenNavigator.Instance.FindAll<FlashSaleGroupModal>().Single().FindAll<WindowFrame>().Single();
}
