namespace Wildmarch.Screens.Common;

/// <summary>What a reward cell does when it is claimed: a copy of it rises and fades, or flies away.</summary>
public static class ClaimEffects
{
    private const float RISE = 160;

    /// <summary>A copy lying exactly on the cell, above all windows. Destroying it clears everything away.</summary>
    public static Widget CopyOf(ReturnResourcesObj cell)
    {
        var copy = new ReturnResourcesObj(cell.ActualSize.X).Centered().PassThrough();
        if (cell.Resource is { } resource)
            copy.Init(resource);
        var layer = Stage.Scene.Add(new CanvasLayer(CanvasOrder.FLYING_ICONS).With(copy));
        copy.CanvasCenter = cell.CanvasCenter;
        copy.DestroyToken.Register(layer.Destroy);
        return copy;
    }

    public static Tween RiseAndFade(ReturnResourcesObj cell, float seconds = 0.7f)
    {
        var copy = CopyOf(cell);
        copy.FadeTo(0, seconds).SetEase(Ease.InQuad);
        return copy.MoveYTo(copy.Position.Y - RISE, seconds).OnComplete(copy.Destroy);
    }

    public static Tween FlyTo(ReturnResourcesObj cell, Widget target, float seconds = 0.6f)
    {
        var copy = CopyOf(cell);
        copy.ScaleTo(0.4f, seconds).SetEase(Ease.InQuad);
        return copy.MoveToWorld(target.CanvasCenter, seconds).SetEase(Ease.InBack).OnComplete(copy.Destroy);
    }
}
