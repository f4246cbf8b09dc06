namespace Wildmarch.Presentation;

/// <summary>A prop that plays one clip whenever it is shown.</summary>
public sealed class ObjectSpineAnimator(string figureId, string animName = FigureClips.Idle, bool isLoop = true)
    : SkeletonVisual(figureId)
{
    protected override void OnEnabled() => Skeleton.Play(animName, isLoop);

    protected override void OnDisabled()
    {
        Skeleton.ClearTrack(BaseUnitSpineAnimator.DEFAULT_TRACK_INDEX);
        base.OnDisabled();
    }
}
