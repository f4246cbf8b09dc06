/*
 * Draws the state of the merge bench and turns taps on it into changes. The bench holds the choice
 * and Refresh redraws the table from it, so a change to the bench has to be followed by Refresh. A
 * tap on the base or on a filled slot goes through Change, which alters the bench and then runs
 * the owner's callback. FlyBase and FlyMaterials belong after Refresh, since they animate cells
 * that it has already loaded.
 */
namespace Wildmarch.Screens.Equipment;

/// <summary>The top of the merge window: the base and its materials, under a preview of what they become.</summary>
public sealed class MergeTable : Widget
{
    private const float CELL = 160;
    private const float FLIGHT_SECONDS = 0.2f;

    private readonly MergeBench _bench;
    private readonly Action _onChanged;
    private readonly CellEquipment _result = new(210);
    private readonly Rays _glow = new(460);
    private readonly MergeOutcome _outcome = new();
    private readonly CellEquipment _base = new(CELL);
    private readonly Image _plus = Kit.Icon(Icons.Plus);
    private readonly Row _materials = Row();
    private readonly Label _description = Kit.Text(size: 34);
    private IReadOnlyList<CellEquipment> _slots = [];

    /// <param name="onChanged">Runs when a tap has taken something off the table.</param>
    public MergeTable(MergeBench bench, Action onChanged)
    {
        (_bench, _onChanged) = (bench, onChanged);
        _base.Named("merge_base").OnClick(() => Change(bench.Clear));
        var socket = Stack(Kit.Icon(Icons.Plus, 70).Opacity(0.4f), _base).Size(CELL).Background(EquipmentLook.Socket);
        this.Height(680)
            .Clip(Theme.Radius)
            .With(
                new Image(EquipmentLook.Forge) { Fit = ImageFit.Stretch }.Fill(),
                new Image(EquipmentLook.Anvil).Size(300).Pin(Anchor.TopLeft, 90, 170),
                Stack(_glow, _result).Size(210).Pin(Anchor.TopLeft, 135, 30),
                _outcome.Width(520).Pin(Anchor.TopRight, -30, 30),
                Column(Row(socket, _plus, _materials), Kit.Pill(_description))
                    .Gap(14)
                    .AlignY(Align.End)
                    .Margin(30, 0, 30, 18)
            );
    }

    public void Refresh()
    {
        var raw = _bench.Base?.Item;
        _base.LoadEquipment(raw);
        // Without a base the preview and the materials row hide, which leaves the empty socket and
        // a hint on what to do.
        _result.Active = _plus.Active = _materials.Active = _outcome.Active = raw is not null;
        _glow.Active = _bench.IsReady;
        if (raw is null)
        {
            _description.Text = Tr("merge_gear_desc");
            return;
        }

        var row = raw.EquipmentRarityConfig;
        // Relies on the bench having an outcome whenever it has a base, even before the materials
        // are complete.
        var preview = _bench.Outcome!;
        // A sample for display, not a piece the player owns: it has the base's id at the rarity
        // level that the config row asks for, and is shown in slots still empty.
        var wanted = new EquipmentData(raw.Id, 1, row.RequireLevel);
        _result.LoadEquipment(preview);
        _result.ShowAsWanted(!_bench.IsReady);
        _outcome.Show(raw, preview);
        _description.Text = $"{Tr("merge_require")} {_bench.RequireNumber}x {Wanted(raw)}";
        _slots = _materials.ShowItems(
            Enumerable.Range(0, _bench.RequireNumber),
            () => new CellEquipment(CELL),
            (cell, slot) => ShowSlot(cell, slot, wanted, row.IsRequireResource())
        );
    }

    /// <summary>What goes into a merge on this base, such as "Epic Heartstone Amulet", or "Epic Ring" for any ring.</summary>
    public static string Wanted(EquipmentData raw)
    {
        var row = raw.EquipmentRarityConfig;
        var wanted = new EquipmentData(raw.Id, 1, row.RequireLevel);
        return $"{EquipmentLook.RarityOf(wanted).InRarityColor(wanted.EquipmentRarity)} "
            + (row.IsRequireResource() ? Tr(raw.EquipmentType.GetNameKey()) : EquipmentLook.NameOf(raw));
    }

    /// <summary>A piece as its rarity and name, such as "Epic +2 Heartstone Amulet".</summary>
    public static string Described(EquipmentData piece) =>
        $"{EquipmentLook.RarityOf(piece).InRarityColor(piece.EquipmentRarity)} {EquipmentLook.NameOf(piece)}";

    public void FlyBase(Vector2 from) => Fly(_base, from);

    /// <summary>Brings in the materials from this slot on, from where they were tapped.</summary>
    public void FlyMaterials(Vector2 from, int firstSlot)
    {
        // The bench already counts the new materials here, while firstSlot is the count from
        // before the tap. With one slot filled before and three now, Take(3).Skip(1) flies slots 1
        // and 2; if the tap added nothing, the range is empty and nothing flies.
        foreach (var slot in _slots.Take(_bench.Materials.Count).Skip(firstSlot))
            Fly(slot, from);
    }

    // A stand-in flies, above the table's mask, and the cell appears when it lands.
    private void Fly(CellEquipment target, Vector2 from)
    {
        // Rarity and sprite are copied from the target, so the target has to show its new piece
        // before the flight starts.
        var flyer = new ItemFrame(target.Frame.Rarity, CELL).Centered().PassThrough();
        flyer.Icon.Sprite = target.Frame.Icon.Sprite;
        FindInParents<View>()!.Add(flyer).CanvasCenter = from;
        target.Opacity = 0;
        flyer
            .MoveToWorld(target.CanvasCenter, FLIGHT_SECONDS)
            .OnComplete(() =>
            {
                target.Opacity = 1;
                flyer.Destroy();
            });
    }

    private void ShowSlot(CellEquipment cell, int slot, EquipmentData wanted, bool takesAnyOfType)
    {
        var picked = _bench.Materials.ElementAtOrDefault(slot);
        var shown = picked ?? wanted;
        // A picked piece is drawn by its own kind. An empty slot follows the config row, so a base
        // that takes any ring shows the general ring resource there and not the base's own model.
        if (picked?.IsMaterial() ?? takesAnyOfType)
            cell.LoadEquipmentResource(shown.EquipmentType, shown.EquipmentRarity, number: 0);
        else
            cell.LoadEquipment(shown);
        cell.ShowAsWanted(picked is null);
        // Only a filled slot answers a tap, by giving its material back; the slot number doubles
        // as the index into the bench's materials.
        cell.Named($"merge_material_{slot}")
            .SetListener(picked is null ? null : () => Change(() => _bench.UnSelectResource(slot)));
    }

    private void Change(Action change)
    {
        // The bench has to change first, because the callback redraws from it.
        change();
        _onChanged();
    }
}
