using Wildmarch.Screens.Events;

namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>
/// The parts that other windows hold: the dice sheet's pack and quest tabs, and the deforest stall with its video
/// axes and, for the late player, two store packs in its pack cells.
/// </summary>
public sealed class EventSheetGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. EventShots.InSeason(
                "packs-dice",
                "event_dice",
                _ =>
                    GalleryHostModal.Open(
                        EventPackShops.Dice.TitleKey,
                        () =>
                        {
                            var list = new EventPackList(EventPackShops.Dice);
                            list.Refresh(keepScroll: false);
                            return list;
                        }
                    )
            ),
            .. EventShots.InSeason("quests-dice", "event_dice", _ => OpenDiceQuests()),
            // Some way through a claim in the dice sheet's quests: the claimed quest stands ticked in its place,
            // showing again as its stand-in slides off, with no hole in the list.
            EventShots.InSeason(
                "quests-dice-claim-sliding",
                "event_dice",
                game =>
                {
                    OpenDiceQuests();
                    game.Tap("claim_quest");
                }
            )[1] with
            {
                SettleSeconds = 0.5f,
            },
            .. EventShots.InSeason(
                "deforest-shop",
                "event_bingo",
                (_, late) =>
                {
                    IAPShopConfigItem[] packs = late
                        ?
                        [
                            .. DataManager
                                .Config.ShopPacks.OfType<IAPShopConfigItem>()
                                .Where(pack => pack.Limit >= 1 && pack.Profit > 0)
                                .Take(2),
                        ]
                        : [];
                    ScreenNavigator.Open(
                        ModalId.DEFOREST_EVENT_SHOP_MODAL,
                        new DeforestEventShopIapModalData(null, packs)
                    );
                    GameLoop.RunFor(1);
                }
            ),
        ];

    private static void OpenDiceQuests() =>
        GalleryHostModal.Open(
            EventQuestBoards.Dice.TitleKey,
            () =>
            {
                var list = new EventQuestList(EventQuestBoards.Dice);
                list.Refresh(anew: true);
                return list;
            }
        );
}
