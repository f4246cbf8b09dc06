namespace Wildmarch.Screens.Equipment;

public sealed class EquipmentInfoModalData(EquipmentData equipmentData, Action? onClosed = null) : ModalData(onClosed)
{
    public EquipmentData EquipmentData { get; } = equipmentData;

    /// <summary>Runs when the window closes, if anything was changed in it.</summary>
    public Action? OnReloadCallback { get; init; }

    /// <summary>For a piece that is only looked at: nothing can be done with it.</summary>
    public bool IsOnlyInfo { get; init; }

    /// <summary>The cell whose tap showed the piece, which a press on it only closes the window.</summary>
    public Widget? Opener { get; init; }

    /// <summary>The opener holds the piece to be better than what is worn.</summary>
    public bool IsBetter { get; init; }
}
