using Wildmarch.Screens.Pets;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Pets;

public sealed class PetHatchRewardTests : MenuTest
{
    private RewardPetGachaModal Show(int pets)
    {
        var id = int.Parse(Config.GetPetFragmentItems()[0].FragmentId);
        List<PetGachaResourceResult> results =
        [
            .. Enumerable
                .Range(0, pets)
                .Select(_ => new PetGachaResourceResult(new(ResourceType.PetFragment, id, 1), false)),
        ];
        RewardPetGachaModal.ShowReward(results, option: null, openAgain: null);
        GameLoop.RunFor(0.1f);
        return Assert.IsType<RewardPetGachaModal>(TopWindow);
    }

    private static ResourceContainer Cells(RewardPetGachaModal window) => window.FindAll<ResourceContainer>().First();

    /// <summary>
    /// The pets' list paints ahead the hatch's page, its ribbon and buttons, and makes ready the turning of its rays, so
    /// that the page's first frame turns them as every frame after it does, where it turned them through their tint
    /// on its own and painted the rays, the ribbon and the buttons' faces.
    /// </summary>
    [Fact]
    public void The_pets_list_paints_ahead_the_hatch_and_makes_ready_the_turning_of_its_rays()
    {
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Local.OpenEgg(15);
        ScreenNavigator.Open(ModalId.LIST_PET_MODAL);
        GameLoop.RunFor(1);
        Sprite.ForgetAll();
        Renderer.Screenshot();
        PaintingAhead.Stand();

        var before = ArtGathering.Painted;
        var window = Show(1);
        GameLoop.RunFor(1);
        Renderer.Screenshot();

        Assert.InRange(ArtGathering.Painted - before, 0, 0);
        Assert.Equal(1, window.FindAll<Rays>().Single(rays => rays.ActiveInTree).TurningCopies);
    }

    [Fact]
    public void More_than_twenty_pets_wait_a_second_then_scroll_to_the_last_row_at_a_steady_pace()
    {
        Game.OpenMenu();
        var cells = Cells(Show(35));
        GameLoop.RunFor(RewardPetGachaModal.AUTO_SCROLL_DELAY - 0.2f);
        Assert.Equal(0, cells.ScrollOffset);

        // Three rows past the twentieth pet take 0.9 s; halfway through, about half the way is behind.
        GameLoop.RunFor(0.2f + 3 * RewardPetGachaModal.AUTO_SCROLL_ROW_SECONDS / 2);
        Assert.InRange(cells.ScrollOffset / cells.MaxOffset, 0.3f, 0.8f);
        GameLoop.RunFor(1);
        Assert.Equal(cells.MaxOffset, cells.ScrollOffset, 1);
    }

    [Fact]
    public void Twenty_pets_stay_at_the_top()
    {
        Game.OpenMenu();
        var cells = Cells(Show(20));
        GameLoop.RunFor(3);
        Assert.Equal(0, cells.ScrollOffset);
    }

    /// <summary>
    /// A hatched pet's cell opens its look over the Hatched! pop, and a press on the dim beside that look closes it and
    /// leaves the pop, Claim and all, where the press on the dim did nothing and only its X brought the pop back.
    /// </summary>
    [Fact]
    public void A_hatched_pet_s_look_closes_by_a_press_beside_it_back_to_the_hatch()
    {
        Game.OpenMenu();
        var window = Show(15);
        GameLoop.RunFor(3);
        var cell = window.FindAll<ReturnResourcesObj>().First(cell => cell.ActiveInTree);

        Game.Tap(cell.CanvasRect.Center);
        GameLoop.RunFor(1);
        var look = Assert.IsType<PetInfoPreviewModal>(TopWindow);
        var panel = look.FindAll<Widget>()
            .Where(widget => widget.ActiveInTree && widget != look)
            .Select(widget => widget.CanvasRect)
            .Where(rect => rect.Width < Canvas.Width - 1)
            .MaxBy(rect => rect.Width * rect.Height);

        Game.Tap(new Vector2(Canvas.Width / 2, (Canvas.Height + panel.MaxY) / 2));
        GameLoop.RunFor(1);

        Assert.Same(window, TopWindow);
        Assert.True(Game.Shows("claim"));
    }
}
