namespace Wildmarch.Screens.Equipment;

/// <summary>
/// The buttons of the features that are reached from the Gear tab. One whose gate is closed looks it: greyed, faded and
/// padlocked, though a tap still says which chapter opens it.
/// </summary>
public sealed class GearFeatureBar : Row
{
    private const float LOCKED_OPACITY = 0.55f;

    private readonly Dictionary<GearFeature, PerfectButton> _buttons;
    private readonly Dictionary<GearFeature, Widget> _locks = [];

    public GearFeatureBar(Action<GearFeature> onClick)
    {
        _buttons = GearFeature.All.ToDictionary(
            feature => feature,
            feature =>
                Kit.MenuButton(feature.Icon, feature.Key, () => onClick(feature)).Width(146).WithRedDot(feature.Dots)
        );
        foreach (var (feature, button) in _buttons)
            button.Add(_locks[feature] = Kit.Icon(Icons.Lock, 52).Pin(Anchor.Top, 36, 70).Hidden());
        _buttons[GearFeature.Brands].Add(new BrandButtonGroup());
        this.Gap(2).With(_buttons.Values);
    }

    public PerfectButton this[GearFeature feature] => _buttons[feature];

    public void Refresh()
    {
        foreach (var (feature, button) in _buttons)
        {
            bool locked = !feature.Gate();
            (button.Grey, button.Opacity, _locks[feature].Active) = (locked, locked ? LOCKED_OPACITY : 1, locked);
        }
    }
}
