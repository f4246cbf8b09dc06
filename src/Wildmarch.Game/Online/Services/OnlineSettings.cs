namespace Wildmarch.Online;

/// <summary>What an operator sets for the online features. A link without an address is hidden.</summary>
public sealed record OnlineSettings
{
    public string? SupportUrl { get; init; }
    public string? SocialUrl { get; init; }
    public string? CommunityUrl { get; init; }
    public string? ChatUrl { get; init; }

    /// <summary>Where a player gets a newer version.</summary>
    public string? StoreUrl { get; init; }

    /// <summary>The "debug" value of a gift that shows the cheat entry; none keeps it hidden for good.</summary>
    public int? CheatPanelValue { get; init; }
}
