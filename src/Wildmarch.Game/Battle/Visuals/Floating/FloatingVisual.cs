namespace Wildmarch.Battle.Visuals;

/// <summary>
/// Pops in, rises and fades, in real time. Its whole motion follows from its age, so nothing of one showing can
/// reach into the next.
/// </summary>
public abstract class FloatingVisual : AnimatedVisual
{
    private const float POP_SECONDS = 0.25f;
    private const float POP_FROM_SCALE = 0.3f;
    private const float RISE_SECONDS = 0.5f;
    private const float FADE_SECONDS = 0.2f;
    private const float FADE_START = POP_SECONDS + RISE_SECONDS / 2;

    // The pop overshoots by a tenth of its growth: kept within the view at that size, a number stays still.
    private const float POP_PEAK = 1 + (1 - POP_FROM_SCALE) / 10;

    private Vector2 _start;
    private Vector2 _rise;
    private float _age;
    private float _pace = 1;
    private bool _isKeptInView;

    /// <summary>Not yet fading: it can still be read, and one beside it would read as part of it.</summary>
    public bool IsLegible => _age < FADE_START;

    /// <summary>How far it is raised above its own path, to stand clear of bars and newer numbers. It only grows.</summary>
    public float Lift { get; private set; }

    /// <summary>The lift it was given at its first arranging, clear of the bars about it; its climb among newer numbers counts from here.</summary>
    public float Floor { get; private set; }

    /// <summary>Its floor has been found: it has been through one arranging.</summary>
    public bool IsPlaced { get; private set; }

    /// <summary>Where its own path has it now, before any lift.</summary>
    public Vector2 OnPath => PathAt(_age);

    /// <summary>Where it stands now: on its path, with the lift it has been given, kept within the view.</summary>
    public Vector2 Resting => InView(OnPath + new Vector2(0, Lift));

    /// <summary>The room it takes, centred on its position, at full size.</summary>
    public virtual Vector2 Room => Vector2.Zero;

    /// <summary>
    /// The point, or, for one that has come at least in part on screen, the nearest point that shows it whole: a
    /// number over an enemy at the edge is shifted in rather than cut, and one over a tall boss is held below the bars
    /// along the top. One wholly off screen is left where it is, out of sight.
    /// </summary>
    public Vector2 InView(Vector2 point)
    {
        if (!_isKeptInView)
            return point;
        var (view, half) = (Camera.Main.View, Room * POP_PEAK / 2);
        var top = GameplayVisualController.Instance.ViewTop;
        return new(
            Within(point.X, view.X + half.X, view.MaxX - half.X),
            Within(point.Y, view.Y + half.Y, top - half.Y)
        );
    }

    /// <summary>The room it takes all along its rise, from where it starts to where it ends, raised by the lift.</summary>
    public Rect SweptRoom(float lift)
    {
        var raise = new Vector2(0, lift);
        return Rect.FromCenter(InView(_start + raise), Room)
            .Union(Rect.FromCenter(InView(_start + _rise + raise), Room));
    }

    /// <summary>Gives it the lift it starts from, once.</summary>
    public void PlaceAt(float floor)
    {
        (Floor, IsPlaced) = (floor, true);
        Raise(floor);
    }

    /// <summary>Steps up at once: one that climbed over a few frames would be printed over the newer one meanwhile.</summary>
    public void Raise(float lift)
    {
        Lift = Math.Max(Lift, lift);
        Pose();
    }

    /// <param name="pace">Above 1 for a shorter showing.</param>
    protected void BeginShow(Vector2 spawnPosition, Vector2 rise, float pace = 1)
    {
        Place(spawnPosition);
        (_start, _rise, _age, _pace, Lift, Floor, IsPlaced) = (Position, rise, 0, pace, 0, 0, false);
        _isKeptInView = false;
        Pose();
    }

    /// <param name="share">From 1, fully there, to 0.</param>
    protected abstract void Fade(float share);

    protected override void OnUpdate()
    {
        _age += Time.RealDeltaTime * _pace;
        if (_age < FADE_START + FADE_SECONDS)
            Pose();
        else
            OnCompletedAnimation();
    }

    protected override void OnCompletedAnimation() => GameplayVisualController.Instance.Hide(this);

    private void Pose()
    {
        var pop = Ease.OutBack.Apply(Maths.Clamp01(_age / POP_SECONDS));
        Scale = new(float.Lerp(POP_FROM_SCALE, 1, pop));
        // From the moment its own path brings it in sight, or the view comes to it, it stays whole in sight.
        var own = OnPath + new Vector2(0, Lift);
        _isKeptInView |= Room != Vector2.Zero && Rect.FromCenter(own, Room).Overlaps(Camera.Main.View);
        Position = InView(own);
        Fade(1 - Maths.Clamp01((_age - FADE_START) / FADE_SECONDS));
    }

    // Against the near edge where the view is narrower than the room.
    private static float Within(float value, float least, float most) => Math.Max(least, Math.Min(value, most));

    private Vector2 PathAt(float age) =>
        _start + _rise * Ease.OutQuad.Apply(Maths.Clamp01((age - POP_SECONDS) / RISE_SECONDS));
}
