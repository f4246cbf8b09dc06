namespace Wildmarch.Config;

/// <summary>A change to the amounts gained of one resource.</summary>
public sealed class BuffResourceItem : IBuffItem
{
    public ResourceType ResourceType { get; set; }
    public int ResourceId { get; set; }
    public float BuffValue { get; set; }
    public StatModifyType ResourceStatModifyType { get; set; }

    public void UpdateValue(float newValue) => BuffValue = newValue;

    public IBuffItem Clone() => (BuffResourceItem)MemberwiseClone();
}
