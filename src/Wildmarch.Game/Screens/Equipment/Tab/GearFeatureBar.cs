namespace Wildmarch.Screens.Equipment;

/// <summary>The buttons of the features that are reached from the Gear tab.</summary>
public sealed class GearFeatureBar : Row
{
    private readonly Dictionary<GearFeature, PerfectButton> _buttons;

    public GearFeatureBar(Action<GearFeature> onClick)
    {
        _buttons = GearFeature.All.ToDictionary(
            feature => feature,
            feature =>
                Kit.MenuButton(feature.Icon, feature.Key, () => onClick(feature)).Width(146).WithRedDot(feature.Dots)
        );
        _buttons[GearFeature.Brands].Add(new BrandButtonGroup());
        this.Gap(2).With(_buttons.Values);
    }

    public PerfectButton this[GearFeature feature] => _buttons[feature];

    public void Refresh()
    {
        foreach (var (feature, button) in _buttons)
            button.Grey = !feature.Gate();
    }
}
