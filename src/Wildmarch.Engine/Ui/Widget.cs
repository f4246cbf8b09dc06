namespace Wildmarch.Engine.Ui;

/// <summary>
/// A rectangle on the canvas, in canvas units with y down. Its parent lays it out; <c>Position</c>, <c>Scale</c> and
/// <c>Rotation</c> are applied on top of that and are free for animation. A plain widget stacks its children.
/// </summary>
public partial class Widget : Node
{
    /// <summary>The point that scaling and rotation leave in place, in fractions of the size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The rectangle that the widget covers on the canvas now.</summary>
    public Rect CanvasRect
    {
        get
        {
            UpdateLayout();
            return new Rect(Vector2.Zero, LaidOutSize).Transformed(CanvasMatrix);
        }
    }

    /// <summary>The widget's centre on the canvas. Setting it moves the widget there by its <c>Position</c>.</summary>
    public Vector2 CanvasCenter
    {
        get => ToCanvas(ActualSize / 2);
        set =>
            Position += LayoutParent is { } parent
                ? parent.ToLocal(value) - parent.ToLocal(CanvasCenter)
                : value - CanvasCenter;
    }

    /// <summary>The same as <see cref="CanvasCenter"/>, so that tweens to a world position work on the canvas.</summary>
    public sealed override Vector2 WorldPosition
    {
        get => CanvasCenter;
        set => CanvasCenter = value;
    }

    /// <summary>Widgets are no part of the world, so world nodes below one don't inherit its movement.</summary>
    public sealed override Matrix3x2 LocalMatrix => Matrix3x2.Identity;

    protected internal sealed override bool DrawsOwnChildren => true;

    /// <summary>The widget that lays this one out. A layer has none, whatever it hangs under.</summary>
    public Widget? LayoutParent => this is CanvasLayer ? null : Parent as Widget;

    /// <summary>A scale that a control gives itself in answer to the pointer. It doesn't change where it can be hit.</summary>
    protected virtual float FeedbackScale => 1;

    internal Matrix3x2 Placement
    {
        get
        {
            var shift = LaidOutOrigin + Offset + Position;
            if (Scale == Vector2.One && Rotation == 0)
                return Matrix3x2.CreateTranslation(shift);
            var pivot = Pivot * LaidOutSize;
            return Matrix3x2.CreateScale(Scale, pivot)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), pivot)
                * Matrix3x2.CreateTranslation(shift);
        }
    }

    private Matrix3x2 CanvasMatrix => LayoutParent is { } parent ? Placement * parent.CanvasMatrix : Placement;

    /// <summary>Where a point measured from this widget's top left corner lies on the canvas.</summary>
    public Vector2 ToCanvas(Vector2 localPoint)
    {
        UpdateLayout();
        return Vector2.Transform(localPoint, CanvasMatrix);
    }

    /// <summary>Where a point of the canvas lies, measured from this widget's top left corner.</summary>
    public Vector2 ToLocal(Vector2 canvasPoint)
    {
        UpdateLayout();
        return Matrix3x2.Invert(CanvasMatrix, out var inverse) ? Vector2.Transform(canvasPoint, inverse) : Vector2.Zero;
    }

    /// <summary>Tweens the opacity of the widget and all within it. A colour's alpha fades with <c>FadeTintTo</c>.</summary>
    public Tween FadeTo(float opacity, float duration) =>
        Tween.To(() => Opacity, value => Opacity = value, opacity, duration).SetTarget(this);

    /// <summary>Destroys the child widgets and adds these in their place.</summary>
    public void SetChildren(params IEnumerable<Node?> children)
    {
        foreach (var old in Children.OfType<Widget>().ToList())
            old.Destroy();
        this.With(children);
    }

    /// <summary>Shows one child of a kind for each item, reusing those it has, making more and hiding the rest.</summary>
    public IReadOnlyList<TCell> ShowItems<TItem, TCell>(
        IEnumerable<TItem> items,
        Func<TCell> create,
        Action<TCell, TItem> bind
    )
        where TCell : Widget
    {
        var cells = Children.OfType<TCell>().ToList();
        var used = 0;
        foreach (var item in items)
        {
            if (used == cells.Count)
            {
                cells.Add(create());
                Add(cells[used]);
            }
            cells[used].Active = true;
            bind(cells[used++], item);
        }
        foreach (var spare in cells.Skip(used))
            spare.Active = false;
        return cells[..used];
    }

    protected override void OnChildrenChanged() => InvalidateLayout();
}
