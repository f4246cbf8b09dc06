namespace Wildmarch.Presentation;

/// <summary>Drives a figure inside a window, always at its own speed. It puts itself under the widget.</summary>
public sealed class GraphicSpineAnimator : BaseUnitSpineAnimator
{
    public GraphicSpineAnimator(SkeletonWidget widget)
        : base(widget)
    {
        Widget = widget;
        widget.Add(this);
    }

    public SkeletonWidget Widget { get; }

    protected override bool StartClip(string name, float speed, bool loop, bool isMix) =>
        Skeleton.Play(name, loop, isMix ? MIX_TRACK_INDEX : DEFAULT_TRACK_INDEX);
}
