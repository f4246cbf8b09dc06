namespace Wildmarch.Screens.Events;

/// <summary>What the limited-time windows share of their look.</summary>
public static class LimitedTimeLook
{
    /// <summary>Where rewards fly from when no button is theirs: the middle of the canvas.</summary>
    public static readonly Vector2 ScreenCentre = new(540, 960);
}
