namespace Wildmarch.Definitions;

/// <summary>The kind of a window.</summary>
public enum ModalType
{
    Positive = 0,
    Negative = 1,
    Normal = 2,
    Revive = 3,
}
