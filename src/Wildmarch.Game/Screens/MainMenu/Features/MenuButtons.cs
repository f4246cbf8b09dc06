namespace Wildmarch.Screens.MainMenu;

/// <summary>Every feature's button, in the two menus beside the stage: standing features left, offers and events right.</summary>
public sealed class MenuButtons : Widget
{
    private static readonly MenuFeature[] Left =
    [
        MenuFeatures.Settings,
        MenuFeatures.Quests,
        MenuFeatures.Travel,
        MenuFeatures.DailyCheckIn,
        MenuFeatures.Mail,
        MenuFeatures.SeasonPass,
        MenuFeatures.Subscriptions,
        MenuFeatures.Inventory,
    ];

    private readonly Dictionary<MenuFeature, MenuFeatureButton> _buttons = MenuFeatures
        .Standing.Concat(MenuEvents.All)
        .ToDictionary(feature => feature, feature => new MenuFeatureButton(feature));

    public MenuButtons()
    {
        MenuLeft = new(Left.Select(feature => this[feature])) { Name = "menu_left" };
        MenuRight = new(_buttons.Values.Where(button => !Left.Contains(button.Feature))) { Name = "menu_right" };
        this.With(MenuLeft.Aligned(Anchor.TopLeft), MenuRight.Aligned(Anchor.TopRight));
    }

    public MenuButtonController MenuLeft { get; }
    public MenuButtonController MenuRight { get; }

    public MenuFeatureButton this[MenuFeature feature] => _buttons[feature];

    public void Refresh(params MenuFeature[] features)
    {
        foreach (var feature in features)
            this[feature].Refresh();
    }

    /// <summary>Shows, with a flourish, those hidden buttons whose gates have opened.</summary>
    public void RevealUnlocked(IEnumerable<MenuFeature> features)
    {
        foreach (var button in features.Select(feature => this[feature]).Where(button => !button.Active))
        {
            button.Refresh();
            if (button.Active)
                button.PlayUnlockedEffect();
        }
    }

    public void UpdateCounters()
    {
        foreach (var button in _buttons.Values)
            button.UpdateCounter();
    }
}
