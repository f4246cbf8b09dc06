namespace Wildmarch.Screens.Shop;

/// <summary>A group of things that a draw can give, under its chance, each above its own, in rows evened out.</summary>
public sealed class RatePanel : Widget
{
    private const float CELL_SIZE = 140;

    /// <summary>The group's band: its rarity, whether its pieces are crowned, and its chance, last.</summary>
    public Row Heading { get; }

    public RatePanel(OddsGroup group)
    {
        // Crowned pieces share their rarity with plain ones: the crown says "Crowned" too, so the two groups read apart.
        Heading = Row(
                group.IsSpecial ? Kit.Icon(Icons.Crown) : null,
                Kit.Text(group.Rarity is { } rarity ? ResourceLook.NameOf(rarity) : Tr("resources"), 40).Left(),
                group.IsSpecial ? Kit.Badge(Tr("equipment_rate_crowned"), Theme.Yellow) : null,
                Spacer(),
                Kit.Text(Tr("equipment_rate_desc", $"{group.Rate:F2}%"))
            )
            .Gap(10)
            .Padding(24, 10)
            .Background(Theme.Of(group.Rarity ?? RarityType.Common).Flat with { Radius = 22 });
        Add(Kit.Card(Heading, Grid(5, group.Items.Select(Cell)).Gap(14).Balanced().Justify(Align.Center)));

        Widget Cell(ResourceDataWithRate item)
        {
            var cell = new ReturnResourcesObjRate(CELL_SIZE) { Decimals = group.Rarity is null ? 2 : 3 };
            cell.Init(item.ResourceData, item.RateElement);
            return cell;
        }
    }
}
