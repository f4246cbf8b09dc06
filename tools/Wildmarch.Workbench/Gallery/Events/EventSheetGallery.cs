using Wildmarch.Screens.Events;

namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>
/// The parts that other windows hold: the dice sheet's packs and quests, and the deforest stall with its video
/// axes and, for the late player, two store packs in its pack cells.
/// </summary>
public sealed class EventSheetGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            // The dice packs, as the other events' pack windows show theirs: the late player has taken the video gift
            // as often as it comes.
            .. EventShots.InSeason(
                "packs-dice",
                "event_dice",
                (_, late) =>
                {
                    if (late && EventPackShops.Dice.Packs().FirstOrDefault(pack => pack.IsAds) is { } gift)
                        for (var i = 0; i < gift.Limit; i++)
                            EventPackShops.Dice.Ledger().AddCountBuyPackPurchasedId(gift.UniquePackId);
                    OpenSheet(ButtonDiceEventType.Pack);
                }
            ),
            // The dice quests, as the other events' quest windows show theirs: the late player has one claimed and one
            // to claim, and claims it in the sheet.
            .. EventShots.InSeason("quests-dice", "event_dice", (_, late) => OpenDiceQuests(late)),
            EventShots.InSeason(
                "quests-dice-claimed",
                "event_dice",
                (game, late) =>
                {
                    OpenDiceQuests(late);
                    game.Tap("claim_quest");
                    GameLoop.RunFor(1);
                }
            )[1],
            // Some way through a claim in the dice sheet's quests: the claimed quest stands ticked in its place,
            // showing again as its stand-in slides off, with no hole in the list.
            EventShots.InSeason(
                "quests-dice-claim-sliding",
                "event_dice",
                (game, late) =>
                {
                    OpenDiceQuests(late);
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

    private static void OpenDiceQuests(bool late)
    {
        if (late)
            EventQuestGallery.MoveOn(EventQuestBoards.Dice);
        OpenSheet(ButtonDiceEventType.Quest);
    }

    private static void OpenSheet(ButtonDiceEventType tab)
    {
        ScreenNavigator.Open(ModalId.SheetDiceEventModal, new SheetDiceEventModalData(tab));
        GameLoop.RunFor(1);
    }
}
