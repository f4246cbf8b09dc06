namespace Wildmarch.Tests.Screens;

/// <summary>
/// A reward's amount stays on its cell's face, clear of the outline and of the shaded lip, at every size a cell is
/// shown at, for the widest amounts a late player meets; where it has no room it shrinks rather than runs over.
/// </summary>
public sealed class CellAmountTests : WidgetTest
{
    [Theory]
    [InlineData(ResourceType.Gold, 210_400, "210.4K")]
    [InlineData(ResourceType.Gold, 12_200, "12.2K")]
    [InlineData(ResourceType.Equipment, 1466, "x1466")]
    public void The_amount_lies_on_the_cell_face(ResourceType type, long amount, string shown)
    {
        var resource =
            type == ResourceType.Equipment
                ? new ResourceData(ResourceType.Equipment, EquipmentData.DEFAULT_WEAPON_ID, amount)
                : new ResourceData(type, 0, amount);
        foreach (var size in new[] { 100f, Theme.SmallCellSize, Theme.CellSize, 220, 255 })
        {
            var cell = Layer.Add(new ReturnResourcesObj(size).Aligned(Anchor.Center));
            cell.Init(resource);
            GameLoop.Step();
            var label = cell.FindAll<Label>().Single(label => label.ActiveInTree && label.Text == shown);
            var (text, frame) = (label.TextRect, cell.CanvasRect);
            var reach = label.DrawnSize * ItemFrame.TEXT_OUTLINE_REACH;
            Assert.False(label.IsCutOff, $"{shown} at {size}");
            Assert.True(
                text.X - reach >= frame.X + ItemFrame.FACE_INSET - 0.5f
                    && text.MaxX + reach <= frame.MaxX - ItemFrame.FACE_INSET + 0.5f
                    && text.MaxY <= frame.MaxY - Theme.OutlineWidth,
                $"{shown} in a cell of {size} spans {text} with an outline of {reach}, past the face of {frame}"
            );
            cell.Active = false;
        }
    }
}
