namespace Wildmarch.Screens.Common;

/// <summary>
/// A claimed quest leaves its place in the list: a stand-in of its cell, drawn above the list where the cell stood,
/// grows within its own place (a daily quest) or slides off to the right (any other), and fades away, while the list has moved on beneath.
/// Given a clipped layer over the list, the stand-in is drawn there, so that it never spills over the window's frame.
/// </summary>
public static class QuestClaimSlide
{
    public const float SECONDS = 1.2f;
    private const float GROWN_SCALE = 2;
    private const float SLIDE_X = 1000;

    public static void Play(Widget cell, Widget standIn, bool grows, Widget? within = null)
    {
        if ((within ?? cell.FindInParents<View>()) is not { } layer)
            return;
        var (from, size) = (cell.CanvasCenter, cell.ActualSize);
        standIn.Size(size.X, size.Y).Centered().PassThrough();
        if (grows)
        {
            // A growing stand-in is masked to the cell's own place: it swells within its row, not over its neighbours.
            var place = Stack(standIn).Size(size.X, size.Y).Centered().Clip(Theme.Radius).PassThrough();
            layer.Add(place).CanvasCenter = from;
            standIn.ScaleTo(GROWN_SCALE, SECONDS);
            standIn.FadeTo(0, SECONDS).OnComplete(place.Destroy);
            return;
        }
        layer.Add(standIn).CanvasCenter = from;
        standIn.MoveXTo(standIn.Position.X + SLIDE_X, SECONDS).SetEase(Ease.InBack);
        standIn.FadeTo(0, SECONDS).OnComplete(standIn.Destroy);
    }
}
