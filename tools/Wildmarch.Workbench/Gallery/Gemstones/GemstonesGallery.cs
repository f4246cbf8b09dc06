/*
 * Builds gallery entries that show the gemstone hub, alone or with one of its windows on top.
 * NewAndLate wraps each scene: it opens the Equipment tab, makes sure that there are stones where
 * a window needs them, opens the hub, lets it run for half a second and only then runs the entry's
 * own action. The actions change the player's data through DataManager.Local, so stones have to be
 * added, locked or socketed before the window that shows them opens.
 */
using Wildmarch.Screens.Gemstones;
using Wildmarch.Screens.Shop;

namespace Wildmarch.Workbench.Gallery.Gemstones;

/// <summary>The gemstone hub and the windows that it opens.</summary>
public sealed class GemstonesGallery : IGallery
{
    /// <summary>
    /// OpenMerge and OpenUnlock are passed as they stand, but SocketLongest needs a lambda: it
    /// returns a stone, and an Action returns nothing.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. NewAndLate("gemstones", () => { }),
            .. NewAndLate("gemstones-longest", () => SocketLongest()),
            .. NewAndLate(
                "gemstones-longest-end",
                () =>
                {
                    // The stones go in first, because their sentences set how tall the list is;
                    // scrolling before that would stop at the end of a shorter one.
                    SocketLongest();
                    ScrollToEnd();
                }
            ),
            .. NewAndLate("gemstone-list", () => GemstoneModal.OpenList(null, GemstoneClassType.None)),
            .. NewAndLate(
                "gemstone-list-longest",
                () => GemstoneModal.OpenList(SocketLongest(), GemstoneClassType.None)
            ),
            .. NewAndLate("gemstone-info-longest", () => OpenInfo(SocketLongest())),
            .. NewAndLate("gemstone-merge", OpenMerge),
            .. NewAndLate("gemstone-info", OpenInfo),
            .. NewAndLate(
                "gemstone-info-locked",
                () =>
                {
                    // MaxBy gives null for an empty list, so this leans on the chest that
                    // NewAndLate opened for a player without stones.
                    var stone = DataManager.Local.UserGemstoneData.MaxBy(stone => stone.Rarity)!;
                    DataManager.Local.LockMergeGemstone(stone, true);
                    OpenInfo(stone);
                }
            ),
            .. NewAndLate("gemstone-unlock", OpenUnlock),
            .. NewAndLate("gemstone-chest", () => ScreenNavigator.Open(ModalId.GemstoneGachaModal, new ModalData())),
            .. NewAndLate(
                "gemstone-rates",
                () => ScreenNavigator.Open(ModalId.GemstoneGachaRateModal, new GemstoneGachaRateModalData(0))
            ),
        ];

    /// <summary>
    /// The name does more than label the entry: "gemstones" alone skips the chest, so a player
    /// without stones sees the hub with none.
    /// </summary>
    private static GalleryEntry[] NewAndLate(string name, Action open) =>
        GalleryEntry.NewAndLate(
            name,
            game =>
            {
                game.OpenUnlockedMenu(ButtonTabType.Equipment);
                // A new player has opened a chest or two by the time the side windows matter.
                if (DataManager.Local.UserGemstoneData.Count == 0 && name != "gemstones")
                    DataManager.Local.GachaGemstone(0, 7);
                ScreenNavigator.Open(ModalId.GemstoneModal, new ModalData());
                // The hub gets time to build before the action runs, since ScrollToEnd looks for
                // its window in the scene and the other windows open over it.
                GameLoop.RunFor(0.5f);
                open();
            }
        );

    /// <summary>The hub's last class, the spells, whose sentences run longest.</summary>
    private static void ScrollToEnd() =>
        Stage
            .Scene.FindAll<GemstoneModal>()
            .Single(window => !window.IsDestroyed)
            .FindAll<ScrollView>()
            .First()
            .ScrollToEnd();

    private static void OpenMerge()
    {
        var local = DataManager.Local;
        var stat = DataManager.Config.GetGemstoneStatConfigItems()[0];
        // Six equal stones, of the first configured stat and one rarity, go in before
        // GetGemstoneCanMerges is asked, so that its answer takes them into account.
        for (var i = 0; i < 6; i++)
            local.AddGemstone(ResourceType.Gemstone, stat.Id, RarityType.Rare);
        GameLoop.RunFor(0.2f);
        ScreenNavigator.Open(
            ModalId.GemstoneMergeModal,
            new GemstoneMergeModalData(null, local.GetGemstoneCanMerges())
        );
    }

    /// <summary>
    /// The rarest stone owned, or null when there are none; among equals MaxBy keeps the first.
    /// </summary>
    private static void OpenInfo() => OpenInfo(DataManager.Local.UserGemstoneData.MaxBy(stone => stone.Rarity));

    private static void OpenInfo(UserGemstoneData? stone) =>
        ScreenNavigator.Open(ModalId.GemstoneInfoModal, new GemstoneInfoModalData(stone));

    /// <summary>
    /// Opens every socket and sets in each the stone of its class with the longest sentence, at the rarest that it
    /// comes in; gives the longest of all.
    /// </summary>
    private static UserGemstoneData? SocketLongest()
    {
        var local = DataManager.Local;
        // Starts at length 0 with no stone, so the result stays null if no stone could be added.
        var longest = (Length: 0, Stone: (UserGemstoneData?)null);
        foreach (
            var classType in new[]
            {
                GemstoneClassType.Attack,
                GemstoneClassType.Defense,
                GemstoneClassType.Support,
                GemstoneClassType.Utilities,
            }
        )
        {
            // The last StatDatas entry is taken as the rarest, and the length check keeps the [^1]
            // from failing on an empty array. The sort puts the longest sentences first, for the
            // pairing with slots below.
            var stats = DataManager
                .Config.GetGemstoneStatConfigItems()
                .Where(stat => stat.ClassType == classType && stat.StatDatas.Length > 0)
                .Select(stat => (Stat: stat, Text: stat.GetStatDescription(stat.StatDatas[^1].Rarity)))
                .OrderByDescending(stat => stat.Text.Length);
            // Zip stops at the shorter side: with three slots and five stats, the three longest
            // sentences are socketed and the other two are left out.
            foreach (var (slot, (stat, text)) in GemstoneBench.SlotsOf(classType).Zip(stats))
            {
                local.ActiveGemstoneSlot(slot.Id);
                // Without a stone the slot stays active but empty, and its sentence does not count
                // towards the longest.
                if (local.AddGemstone(ResourceType.Gemstone, stat.Id, stat.StatDatas[^1].Rarity) is not { } stone)
                    continue;
                local.EquipGemstone(slot.Id, stone);
                // Strictly longer, so on a tie the stone found first is kept.
                if (text.Length > longest.Length)
                    longest = (text.Length, stone);
            }
        }
        // Sent once, after all four classes are filled, so that the open hub can catch up with
        // data changed behind its back; the short run after it gives it time to do so.
        Messenger.Publish(new GemstoneSlotMessage());
        GameLoop.RunFor(0.3f);
        return longest.Stone;
    }

    private static void OpenUnlock()
    {
        // First throws if no Attack slot can be bought, so the entry depends on the player still
        // having one for sale.
        var row = GemstoneBench.SlotsOf(GemstoneClassType.Attack).First(row => GemstoneBench.CanBuy(row.Id));
        ScreenNavigator.Open(
            ModalId.UnlockModal,
            new UnlockModalData(Tr("unlock_gemstone_slot"), row.BuyRequired, () => false)
        );
    }
}
