/*
 * Carries the tab to open first and an optional closing callback.
 */
namespace Wildmarch.Screens.Brands;

public sealed class BrandModalData(int sheetIndex, Action? onClosed = null) : ModalData(onClosed)
{
    public const int GACHA_SHEET = 1;

    public int SheetIndex { get; } = sheetIndex;
}
