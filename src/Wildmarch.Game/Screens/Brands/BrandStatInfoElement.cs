namespace Wildmarch.Screens.Brands;

/// <summary>One stat of a brand, whose number runs up or down to its value when the brand is raised or lowered.</summary>
public sealed class BrandStatInfoElement : Row
{
    private const float PERCENT = 100;

    private static readonly Box Striped = Theme.Paper.Flat with
    {
        Fill = Theme.Paper.Shade.WithAlpha(0.35f),
        Radius = 14,
        OutlineWidth = 0,
    };

    private readonly Label _name = Kit.Body().Left();
    private TextValueChangeElement? _value;

    public BrandStatInfoElement() => this.With(_name.Grow()).MinHeight(56).Padding(12, 0);

    /// <summary>The number as it reads now, on its way or at rest.</summary>
    public string ValueText => _value?.Text ?? "";

    public void LoadData(BuffStatItem stat, bool isUpdate)
    {
        var isShare = stat.StatType.IsPercentValue() || stat.StatModifyType == StatModifyType.BaseMultiply;
        var value = isShare ? stat.StatValue * PERCENT : stat.StatValue;
        _name.Text = Tr(stat.StatType.GetNameKey());
        _value ??= Add(new TextValueChangeElement(Kit.Body().Style) { IsRound = !isShare });
        _value.SetPreSufFix(() => "+", isShare ? "%" : "");
        if (isUpdate)
            _value.UpdateNumber(value, isCeiling: !isShare);
        else
            _value.SetNumber(value, isCeiling: !isShare);
        Active = true;
    }

    public void ShowBackground(bool isShown) => this.Background(isShown ? Striped : null);
}
