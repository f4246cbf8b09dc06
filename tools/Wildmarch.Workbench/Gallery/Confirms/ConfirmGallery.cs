/*
 * Opens each kind of confirm over the screen that it belongs to. Three of them lie over the
 * subscriptions window, which OverCharters opens from the menu, and the last is reached by pausing
 * a battle and asking to leave. The screen beneath has to be up first, as the confirm is laid over
 * it.
 */
using Wildmarch.Screens.Shop;

namespace Wildmarch.Workbench.Gallery.Confirms;

/// <summary>Each kind of confirm as it opens over the window that asked for it.</summary>
public sealed class ConfirmGallery : IGallery
{
    private const int LIFETIME = (int)StoreProductType.Subcription_Lifetime;

    public IEnumerable<GalleryEntry> Entries =>
        [
            new(
                "confirm-pack-over-charters",
                game =>
                {
                    OverCharters(game);
                    var pack = DataManager.Config.Subscriptions_GetData(LIFETIME)!;
                    ScreenNavigator.Open(
                        ModalId.PACK_STORE,
                        new PackStoreModalData(pack, new LocalPackStore().GetPriceText(pack))
                    );
                }
            ),
            new(
                "confirm-question-over-charters",
                game =>
                {
                    OverCharters(game);
                    ToastManager.Confirm("Spend 300 gems to hatch 10 pets?", () => { }, Tr("are_you_sure"));
                }
            ),
            new(
                "confirm-notice-over-charters",
                game =>
                {
                    OverCharters(game);
                    ToastManager.Instance.ShowPopupNotification(Tr("no_internet")).Forget();
                }
            ),
            new(
                "confirm-leave-over-pause",
                game =>
                {
                    game.Boot().SkipBattleLessons().StartChapter(0);
                    // Waits until the hero has a target, so that the pause comes in the middle of
                    // a fight and not before the enemies are met.
                    game.FightUntil(() => HeadlessGame.Entities.MainHeroEntity?.CurrentAttackedTarget is not null);
                    game.Tap("pause");
                    game.Tap("battle_leave");
                }
            ),
        ];

    private static void OverCharters(HeadlessGame game)
    {
        game.Boot().SkipLessons().OpenMenu();
        ScreenNavigator.Open(ModalId.SUBSCRIPTIONS_MODAL);
        // Waits for the window's close button to appear, so that a caller can put its confirm on
        // top of a window that is already open.
        game.WaitFor("close");
    }
}
