using Wildmarch.Screens.Offers;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Offers;

public sealed class OffersWindowTests : BootedGame
{
    public OffersWindowTests() => Game.OpenMenu();

    [Fact]
    public void With_no_offer_running_the_window_is_as_short_as_what_it_says_and_with_offers_it_is_tall()
    {
        var empty = Open();
        var hint = Game.WaitFor(Tr("flash_sale_group_none_hint")).CanvasRect;
        Assert.True(
            empty.Contains(hint.Min) && empty.Contains(hint.Max),
            $"the hint {hint} stands outside the window {empty}"
        );
        ScreenNavigator.Instance.PopTopmostModal();
        GameLoop.RunFor(1);

        foreach (var kind in new[] { FlashSaleType.FlashSaleEnergy, FlashSaleType.FlashSaleDefeat })
            Local.SaveTimeFlashSaleStart(Config.GetIAPFlashSaleConfigItemsByGroup(kind)[0].UniquePackId);
        var full = Open();
        Assert.True(full.Height > empty.Height * 1.5f, $"with offers {full.Height} high, with none {empty.Height}");
        Assert.False(Game.Shows(Tr("flash_sale_group_none_hint")));
    }

    private Rect Open()
    {
        ScreenNavigator.Open(ModalId.FLASH_SALE_GROUP);
        GameLoop.RunFor(1);
        return ScreenNavigator
            .Instance.FindAll<FlashSaleGroupModal>()
            .Single()
            .FindAll<WindowFrame>()
            .Single()
            .CanvasRect;
    }
}
