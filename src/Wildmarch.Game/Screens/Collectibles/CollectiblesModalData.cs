/*
 * Carries the opening tab and sheet indexes; CollectiblesModal clamps the sheet index.
 */
namespace Wildmarch.Screens.Collectibles;

public sealed class CollectiblesModalData(int tabIndex, int sheetIndex, Action? onClosed = null) : ModalData(onClosed)
{
    public int TabIndex { get; } = tabIndex;
    public int SheetIndex { get; } = sheetIndex;
}
