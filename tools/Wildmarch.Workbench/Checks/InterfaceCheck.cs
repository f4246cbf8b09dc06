/*
 * Walks the acquisition tables and the feature enum, and reports each text or sprite key that they
 * lead to, so a new enum member needs two texts.
 */
namespace Wildmarch.Workbench.Checks;

/// <summary>The places that the acquisition window lists, and the texts of the feature announcements.</summary>
public sealed class InterfaceCheck : IContentCheck
{
    public void Run(HeadlessGame game, CheckReport report)
    {
        var data = ItemAcquisitionSOData.Instance;
        foreach (var (action, place) in data.Places)
        {
            report.Text(place.KeyName, $"The place {action}");
            report.Sprite(place.Icon, $"The place {action}");
        }
        // One source missing from the places is enough for the fault, which names the type and not
        // the place.
        foreach (var (type, places) in data.Sources)
            report.Require(places.All(data.Places.ContainsKey), $"A source of {type} is not among the places.");
        foreach (var feature in Enum.GetValues<FeatureUnlockedType>())
        {
            report.Text(feature.ToSnakeCase(), "A feature announcement");
            report.Text($"{feature.ToSnakeCase()}_description", "A feature announcement");
        }
    }
}
