using System.Text.Json.Serialization;

namespace Wildmarch.Config;

/// <summary>Three saved rows of the mine, and how they are generated.</summary>
public sealed class MiningAreaEventElementModuleData
{
    private const int COLUMNS = 6;
    private const int ROWS = 3;
    private const int CELLS = COLUMNS * ROWS;

    /// <summary>The eight neighbours of a cell in the middle row.</summary>
    private static readonly int[] Ring =
    [
        -COLUMNS - 1,
        -COLUMNS,
        -COLUMNS + 1,
        -1,
        1,
        COLUMNS - 1,
        COLUMNS,
        COLUMNS + 1,
    ];

    public MiningAreaEventElementModuleData() { }

    public MiningAreaEventElementModuleData(int moduleIndex, MiningAreaEventElementData[]? elementDatas = null)
    {
        ModuleIndex = moduleIndex;
        ElementDatas = elementDatas ?? ElementDatas;
    }

    [JsonPropertyName("0")]
    public int ModuleIndex { get; set; }

    /// <summary>Row by row.</summary>
    [JsonPropertyName("1")]
    public MiningAreaEventElementData[] ElementDatas { get; set; } = EmptyCells();

    /// <summary>Fills the module from a pool, then places the objects that the player's plan gives it.</summary>
    public void InitData(MiningAreaEventModulePoolConfigItem moduleConfig)
    {
        var pooled = moduleConfig.ObjectPoolDatas.SelectMany(pool =>
            Enumerable.Repeat(pool.MiningObjectType, pool.ObjectQuantity)
        );
        ElementDatas = [.. pooled.Concat(Enumerable.Repeat(MiningObjectType.None, CELLS)).Take(CELLS).Select(NewCell)];
        Rng.Source.Shuffle(ElementDatas);

        var planned = ConfigDataManager.Player.MiningArea_CheckObjectDistribution(ModuleIndex);
        List<int> free = [.. Enumerable.Range(0, CELLS)];
        if (planned.Contains(MiningObjectType.GrassRoot))
        {
            PlantGrass(free);
        }
        // A plan that outnumbers the free cells loses its surplus rather than the module.
        foreach (var type in planned.Where(type => type != MiningObjectType.GrassRoot).Take(free.Count))
        {
            Place(Rng.Pick(free), NewCell(type), free);
        }
    }

    /// <summary>The six cells of a row. Global rows count from 1.</summary>
    public List<MiningAreaEventElementData> GetElementDataByGlobalRowIndex(int globalRowIndex) =>
        [.. ElementDatas.Skip(RowStart(globalRowIndex)).Take(COLUMNS)];

    public void SetElementDataAtGlobalRowIndex(int globalRowIndex, IReadOnlyList<MiningAreaEventElementData> cells)
    {
        for (var column = 0; column < COLUMNS; column++)
        {
            ElementDatas[RowStart(globalRowIndex) + column] = cells[column];
        }
    }

    private static int RowStart(int globalRowIndex) => (globalRowIndex - 1) % ROWS * COLUMNS;

    private static MiningAreaEventElementData[] EmptyCells() =>
        [.. Enumerable.Range(0, CELLS).Select(_ => new MiningAreaEventElementData())];

    private static MiningAreaEventElementData NewCell(MiningObjectType type)
    {
        var cell = new MiningAreaEventElementData(type);
        cell.InitData();
        return cell;
    }

    /// <summary>A root away from the walls, ringed by grass of which some hides a chest's rewards.</summary>
    private void PlantGrass(List<int> free)
    {
        var config = ConfigDataManager.Instance;
        var rewards = config.MiningAreaEvent_GetRandomChestReward(
            config.MiningAreaEvent_GetRandomChestRewardQuantity()
        );
        MiningAreaEventElementData[] grass =
        [
            .. Ring.Select(
                (_, i) =>
                    new MiningAreaEventElementData(MiningObjectType.Grass)
                    {
                        Reward = rewards.ElementAtOrDefault(i) ?? new(),
                    }
            ),
        ];
        Rng.Source.Shuffle(grass);

        var root = Rng.Range(COLUMNS + 1, 2 * COLUMNS - 1);
        Place(root, NewCell(MiningObjectType.GrassRoot), free);
        for (var i = 0; i < Ring.Length; i++)
        {
            Place(root + Ring[i], grass[i], free);
        }
    }

    private void Place(int index, MiningAreaEventElementData cell, List<int> free)
    {
        ElementDatas[index] = cell;
        free.Remove(index);
    }
}
