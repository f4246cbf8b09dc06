namespace Wildmarch.Engine.Ui;

/// <summary>The containers as functions, so that a window reads as its shape. Null children are left out.</summary>
public static class Layouts
{
    public static Row Row(params IEnumerable<Node?> children) => new Row().With(children);

    public static Column Column(params IEnumerable<Node?> children) => new Column().With(children);

    /// <summary>Rows of equal columns that share the width.</summary>
    public static Grid Grid(int columns, params IEnumerable<Node?> children) => new Grid(columns).With(children);

    /// <summary>Equal cells, as many to a row as fit, every row centred.</summary>
    public static Grid Wrap(params IEnumerable<Node?> children) => new Grid().With(children);

    /// <summary>Children on top of each other, the last in front.</summary>
    public static Widget Stack(params IEnumerable<Node?> children) => new Widget().With(children);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Widget Spacer() => new() { Weight = 1 };

    /// <summary>A fixed distance in a row or column.</summary>
    public static Widget Space(float extent) => new() { MinSize = new(extent) };

    public static ScrollView Scroll(Widget content) => new(content);

    public static ScrollView ScrollSideways(Widget content) => new(content, Axis.Horizontal);
}
