/*
 * Turns a distribution row into concrete pairs of module and object, which are saved so that the
 * draw happens once.
 */
using System.Text.Json.Serialization;

namespace Wildmarch.Config;

/// <summary>The saved plan of which module gets which rare object.</summary>
public sealed class MiningAreaEventObjectDistributionData
{
    [JsonPropertyName("0")]
    public int StartModule { get; set; }

    [JsonPropertyName("1")]
    public int EndModule { get; set; }

    [JsonPropertyName("2")]
    public List<MiningAreaEventModuleObject> ModuleObjects { get; set; } = [];

    /// <summary>
    /// Expects a new instance, as objects are added to the list without clearing it.
    /// </summary>
    public void InitData(MiningAreaEventObjectDistributionConfigItem item)
    {
        StartModule = item.StartModule;
        EndModule = item.EndModule;
        foreach (var range in item.ObjectPoolDatas)
        {
            // Rng.Range leaves out its upper bound, hence the + 1: 2 to 4 gives 2, 3 or 4.
            var count = Rng.Range(range.ObjectMinQuantity, range.ObjectMaxQuantity + 1);
            for (var i = 0; i < count; i++)
            {
                // Each object draws its own module, so one module may get several.
                ModuleObjects.Add(
                    new() { ModuleIndex = Rng.Range(StartModule, EndModule + 1), ObjectType = range.MiningObjectType }
                );
            }
        }
    }
}

public sealed class MiningAreaEventModuleObject
{
    [JsonPropertyName("0")]
    public int ModuleIndex { get; set; }

    [JsonPropertyName("1")]
    public MiningObjectType ObjectType { get; set; }
}
