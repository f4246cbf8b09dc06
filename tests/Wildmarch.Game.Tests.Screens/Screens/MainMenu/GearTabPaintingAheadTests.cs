using Wildmarch.Screens.Brands;
using Wildmarch.Screens.Collectibles;
using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.MainMenu;

public sealed class GearTabPaintingAheadTests : MenuTest
{
    // Each window, the chapters that open it, and the most pictures its first frames may still paint: the pets' eggs
    // are shown as the window opens, since filling their panel offers a sale.
    public static TheoryData<string, int, int> Windows =>
        new()
        {
            { ModalId.BRAND, UnlockChapters.Brands, 1 },
            { ModalId.COLLECTIBLES_MODAL, UnlockChapters.Collectibles, 1 },
            { ModalId.LIST_PET_MODAL, UnlockChapters.Pets, 4 },
            { ModalId.HEROES_MODAL, UnlockChapters.HeroUpgrade, 3 },
        };

    // A first hatch gives a newcomer a few pets to list.
    private const int HATCHED = 15;

    /// <summary>
    /// The Gear tab paints ahead the windows of its features as their first frames show them, filled in: the brands'
    /// seats and collection, the collectibles' blocks, the pets' team and cells, and the heroes' roster with the hero
    /// selected standing in the hall. Built bare, they stood empty, and the window's first frame parsed and painted
    /// their pictures, 12, 20, 13 and 10.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_gear_tab_paints_ahead_its_windows_with_their_sheets_filled(string window, int chapters, int most)
    {
        CompleteChapters(chapters);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        if (window == ModalId.LIST_PET_MODAL)
            DataManager.Local.OpenEgg(HATCHED);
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

        Assert.InRange(painted, 0, most);
    }

    private static ModalData Data(string window) =>
        window switch
        {
            ModalId.BRAND => new BrandModalData(0),
            ModalId.COLLECTIBLES_MODAL => new CollectiblesModalData(0, 0),
            _ => new ModalData(),
        };
}
