namespace Wildmarch.Presentation;

/// <summary>A figure in the world, standing on this node.</summary>
public sealed class WorldSpineAnimator : BaseUnitSpineAnimator
{
    private const float FLASH_VALUE = 0.75f;
    private const string PROJECTILE_SPAWN_POINT = "projectile_spawn_point";

    private bool _hasFlash;

    public WorldSpineAnimator(string figureId, bool facesLeft = false)
        : this(new SkeletonVisual(figureId) { FacesLeft = facesLeft }) { }

    public WorldSpineAnimator(SkeletonVisual visual)
        : base(visual) => Visual = Add(visual);

    public SkeletonVisual Visual { get; }

    /// <summary>A point of the figure at rest, relative to this node. One the art does not mark is its middle.</summary>
    public Vector2 Point(string name)
    {
        var isFirePoint = name.StartsWith(PROJECTILE_SPAWN_POINT, StringComparison.Ordinal) && !Figure.HasPoint(name);
        var point = Figure.Point(isFirePoint ? FigureClips.FirePoint : name);
        return Visual.FacesLeft ? point with { X = -point.X } : point;
    }

    /// <summary>Freezes the figure and reports the end of its clip to whoever waits for it.</summary>
    public void Stop()
    {
        Ended = true;
        Skeleton.Speed = 0f;
        OnClipCompleted(MainTrack);
    }

    public void ChangeGlobalColor(Color newColor) => Visual.Color = newColor;

    public override void PlayTrack(int trackId, string animName, bool loop) => Skeleton.Play(animName, loop, trackId);

    public override void ClearTrack(int trackId) => Skeleton.ClearTrack(trackId);

    public override void ClearAnimation() => ClearTrack(DEFAULT_TRACK_INDEX);

    public override void ShowGhost() => Visual.LeavesAfterimages = true;

    public override void HideGhost() => Visual.LeavesAfterimages = false;

    public override void InitFlash()
    {
        _hasFlash = true;
        ShowFlash(false);
    }

    public override void ShowFlash(bool isShow) => Visual.Flash = _hasFlash && isShow ? FLASH_VALUE : 0f;

    /// <summary>Has no effect while the figure is paused.</summary>
    public override void SetTimeScale(float timeScale)
    {
        if (MainTrack.Speed != 0f)
            MainTrack.Speed = timeScale;
    }

    protected override bool StartClip(string name, float speed, bool loop, bool isMix)
    {
        if (isMix && MainTrack.Clip?.Name == name)
            Skeleton.Play(name, loop, MIX_TRACK_INDEX);
        if (!Skeleton.Play(name, loop))
            return false;
        Skeleton.Speed = speed;
        return true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ShowFlash(false);
    }
}
