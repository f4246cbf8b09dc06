namespace Wildmarch.Screens.Battle;

/// <summary>A stat's base value and, when the battle has changed it, its present one.</summary>
public sealed class CellStat : Row
{
    private readonly StatType _stat;
    private readonly Label _value = Kit.Body(size: 34).Left();

    public CellStat(StatType stat)
    {
        _stat = stat;
        this.Padding(14, 8)
            .Gap(12)
            .Background(Theme.Card with { Radius = 22 })
            .With(
                Kit.Icon(SpriteAssetsLoader.GetStatIconSimple(stat), 68),
                Column(Kit.Caption(Tr(stat.ToSnakeCase())).Wrapped().Left(), _value).Gap(-2).Grow()
            );
    }

    /// <remarks>A change too small to show in the numbers, such as a fraction of a point, is left out.</remarks>
    public static string Describe(StatType stat, float baseValue, float totalValue)
    {
        var (shown, total) = (Format(baseValue), Format(totalValue));
        // The first number is the hero's own, brought into the battle; the second counts the battle's cards too.
        return shown == total
            ? shown
            : Tr("battle_stat_now", shown, total.ToStringColor(totalValue < baseValue ? Theme.BadInk : Theme.GoodInk));

        string Format(float value) =>
            stat.IsPercentValue() ? value.ToStringRate(true, "0.#") : Amounts.Short(Whole(value));
    }

    /// <summary>
    /// A stat that is no rate, as a whole number: rounded up. The bar under the battle writes the hero's attack and
    /// defence from the same number, so that the two never stand a point apart.
    /// </summary>
    public static float Whole(float value) => MathF.Ceiling(value);

    public void LoadValue(CharacterModel hero) =>
        _value.Text = Describe(_stat, hero.GetBaseStatValue(_stat), hero.GetTotalStatValue(_stat));
}
