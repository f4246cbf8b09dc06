namespace Wildmarch.Engine.Ui;

/// <summary>Where something sits along one axis of the room it is given.</summary>
public enum Align
{
    /// <summary>The parent decides: columns, grids and stacks stretch, rows centre. A fixed size is centred.</summary>
    Auto,
    Start,
    Center,
    End,
    Stretch,
}
