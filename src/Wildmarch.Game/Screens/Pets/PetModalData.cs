namespace Wildmarch.Screens.Pets;

/// <param name="petId">Null leaves the choice to the window.</param>
public sealed class PetInfoModalData(string? petId, Action? onClosed = null) : ModalData(onClosed)
{
    public string? PetId { get; } = petId;
}

public sealed class PetBuildModalData(string petId, Action? onClosed = null) : ModalData(onClosed)
{
    public string PetId { get; } = petId;
}
