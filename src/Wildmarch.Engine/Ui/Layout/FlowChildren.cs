namespace Wildmarch.Engine.Ui;

/// <summary>Walks the children that take part in a widget's layout, without allocating.</summary>
public struct FlowChildren(IReadOnlyList<Node> children)
{
    private int _index = -1;

    public readonly Widget Current => (Widget)children[_index];

    public readonly FlowChildren GetEnumerator() => this;

    public bool MoveNext()
    {
        while (++_index < children.Count)
        {
            if (children[_index] is Widget { IsInFlow: true } and not CanvasLayer)
                return true;
        }
        return false;
    }
}
