/*
 * Shows one stat as an icon, a name and a number with a plus sign. LoadData fills all three, and
 * its isUpdate flag decides whether the number runs to the new value or is set at once.
 */
namespace Wildmarch.Screens.Equipment;

/// <summary>One stat of a piece, whose number runs when the piece is upgraded.</summary>
public sealed class EquipmentStatInfoElement : Row
{
    private const float PERCENT = 100;

    private readonly Image _icon = Kit.Icon(size: 64);
    private readonly Label _name = Kit.Body(size: 40).Left();
    private TextValueChangeElement? _value;

    public EquipmentStatInfoElement() => this.With(_icon, _name.Grow());

    public void LoadData(BuffStatItem stat, bool isUpdate)
    {
        // BaseMultiply turns a stat into a share, so it reads as a percentage even where the type
        // alone would not: 0.15 becomes 15 with a % sign, while a flat 120 stays 120.
        bool isPercent = stat.StatType.IsPercentValue() || stat.StatModifyType == StatModifyType.BaseMultiply;
        double value = isPercent ? stat.StatValue * PERCENT : stat.StatValue;
        _icon.Sprite = SpriteAssetsLoader.GetStatIcon(stat.StatType);
        _name.Text = Tr(stat.StatType.ToSnakeCase());
        _value ??= Add(
            new TextValueChangeElement(Theme.Printed with { Size = Theme.LargeText, Color = Theme.GoodInk })
            {
                IsRound = !isPercent,
            }
        );
        _value.SetPreSufFix(() => "+", isPercent ? "%" : "");
        if (isUpdate)
            _value.UpdateNumber(value, isCeiling: !isPercent);
        else
            _value.SetNumber(value, isCeiling: !isPercent);
    }
}
