namespace Wildmarch.Screens;

public static class UnusableGoodsNotice
{
    /// <summary>A line for paper that explains the clocks on the cells of these goods. Null when none wears one.</summary>
    public static Label? For(IEnumerable<ResourceData> goods) =>
        goods.Any(item => UnusableGoods.Contains(item.ResourceType))
            ? Kit.Paragraph(Tr("goods_marked_not_usable_yet"), 30).Colored(Theme.BadInk)
            : null;
}
