namespace Wildmarch.Screens.Equipment;

/// <summary>
/// The buttons of the features that are reached from the Gear tab. One whose gate is closed looks it: greyed, faded and
/// padlocked, though a tap still says which chapter opens it.
/// </summary>
public sealed class GearFeatureBar : Row
{
    private const float LOCKED_OPACITY = 0.55f;

    /// <summary>
    /// The narrowest a button is. Each is as wide as its caption beyond that, so that a long one such as "Gemstones"
    /// takes the room that the short ones leave, and all seven stay on the row at their full text size.
    /// </summary>
    private const float BUTTON_WIDTH = 142;

    /// <summary>
    /// The row names every feature in the plural, as "Heroes" and "Pets"; where a feature's own name is one thing, as
    /// the gemstone that a page or a reward is called, the row has a caption of its own.
    /// </summary>
    private static readonly Dictionary<string, string> PluralCaptions = new() { ["gemstone"] = "gear_gemstones" };

    private readonly Dictionary<GearFeature, PerfectButton> _buttons;
    private readonly Dictionary<GearFeature, Widget> _locks = [];

    public GearFeatureBar(Action<GearFeature> onClick)
    {
        _buttons = GearFeature.All.ToDictionary(feature => feature, feature => Button(feature, onClick));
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

    private static PerfectButton Button(GearFeature feature, Action<GearFeature> onClick)
    {
        var caption = PluralCaptions.GetValueOrDefault(feature.Key, feature.Key);
        var button = Kit.MenuButton(feature.Icon, caption, () => onClick(feature))
            .Named(feature.Key)
            .MinWidth(BUTTON_WIDTH)
            .WithRedDot(feature.Dots);
        button.Width = null;
        return button;
    }
}
