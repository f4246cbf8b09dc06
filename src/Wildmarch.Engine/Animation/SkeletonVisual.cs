using SkiaSharp;

namespace Wildmarch.Engine.Animation;

/// <summary>A moving figure in the world, standing on this node.</summary>
public class SkeletonVisual(Figure figure) : Visual, ISkeletonView
{
    private Afterimages? _afterimages;

    public SkeletonVisual(string figureName)
        : this(Figures.Get(figureName)) { }

    public Skeleton Skeleton { get; } = new(figure);
    public bool FacesLeft { get; set; }

    /// <summary>How far the figure is whitened, from 0 to 1.</summary>
    public float Flash { get; set; }

    public bool LeavesAfterimages
    {
        get;
        set
        {
            field = value;
            if (value)
                RestUntil(double.NegativeInfinity, FrameStep.LateUpdate);
        }
    }

    /// <summary>Generous, because clips throw parts well beyond the pose at rest.</summary>
    public override Rect? LocalBounds
    {
        get
        {
            var figure = Skeleton.Figure;
            return new Rect(-figure.Width, -figure.Height / 2f, 2f * figure.Width, 2.5f * figure.Height);
        }
    }

    /// <summary>Round what the figure draws at rest, with what it holds, in this node's units: tight, unlike the above.</summary>
    public Rect RestBounds => Skeleton.RestArtBounds().Transformed(ArtToLocal);

    private Matrix3x2 ArtToLocal =>
        Matrix3x2.CreateScale(new Vector2(FacesLeft ? -1f : 1f, -1f) * Skeleton.Figure.WorldScale);

    protected override void OnDisabled()
    {
        Skeleton.SkipMix();
        _afterimages?.Clear();
    }

    protected internal override void OnUpdate() => Skeleton.Advance(Clock.DeltaTime);

    protected internal override object? FrameCompanion => Skeleton;

    // Most figures leave no afterimages, and they rest out of the late update until they leave them again; a subclass's
    // own late work would rest with them.
    protected internal override void OnLateUpdate()
    {
        if (LeavesAfterimages)
            (_afterimages ??= new Afterimages()).Record(Skeleton, ArtToLocal * WorldMatrix, Clock.Now);
        else
            RestUntil(double.PositiveInfinity, FrameStep.LateUpdate);
    }

    protected internal override void Draw(SKCanvas canvas)
    {
        canvas.Concat(Renderer.ToSkia(ArtToLocal));
        _afterimages?.Draw(canvas, Skeleton, ArtToLocal * WorldMatrix, Clock.Now);
        SkeletonPainter.Draw(canvas, Skeleton, Color, Flash);
    }
}
