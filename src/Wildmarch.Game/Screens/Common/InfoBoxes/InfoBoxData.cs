namespace Wildmarch.Screens.Common;

/// <summary>What an info box shows, in finished texts, and where it points.</summary>
public sealed class InfoBoxData(string title, string description, RarityType rarity = RarityType.Common)
{
    public InfoBoxData(
        string title,
        string description,
        ResourceData resourceData,
        RarityType rarity = RarityType.Common
    )
        : this(title, description, rarity) => ResourceData = resourceData;

    public InfoBoxData(
        string title,
        string description,
        IEnumerable<ResourceData> resourceDatas,
        RarityType rarity = RarityType.Common
    )
        : this(title, description, rarity) => ResourceDatas = [.. resourceDatas];

    public string Title { get; } = title;

    public string Description { get; } = description;

    public RarityType Rarity { get; } = rarity;

    public ResourceData? ResourceData { get; }

    public IReadOnlyList<ResourceData> ResourceDatas { get; } = [];

    /// <summary>The subject lies high on the screen, so the box hangs below it.</summary>
    public bool IsPivotTop { get; set; }

    /// <summary>The subject lies in the right half, so the box leans left.</summary>
    public bool IsPivotRight { get; set; }

    /// <summary>The subject's rectangle on the canvas.</summary>
    public Rect Subject { get; set; }

    /// <summary>The box closes when this leaves the screen.</summary>
    public Widget? Anchor { get; set; }
}
