namespace Wildmarch.Screens.Events;

/// <summary>
/// An event's balance over the name of what it counts, so that a player new to the event can tell its pills apart:
/// an event's coins, stamps and seeds are its own, and their icons alone say little until they are known.
/// </summary>
public static class EventBalance
{
    private const float NAME_GAP = 2;

    /// <summary>The pill over the name of the resource it counts.</summary>
    public static Column Labelled(Widget pill, ResourceType type) => Labelled(pill, NameOf(type));

    /// <summary>The pill over a name; set the name's text again where the resource changes with the season.</summary>
    public static Column Labelled(Widget pill, Label name) => Column(pill, name).Gap(NAME_GAP).Centered();

    public static Label NameOf(ResourceType type) => Kit.Text(NameText(type), Theme.SmallText);

    /// <summary>
    /// The name of what a counter counts, in the plural that a count beside it takes ("Sea Pearls: 104", "Dice" over
    /// 9), where the resource's own name is the singular of one reward; that name where no plural is written.
    /// </summary>
    public static string NameText(ResourceType type)
    {
        var key =
            (type == ResourceType.TreasureRankingPoint ? SeasonalPoints.Rules.TitleKey(type) : null)
            ?? type.GetNameKey();
        var counted = $"{key}_counted";
        return LocalizationUtils.HasText(counted) ? Tr(counted) : ResourceLook.NameOf(new ResourceData(type, 0, 1));
    }

    /// <summary>A live count of what the player holds of <paramref name="type"/>, over its name.</summary>
    public static Column Counter(ResourceType type) =>
        Labelled(new ResourceElement(type).Named($"counter_{type}"), type);
}
