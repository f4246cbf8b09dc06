namespace Wildmarch.Definitions;

public static partial class GameExtensions
{
    /// <summary>Of the widgets that overlap the host, the index of the one nearest to it, or -1. Touching is not overlapping.</summary>
    public static int GetClosestOverlappingElement(this IReadOnlyList<Widget?> elements, Widget host)
    {
        var hostRect = host.CanvasRect;
        var (closest, leastDistance) = (-1, float.MaxValue);
        for (int i = 0; i < elements.Count; i++)
        {
            if (elements[i] is not { } element || element == host)
                continue;
            var rect = element.CanvasRect;
            var apart = rect.Center - hostRect.Center;
            if (
                MathUtility.TargetInBoundCheck(apart, (rect.Size + hostRect.Size) / 2)
                && apart.Length() < leastDistance
            )
                (closest, leastDistance) = (i, apart.Length());
        }
        return closest;
    }

    /// <summary>Whether the pointer is down on something of the interface.</summary>
    public static bool OverUI() => (Input.IsPointerDown || Input.PointerReleased) && Input.IsPointerOverUi;

    /// <summary>Shows or hides a widget while it keeps its room in the layout.</summary>
    public static void SetShown(this Widget widget, bool isShown) =>
        (widget.Opacity, widget.Interactable, widget.IgnoresPointer) = (isShown ? 1 : 0, isShown, !isShown);

    public static void SetRectSizeZero(this Widget widget) => widget.Size(0);

    public static void SetRectSizeXZero(this Widget widget) => widget.Width(0);

    public static void SetRectSizeYZero(this Widget widget) => widget.Height(0);

    /// <summary>Makes the widget a square of its width.</summary>
    public static void SetRectSizeByX(this Widget widget) => widget.Size(widget.ActualSize.X);

    /// <summary>Makes the widget a square of its height.</summary>
    public static void SetRectSizeByY(this Widget widget) => widget.Size(widget.ActualSize.Y);

    public static void SetSpriteNativeSize(this Image image, Sprite sprite, float scaleFactor = 1) =>
        image.Size(sprite.Size.X * scaleFactor, sprite.Size.Y * scaleFactor).Sprite = sprite;

    /// <summary>Tweens the part of the image that is shown.</summary>
    public static Tween FillTo(this Image image, float endValue, float duration) =>
        Tween
            .To(() => image.FillAmount, value => image.FillAmount = value, Maths.Clamp01(endValue), duration)
            .SetTarget(image);

    public static Task WaitForButtonClick(this Button button)
    {
        var clicked = new TaskCompletionSource();
        button.Clicked += OnClicked;
        return clicked.Task;

        void OnClicked()
        {
            button.Clicked -= OnClicked;
            clicked.SetResult();
        }
    }
}
