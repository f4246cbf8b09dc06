/*
 * Captures the widget's look and position when constructed, so create it before the animation
 * hides or moves the widget.
 */
namespace Wildmarch.Screens;

/// <summary>A widget in an entrance animation, with the state it had at rest.</summary>
public sealed class PolishingElement(Widget widget)
{
    private readonly (Vector2 Scale, float Rotation, float Opacity) _rest = (
        widget.Scale,
        widget.Rotation,
        widget.Opacity
    );

    public Widget Widget { get; } = widget;

    public Vector2 OriginalAnchorPosition { get; } = widget.Position;

    public void ResetOrigin()
    {
        ResetOriginWithOutPosition();
        Widget.Position = OriginalAnchorPosition;
    }

    public void ResetOriginWithOutPosition()
    {
        // Tweens stop before the values are restored, or a running one could overwrite them.
        Widget.KillTweens();
        (Widget.Scale, Widget.Rotation, Widget.Opacity) = _rest;
    }
}
