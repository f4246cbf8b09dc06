namespace Wildmarch.Definitions;

/// <summary>The state of a path request.</summary>
public enum PathSetType
{
    Invalid = 0,
    RequestPending = 1,
    PathFound = 2,
}
