/*
 * Shows one tool as a tappable tile: the constructor builds the face once, and Refresh fills in
 * the count, grey state and mark from DeforestFloor. A tap only calls onSelect, and the tile
 * subscribes to nothing, so its owner must call Refresh after the selection or a count changes.
 */
using System.Globalization;

namespace Wildmarch.Screens.Events;

/// <summary>A tool of the thicket: its picture, how many the player holds (the axes against their cap), and a mark while it is in hand.</summary>
public sealed class DeforestToolButton : Widget
{
    private readonly ResourceType _tool;
    private readonly Label _count = Kit.Text("", Theme.SmallText);
    private readonly Widget _selected = new Widget().Background(Theme.Selection).Fill().Hidden();
    private readonly PerfectButton _button;

    public DeforestToolButton(ResourceType tool, Action<ResourceType> onSelect)
    {
        _tool = tool;
        var face = Stack(
                Kit.Tile(Theme.Blue, Kit.Icon(SpriteAssetsLoader.GetResourceIcon(tool), 84).Centered()).Size(140),
                Kit.Pill(_count).Pin(Anchor.Bottom, 0, -6),
                _selected
            )
            .Size(140);
        _button = Kit.Tappable(face, () => onSelect(tool));
        _button.Named($"deforest_tool_{tool.ToString().ToLowerInvariant()}");
        Add(_button);
    }

    public void Refresh()
    {
        var held = DeforestFloor.Held(_tool);
        _selected.Active = DeforestFloor.Selected == _tool;
        _button.Grey = held < 1;
        if (_tool != ResourceType.Axe)
        {
            _count.Text = held.ToString(CultureInfo.InvariantCulture);
            return;
        }
        var cap = AxeRegrowth.Cap;
        // The count is not clamped: with a cap of 5, holding 3 reads 3/5 with the cap tinted, and
        // 7 reads 7/5 with the count tinted.
        _count.Text = held < cap ? $"{held}/<color=#FECE6B>{cap}</color>" : $"<color=#A2DB6A>{held}</color>/{cap}";
    }
}
