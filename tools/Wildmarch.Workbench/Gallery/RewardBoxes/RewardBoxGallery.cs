/*
 * Pictures the box that appears when a reward is tapped, in two plain reward windows and the
 * camp's. Each entry passes Tapped an action that opens its window; Tapped boots a late game, lays
 * a backdrop, runs the action and taps the first visible reward cell.
 */
using Wildmarch.Screens.Travel;

namespace Wildmarch.Workbench.Gallery;

/// <summary>The box of a tapped reward in windows that pay rewards with buttons below them.</summary>
public sealed class RewardBoxGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            Tapped("reward-box-lone", () => RewardModal.ShowReward([new(ResourceType.BookDragon, 0, 5)])),
            Tapped("reward-box-rows", () => RewardModal.ShowReward(Samples.Rewards(10))),
            Tapped(
                "reward-box-camp",
                () =>
                    ScreenNavigator.Open(
                        ModalId.REWARD_CAMP,
                        new RewardCampModalData(
                            new CampingBonus(
                                [new(ResourceType.Gold, 0, 8400), new(ResourceType.Design, 0, 12)],
                                [ResourceType.Gold, ResourceType.Design],
                                1.5f
                            ),
                            [],
                            3725
                        )
                    )
            ),
        ];

    /// <summary>The window's first reward, tapped once the window has come in.</summary>
    private static GalleryEntry Tapped(string name, Action open) =>
        new(
            name,
            game =>
            {
                game.BootLateGame();
                // No menu is opened here, so the backdrop is added first to stand behind the
                // window.
                Stage.Scene.Add(Catalogue.Create("bg1"));
                open();
                GameLoop.RunFor(2);
                // The window just opened is the last modal. Its cells may include inactive ones,
                // so the first active cell is tapped at its centre; First throws if there is none.
                var cells = ScreenNavigator.Instance.Modals[^1].FindAll<ReturnResourcesObj>();
                game.Tap(cells.First(cell => cell.ActiveInTree).CanvasCenter);
            }
        );
}
