namespace Wildmarch.LiveOps;

/// <summary>A place on the screen's part of the shaft: the row from the top (0 to 7) and the column (0 to 5).</summary>
public readonly record struct ShaftCell(int Row, int Column)
{
    public override string ToString() => $"{Row}_{Column}";
}

public enum MiningTool
{
    Bomb,
    Drill,
}

/// <summary>Why a dig or a tool was refused; nothing is spent or changed then.</summary>
public enum MiningRefusal
{
    None,

    /// <summary>No pickaxe for a tile other than a chest.</summary>
    NoPickaxe,

    /// <summary>The tile is still dark; only a tool reaches it.</summary>
    Dark,

    /// <summary>Nothing there can be hit.</summary>
    Nothing,

    /// <summary>None of the tool is held.</summary>
    NoTool,

    /// <summary>A tool goes only onto lit open ground or a grass root.</summary>
    BadTarget,
}

/// <summary>What one hit did to one tile, for the window's effect and sound.</summary>
public enum MiningHitKind
{
    /// <summary>Dug out: the tile is open ground now.</summary>
    Cleared,

    /// <summary>A rock that split and stands.</summary>
    Cracked,

    /// <summary>One of a chest's openings; the last leaves it open.</summary>
    ChestOpening,

    /// <summary>A chest emptied at once by a tool.</summary>
    ChestBlown,

    /// <summary>A grass root, which no hit harms.</summary>
    Root,
}

/// <summary>
/// One dig or one tool, already paid, granted and saved: the tiles it hit, what it paid, and the rows the shaft went
/// down by, with those that left the top, which the window scrolls away.
/// </summary>
public sealed record MiningDig(
    MiningRefusal Refusal,
    IReadOnlyList<(ShaftCell Cell, MiningHitKind Kind)> Hits,
    IReadOnlyList<ResourceData> Rewards,
    IReadOnlyList<MiningAreaEventElementData[]> Departed,
    int DepthBefore
)
{
    public static MiningDig Refused(MiningRefusal why) => new(why, [], [], [], DataManager.Local.MiningRowDepth);

    public bool Done => Refusal == MiningRefusal.None;

    public int RowsAdded => Departed.Count;
}

/// <summary>
/// The mining event's shaft as the screen shows it: eight rows of six saved tiles, from six rows above the dug depth to
/// the row below it. A lit tile is dug with a pickaxe; a bomb or a drill hits its whole area, dark tiles too. When a
/// cleared tile opens the bottom row onto open ground, rows come in from below (at most seven at once, the seventh a
/// row of bubbles) and the depth grows; the tiles next to open ground light up. Every dig is paid, granted and saved
/// before the window animates it, so closing in the middle loses nothing and pays nothing twice.
/// </summary>
public sealed class MiningShaft
{
    public const int COLUMNS = Constant.MINING_AREA_COLUMN_COUNT;
    public const int ROWS = Constant.MINING_AREA_ROW_COUNT_ON_SCENE;

    private static readonly ResourceData PickaxeCost = new(ResourceType.MiningPickaxe, 0, 1);

    private static readonly (int Row, int Column)[] Neighbours = [(0, 1), (0, -1), (-1, 0), (1, 0)];

    private readonly List<MiningAreaEventElementData[]> _rows = [];

    private MiningShaft()
    {
        var records = Local.MiningArea_GetMiningMapData();
        for (var row = 0; row < ROWS; row++)
            _rows.Add(records[(row * COLUMNS)..((row + 1) * COLUMNS)]);
        // Being lit is not saved: below the surface it is worked out again from the open ground.
        if (Local.MiningRowDepth >= 1)
            Reveal();
    }

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>
    /// The rows the view goes down by at once. It stands still while the dug depth leaves the bottom row in view, so
    /// that a tap lands on the tile the player aimed at, and then moves down this many rows in one seen scroll.
    /// </summary>
    public const int PAGE = 4;

    /// <summary>The row in view at the top for a new shaft: the open air, one row of it over the surface.</summary>
    public const int FIRST_IN_VIEW = -1;

    /// <summary>The rows dug so far.</summary>
    public static int Depth => Local.MiningRowDepth;

    /// <summary>The depth the player reads, from 1.</summary>
    public static int ShownDepth => Depth + 1;

    /// <summary>
    /// The shaft's row, counted from the surface, at the top of the view at a dug depth: the highest whole page down
    /// from the first view that still shows the bottom row, so that it moves only a page at a time, and is the same
    /// after a restart.
    /// </summary>
    public static int TopInView(int depth)
    {
        var lowest = depth - (ROWS - 2);
        return lowest <= FIRST_IN_VIEW
            ? FIRST_IN_VIEW
            : FIRST_IN_VIEW + PAGE * ((lowest - FIRST_IN_VIEW + PAGE - 1) / PAGE);
    }

    /// <summary>The shaft's row, counted from the surface, of a cell at the dug depth.</summary>
    public static int RowOf(ShaftCell cell) => Depth - (ROWS - 2) + cell.Row;

    /// <summary>
    /// A saved row under the bottom one, made now if it is not yet, which the view shows dark below the rows in play.
    /// </summary>
    public static MiningAreaEventElementData[] Ahead(int row) => Local.MiningArea_GetMiningRowDataByIndex(row);

    /// <summary>The shaft at the saved depth, its saved tiles lit where they touch open ground.</summary>
    public static MiningShaft Open() => new();

    public MiningAreaEventElementData? this[ShaftCell cell] => Contains(cell) ? _rows[cell.Row][cell.Column] : null;

    public IReadOnlyList<MiningAreaEventElementData[]> Rows => _rows;

    public static bool Contains(ShaftCell cell) => cell.Row is >= 0 and < ROWS && cell.Column is >= 0 and < COLUMNS;

    public static IEnumerable<ShaftCell> Cells =>
        Enumerable.Range(0, ROWS * COLUMNS).Select(i => new ShaftCell(i / COLUMNS, i % COLUMNS));

    /// <summary>Whether a tap reaches the tile: a lit one unless it is open ground or an emptied chest, a dark one to be
    /// told that it is dark.</summary>
    public bool CanTap(ShaftCell cell) =>
        this[cell] is { } tile
        && tile.MiningObjectType != MiningObjectType.None
        && (!tile.IsFree || tile.MiningObjectType != MiningObjectType.ChestOpened);

    /// <summary>Digs a tile with a pickaxe; a chest opens once without one.</summary>
    public MiningDig Tap(ShaftCell cell)
    {
        if (this[cell] is not { } tile)
            return MiningDig.Refused(MiningRefusal.Nothing);
        if (tile.MiningObjectType != MiningObjectType.Chest && !HoldsPickaxe)
            return MiningDig.Refused(MiningRefusal.NoPickaxe);
        if (!tile.IsFree)
            return MiningDig.Refused(MiningRefusal.Dark);
        var depth = Depth;
        var rewards = new List<ResourceData>();
        if (Hit(tile, forced: false, rewards) is not { } hit)
            return MiningDig.Refused(MiningRefusal.Nothing);
        if (hit.CostsPickaxe)
            Local.RemoveResource(PickaxeCost, ResourceSpendSourceType.MiningAreaEventPickaxe);
        var departed = hit.Kind == MiningHitKind.Cleared ? Expand() : [];
        return Finish(
            new(MiningRefusal.None, [(cell, hit.Kind)], rewards, departed, depth),
            ResourceEarnSourceType.MiningAreaBreakBubble
        );
    }

    /// <summary>The tiles a tool dropped on a place would hit: a bomb's two steps around it, a drill's whole column.</summary>
    public static IReadOnlyList<ShaftCell> Area(MiningTool tool, ShaftCell target) =>
        tool == MiningTool.Bomb
            ?
            [
                .. Constant
                    .MINING_AREA_EFFECTED_ELEMENT_BY_BOMB.Select(offset => new ShaftCell(
                        target.Row + offset.Row,
                        target.Column + offset.Column
                    ))
                    .Where(Contains),
            ]
            : DrillArea(target);

    private static ShaftCell[] DrillArea(ShaftCell target)
    {
        ShaftCell[] column = [.. Enumerable.Range(0, ROWS).Select(row => new ShaftCell(row, target.Column))];
        Log.Info($"GetAffectedElementsByDrill - affected: {column.Length}");
        return column;
    }

    /// <summary>A tool goes onto lit open ground or onto a grass root.</summary>
    public bool IsTarget(ShaftCell cell) =>
        this[cell] is { } tile
        && (
            tile.MiningObjectType == MiningObjectType.None && tile.IsFree
            || tile.MiningObjectType == MiningObjectType.GrassRoot
        );

    public static ResourceType ToolResource(MiningTool tool) =>
        tool == MiningTool.Bomb ? ResourceType.MiningBomb : ResourceType.MiningDrill;

    /// <summary>Whether a pickaxe is at hand for a tile that is not a chest.</summary>
    public static bool HoldsPickaxe => Local.EnoughResource(PickaxeCost);

    public static long Held(MiningTool tool) => Local.GetResource(ToolResource(tool));

    /// <summary>
    /// Drops a tool on a place: every tile of its area takes a hit, dark or lit, and the tool is spent when anything
    /// answered. A chest gives all its openings at once and a rock breaks in one.
    /// </summary>
    public MiningDig Use(MiningTool tool, ShaftCell target)
    {
        var cost = new ResourceData(ToolResource(tool), 0, 1);
        if (!Local.EnoughResource(cost))
            return MiningDig.Refused(MiningRefusal.NoTool);
        if (!IsTarget(target))
            return MiningDig.Refused(MiningRefusal.BadTarget);
        var depth = Depth;
        var rewards = new List<ResourceData>();
        var hits = new List<(ShaftCell, MiningHitKind)>();
        foreach (var cell in Area(tool, target))
        {
            if (Hit(this[cell]!, forced: true, rewards) is { } hit)
                hits.Add((cell, hit.Kind));
        }
        if (hits.Count == 0)
            return MiningDig.Refused(MiningRefusal.Nothing);
        var bomb = tool == MiningTool.Bomb;
        Local.RemoveResource(
            cost,
            bomb ? ResourceSpendSourceType.MiningAreaEventBomb : ResourceSpendSourceType.MiningAreaEventDrill
        );
        return Finish(
            new(MiningRefusal.None, hits, rewards, Expand(), depth),
            bomb ? ResourceEarnSourceType.MiningAreaUseBomb : ResourceEarnSourceType.MiningAreaUseDrill
        );
    }

    /// <summary>The tiles with a reward in the three by three block around a grass root, the root included.</summary>
    public int GrassRootCount(ShaftCell root)
    {
        var count = 0;
        for (var row = root.Row - 1; row <= root.Row + 1; row++)
        for (var column = root.Column - 1; column <= root.Column + 1; column++)
        {
            if (this[new(row, column)]?.Reward is { ResourceNumber: > 0 })
                count++;
        }
        return count;
    }

    private static MiningDig Finish(MiningDig dig, ResourceEarnSourceType source)
    {
        if (dig.Rewards.Count == 1)
        {
            Local.AddResource(dig.Rewards[0], source, forceShowToast: true);
        }
        else if (dig.Rewards.Count > 1)
        {
            Local.AddResource(dig.Rewards, source, earnSourceId: source.ToTrackingFormat());
            ToastManager.ShowRewardWindow([.. dig.Rewards]);
        }
        Local.Save();
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.PlayerEventMiningArea));
        return dig;
    }

    private readonly record struct TileHit(MiningHitKind Kind, bool CostsPickaxe);

    /// <summary>One hit on a tile: changes its saved record and adds what it gives; null when nothing is there to hit.</summary>
    private static TileHit? Hit(MiningAreaEventElementData tile, bool forced, List<ResourceData> rewards)
    {
        switch (tile.MiningObjectType)
        {
            case MiningObjectType.None or MiningObjectType.ChestOpened:
                return null;
            case MiningObjectType.GrassRoot:
                return new(MiningHitKind.Root, false);
            case MiningObjectType.Chest:
                return forced ? BlowChest(tile, rewards) : OpenChest(tile, rewards);
            case MiningObjectType.Rock when !forced:
                tile.MiningObjectType = MiningObjectType.RockBroken;
                return new(MiningHitKind.Cracked, true);
            case MiningObjectType.Grass:
                var paid = tile.Reward is not null;
                Clear(tile, rewards);
                return new(MiningHitKind.Cleared, paid);
            default:
                // Every bubble, a split rock, and a whole rock that a tool breaks, which gives what it held.
                Clear(tile, rewards);
                return new(MiningHitKind.Cleared, true);
        }
    }

    private static void Clear(MiningAreaEventElementData tile, List<ResourceData> rewards)
    {
        Take(tile, rewards);
        tile.MiningObjectType = MiningObjectType.None;
    }

    private static void Take(MiningAreaEventElementData tile, List<ResourceData> rewards)
    {
        if (tile.Reward is { ResourceNumber: >= 1 } reward)
            rewards.Add(reward);
        tile.Reward = null;
    }

    /// <summary>One opening: the reward on show, and the next one drawn while openings are left.</summary>
    private static TileHit OpenChest(MiningAreaEventElementData chest, List<ResourceData> rewards)
    {
        Take(chest, rewards);
        chest.ChestRewardQuantity--;
        if (chest.ChestRewardQuantity <= 0)
        {
            chest.ChestRewardQuantity = 0;
            chest.MiningObjectType = MiningObjectType.ChestOpened;
        }
        else
        {
            chest.Reward = DataManager.Config.MiningAreaEvent_GetRandomChestReward();
        }
        return new(MiningHitKind.ChestOpening, false);
    }

    /// <summary>Every opening left at once: the reward on show and one drawn for each of the others.</summary>
    private static TileHit BlowChest(MiningAreaEventElementData chest, List<ResourceData> rewards)
    {
        var more = chest.ChestRewardQuantity - 1;
        Take(chest, rewards);
        if (more > 0)
            rewards.AddRange(DataManager.Config.MiningAreaEvent_GetRandomChestReward(more));
        chest.ChestRewardQuantity = 0;
        chest.MiningObjectType = MiningObjectType.ChestOpened;
        return new(MiningHitKind.ChestBlown, false);
    }

    /// <summary>
    /// Goes down while the bottom row has open ground touching open ground: each row that comes in pushes the top one
    /// out, and a fall straight down through empty ground goes on in the same column. The seventh row in one go is a
    /// row of bubbles, which ends it. Then the tiles next to open ground light up.
    /// </summary>
    private List<MiningAreaEventElementData[]> Expand()
    {
        const int MOST = MiningAreaEventConfig.MaxRowExpandQuantity;
        var departed = new List<MiningAreaEventElementData[]>();
        while (departed.Count < MOST && RootColumn() is var root and >= 0)
        {
            do
            {
                departed.Add(_rows[0]);
                _rows.RemoveAt(0);
                Local.MiningArea_IncreaseMiningRowDepth();
                _rows.Add(Local.MiningArea_GetMiningRowDataByIndex(Depth + 1, departed.Count == MOST));
            } while (departed.Count < MOST && _rows[^1][root].MiningObjectType == MiningObjectType.None);
        }
        Reveal();
        return departed;
    }

    /// <summary>The first column of the bottom row that is open and touches open ground, or -1.</summary>
    private int RootColumn()
    {
        for (var column = 0; column < COLUMNS; column++)
        {
            var cell = new ShaftCell(ROWS - 1, column);
            if (IsOpen(this[cell]) && HasNeighbour(cell, IsOpen))
                return column;
        }
        return -1;
    }

    /// <summary>Open ground that touches open ground lights up; then whatever touches lit open ground does.</summary>
    private void Reveal()
    {
        foreach (var cell in Cells)
        {
            if (this[cell] is { IsFree: false } tile && IsOpen(tile) && HasNeighbour(cell, IsOpen))
                tile.IsFree = true;
        }
        foreach (var cell in Cells)
        {
            if (this[cell] is { IsFree: false } tile && !IsOpen(tile) && HasNeighbour(cell, IsLitOpen))
                tile.IsFree = true;
        }
    }

    private bool HasNeighbour(ShaftCell cell, Func<MiningAreaEventElementData?, bool> test) =>
        Neighbours.Any(step => test(this[new(cell.Row + step.Row, cell.Column + step.Column)]));

    /// <summary>Open ground: nothing there, or grass.</summary>
    public static bool IsOpen(MiningAreaEventElementData? tile) =>
        tile?.MiningObjectType is MiningObjectType.None or MiningObjectType.Grass;

    private static bool IsLitOpen(MiningAreaEventElementData? tile) => IsOpen(tile) && tile!.IsFree;
}
