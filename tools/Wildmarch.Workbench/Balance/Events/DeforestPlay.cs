namespace Wildmarch.Workbench.Balance.Events;

/// <summary>
/// The thicket, from the challenge hub: the torches and bombs held go where they open the most closed cells, then the
/// axes cut closed cells in turn, floor after floor while they last. What a cell hides is not looked at: a person
/// can't see it either.
/// </summary>
public static class DeforestPlay
{
    public static readonly string[] Buttons = ["menu_challenge", "deforest_card"];

    private const int MOST_CUTS = 120;

    /// <summary>The thicket is open: before, the hub's button leads only to the challenge modes.</summary>
    public static bool Gate() => FeatureUnlockChecker.IsDeforestEventActive();

    private static readonly ResourceType[] ToolsFirst = [ResourceType.Torch, ResourceType.Bomb, ResourceType.Axe];

    public static void Play(EventWindow window)
    {
        var menu = window.Menu;
        var (cuts, floors) = (0, 0);
        foreach (var tool in ToolsFirst)
        {
            var button = $"deforest_tool_{tool.ToString().ToLowerInvariant()}";
            while (cuts < MOST_CUTS && DeforestFloor.Held(tool) > 0 && MenuPilot.CanPress(button))
            {
                if (DeforestFloor.Selected != tool)
                    menu.Tap(button);
                if (DeforestFloor.Selected != tool || Best(tool) is not { } cell)
                    break;
                var floor = DataManager.Local.GetCurrentFloorDeforestEvent();
                var held = DeforestFloor.Held(tool);
                menu.Tap($"deforest_cell_{cell}");
                MenuPilot.WaitUntil(() => !Input.IsBlocked || MenuPilot.Depth > window.Depth, 5);
                if (MenuPilot.WaitUntil(() => MenuPilot.CanPress("deforest_next_floor"), Floor(floor)))
                    menu.Tap("deforest_next_floor");
                menu.Dismiss(window.Depth);
                MenuPilot.WaitUntil(() => CanCut(), 5);
                if (DeforestFloor.Held(tool) == held)
                    break;
                cuts++;
                if (DataManager.Local.GetCurrentFloorDeforestEvent() > floor)
                    floors++;
            }
        }
        window.Spent("cuts", cuts);
        window.Took("floors", floors);
    }

    // A floor's clearing brings up its rewards; on any other cut there is nothing to wait for.
    private static float Floor(int floor) => DataManager.Local.GetCurrentFloorDeforestEvent() > floor ? 5 : 0;

    private static bool CanCut() => !Input.IsBlocked && MenuPilot.Depth > 0 && DeforestFloor.IsPlaying;

    /// <summary>The closed cell on which the tool opens the most closed cells, the first in the grid among equals.</summary>
    private static int? Best(ResourceType tool) =>
        DeforestTools
            .Cells.Where(cell => DeforestFloor.Check(cell) == DeforestRefusal.None)
            .Select(cell =>
                (cell, opens: DeforestTools.Targets(tool, cell).Distinct().Count(id => !DeforestFloor.IsOpen(id)))
            )
            .OrderByDescending(pick => pick.opens)
            .Select(pick => (int?)pick.cell)
            .FirstOrDefault();
}
