namespace Wildmarch.Screens.Common;

/// <summary>A name and a description.</summary>
public sealed class InfoBoxController : InfoBox<InfoBoxController>
{
    protected override IEnumerable<Widget?> Describe(InfoBoxData data) => [TitleOf(data), DescriptionOf(data)];
}

/// <summary>A brand fragment, and how many of it the player owns.</summary>
public sealed class InfoBrandBoxController : InfoBox<InfoBrandBoxController>
{
    protected override IEnumerable<Widget?> Describe(InfoBoxData data)
    {
        var resource = data.ResourceData!;
        var cell = new ReturnResourcesObj(resource, Theme.SmallCellSize).PassThrough();
        cell.HideResourceText();
        var owned = DataManager.Local.GetResource(resource.ResourceType, resource.ResourceId);
        return [Row(cell, Column(TitleOf(data), Kit.Body(Tr("you_own", owned), 32)).Gap(4)), DescriptionOf(data)];
    }
}

/// <summary>What lies in a chest or at a milestone.</summary>
public sealed class InfoRewardBoxController : InfoBox<InfoRewardBoxController>
{
    protected override IEnumerable<Widget?> Describe(InfoBoxData data) =>
        [TitleOf(data), DescriptionOf(data), RewardRow(data.ResourceDatas)];

    /// <summary>
    /// One row, scrolled sideways when it is longer than the bubble is wide. Its window then shows whole cells only,
    /// with a bar beneath that tells that it goes on, so that no cell in sight is cut at the bubble's edge.
    /// </summary>
    private static ResourceContainer RewardRow(IReadOnlyList<ResourceData> rewards)
    {
        var row = new ResourceContainer(Theme.SmallCellSize, Axis.Horizontal).Init(rewards);
        var pitch = Theme.SmallCellSize + ((Flow)row.Content).Gap;
        var room = (int)((CONTENT_MAX_WIDTH + ((Flow)row.Content).Gap) / pitch);
        if (row.Items.Count(cell => cell.Active) <= room)
            return row;
        row.ShowsThumb = true;
        return row.Width(room * pitch - ((Flow)row.Content).Gap);
    }
}
