namespace Wildmarch.Workbench.Balance;

/// <summary>
/// Grows what the Gear tab's buttons open, each once its red dot asks for it: the hero, the pets, the collectibles,
/// the artifact and the glow, the brands and the gemstones; and the masteries of the skill tree's tab. It reads the player's data only to know what the screen
/// shows, spends no gems and watches no advert.
/// </summary>
public sealed class Grower(MenuPilot menu, Ledger ledger)
{
    private const int MOST_PRESSES = 30;

    private static LocalDataManager Local => DataManager.Local;

    public void Grow()
    {
        Open("heroes", Hero);
        Open("pets", Pets);
        Open("collectibles", Collectibles);
        Open("artifact", depth => Advance(depth, "artifact"));
        Open("glow", depth => Advance(depth, "glow"));
        Open("brand", Brands);
        Open("gemstone", Gemstones);
        if (menu.Visit(ButtonTabType.SkillTree) && MenuPilot.HasDot("mastery"))
            menu.Use("mastery", Masteries);
    }

    private void Open(string button, Action<int> inside)
    {
        if (menu.Visit(ButtonTabType.Equipment) && MenuPilot.HasDot(button))
            menu.Use(button, inside);
    }

    /// <summary>Counts the presses whose state moved on: a press that changes nothing ends the loop.</summary>
    private int PressWhileGrowing(string what, Func<long> state, Func<bool> press)
    {
        var grown = 0;
        for (var presses = 0; presses < MOST_PRESSES; presses++)
        {
            var before = state();
            if (!press() || state() == before)
                break;
            grown++;
        }
        ledger.Spent(what, grown);
        return grown;
    }

    /// <summary>Taps the first of the buttons that answers, and closes what it brings up.</summary>
    private bool PressFirst(int depth, params string[] names)
    {
        if (Array.Find(names, MenuPilot.CanPress) is not { } name)
            return false;
        menu.Tap(name);
        menu.Dismiss(depth);
        return true;
    }

    // The hero who fights: levels by dust, then stars by his fragments. A first press may only offer every level in
    // reach, which the second takes.
    private void Hero(int depth)
    {
        var hero = Local.GetHeroSelected() ?? Constant.DEFAULT_HERO_ID;
        if (!PressFirst(depth, "hero_enhance"))
            return;
        var inner = MenuPilot.Depth;
        PressWhileGrowing(
            "hero level",
            () => Local.GetHeroDataById(hero)?.Level ?? 0,
            () => Enhance(inner, "hero_level_up", "hero_level_up_all")
        );
        if (!PressFirst(inner, "hero_enhance_star"))
            return;
        PressWhileGrowing(
            "hero star",
            () => Local.GetHeroDataById(hero)?.StarLevel ?? 0,
            () => Enhance(inner, "hero_star_up", "hero_star_up_all")
        );
    }

    private bool Enhance(int depth, string one, string all)
    {
        if (PressFirst(depth, all))
            return true;
        if (!PressFirst(depth, one))
            return false;
        PressFirst(depth, all);
        return true;
    }

    // Eggs are hatched in the big batch and then one by one while their dots say the eggs suffice; the pets with the most
    // attack at their levels make the team, the rarer of two alike, as a player who reads their stats picks them (a new
    // Mythic at the ninth level, held there for want of a shard, hits less than a Legend at the 29th); in the info window
    // each pet of the team whose dot shows is chosen and levelled, by the quick upgrade when it offers more than a level.
    private void Pets(int depth)
    {
        foreach (var batch in (string[])["pet_hatch_2", "pet_hatch_1"])
            ledger.Spent("eggs", menu.PressWhile(batch, depth, () => MenuPilot.HasDot(batch), MOST_PRESSES));
        var best = Local
            .PetFragments.Where(pet => pet.IsActived)
            .OrderByDescending(pet => (Attack(pet), pet.GetRarity()))
            .Take(Local.LevelUnlockPet())
            .ToList();
        foreach (var pet in Local.PetFragments.Where(pet => pet.IsSelected && !best.Contains(pet)).ToList())
        {
            if (PressFirst(depth, $"pet_remove_{pet.Id}"))
                ledger.Spent("pet team");
        }
        foreach (var pet in best.Where(pet => !pet.IsSelected))
        {
            if (PressFirst(depth, $"pet_use_{pet.Id}"))
                ledger.Spent("pet team");
        }
        if (!MenuPilot.HasDot("pet_info") && !MenuPilot.CanPress("pet_info"))
            return;
        menu.Tap("pet_info");
        MenuPilot.WaitUntil(() => MenuPilot.Depth > depth && !Input.IsBlocked, 3);
        var inner = MenuPilot.Depth;
        foreach (var pet in Local.PetFragments.Where(pet => pet.IsSelected).ToList())
        {
            var item = $"pet_item_{pet.Id}";
            if (
                !MenuPilot.HasDot(item)
                || CanvasInspector.Find(item) is not { } tile
                || !CanvasInspector.IsReachable(tile)
            )
                continue;
            menu.Tap(item);
            PressWhileGrowing(
                "pet level",
                () => pet.Level,
                () => MenuPilot.HasDot(item) && Enhance(inner, "pet_upgrade", "pet_upgrade_quick")
            );
        }
    }

    private static float Attack(UserPetFragmentData pet) =>
        DataManager.Config.Pet(pet.Id).PetLevelStats.AtOrLast(Math.Max(pet.Level, 1) - 1).AttackDamage;

    // Fed by what the tab's quick button takes, for as long as it raises the level.
    private void Advance(int depth, string kind)
    {
        var of = AdvanceKind.All.First(advance => advance.Name == kind);
        PressWhileGrowing(kind, () => of.Level(), () => PressFirst(depth, "advance_quick_level_up"));
    }

    // A tile whose dot shows is activated by its tap, or opens the curio, whose stars then rise while they can.
    private void Collectibles(int depth)
    {
        PressFirst(depth, "collectibles_sets");
        for (var tile = 0; tile < MOST_PRESSES && DottedTile("collectible_") is { } name; tile++)
        {
            var (before, activated) = (Stars(), Activated());
            menu.Tap(name);
            MenuPilot.WaitUntil(() => !Input.IsBlocked && MenuPilot.Depth > depth, 2);
            if (ScreenNavigator.Instance.IsShowingModalHighest(ModalId.COLLECTIBLE_INFO))
            {
                var inner = MenuPilot.Depth;
                PressWhileGrowing("collectible star", Stars, () => PressFirst(inner, "collectible_star_up"));
            }
            menu.Dismiss(depth);
            ledger.Spent("collectible", Activated() - activated);
            if (Stars() == before)
                break;
        }
    }

    private static int Activated() => Local.CollectibleFragments.Count(curio => curio.IsActived);

    /// <summary>Every activated curio counts one, and each of its stars one more.</summary>
    private static long Stars() =>
        Local.CollectibleFragments.Where(curio => curio.IsActived).Sum(curio => 1L + curio.Star);

    // Draws with the brand's own tickets, ten at a time while there are ten; then awakens and binds what the dots show.
    private void Brands(int depth)
    {
        if (PressFirst(depth, "brand_gacha_tab"))
        {
            ledger.Spent(
                "brand draws",
                menu.PressWhile(
                    "brand_draw_ten",
                    depth,
                    () => Local.GetResource(ResourceType.BrandGachaResource) >= 10,
                    MOST_PRESSES
                )
                    + menu.PressWhile(
                        "brand_draw_one",
                        depth,
                        () => Local.GetResource(ResourceType.BrandGachaResource) >= 1,
                        MOST_PRESSES
                    )
            );
        }
        foreach (var sheet in (string[])["brand_pets", "brand_heroes"])
        {
            if (!PressFirst(depth, sheet))
                continue;
            for (var cell = 0; cell < MOST_PRESSES && DottedTile("brand_") is { } name; cell++)
            {
                menu.Tap(name);
                MenuPilot.WaitUntil(() => !Input.IsBlocked, 3);
                var grew = PressFirst(depth + 1, "brand_unlock", "brand_level_up");
                PressFirst(depth + 1, "brand_equip");
                menu.Dismiss(depth);
                ledger.Spent("brand", grew ? 1 : 0);
                if (!grew)
                    break;
            }
        }
    }

    // The points that the hero quests and the tower pay raise each mastery whose dot shows, a level a press.
    private void Masteries(int depth)
    {
        for (var node = 0; node < MOST_PRESSES && DottedTile("mastery_") is { } name; node++)
        {
            menu.Tap(name);
            if (!MenuPilot.WaitUntil(() => !Input.IsBlocked && MenuPilot.Depth > depth, 2))
                break;
            var inner = MenuPilot.Depth;
            var grown = PressWhileGrowing(
                "mastery",
                () => Local.GetResource(ResourceType.MasteryPoint),
                () => PressFirst(inner, "mastery_level_up")
            );
            menu.Dismiss(depth);
            if (grown == 0)
                break;
        }
    }

    // The chest by its keys, ten at a time while there are ten; then each open empty socket takes a stone.
    private void Gemstones(int depth)
    {
        if (Local.GetResource(ResourceType.GemstoneKey) > 0 && PressFirst(depth, "gemstone_chest"))
        {
            var inner = MenuPilot.Depth;
            ledger.Spent(
                "gemstone chest",
                menu.PressWhile("open_ten", inner, () => Local.GetResource(ResourceType.GemstoneKey) >= 10)
                    + menu.PressWhile("open_one", inner, () => Local.GetResource(ResourceType.GemstoneKey) >= 1)
            );
            menu.Dismiss(depth);
        }
        foreach (var socket in Local.UserGemstoneSlotData.Where(slot => slot.IsActive).ToList())
        {
            var spare = Local.UserGemstoneData.Any(stone => !Local.IsGemstoneEquipped(stone));
            if (socket.CurrentUserGemstoneData is not null || !spare)
                continue;
            if (!MenuPilot.CanPress($"gemstone_slot_{socket.SlotId}"))
                continue;
            menu.Tap($"gemstone_slot_{socket.SlotId}");
            MenuPilot.WaitUntil(() => !Input.IsBlocked, 3);
            if (MenuPilot.Depth > depth && PressFirst(depth + 1, "gemstone_equip"))
                ledger.Spent("gemstone", socket.CurrentUserGemstoneData is null ? 0 : 1);
            menu.Dismiss(depth);
        }
    }

    /// <summary>The first reachable tile, named by its prefix and an id, that wears a red dot.</summary>
    private static string? DottedTile(string prefix) =>
        CanvasInspector
            .Visible()
            .Where(widget =>
                widget.Name.StartsWith(prefix, StringComparison.Ordinal)
                && widget.Name.Length > prefix.Length
                && widget.Name[prefix.Length..].All(char.IsAsciiDigit)
                && CanvasInspector.IsReachable(widget)
            )
            .FirstOrDefault(widget => CanvasInspector.Visible(widget).OfType<RedDot>().Any())
            ?.Name;
}
