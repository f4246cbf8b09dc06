using SkiaSharp;

namespace Wildmarch.Engine.Animation;

/// <summary>
/// The particles of systems drawn one after another, for a frame recorded to be filled in bands: gathered as the frame
/// is recorded, they are one call of the recording, and each band draws those that reach it with the very calls that
/// the recording would have played. A strike on a whole crowd leaves a thousand systems and several thousand particles
/// in the air, and each particle recorded was a matrix and a picture or a shape or more, copied with its paint and
/// placed in the index, and each system a save and a restore more. Pictures laid over what is there are filled by our
/// own code (see <see cref="PartFill"/>), those drawn one after another into a scratch of the filling thread's, which
/// is then copied in one call: the rasteriser set up each turned picture anew and filtered its pixels on floats.
/// </summary>
internal sealed unsafe class ParticleBatch : FramePooled<ParticleBatch>
{
    private const int FIRST_MARKS = 256;

    // Pictures far apart are copied apart, so that a scratch never holds many more pixels than they cover: clearing
    // and copying a pixel costs a fraction of filling one.
    private const int SPARE_PIXELS = 4096;
    private const int SPARE_SHARE = 2;

    // The marks of all a frame's batches, each batch a run of them, in one store for each parity: a batch is filled
    // before the next is taken, and one store grows only to the most particles a frame has had.
    private static readonly Mark[][] Stores = [new Mark[FIRST_MARKS], new Mark[FIRST_MARKS]];
    private static readonly int[] Stored = new int[2];

    [ThreadStatic]
    private static Pens? _pens;

    private Mark[] _marks = [];
    private int _first;
    private int _count;
    private SKRect _bounds;

    // The pictures our own code fills that were added last one after another, and the pixels they cover.
    private SKRect _run;
    private float _runCovered;

    private ParticleBatch() { }

    public int Count => _count;

    /// <summary>
    /// A batch of no particles, for this frame. Each frame's batches are kept until the frame after next takes them,
    /// by which time the frame has been filled.
    /// </summary>
    public static ParticleBatch Take()
    {
        var batch = Take(static () => new ParticleBatch(), "Particles could not be filled", out var firstOfFrame);
        var parity = Parity;
        if (firstOfFrame)
        {
            // What the marks held of the frame before last is of no more use.
            Array.Clear(Stores[parity], 0, Stored[parity]);
            Stored[parity] = 0;
        }
        (batch._marks, batch._first, batch._count, batch._bounds) = (Stores[parity], Stored[parity], 0, SKRect.Empty);
        (batch._run, batch._runCovered) = (SKRect.Empty, 0f);
        return batch;
    }

    /// <summary>Records the batch on a recording canvas, whose matrix it leaves as it was.</summary>
    public void Record(SKCanvas canvas)
    {
        // Its bounds are pixels of the device, which the recording maps by the canvas's matrix.
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawDrawable(this, 0f, 0f);
        canvas.RestoreToCount(saved);
    }

    /// <summary>As <see cref="Stencil.Draw"/> would fill the shapes.</summary>
    public void Add(Stencil stencil, in SKMatrix matrix, SKRect target, Color colour, bool additive, SKRect seen)
    {
        if (stencil.Place(matrix, target, colour, seen, out var reach) is { } placed)
            Add(
                new Mark(placed, reach, stencil, null, default, colour, default, additive, null, null, default, default)
            );
        _run = SKRect.Empty;
    }

    /// <summary>
    /// As <see cref="Sprite.Draw(SKCanvas, in SKMatrix, SKRect, SKPaint?)"/> would draw the picture, at a matrix that
    /// only moves, turns, scales and skews.
    /// </summary>
    public void Add(Sprite sprite, in SKMatrix matrix, SKRect target, Color tint, bool additive)
    {
        if (!sprite.ImageFor(matrix, target, out var image, out var raster))
            return;
        var (paint, blend, filter) = Paints.ImageState(tint, additive: additive);
        if (Sprite.IsFadedOut(paint, blend))
            return;
        var reach = Stencil.Reach(matrix, target);
        reach.Inflate(1f, 1f);
        if (!additive && IsOwn(raster, target, matrix))
        {
            var source = FigureFill.ToSource(raster!, tint, 0f);
            var toDevice =
                Matrix3x2.CreateScale(target.Width / source.Width, target.Height / source.Height)
                * Matrix3x2.CreateTranslation(target.Left, target.Top)
                * new Matrix3x2(matrix.ScaleX, matrix.SkewY, matrix.SkewX, matrix.ScaleY, matrix.TransX, matrix.TransY);
            var startsRun = !Joins(reach);
            Add(
                new Mark(matrix, reach, null, image, target, default, paint, additive, filter, raster, source, toDevice)
                {
                    StartsRun = startsRun,
                }
            );
        }
        else
        {
            Add(new Mark(matrix, reach, null, image, target, default, paint, additive, filter, null, default, default));
            _run = SKRect.Empty;
        }
    }

    /// <summary>
    /// Whether a picture our own code fills joins the run of those added just before, which share one scratch. Runs
    /// are cut as the marks are added, whatever the pieces of the frame, so that every piece lays the same pictures
    /// one over another and a frame filled in pieces is the same to the pixel as one filled whole.
    /// </summary>
    private bool Joins(SKRect reach)
    {
        var covered = reach.Width * reach.Height;
        if (_run.IsEmpty)
        {
            (_run, _runCovered) = (reach, covered);
            return false;
        }
        var union = SKRect.Union(_run, reach);
        if (union.Width * union.Height > SPARE_SHARE * (_runCovered + covered) + SPARE_PIXELS)
        {
            (_run, _runCovered) = (reach, covered);
            return false;
        }
        (_run, _runCovered) = (union, _runCovered + covered);
        return true;
    }

    // A raster in pixels of the scratch's kind, stretched over a target the right way round and turned. Upright, the
    // rasteriser weighs texels at 8 bits itself, at a fraction of a turned picture's cost, and lands up to 16 levels
    // of 255 from our own fill.
    private static bool IsOwn(Raster? raster, SKRect target, in SKMatrix matrix) =>
        raster is { Pixels: not 0 }
        && raster.Image.ColorType == FigureFill.Scratch.Kind
        && target.Width > 0f
        && target.Height > 0f
        && (matrix.SkewX != 0f || matrix.SkewY != 0f);

    private void Add(in Mark mark)
    {
        var parity = Parity;
        if (Stored[parity] == _marks.Length)
        {
            Array.Resize(ref Stores[parity], _marks.Length * 2);
            _marks = Stores[parity];
        }
        _bounds = _count == 0 ? mark.Reach : SKRect.Union(_bounds, mark.Reach);
        _marks[Stored[parity]++] = mark;
        _count++;
    }

    protected override SKRect OnGetBounds() => _bounds;

    // Called by the drawing library, which an exception would bring down: one is kept for the game's thread to raise.
    protected override void OnDraw(SKCanvas canvas)
    {
        try
        {
            Fill(canvas);
        }
        catch (Exception error)
        {
            Keep(error);
        }
    }

    private void Fill(SKCanvas canvas)
    {
        var clip = canvas.DeviceClipBounds;
        var pens = _pens ??= new Pens();
        var end = _first + _count;
        for (var i = _first; i < end; i++)
        {
            ref readonly var mark = ref _marks[i];
            if (mark.Raster is not null)
                i = FillRun(canvas, i, end, clip) - 1;
            else if (!mark.Reach.IntersectsWith(clip))
                continue;
            else if (mark.Stencil is { } stencil)
                stencil.Fill(canvas, mark.Matrix, mark.Colour, mark.Additive, pens.Shapes);
            else
            {
                canvas.SetMatrix(mark.Matrix);
                canvas.DrawImage(mark.Image, mark.Target, Sprite.Sampling, pens.Picture(mark));
            }
        }
    }

    /// <summary>
    /// Fills the run of pictures that begins at <paramref name="first"/> into the scratch, one over another, and copies
    /// it over what is there, which gives what laying each would within a level; answers the mark after the run.
    /// </summary>
    private int FillRun(SKCanvas canvas, int first, int end, SKRectI clip)
    {
        var last = first + 1;
        while (last < end && _marks[last].Raster is not null && !_marks[last].StartsRun)
            last++;
        var area = SKRectI.Empty;
        for (var i = first; i < last; i++)
            if (_marks[i].Reach.IntersectsWith(clip))
                area = area.IsEmpty
                    ? Within(_marks[i].Reach, clip)
                    : SKRectI.Union(area, Within(_marks[i].Reach, clip));
        if (area.Width <= 0 || area.Height <= 0)
            return last;
        var scratch = FigureFill.ThreadScratch();
        var pixels = scratch.Clear(area.Width, area.Height);
        for (var i = first; i < last; i++)
        {
            ref readonly var mark = ref _marks[i];
            if (mark.Reach.IntersectsWith(clip))
                PartFill.Fill(mark.Source, mark.ToDevice, pixels, scratch.Width, area);
        }
        FigureFill.Copy(canvas, scratch.Image, area);
        return last;
    }

    // The device's pixels that a reach touches within the clip.
    private static SKRectI Within(SKRect reach, SKRectI clip) =>
        SKRectI.Intersect(
            new SKRectI(
                (int)MathF.Floor(reach.Left),
                (int)MathF.Floor(reach.Top),
                (int)MathF.Ceiling(reach.Right),
                (int)MathF.Ceiling(reach.Bottom)
            ),
            clip
        );

    /// <summary>
    /// A particle as it is to be drawn: a stencil's placed shapes in a colour, or a picture stretched over its target
    /// through a paint of that colour, blend and filter; or that picture's raster filled by our own code, its pixel
    /// (x, y) landing at the device's <see cref="ToDevice"/> of it.
    /// </summary>
    private readonly record struct Mark(
        SKMatrix Matrix,
        SKRect Reach,
        Stencil? Stencil,
        SKImage? Image,
        SKRect Target,
        Color Colour,
        SKColor PaintColour,
        bool Additive,
        SKColorFilter? Filter,
        Raster? Raster,
        PartFill.Source Source,
        Matrix3x2 ToDevice
    )
    {
        /// <summary>Whether it begins a run of pictures our own code fills, which share one scratch.</summary>
        public bool StartsRun { get; init; }
    }

    /// <summary>A filling thread's paints, set only where they change, as the game's thread's are.</summary>
    private sealed class Pens
    {
        public readonly Stencil.Pen Shapes = new();
        private readonly SKPaint _picture = new();
        private SKColor _colour;
        private SKBlendMode _blend;
        private SKColorFilter? _filter;

        public Pens() => (_colour, _blend) = (_picture.Color, _picture.BlendMode);

        public SKPaint Picture(in Mark mark)
        {
            if (mark.PaintColour != _colour)
                _picture.Color = _colour = mark.PaintColour;
            var blend = mark.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            if (blend != _blend)
                _picture.BlendMode = _blend = blend;
            if (mark.Filter != _filter)
                _picture.ColorFilter = _filter = mark.Filter;
            return _picture;
        }
    }
}
