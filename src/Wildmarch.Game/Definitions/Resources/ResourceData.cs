namespace Wildmarch.Definitions;

/// <summary>One typed amount: a reward, a cost, a shop item, a drop or a piece of equipment.</summary>
public sealed class ResourceData
{
    private int _rarityLevel;

    public ResourceData() { }

    public ResourceData(ResourceType type, int id, long number)
        : this(type, 0, 0, 0, id, number) { }

    public ResourceData(ResourceType type, int level, int rarityLevel, long uid, int id, long number)
    {
        ResourceType = type;
        Level = level;
        _rarityLevel = rarityLevel;
        UID = uid;
        ResourceId = id;
        ResourceNumber = number;
    }

    /// <summary>Copies everything but <see cref="CustomValue"/>.</summary>
    public ResourceData(ResourceData other)
        : this(other.ResourceType, other.Level, other.RarityLevel, other.UID, other.ResourceId, other.ResourceNumber)
    { }

    public ResourceType ResourceType { get; set; }

    /// <summary>The level of an equipment piece; 0 elsewhere.</summary>
    public int Level { get; set; }

    /// <summary>The rarity step of equipment and gemstones. Only a constructor can leave it below 1.</summary>
    public int RarityLevel
    {
        get => _rarityLevel;
        set => _rarityLevel = Math.Max(1, value);
    }

    /// <summary>The identity of one owned equipment piece; 0 when there is none.</summary>
    public long UID { get; set; }

    /// <summary>Which item of the type; 0 for plain currencies.</summary>
    public int ResourceId { get; set; }

    public long ResourceNumber { get; set; }

    /// <summary>An extra for one use, such as 1 for a gemstone locked against merging. Never stored.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public float CustomValue { get; set; }

    /// <summary>A copy with the amount scaled and cut toward zero.</summary>
    public ResourceData Multiply(float multiplier) =>
        new(this) { ResourceNumber = (long)(ResourceNumber * multiplier) };

    /// <summary>Whether both name the same thing. Level and rarity play no part.</summary>
    public bool Matches(ResourceData other) => ResourceType == other.ResourceType && ResourceId == other.ResourceId;

    /// <summary>Turns this record into a fish of that kind; its amount is its weight.</summary>
    public void FromFishId(int fishId, long weight = 0)
    {
        ResourceType = ResourceType.FishingEventFish;
        ResourceId = fishId;
        ResourceNumber = weight;
        Level = 0;
        _rarityLevel = 0;
        UID = 0;
    }
}
