using Wildmarch.Screens.Brands;
using Wildmarch.Screens.Collectibles;
using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.MainMenu;

public sealed class GearTabPaintingAheadTests : MenuTest
{
    public static TheoryData<string, int> Windows =>
        new() { { ModalId.BRAND, UnlockChapters.Brands }, { ModalId.COLLECTIBLES_MODAL, UnlockChapters.Collectibles } };

    /// <summary>
    /// The Gear tab paints ahead the windows of its features as their first frames show them, their tab's sheet
    /// filled in, the brands' seats and collection and the collectibles' blocks: built bare, the sheet was left empty,
    /// and the window's first frame parsed and painted a dozen pictures or more.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_gear_tab_paints_ahead_its_windows_with_their_sheets_filled(string window, int chapters)
    {
        CompleteChapters(chapters);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        GameLoop.RunFor(1);
        Sprite.ForgetAll();
        // The tab's own art is painted by its frame, which gives the window's size.
        Renderer.Screenshot();
        PaintingAhead.Stand();

        Renderer.Screenshot();
        var before = ArtGathering.Painted;
        ScreenNavigator.Open(window, Data(window));
        GameLoop.RunFor(1);
        Renderer.Screenshot();
        var painted = ArtGathering.Painted - before;
        ScreenNavigator.Instance.PopAllModals();
        GameLoop.RunFor(0.5f);

        Assert.InRange(painted, 0, 1);
    }

    private static ModalData Data(string window) =>
        window switch
        {
            ModalId.BRAND => new BrandModalData(0),
            ModalId.COLLECTIBLES_MODAL => new CollectiblesModalData(0, 0),
            _ => new ModalData(),
        };
}
