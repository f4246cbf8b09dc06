namespace Wildmarch.Battle.Visuals;

/// <summary>The camera of a scene that shows the world: what it follows, and how close.</summary>
public sealed partial class CameraManager : MonoSingleton<CameraManager>
{
    public const float NORMAL_CAMERA_SIZE = 22;
    public const float ZOOM_IN_CAMERA_SIZE = 12;
    public const float ZOOM_IN_CAMERA_SIZE_BIG_BOSS = 10;
    public const float CAMERA_SIZE_BIG_BOSS = 32;

    private static readonly Vector2 DefaultFollowOffset = new(0, 1);

    private Vector2 _followOffset = DefaultFollowOffset;

    private float _originalSize = NORMAL_CAMERA_SIZE;
    private Node? _mainHero;
    private Node? _followed;

    public CameraManager() => Rig = Add(new CameraRig { HalfHeight = NORMAL_CAMERA_SIZE });

    public CameraRig Rig { get; }

    public void SetCameraFollowTarget(Node target)
    {
        _followed = target;
        TriggerFollowTarget();
    }

    /// <summary>Jumps to the follow target and trails it from there.</summary>
    public void TriggerFollowTarget()
    {
        if (_followed is null)
            return;
        Rig.Follow(_followed, _followOffset);
        Rig.Center = Rig.Goal;
        Rig.IsUpdating = true;
    }

    /// <summary>
    /// Frames the followed figure this much lower on the screen, for a mode whose screen covers less of the bottom
    /// than the campaign's and would otherwise show bare ground there.
    /// </summary>
    public void LowerFollowedBy(float worldUnits)
    {
        _followOffset = DefaultFollowOffset + new Vector2(0, worldUnits);
        TriggerFollowTarget();
    }

    public void StopFollowTarget() => Rig.IsUpdating = false;

    public void HandleHeroesSpawned(Node? mainHero)
    {
        if (mainHero != _mainHero)
        {
            _mainHero = mainHero;
            TriggerFollowTarget();
        }
        ResetSizeCamera();
    }

    public void ResetSizeCamera() => Rig.ResizeTo(_originalSize);

    /// <summary>Makes the present view size the one that zooms start from and return to.</summary>
    public void SetOriginalSize() => _originalSize = Rig.HalfHeight;

    public void ForceZoom(float size) => Rig.ResizeTo(size);

    /// <summary>Pans to a new target in half the duration, while the view takes all of it to reach the size.</summary>
    public void FocusTarget(Node target, float duration, float size)
    {
        Rig.Follow(target, target == _followed ? _followOffset : Vector2.Zero, duration / 2);
        Rig.ResizeTo(size, duration);
    }

    /// <summary>What the camera shows once it has come to rest on a target at a size, within its boundaries.</summary>
    public Rect ViewResting(Node target, float halfHeight)
    {
        var half = new Vector2(halfHeight * Rig.HalfWidth / Rig.HalfHeight, halfHeight);
        var center = target.WorldPosition + (target == _followed ? _followOffset : Vector2.Zero);
        var (left, right) = (Rig.Boundaries.Left + half.X, Rig.Boundaries.Right - half.X);
        center.X = left < right ? Math.Clamp(center.X, left, right) : (left + right) / 2;
        return Rect.FromCenter(center, 2 * half);
    }

    /// <summary>
    /// Where the camera looks, and how far it draws back, to show all of a stretch of the world, centred across it, with
    /// a target at the height of the screen where the usual size shows it: the heroes stay clear of the buttons below
    /// them, as the mode's framing keeps them. The top of the stretch stands below the share of the screen that the bars
    /// at its top cover.
    /// </summary>
    public (Vector2 Center, float HalfHeight) FrameAbout(Node target, Rect area, float leastHalfHeight, float topShare)
    {
        var at = target.WorldPosition;
        // The camera's centre stands above the target by the offset, grown with the view.
        var rise = (target == _followed ? _followOffset.Y : 0) / _originalSize;
        var aspect = Rig.HalfHeight / Rig.HalfWidth;
        var halfHeight = Math.Max(
            leastHalfHeight,
            Math.Max(
                area.Width / 2 * aspect,
                Math.Max((area.MaxY - at.Y) / (1 + rise - 2 * topShare), (at.Y - area.Y) / (1 - rise))
            )
        );
        return (new(area.Center.X, at.Y + rise * halfHeight), halfHeight);
    }

    public void SetHorizontalFollowSmoothness(float seconds) => Rig.HorizontalSmoothness = seconds;

    public void SetHorizontalBoundaries(float left, float right) => Rig.Boundaries = (left, right);

    public void ResetOffSetXCamera() => Rig.TargetOffset = Rig.TargetOffset with { X = 0 };

    public void LockCameraView() => Rig.IsLocked = true;

    public void UnlockCameraView() => Rig.IsLocked = false;

    public void MoveInstantlyTo(Vector2 point) => Rig.Center = point;

    /// <summary>The world point at a place in the view, from (0, 0) at its bottom left to (1, 1).</summary>
    public Vector2 GetScreenPositionInCameraView(Vector2 viewportPoint) => Rig.View.Min + Rig.View.Size * viewportPoint;

    protected override void OnStarted() => SetOriginalSize();
}
