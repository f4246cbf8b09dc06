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
        [
            TitleOf(data),
            DescriptionOf(data),
            new ResourceContainer(Theme.SmallCellSize, Axis.Horizontal).Init(data.ResourceDatas),
        ];
}
