namespace Wildmarch.Tests.App;

/// <summary>Where a toast stands among the parts of the screen that it must keep off.</summary>
internal static class ToastSight
{
    /// <summary>A toast meets none of the parts taken, and once it stands whole its words are at reading size.</summary>
    public static void StandsClearAtReadingSize(Toast toast, IReadOnlyList<Rect> taken, string where)
    {
        var rect = toast.CanvasRect;
        Assert.False(taken.Any(part => part.Overlaps(rect)), $"{toast.GetType().Name} at {rect}{where}");
        if (toast.Opacity < 1)
            return;
        var scale = rect.Height / toast.ActualSize.Y;
        Assert.All(toast.FindAll<Label>(), label => Assert.True(label.DrawnSize * scale >= Theme.SmallText));
    }

    /// <summary>The part of a widget in sight: a list's rows only as far as its view shows them.</summary>
    public static Rect? InSight(Widget part)
    {
        var rect = part.CanvasRect;
        if (part.Parent?.FindInParents<ScrollView>()?.CanvasRect is not { } view)
            return rect;
        return view.Overlaps(rect)
            ? Rect.FromCorners(Vector2.Max(rect.Min, view.Min), Vector2.Min(rect.Max, view.Max))
            : null;
    }
}
