namespace Wildmarch.Screens.MainMenu;

// What the menu hands to the windows of features that are still to be built. Each moves in with its window.

/// <param name="petId">Null leaves the choice to the window.</param>
public sealed class PetInfoModalData(string? petId, Action? onClosed = null) : ModalData(onClosed)
{
    public string? PetId { get; } = petId;
}

public sealed class PetBuildModalData(string petId, Action? onClosed = null) : ModalData(onClosed)
{
    public string PetId { get; } = petId;
}

public sealed class CollectiblesModalData(int tabIndex, int sheetIndex, Action? onClosed = null) : ModalData(onClosed)
{
    public int TabIndex { get; } = tabIndex;
    public int SheetIndex { get; } = sheetIndex;
}

public sealed class BrandModalData(int sheetIndex, Action? onClosed = null) : ModalData(onClosed)
{
    public const int GACHA_SHEET = 1;

    public int SheetIndex { get; } = sheetIndex;
}
