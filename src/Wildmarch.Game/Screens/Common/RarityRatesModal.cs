using System.Globalization;

namespace Wildmarch.Screens.Common;

/// <summary>The rows of a draw by rarity: each rarity's weight, shown as its share of all of them.</summary>
public class RarityRatesModalData(string titleKey, IReadOnlyList<RateByRarity> rows, Action? onClosed = null)
    : ModalData(onClosed)
{
    public string TitleKey { get; } = titleKey;
    public IReadOnlyList<RateByRarity> Rows { get; } = rows;
}

/// <summary>The chance of each rarity that a draw can give, for any draw that picks a rarity first.</summary>
[Template(ModalId.GemstoneGachaRateModal)]
public sealed class RarityRatesModal : Modal<RarityRatesModalData>
{
    private readonly Column _lines = Column().Gap(12);
    private WindowFrame _frame = null!;

    /// <summary>Each weight over the sum of them all, as a share of 100, in the order given.</summary>
    public static IEnumerable<(RarityType Rarity, float Percent)> Percentages(IReadOnlyList<RateByRarity> rows)
    {
        float sum = rows.Sum(row => row.Rate);
        return rows.Select(row => (row.RarityType, sum > 0 ? row.Rate / sum * 100 : 0));
    }

    public static string Format(float percent) => $"{percent.ToString("F2", CultureInfo.InvariantCulture)}%";

    protected override Widget Build() =>
        _frame = Kit.Window("rarity_rates_title", Kit.Paragraph(Tr("rarity_rates_desc")), _lines);

    protected override void Initialize(RarityRatesModalData data)
    {
        _frame.Title.Text = Tr(data.TitleKey);
        _lines.SetChildren(Percentages(data.Rows).Select(Line));
    }

    private static Row Line((RarityType Rarity, float Percent) rate)
    {
        var palette = Theme.Of(rate.Rarity);
        var bar = Kit.Bar(palette).Set(rate.Percent / 100, "").Height(36).Grow();
        return Kit.ListRow(
            Kit.Text(Tr($"rarity_{$"{rate.Rarity}".ToLowerInvariant()}"), Theme.NormalText)
                .Padding(18, 6)
                .Background(palette.Flat with { Radius = 18, OutlineWidth = 5 })
                .Width(250),
            bar,
            Kit.Body(Format(rate.Percent), Theme.LargeText).Width(200)
        );
    }
}
