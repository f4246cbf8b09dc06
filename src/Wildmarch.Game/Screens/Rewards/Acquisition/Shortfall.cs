namespace Wildmarch.Screens.Rewards;

/// <summary>
/// Words a refusal for want of something by what is short ("Not enough gems.", "Not enough Fair Cards."), so that a
/// player reads what to gather instead of a bare "You don't have enough.".
/// </summary>
public static class Shortfall
{
    /// <summary>"Not enough {name}.", the name as running text writes it.</summary>
    public static string Text(ResourceType type, int id = 0) =>
        Tr("not_enough_resource_description_in_specific", NameInText(type, id));

    /// <summary>Toasts the shortfall of <paramref name="type"/>.</summary>
    public static void Toast(ResourceType type, int id = 0) => ToastManager.Instance.Show(Text(type, id));

    /// <summary>
    /// Toasts the first of <paramref name="costs"/> that the player holds too little of; the bare words where the
    /// player holds them all, or there are none.
    /// </summary>
    public static void Toast(IEnumerable<ResourceData> costs)
    {
        if (costs.FirstOrDefault(cost => !DataManager.Local.EnoughResource(cost)) is { } lacking)
            Toast(lacking.ResourceType, lacking.ResourceId);
        else
            ToastManager.ShowKey("not_enough_resource_description");
    }

    /// <summary>
    /// The name of a resource inside a sentence: common nouns lower case and in the plural where the text gives that
    /// form ("gems", "gold"), an event's own items by the plural their counters show ("Fair Cards"), anything else by
    /// its own name.
    /// </summary>
    public static string NameInText(ResourceType type, int id = 0)
    {
        var key =
            (type == ResourceType.TreasureRankingPoint ? SeasonalPoints.Rules.TitleKey(type) : null)
            ?? type.GetNameKey();
        if (id == 0 && LocalizationUtils.HasText($"{key}_in_text"))
            return Tr($"{key}_in_text");
        if (id == 0 && LocalizationUtils.HasText($"{key}_counted"))
            return Tr($"{key}_counted");
        return LocalizationUtils.GetResourcesLocalized(type, id);
    }
}
