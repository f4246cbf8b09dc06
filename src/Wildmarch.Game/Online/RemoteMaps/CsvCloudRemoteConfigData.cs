using System.Text.Json.Serialization;

namespace Wildmarch.Online;

/// <summary>An entry of the remote list of chapter maps. An index or a version of -1 disables it.</summary>
public sealed class CsvCloudRemoteConfigData
{
    [JsonPropertyName("chapIndex")]
    public long ChapterIndex { get; set; }

    [JsonPropertyName("csv")]
    public string CsvName { get; set; } = "";

    [JsonPropertyName("ver")]
    public int Version { get; set; }
}
