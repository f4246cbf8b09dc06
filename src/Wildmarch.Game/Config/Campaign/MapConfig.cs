using System.Text.Json.Serialization;

namespace Wildmarch.Config;

/// <summary>
/// One chapter's table; its first row is the map. A downloaded map is saved, hence the stored keys.
/// </summary>
public sealed class MapConfig : BaseConfig<MapConfigItem>;

public sealed class MapConfigItem
{
    /// <summary>World x 1000 + chapter x 10 + difficulty.</summary>
    [JsonPropertyName("0")]
    public int ChapterId { get; set; }

    [CsvColumnFormat("card_first_{0}")]
    [JsonPropertyName("1")]
    public DungeonDiveConfigCardItem[] CardFirst { get; set; } = [];

    [JsonPropertyName("2")]
    public MapArenaEnvironmentType EnvironmentType { get; set; }

    [JsonPropertyName("3")]
    public StageInfoData[] StagesInfoData { get; set; } = [];

    [JsonPropertyName("4")]
    public MapRewardData Rewardata { get; set; } = new();

    [JsonPropertyName("5")]
    public int RequiredEnergy { get; set; }

    [JsonIgnore, CsvColumnIgnore]
    public ChapterInfo ChapterInfo => ChapterInfo.Convert(ChapterId);
}

/// <summary>What winning a chapter pays beside its travel gold.</summary>
public sealed class MapRewardData
{
    [JsonPropertyName("0")]
    public float Gold { get; set; }

    [JsonPropertyName("1")]
    public float AccountExp { get; set; }

    [JsonPropertyName("2")]
    public float BattlePassExp { get; set; }

    [JsonPropertyName("3")]
    public float EpicKeyRate { get; set; }

    [JsonPropertyName("4")]
    public float RareKeyRate { get; set; }

    [JsonPropertyName("5")]
    public int DesignsDrop { get; set; }

    [JsonPropertyName("6")]
    public int EquipmentDrop { get; set; }
}
