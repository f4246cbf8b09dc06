using System.Text.Json.Serialization;

namespace Wildmarch.Config;

/// <summary>One spawn of a wave or of a summoning skill.</summary>
public sealed class WaveSpawnedOpponentData
{
    [JsonPropertyName("0")]
    public int SlotIndex { get; set; }

    [JsonPropertyName("1")]
    public float TimeDelay { get; set; }

    [JsonPropertyName("2")]
    public EntityType EntityType { get; set; }

    [JsonPropertyName("3")]
    public string EntityId { get; set; } = "";

    [JsonPropertyName("4")]
    public int EntityLevel { get; set; }

    [JsonPropertyName("5")]
    public int EntityGroupId { get; set; }

    [JsonPropertyName("6")]
    public CharacterStatScaler CharacterStatScaler { get; set; } = new();

    [JsonPropertyName("7")]
    public int ZoneLevel { get; set; }

    [JsonPropertyName("8")]
    public bool IsElite { get; set; }

    [JsonPropertyName("9")]
    public float DropEquipmentRate { get; set; }

    /// <summary>Its death wins the battle.</summary>
    [JsonPropertyName("10")]
    public bool IsFinalEnemy { get; set; }

    [JsonPropertyName("11")]
    public ConvertEntityData ConvertEntityData { get; set; } = new();

    /// <summary>Map perk ids, joined by commas.</summary>
    [JsonPropertyName("12")]
    public string BuffPerk { get; set; } = "";

    /// <summary>A shallow copy: the scaler is shared.</summary>
    public WaveSpawnedOpponentData Clone() => (WaveSpawnedOpponentData)MemberwiseClone();
}

/// <summary>Lets an enemy stand as another kind of actor, such as a boss.</summary>
public sealed class ConvertEntityData
{
    [JsonPropertyName("0")]
    public bool HasConvert { get; set; }

    [JsonPropertyName("1")]
    public EntityType ConvertEntityType { get; set; }

    [JsonPropertyName("2")]
    public float ScaleVisualFactor { get; set; }
}
