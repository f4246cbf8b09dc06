using Wildmarch.Screens.Events;

namespace Wildmarch.Workbench.Balance.Events;

/// <summary>
/// The mine: the kegs and drills held go onto the deepest open ground, then the pickaxes dig the lit tiles, chests
/// first and then the deepest, so that the shaft goes down; then the depth rewards reached, the quests, the pass's
/// free tiers and what the exchange sells for the ores.
/// </summary>
public static class MiningPlay
{
    public const string Button = "menu_mining";

    private const float REST_SECONDS = 10;

    private static MiningAreaEventModal? Mine =>
        ScreenNavigator.Instance.Modals.OfType<MiningAreaEventModal>().FirstOrDefault();

    public static void Play(EventWindow window)
    {
        var depth = MiningShaft.Depth;
        window.Rounds(() => Dig(window), () => Claim(window));
        window.Took("rows", MiningShaft.Depth - depth);
    }

    private static int Dig(EventWindow window)
    {
        var menu = window.Menu;
        var (tools, digs) = (0, 0);
        foreach (var tool in (ReadOnlySpan<MiningTool>)[MiningTool.Drill, MiningTool.Bomb])
        {
            var name = tool == MiningTool.Bomb ? "mining_bomb" : "mining_drill";
            while (tools < EventWindow.MostTurns && MiningShaft.Held(tool) > 0 && Deepest(Shaft().IsTarget) is { } cell)
            {
                var held = MiningShaft.Held(tool);
                if (!menu.Game.CanTap(name) || !menu.Game.CanTap(Tile(cell)))
                    break;
                menu.Game.DragOnto(name, Tile(cell));
                Rest(window);
                if (MiningShaft.Held(tool) == held)
                    break;
                tools++;
            }
        }
        while (digs < EventWindow.MostTurns * 2 && Next() is { } cell && menu.Game.CanTap(Tile(cell)))
        {
            var before = Progress();
            menu.Tap(Tile(cell));
            Rest(window);
            if (Progress() == before)
                break;
            digs++;
        }
        window.Spent("tools", tools);
        return window.Spent("digs", digs) + tools;
    }

    private static int Claim(EventWindow window)
    {
        var depthRewards = window.Claim(
            MiningDepthRewards
                .Column(MiningShaft.ShownDepth)
                .Where(step => step.Reached(MiningShaft.ShownDepth) && !step.Claimed)
                .Take(1)
                .Select(step =>
                    (
                        $"mining_depth_{step.Index}",
                        (Func<bool>)(() => MiningDepthRewards.CanClaim(MiningShaft.ShownDepth))
                    )
                )
                .ToList()
        );
        return window.Took("depth rewards", depthRewards)
            + window.Quests("mining_quests")
            + window.Pass("mining_pass")
            + window.Exchange("mining_exchange");
    }

    private static MiningShaft Shaft() => MiningShaft.Open();

    private static string Tile(ShaftCell cell) => $"mining_tile_{MiningShaft.RowOf(cell)}_{cell.Column}";

    /// <summary>The pickaxes, the depth, the tiles not yet dug and the prizes left in chests: a tap moves one.</summary>
    private static (long, int, int, int) Progress()
    {
        var shaft = Shaft();
        return (
            DataManager.Local.GetResource(ResourceType.MiningPickaxe),
            MiningShaft.Depth,
            MiningShaft.Cells.Count(shaft.CanTap),
            MiningShaft.Cells.Sum(cell => shaft[cell]?.ChestRewardQuantity ?? 0)
        );
    }

    /// <summary>A chest that a tap opens without a pickaxe, or a lit tile to dig while a pickaxe is held.</summary>
    private static ShaftCell? Next()
    {
        var shaft = Shaft();
        bool Lit(ShaftCell cell) => shaft.CanTap(cell) && shaft[cell] is { IsFree: true };
        var chest = MiningShaft.Cells.Where(cell =>
            Lit(cell) && shaft[cell]!.MiningObjectType == MiningObjectType.Chest
        );
        if (chest.Select(cell => (ShaftCell?)cell).FirstOrDefault() is { } open)
            return open;
        return DataManager.Local.GetResource(ResourceType.MiningPickaxe) > 0 ? Deepest(Lit) : null;
    }

    private static ShaftCell? Deepest(Func<ShaftCell, bool> fits) =>
        MiningShaft
            .Cells.Where(fits)
            .OrderByDescending(cell => cell.Row)
            .Select(cell => (ShaftCell?)cell)
            .FirstOrDefault();

    private static void Rest(EventWindow window)
    {
        MenuPilot.WaitUntil(
            () => Mine is not { IsScrolling: true } && !Input.IsBlocked || MenuPilot.Depth > window.Depth,
            REST_SECONDS
        );
        window.Menu.Dismiss(window.Depth);
        MenuPilot.WaitUntil(() => Mine is not { IsScrolling: true } && !Input.IsBlocked, REST_SECONDS);
    }
}
