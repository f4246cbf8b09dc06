using System.Globalization;
using System.Text.Json.Serialization;

namespace Wildmarch.Config;

/// <summary>A chapter's world, number and difficulty in one word, ordered by them in that order.</summary>
public readonly record struct ChapterInfo([property: JsonPropertyName("0")] uint Raw) : IComparable<ChapterInfo>
{
    public ChapterInfo(byte worldId, ushort id, DifficultyType difficulty)
        : this((uint)worldId << 24 | (uint)id << 8 | (byte)difficulty) { }

    [JsonIgnore]
    public byte WorldId => (byte)(Raw >> 24);

    [JsonIgnore]
    public ushort Id => (ushort)(Raw >> 8);

    [JsonIgnore]
    public DifficultyType Difficulty => (DifficultyType)(byte)Raw;

    /// <summary>Unpacks world x 1000 + chapter x 10 + difficulty.</summary>
    public static ChapterInfo Convert(int value) =>
        new((byte)(value / 1000), (ushort)(value / 10 % 100), (DifficultyType)(value % 10));

    public int ToSingleId() => WorldId * 1000 + Id * 10 + (int)Difficulty;

    public int CompareTo(ChapterInfo other) => Raw.CompareTo(other.Raw);

    public override string ToString() => ToSingleId().ToString(CultureInfo.InvariantCulture);
}
