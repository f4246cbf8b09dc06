/*
 * Shows a gain as one row of icon, name and value. Both initialisers end in the same private
 * method, which sets all the parts at once, so nothing from an earlier call is left.
 */
namespace Wildmarch.App;

/// <summary>Something gained: its icon, its name and the amount.</summary>
[Template("toast_reward")]
[Template("toast_equipment")]
public sealed class ResourceToast : Toast
{
    private readonly Image _icon = Kit.Icon(size: 84);
    private readonly Label _name = Kit.Text(size: 38);
    private readonly Label _value = Kit.Text(size: Theme.LargeText);

    public ResourceToast() =>
        this.MinWidth(560).Padding(24, 8, 40, 8).With(Row(_icon, _name.Left().Grow(), _value).Gap(Theme.Gap));

    /// <summary>
    /// The plus is put before whatever amount comes, so 0 reads "+0".
    /// </summary>
    public void Init(Sprite icon, string name, long amount) => Show(icon, name, $"+{amount}", Theme.Good);

    /// <summary>
    /// The item's own name takes the value's place, in its rarity's colour.
    /// </summary>
    public void InitEquipmentToast(Sprite icon, string name, RarityType rarity) =>
        Show(icon, Tr("item"), name, Constant.GetHexRarityColor(rarity).ToColor());

    private void Show(Sprite icon, string name, string value, Color valueColor) =>
        (_icon.Sprite, _name.Text, _value.Text, _value.Color) = (icon, name, value, valueColor);
}
