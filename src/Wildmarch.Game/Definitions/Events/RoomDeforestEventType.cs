namespace Wildmarch.Definitions;

/// <summary>The kind of a floor of the deforest event.</summary>
public enum RoomDeforestEventType
{
    None = 0,
    Normal = 1,
    Strange = 2,
    Special = 3,
    Mysterious = 4,
}
