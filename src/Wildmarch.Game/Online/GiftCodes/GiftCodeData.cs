namespace Wildmarch.Online;

/// <summary>What a gift code grants: a shop pack, resources, or both.</summary>
public sealed class GiftCodeData
{
    [Saved("iap_pack")]
    public string? IAPPack { get; set; }

    [Saved("items")]
    public List<ResourceData>? Items { get; set; }

    /// <summary>One value of this, a setting, shows the cheat entry.</summary>
    [Saved("debug")]
    public int Debug { get; set; }

    /// <summary>The items that would take away: a gift grants no amount below zero, and one that asks it is broken.</summary>
    public IEnumerable<ResourceData> ItemsBelowZero() => Items?.Where(item => item.ResourceNumber < 0) ?? [];
}
