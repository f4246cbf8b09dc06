namespace Wildmarch.Workbench.Play;

/// <summary>Steps that lay the mine's saved rows, so that a script knows what each tap will find.</summary>
public static class MiningSteps
{
    private static PlayerEventMiningArea Record => PlayerService.Instance.Player.Event.PlayerEventMiningArea;

    /// <summary>
    /// Lays one saved row of six tiles, a letter a tile: "." nothing, "o" a bubble of ten silver ore, "p" a bubble of
    /// two pickaxes, "r" a rock, "g" grass over a gold ore, "G" a grass root. Row 0 is the surface; the rows below it
    /// are kept three to a module, and a module not yet laid is laid with rock.
    /// </summary>
    [Step("mining-lay")]
    public static void Lay(HeadlessGame game, int row, string tiles)
    {
        if (tiles.Length != MiningShaft.COLUMNS)
            throw new ArgumentException($"A row of the mine has {MiningShaft.COLUMNS} tiles, not \"{tiles}\"");
        var cells = tiles.Select(Tile).ToArray();
        if (row == 0)
        {
            Record.MiningFirstRowDatas = cells;
            return;
        }
        var module = Constant.GetMiningModuleIndexByRowIndex(row);
        if (!Record.MiningModuleDatas.TryGetValue(module, out var rows))
            Record.MiningModuleDatas[module] = rows = new(module, [.. "rrrrrrrrrrrrrrrrrr".Select(Tile)]);
        rows.SetElementDataAtGlobalRowIndex(row, cells);
    }

    /// <summary>Sets the rows dug, as if the player had got so far; the rows around it are laid afresh.</summary>
    [Step("mining-depth")]
    public static void Depth(HeadlessGame game, int rows)
    {
        Record.RowDepth = rows;
        Record.MiningModuleDatas.Clear();
        DataManager.Local.Save();
    }

    private static MiningAreaEventElementData Tile(char letter) =>
        letter switch
        {
            '.' => new(MiningObjectType.None),
            'o' => new(MiningObjectType.Bubble) { Reward = new(ResourceType.MiningGemSilver, 0, 10) },
            'p' => new(MiningObjectType.Pickaxe) { Reward = new(ResourceType.MiningPickaxe, 0, 2) },
            'r' => new(MiningObjectType.Rock),
            'g' => new(MiningObjectType.Grass) { Reward = new(ResourceType.MiningGemGold, 0, 1) },
            'G' => new(MiningObjectType.GrassRoot),
            _ => throw new ArgumentException($"No tile of the mine is written \"{letter}\""),
        };
}
