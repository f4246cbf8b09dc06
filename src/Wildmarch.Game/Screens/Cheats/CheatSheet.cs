/*
 * Supplies the tabs of the developers' panel from one class. Register enters each address in
 * Catalogue with a factory for its sheet, and the address given to the constructor decides what
 * Build puts in it: the clearing button for HERO_FRAGMENT, no control for the rest.
 */
namespace Wildmarch.Screens.Cheats;

/// <summary>A tab of the cheat panel. Of all fourteen, only that of the hero fragments has a control that acts.</summary>
public sealed class CheatSheet(string address) : Sheet
{
    public const string HERO_FRAGMENT = "prefab_sheet_cheat_hero_fragment";

    /// <summary>By tab index.</summary>
    public static IReadOnlyList<string> Addresses { get; } =
    [
        "prefab_sheet_cheat_resource",
        HERO_FRAGMENT,
        "prefab_sheet_cheat_reset_data",
        "prefab_sheet_cheat_hero_slot",
        "prefab_sheet_cheat_quest",
        "prefab_sheet_cheat_codex",
        "prefab_sheet_cheat_talent",
        "prefab_sheet_cheat_map",
        "prefab_sheet_cheat_battle",
        "prefab_sheet_cheat_mail",
        "prefab_sheet_cheat_test_build",
        "prefab_sheet_cheat_ban_tool",
        "prefab_sheet_cheat_event_fishing",
        "prefab_sheet_cheat_flash_sale",
    ];

    protected override Widget Build() =>
        Column(address == HERO_FRAGMENT ? Kit.DangerButton("cheat_clear_pets", ClearPets) : null);

    [Registration]
    private static void Register()
    {
        // The loop variable is new on each pass, so each factory keeps its own address. No sheet
        // is built until its factory is called.
        foreach (var sheet in Addresses)
            Catalogue.Register(sheet, () => new CheatSheet(sheet));
    }

    private static void ClearPets()
    {
        ToastManager.ShowKey("cheat_done");
        DeveloperCheats.ClearPets();
    }
}
