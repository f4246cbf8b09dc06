using Wildmarch.Screens.Equipment;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Equipment;

public sealed class ForgeResultTests : MenuTest
{
    private const int RING = 1201;

    /// <summary>
    /// While the smith's work fades out, the page beneath shows again, and a click on it acts there: Back leaves the
    /// forge and the results still come, over the page Back leads to, where the click went to the fading work and the
    /// results window took the page's place. Back pressed at the fade's very end acts only once the results have come,
    /// and the forge, waiting beneath them to go, must not be drawn there. A click during the work itself still cuts
    /// it short.
    /// </summary>
    [Theory]
    [InlineData(2.2f, false)]
    [InlineData(2.46f, false)]
    [InlineData(1.0f, true)]
    public void A_click_on_Back_as_the_work_fades_leaves_the_forge_and_the_results_still_come(
        float clickAt,
        bool staysInForge
    )
    {
        for (var i = 0; i < 3; i++)
            Local.AddEquipmentData(new EquipmentData(RING, 1, 1));
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        ScreenNavigator.Open(ModalId.EQUIPMENT_MERGE, new EquipmentMergerModalData());
        GameLoop.RunFor(0.5f);
        var back = TopWindow!.FindAll<PageFrame>().Single().BackButton.CanvasRect.Center;

        Game.Tap("merge_all");
        GameLoop.RunFor(clickAt);
        Game.Tap(back);
        GameLoop.RunFor(1);

        var forge = ScreenNavigator.Instance.Modals.OfType<EquipmentMergerModal>().SingleOrDefault();
        Assert.Equal(staysInForge, forge is { IsClosing: false });
        if (!staysInForge)
            Assert.True(forge is null || forge.Opacity == 0, "The forge is drawn under its results.");
        Assert.Equal(ModalId.REWARD, TopWindow?.Name);

        Game.Tap("claim");
        GameLoop.RunFor(1);
        Assert.Equal(staysInForge, ScreenNavigator.Instance.Modals.OfType<EquipmentMergerModal>().Any());
    }
}
