namespace Wildmarch.Definitions;

/// <summary>
/// What a season's own point is called and looks like while its season runs. The seasons' rules answer, from
/// <c>LiveOps</c>; the texts and the pictures ask, and know no season.
/// </summary>
public interface ISeasonalPoints
{
    /// <summary>The running season's icon for the point, or none while no season of it runs.</summary>
    string? RunningIcon(ResourceType point);

    /// <summary>The text keys of the point's name and description in its season; none for another resource.</summary>
    string? TitleKey(ResourceType point);

    string? DescriptionKey(ResourceType point);
}

/// <summary>The answer to <see cref="ISeasonalPoints"/>, registered once by the seasons' rules.</summary>
public static class SeasonalPoints
{
    /// <summary>Until the seasons register, no season runs and no point has a seasonal name.</summary>
    public static ISeasonalPoints Rules { get; set; } = new NoSeason();

    private sealed class NoSeason : ISeasonalPoints
    {
        public string? RunningIcon(ResourceType point) => null;

        public string? TitleKey(ResourceType point) => null;

        public string? DescriptionKey(ResourceType point) => null;
    }
}
