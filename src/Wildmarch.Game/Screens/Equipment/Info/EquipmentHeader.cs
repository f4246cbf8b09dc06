/*
 * Draws the top of a gear window from an EquipmentData passed in on every call, keeping no
 * reference to it. Show repaints everything from the piece, so it must run again after a level or
 * rarity changes. Celebrate only plays the effects; the info window calls it after Show once an
 * upgrade succeeds.
 */
namespace Wildmarch.Screens.Equipment;

/// <summary>A piece on the colour of its rarity, beside its type, power and level.</summary>
public sealed class EquipmentHeader : Widget
{
    private readonly CellEquipment _cell = new(210);
    private readonly SparkleBurst _sparkles = new SparkleBurst().Hidden();
    private readonly Label _rarity = Kit.Badge("");
    private readonly Label _type = Kit.Text();
    private readonly ProgressBar _level = Kit.Bar(Theme.Yellow);
    private readonly TextValueChangeElement _power = new(
        Theme.Outlined with
        {
            Size = Theme.LargeText,
            Color = Theme.Highlight,
        }
    )
    {
        IsLetter = true,
    };

    public EquipmentHeader()
    {
        _power.SetPreSufFix(() => $"{Tr("power")}: ", "");
        var facts = Column(
            Row(_rarity, _type).Justify(Align.Start),
            Row(Kit.Icon(Icons.Swords, 64), _power).Gap(10).Justify(Align.Start),
            Row(Kit.Text(Tr("level")), _level.Grow())
        );
        // The rays come first so that they lie behind the facts, clipped to the rounded panel and
        // inset by 3.
        this.Padding(34)
            .With(
                Stack(new Rays(620).Offset(-290, 0).Opacity(0.5f)).Fill().Margin(3).Clip(Theme.Radius),
                Row(_cell.With(_sparkles), facts.Grow()).Gap(36)
            );
    }

    public void Show(EquipmentData item, bool isUpdate)
    {
        var palette = Theme.Of(item.EquipmentRarity);
        Background = palette.Flat with { Fill = palette.Shade };
        _cell.LoadEquipment(item);
        _rarity.Text = EquipmentLook.RarityOf(item);
        _rarity.Background = palette.Flat with { Radius = 16, OutlineWidth = 5 };
        _type.Text = Tr(item.EquipmentType.GetNameKey());
        _level.Set(item.EquipmentLevel, item.EquipmentLevelMax);
        // The info window passes false on opening and true after a change, which picks between
        // setting the power and updating it from the number shown.
        if (isUpdate)
            _power.UpdateNumber(CommonUtils.GetPowerEquipment(item), isCeiling: true);
        else
            _power.SetNumber(CommonUtils.GetPowerEquipment(item), isCeiling: true);
    }

    public void Celebrate()
    {
        // Hidden first, so that a burst still active from the last upgrade is enabled afresh.
        _sparkles.Hidden().Active = true;
        // Finishes a punch still running, so that quick upgrades each start from the resting scale
        // instead of adding up.
        _cell.KillTweens(complete: true);
        _cell.PunchScale(new(0.2f), 0.3f, vibrato: 1);
    }
}
