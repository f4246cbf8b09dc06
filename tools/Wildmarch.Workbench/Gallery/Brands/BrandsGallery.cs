/*
 * Pictures the brand window and the windows reached from it, each for a new player and for a late
 * one. NewAndLate makes the pair, and both go through Show, which opens the menu and the brand
 * window before it runs the entry's own action. Those actions change the player's data through
 * Local first and open their window after, so that it opens on the prepared state. The game loop
 * is run between steps to let each window come up before the next.
 */
using Wildmarch.Screens.Brands;
using Wildmarch.Screens.Inventory;
using Wildmarch.Screens.MainMenu;
using Wildmarch.Workbench.Fixtures;

namespace Wildmarch.Workbench.Gallery.Brands;

/// <summary>The brand window's two tabs and the windows that they open.</summary>
public sealed class BrandsGallery : IGallery
{
    private const int FIRST_HERO = 8502;
    private const int FIRST_PET = 8001;

    private static LocalDataManager Local => DataManager.Local;

    public IEnumerable<GalleryEntry> Entries =>
        [
            .. NewAndLate("brands", _ => { }),
            .. NewAndLate("brand-pets", game => game.Tap("brand_pets")),
            .. NewAndLate("brand-gacha", game => game.Tap("brand_gacha_tab")),
            .. NewAndLate("brand-info-hero", _ => BrandInfoModal.ShowInfo(BrandType.BrandHero, FIRST_HERO)),
            .. NewAndLate("brand-info-pet", _ => BrandInfoModal.ShowInfo(BrandType.BrandPet, FIRST_PET)),
            .. NewAndLate("brand-downgrade", _ => OpenDowngrade()),
            .. NewAndLate("brand-reward-one", game => ShowDraw(game, BrandDraws.ONE)),
            .. NewAndLate("brand-reward-ten", game => ShowDraw(game, BrandDraws.TEN)),
            .. NewAndLate("brand-choose", _ => OpenChoice()),
            .. NewAndLate("brand-turn", _ => OpenTurn()),
            .. NewAndLate("brand-rates", _ => Open(ModalId.BRAND_GACHA_RATE, BrandRateRows.Data())),
            .. NewAndLate("brand-chest-info", _ => OpenChest(ModalId.CHEST_BRAND_INVENTORY_INFO_MODAL)),
            .. NewAndLate("brand-chest-use", _ => OpenChest(ModalId.CHEST_BRAND_INVENTORY_USE_MODAL)),
        ];

    private static GalleryEntry[] NewAndLate(string name, Action<HeadlessGame> open) =>
        [
            new($"{name}-new", game => Show(game.Boot().WithChapters(UnlockChapters.Brands), open)),
            new($"{name}-late", game => Show(game.BootLateGame(), open)),
        ];

    private static void Show(HeadlessGame game, Action<HeadlessGame> open)
    {
        game.OpenMenu(ButtonTabType.Equipment);
        // A new player has drawn a few shards by the time the side windows matter.
        if (Local.UserBrandPetItems.Count == 0)
            Local.AddResource(
                new ResourceData(ResourceType.BrandPetFragment, FIRST_PET, 6),
                ResourceEarnSourceType.Cheat
            );
        Open(ModalId.BRAND, new BrandModalData(0));
        GameLoop.RunFor(0.5f);
        // Runs last, half a second after the brand window opens, so that taps such as brand_pets
        // have their buttons to hit.
        open(game);
    }

    private static void Open(string address, ModalData data)
    {
        ScreenNavigator.Open(address, data);
        GameLoop.RunFor(0.4f);
    }

    private static void OpenDowngrade()
    {
        var pet = BrandLevelling.RecordOf(BrandType.BrandPet, FIRST_PET);
        // A pet that is not active yet is unlocked first, with exactly its next cost granted for
        // it. A player who already has it active goes straight to the levels.
        if (!pet.IsActived)
        {
            Local.AddResource(BrandLevelling.NextCost(pet)!, ResourceEarnSourceType.Cheat);
            BrandLevelling.Unlock(BrandType.BrandPet, FIRST_PET);
        }
        // Raises the pet by up to two levels, so that the downgrade has something to take back.
        // Each cost is granted just before it is spent, and a null cost ends the loop early.
        for (var i = 0; i < 2 && BrandLevelling.NextCost(pet) is { } cost; i++)
        {
            Local.AddResource(cost, ResourceEarnSourceType.Cheat);
            BrandLevelling.LevelUp(BrandType.BrandPet, FIRST_PET);
        }
        BrandInfoModal.ShowInfo(BrandType.BrandPet, FIRST_PET);
        GameLoop.RunFor(0.4f);
        Open(ModalId.BRAND_DOWNGRADE, new BrandDowngradeModalData(BrandType.BrandPet, FIRST_PET, null));
    }

    /// <summary>A draw whose every reward carries an orb, caught while its beams fly.</summary>
    private static void ShowDraw(HeadlessGame game, int count)
    {
        // Sets the tickets rather than adding to them: a draw of ten starts with ten, whatever the
        // player held.
        Local.SetResource(ResourceType.BrandGachaResource, 0, count);
        // The random source is kept here and put back right after the draw; otherwise the lucky
        // rolls would carry on into whatever rolls next.
        var before = Rng.Source;
        Play.BrandSteps.LuckyRolls(game);
        var draw = BrandDraws.Draw(count, BrandDrawPayment.Tickets)!;
        Rng.Source = before;
        ScreenNavigator.Open(ModalId.POPUP_MODAL_REWARD_BRAND, new PopupRewardBrandModalData(draw));
    }

    private static void OpenChoice()
    {
        // The orbs have to be there before the pair is drawn, and the pair before the window
        // opens, since the window's data carries no cards itself.
        Local.AddBrandOrb(BrandDraws.ORBS_PER_CHOICE);
        BrandDraws.DrawChoicePair();
        Open(ModalId.POPUP_MODAL_BRAND_GACHA_CHOOSE, new BrandGachaChooseModalData());
        GameLoop.RunFor(1.5f);
    }

    private static void OpenTurn()
    {
        // Three more than one turn costs, so the window shows a turn that the player can pay for.
        Local.SetResource(ResourceType.BrandPity, 0, BrandDraws.TurnPrice + 3);
        Open(ModalId.POPUP_MODAL_BRAND_GACHA_TURN, new ModalData());
    }

    private static void OpenChest(string address)
    {
        // The chests are in the inventory before either window opens. The address also picks the
        // data's type: any address but the info window's gets the data for using chests.
        Local.SetResource(ResourceType.ChestBrandInventory, 1, 12);
        var data =
            address == ModalId.CHEST_BRAND_INVENTORY_INFO_MODAL
                ? (ModalData)new ChestInventoryInfoModalData(ChestKind.Brand, 1)
                : new ChestInventoryUseModalData(ChestKind.Brand, 1, 3);
        Open(address, data);
    }
}
