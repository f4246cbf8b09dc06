using System.Globalization;

namespace Wildmarch.Screens.Common;

/// <summary>
/// One page of rates: a level's weights, and optionally the next level's beside them. The label is shown text, and
/// empty for a draw that has no levels.
/// </summary>
public sealed record RarityRatesPage(
    string Label,
    IReadOnlyList<RateByRarity> Rows,
    IReadOnlyList<RateByRarity>? Next = null,
    string NextLabel = ""
);

/// <summary>The rows of a draw by rarity: each rarity's weight, shown as its share of all of them.</summary>
public class RarityRatesModalData(
    string titleKey,
    IReadOnlyList<RarityRatesPage> pages,
    int startPage = 0,
    Action? onClosed = null
) : ModalData(onClosed)
{
    public RarityRatesModalData(string titleKey, IReadOnlyList<RateByRarity> rows, Action? onClosed = null)
        : this(titleKey, [new RarityRatesPage("", rows)], 0, onClosed) { }

    public string TitleKey { get; } = titleKey;
    public IReadOnlyList<RarityRatesPage> Pages { get; } = pages;
    public int StartPage { get; } = Math.Clamp(startPage, 0, Math.Max(0, pages.Count - 1));
    public IReadOnlyList<RateByRarity> Rows => Pages.Count > 0 ? Pages[StartPage].Rows : [];

    /// <summary>Groups of single rewards, each with its own chance, shown below the rows of every page.</summary>
    public IReadOnlyList<RewardRateGroup> Groups { get; init; } = [];
}

/// <summary>
/// Rewards drawn together, under a label in a rarity's colour, with the group's chance unless it has none to show.
/// Every chance is in percent.
/// </summary>
public sealed record RewardRateGroup(
    string Label,
    RarityType Rarity,
    float? Percent,
    IReadOnlyList<(ResourceData Reward, float Percent)> Entries
);

/// <summary>
/// The chance of each rarity that a draw can give, for any draw that picks a rarity first. A draw with levels pages
/// through them, and may show the next level's chances beside each line.
/// </summary>
[Template(ModalId.GemstoneGachaRateModal)]
[Template(ModalId.BRAND_GACHA_RATE)]
public sealed class RarityRatesModal : Modal<RarityRatesModalData>
{
    private readonly Column _lines = Column().Gap(12);
    private readonly Column _groups = Column().Gap(12);
    private readonly Label _page = Kit.Body("", Theme.LargeText);
    private readonly PerfectButton _previous;
    private readonly PerfectButton _next;
    private WindowFrame _frame = null!;
    private int _at;

    public RarityRatesModal()
    {
        _previous = Kit.IconButton(Icons.Previous, () => Turn(-1), Theme.Blue).Size(90).Named("rates_previous");
        _next = Kit.IconButton(Icons.Next, () => Turn(1), Theme.Blue).Size(90).Named("rates_next");
    }

    /// <summary>The page shown, from 0.</summary>
    public int Page => _at;

    /// <summary>Each weight over the sum of them all, as a share of 100, in the order given.</summary>
    public static IEnumerable<(RarityType Rarity, float Percent)> Percentages(IReadOnlyList<RateByRarity> rows)
    {
        float sum = rows.Sum(row => row.Rate);
        return rows.Select(row => (row.RarityType, sum > 0 ? row.Rate / sum * 100 : 0));
    }

    /// <summary>
    /// The lines of a page that compares two levels, paired by position: the rarity comes from the first list while it
    /// lasts, and a list that is shorter gives 0 past its end.
    /// </summary>
    public static List<(RarityType Rarity, float Percent, float Next)> Compare(
        IReadOnlyList<RateByRarity> rows,
        IReadOnlyList<RateByRarity> next
    )
    {
        var now = Percentages(rows).ToList();
        var then = Percentages(next).ToList();
        return
        [
            .. Enumerable
                .Range(0, Math.Max(now.Count, then.Count))
                .Select(i =>
                    (
                        i < now.Count ? now[i].Rarity : then[i].Rarity,
                        i < now.Count ? now[i].Percent : 0,
                        i < then.Count ? then[i].Percent : 0
                    )
                ),
        ];
    }

    /// <summary>The title picture of a rarity, a tag in its colour.</summary>
    public static string LabelOf(RarityType rarity) => $"ui/label_2_{rarity}";

    public static string Format(float percent) => $"{percent.ToString("F2", CultureInfo.InvariantCulture)}%";

    protected override Widget Build() =>
        _frame = Kit.Window(
            "rarity_rates_title",
            Kit.Paragraph(Tr("rarity_rates_desc")),
            Row(_previous, _page.Grow(), _next).Gap(12),
            Scroll(Column(_lines, _groups).Gap(12)).MaxHeight(1280)
        );

    protected override void Initialize(RarityRatesModalData data)
    {
        _frame.Title.Text = Tr(data.TitleKey);
        _at = data.StartPage;
        _groups.SetChildren(data.Groups.Select(GroupOf));
        ShowPage();
    }

    private static Column GroupOf(RewardRateGroup group)
    {
        var palette = Theme.Of(group.Rarity);
        return Kit.Card(
                Row(
                        Kit.Text(group.Label, Theme.NormalText)
                            .Padding(18, 6)
                            .Background(palette.Flat with { Radius = 18, OutlineWidth = 5 }),
                        Spacer(),
                        Kit.Body(group.Percent is { } percent ? Tr("equipment_rate_desc", Format(percent)) : "")
                    )
                    .Gap(12),
                Wrap(
                        group.Entries.Select(entry =>
                        {
                            var cell = new ReturnResourcesObjRate(Theme.SmallCellSize);
                            cell.Init(entry.Reward, entry.Percent);
                            return cell;
                        })
                    )
                    .Gap(12)
                    .Balanced()
            )
            .Gap(12)
            .Padding(18);
    }

    private void Turn(int step)
    {
        _at = Math.Clamp(_at + step, 0, Data.Pages.Count - 1);
        ShowPage();
    }

    private void ShowPage()
    {
        var page = Data.Pages.ElementAtOrDefault(_at);
        bool paged = Data.Pages.Count > 1;
        _previous.Parent!.Active = paged || page?.Label.Length > 0;
        _previous.Opacity = _at > 0 ? 1 : 0;
        _previous.Interactable = _at > 0;
        _next.Opacity = _at < Data.Pages.Count - 1 ? 1 : 0;
        _next.Interactable = _at < Data.Pages.Count - 1;
        if (page is null)
        {
            _lines.SetChildren([]);
            return;
        }
        if (page.Next is { } next)
        {
            _page.Text = page.NextLabel.Length > 0 ? $"{page.Label}  >  {page.NextLabel}" : page.Label;
            _lines.SetChildren(Compare(page.Rows, next).Select(line => Line(line.Rarity, line.Percent, line.Next)));
        }
        else
        {
            _page.Text = page.Label;
            _lines.SetChildren(Percentages(page.Rows).Select(line => Line(line.Rarity, line.Percent, null)));
        }
    }

    private static Row Line(RarityType rarity, float percent, float? next)
    {
        var palette = Theme.Of(rarity);
        var bar = Kit.Bar(palette).Set((next ?? percent) / 100, "").Height(36).Grow();
        var value =
            next is { } then && Math.Abs(then - percent) > 0.001f
                ? $"{Format(percent)} > {Format(then)}"
                : Format(next ?? percent);
        return Kit.ListRow(
            Stack(
                    new Image(LabelOf(rarity)).Fill(),
                    Kit.Text(Tr($"rarity_{$"{rarity}".ToLowerInvariant()}"), Theme.NormalText).Padding(14, 0, 40, 4)
                )
                .Size(250, 76),
            bar,
            Kit.Body(value, Theme.LargeText).Width(next is null ? 200 : 330)
        );
    }
}
