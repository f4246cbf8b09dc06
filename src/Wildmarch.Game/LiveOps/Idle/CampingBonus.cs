namespace Wildmarch.LiveOps;

/// <summary>
/// What a video adds to a camping period's earnings: the listed kinds once more, times the ratio less one. Made with
/// the period's earnings by whoever ends it and handed to the window that offers the video, which never builds one,
/// and granted once, so that the window grants only what the period earned.
/// </summary>
public sealed class CampingBonus(
    IReadOnlyList<ResourceData> earned,
    IReadOnlyList<ResourceType> multiplied,
    float ratio
)
{
    private bool _collected;

    /// <summary>What the period earned.</summary>
    public IReadOnlyList<ResourceData> Earned => earned;

    /// <summary>The kinds that the video multiplies.</summary>
    public IReadOnlyList<ResourceType> Multiplied => multiplied;

    /// <summary>The video's multiplier.</summary>
    public float Ratio => ratio;

    /// <summary>The extra of one earning, rounded up; nothing for a kind not listed or a ratio of 1 or below.</summary>
    public static long ExtraOf(ResourceData earned, IReadOnlyCollection<ResourceType> multiplied, float ratio)
    {
        var factor = multiplied.Count > 0 && multiplied.Contains(earned.ResourceType) ? ratio : 1;
        var extra = Math.Max(factor - 1, 0) * earned.ResourceNumber;
        return (long)Math.Ceiling(extra);
    }

    /// <summary>Grants the extra of each earning in turn, and lists what was granted; a second call grants nothing.</summary>
    public List<ResourceData> Collect()
    {
        var granted = new List<ResourceData>();
        if (_collected)
            return granted;
        _collected = true;
        foreach (var resource in earned)
        {
            var extra = ExtraOf(resource, multiplied, ratio);
            if (extra <= 0)
                continue;
            var reward = new ResourceData(resource.ResourceType, resource.ResourceId, extra);
            granted.AddRange(
                DataManager.Local.AddResource(
                    reward,
                    ResourceEarnSourceType.CampingAds,
                    earnSourceId: ResourceEarnSourceType.CampingAds.ToTrackingFormat()
                )
            );
        }
        DataManager.Local.Save();
        return granted;
    }
}
