namespace Wildmarch.Engine.Input;

/// <summary>Where the pointer is, how far it has just moved and where it was pressed, all in canvas units.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);
