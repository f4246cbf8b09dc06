namespace Wildmarch.Definitions;

/// <summary>The kind of a destructible map object.</summary>
public enum ObjectType
{
    Tree = 0,
    Crystal = 1,
}
