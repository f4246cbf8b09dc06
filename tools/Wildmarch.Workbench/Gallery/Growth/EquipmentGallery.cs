using Wildmarch.Screens.Equipment;

namespace Wildmarch.Workbench.Gallery.Growth;

/// <summary>The Gear tab and its windows.</summary>
public sealed class EquipmentGallery : IGallery
{
    private const int EPIC = 4;
    private const int EPIC_PLUS_TWO = 6;
    private const int LEGEND = 7;
    private const int STORM_SIGNET = 1109;
    private const int CINDER_PISTOL = 1114;
    private const int RING = 1201;

    public IEnumerable<GalleryEntry> Entries =>
        [
            .. NewAndLate("gear-tab", () => { }),
            .. NewAndLate(
                "gear-info",
                () => ScreenNavigator.Open(ModalId.EQUIPMENT_INFO, new EquipmentInfoModalData(Weapon))
            ),
            .. NewAndLate(
                "gear-info-at-cap",
                () => ScreenNavigator.Open(ModalId.EQUIPMENT_INFO, new EquipmentInfoModalData(AtCap()))
            ),
            .. NewAndLate(
                "gear-downgrade",
                () => ScreenNavigator.Open(ModalId.EQUIPMENT_DOWNGRADE, new EquipmentDowngradeModalData(Weapon))
            ),
            .. NewAndLate("gear-merge", OpenMerge),
            new("gear-tab-every-button", ShowEveryButton),
            new("gear-tab-weapons-by-level-late", ShowSparesByLevel),
            new("gear-info-only", ShowOnlyInfo),
            // "Hits have an 8% chance to call a Thunderbolt".
            new("gear-info-only-chance", game => ShowOnlyInfo(game, () => STORM_SIGNET)),
            // An epic weapon still fights with the rage skill that it had from common.
            new("gear-info-only-rage", game => ShowOnlyInfo(game, () => CINDER_PISTOL)),
            new("gear-merge-chosen", game => Pick(game, "merge_0")),
            new("gear-merge-ready", game => Pick(game, "merge_0", "merge_1", "merge_2")),
            new("gear-merge-hammering", game => Pick(game, "merge_0", "merge_1", "merge_2", "merge_confirm"))
            {
                SettleSeconds = 0.8f,
            },
            new("gear-merge-crowned", PickCrowned),
            new("gear-merge-result-levelled", MergeLevelled),
            new("gear-merge-locked-said", ClickLocked),
            new("gear-merge-all-results-late", MergeAllLate) { SettleSeconds = 2 },
            .. Sheets.OfAtlas("equipment"),
        ];

    private static EquipmentData Weapon => DataManager.Local.GetEquipmentDataBySlotType(EquipmentType.Weapon)[0];

    /// <summary>A copy of the weapon at its level cap, where the next step is to advance it.</summary>
    private static EquipmentData AtCap()
    {
        var rarity = Weapon.EquipmentRarityLevel;
        var cap = new EquipmentData(Weapon.Id, 1, rarity).EquipmentLevelMax;
        return DataManager.Local.AddEquipmentData(new EquipmentData(Weapon.Id, cap, rarity));
    }

    private static GalleryEntry[] NewAndLate(string name, Action open) =>
        GalleryEntry.NewAndLate(name, game => Show(game, open));

    private static void Show(HeadlessGame game, Action open)
    {
        game.OpenUnlockedMenu(ButtonTabType.Equipment);
        open();
    }

    private static void OpenMerge() => ScreenNavigator.Open(ModalId.EQUIPMENT_MERGE, new EquipmentMergerModalData());

    private static void ShowEveryButton(HeadlessGame game)
    {
        game.BootLateGame().OpenMenu();
        game.Menu.Tabs.OnClickButtonTab(ButtonTabType.Equipment);
    }

    // A late player takes everything off: a Legendary Lv.61 pistol among many crowned pieces and the first bows.
    private static void ShowSparesByLevel(HeadlessGame game)
    {
        game.BootLateGame();
        int crowned = DataManager
            .Config.GetEquipmentConfigItems()
            .First(row => row is { Special: true, EquipmentType: EquipmentType.Weapon })
            .Id;
        DataManager.Local.AddEquipmentData(new EquipmentData(CINDER_PISTOL, 61, LEGEND));
        foreach (int level in (int[])[40, 40, 38, 35])
            DataManager.Local.AddEquipmentData(new EquipmentData(crowned, level, EPIC_PLUS_TWO));
        for (var i = 0; i < 8; i++)
        {
            DataManager.Local.AddEquipmentData(new EquipmentData(crowned + i % 4, 1, EPIC));
            DataManager.Local.AddEquipmentData(new EquipmentData(Weapon.Id, 1, 1 + i % 3));
        }
        game.OpenUnlockedMenu(ButtonTabType.Equipment);
        foreach (string name in (string[])["unequip_all", "equipment_weapon", "gear_sort"])
        {
            game.Tap(name);
            GameLoop.RunFor(0.3f);
        }
    }

    private static void ShowOnlyInfo(HeadlessGame game) =>
        ShowOnlyInfo(game, () => DataManager.Config.GetEquipmentConfigItems().First(row => row.Special).Id);

    private static void ShowOnlyInfo(HeadlessGame game, Func<int> id) =>
        Show(game.Boot(), () => EquipmentInfoModal.ShowOnlyInfo(new(id(), 1, EPIC)));

    // The player owns three of the first weapon, and some merge materials.
    private static void Pick(HeadlessGame game, params string[] taps)
    {
        game.Boot();
        var material = DataManager.Config.GetEquipmentConfigItem(
            EquipmentSetType.MergeResourceSet,
            EquipmentType.Weapon
        )!;
        Tap(game, [Weapon, Weapon, new(material.Id, 1, EPIC)], taps);
    }

    // Three crowned pieces of the lowest rarity, merged: the question comes first, since a crowned one is used up.
    private static void PickCrowned(HeadlessGame game)
    {
        game.Boot();
        var crowned = DataManager.Config.GetEquipmentConfigItems().First(row => row.Special).Id;
        Tap(
            game,
            [new(crowned, 1, 1), new(crowned, 1, 1), new(crowned, 1, 1)],
            "merge_0",
            "merge_1",
            "merge_2",
            "merge_confirm"
        );
    }

    // A late player's weapon of level 50, worn, raised with two new ones: it comes out at its own level.
    private static void MergeLevelled(HeadlessGame game)
    {
        game.Boot();
        var levelled = DataManager.Local.AddEquipmentData(new EquipmentData(Weapon.Id, 50, 1));
        DataManager.Local.EquipmentEquipped(levelled);
        Tap(game, [new(Weapon.Id, 1, 1)], "merge_0", "merge_1", "merge_2", "merge_confirm", "merge_skip");
    }

    // An Epic +2 weapon is chosen, and the other beside it, which only a plain Epic one could join, is clicked.
    private static void ClickLocked(HeadlessGame game)
    {
        game.Boot();
        Tap(
            game,
            [new(Weapon.Id, 1, EPIC_PLUS_TWO), new(Weapon.Id, 1, EPIC_PLUS_TWO), new(Weapon.Id, 1, EPIC)],
            "merge_1",
            "merge_2"
        );
    }

    // A late bag with two dozen common bows and nine uncommon rings, merged all at once: a cell for each kind of result.
    private static void MergeAllLate(HeadlessGame game)
    {
        game.BootLateGame();
        for (var i = 0; i < 24; i++)
            DataManager.Local.AddEquipmentData(new EquipmentData(Weapon.Id, 1, 1));
        for (var i = 0; i < 9; i++)
            DataManager.Local.AddEquipmentData(new EquipmentData(RING, 1, 2));
        Show(game, OpenMerge);
        game.Tap("merge_all");
        GameLoop.RunFor(0.4f);
        game.Tap("merge_skip");
    }

    private static void Tap(HeadlessGame game, EquipmentData[] pieces, params string[] taps)
    {
        foreach (var piece in pieces)
            DataManager.Local.AddEquipmentData(piece);
        Show(game, OpenMerge);
        foreach (string name in taps)
        {
            game.Tap(name);
            GameLoop.RunFor(0.4f);
        }
    }
}
