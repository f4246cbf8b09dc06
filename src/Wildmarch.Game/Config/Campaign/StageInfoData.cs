using System.Text.Json.Serialization;

namespace Wildmarch.Config;

/// <summary>One stage of a map: its waves, and what was drawn for it when the map was built.</summary>
public sealed class StageInfoData
{
    [JsonPropertyName("0")]
    public int StageIndex { get; set; }

    /// <summary>"Name,weight[,id]" entries joined by ";", from which the type is drawn.</summary>
    [JsonPropertyName("1")]
    public string StageTypes { get; set; } = "";

    /// <summary>"Name,weight" entries, or one bare name, from which the chest is drawn.</summary>
    [JsonPropertyName("2")]
    public string StageChests { get; set; } = "";

    [JsonPropertyName("3")]
    public WaveInfoData[] WavesInfoData { get; set; } = [];

    [JsonPropertyName("4")]
    public StageType StageType { get; set; }

    [JsonPropertyName("5")]
    public BattleChestType ChestType { get; set; }

    [JsonPropertyName("6")]
    public int StageConfigId { get; set; }

    [JsonPropertyName("7")]
    public int JackpotId { get; set; }

    public void Init(StageType stageType, BattleChestType chestType, int stageConfigId, int jackpotId)
    {
        StageType = stageType;
        ChestType = chestType;
        StageConfigId = stageConfigId;
        JackpotId = jackpotId;
    }

    /// <summary>A stage of its own to draw into, with the row's waves.</summary>
    public StageInfoData Copy() => (StageInfoData)MemberwiseClone();

    public void Init(StageInfoData other) =>
        Init(other.StageType, other.ChestType, other.StageConfigId, other.JackpotId);
}

public sealed class WaveInfoData
{
    [JsonPropertyName("0")]
    public int WaveIndex { get; set; }

    /// <summary>
    /// Seconds after which the next wave comes even if this one stands; 0 waits for it to fall.
    /// </summary>
    [JsonPropertyName("1")]
    public int TimeNextWave { get; set; }

    [JsonPropertyName("2")]
    public WaveSpawnedOpponentData[] WaveSpawnedOpponentsData { get; set; } = [];
}
