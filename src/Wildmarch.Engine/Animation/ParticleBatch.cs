using SkiaSharp;

namespace Wildmarch.Engine.Animation;

/// <summary>
/// The particles of systems drawn one after another, for a frame recorded to be filled in bands: gathered as the frame
/// is recorded, they are one call of the recording, and each band draws those that reach it with the very calls that
/// the recording would have played. A strike on a whole crowd leaves a thousand systems and several thousand particles
/// in the air, and each particle recorded was a matrix and a picture or a shape or more, copied with its paint and
/// placed in the index, and each system a save and a restore more.
/// </summary>
internal sealed class ParticleBatch : SKDrawable
{
    private const int FIRST_MARKS = 256;

    // Two, since a frame is recorded while the one before is filled: each frame takes from the one of its parity.
    private static readonly List<ParticleBatch>[] Pools =
    [
        [],
        [],
    ];
    private static readonly int[] Taken = new int[2];
    private static readonly long[] TakenIn = [-1, -1];

    // The marks of all a frame's batches, each batch a run of them, in one store for each parity: a batch is filled
    // before the next is taken, and one store grows only to the most particles a frame has had.
    private static readonly Mark[][] Stores = [new Mark[FIRST_MARKS], new Mark[FIRST_MARKS]];
    private static readonly int[] Stored = new int[2];
    private static Exception? _failure;

    [ThreadStatic]
    private static Pens? _pens;

    private Mark[] _marks = [];
    private int _first;
    private int _count;
    private SKRect _bounds;

    private ParticleBatch() { }

    public int Count => _count;

    /// <summary>
    /// A batch of no particles, for this frame. Each frame's batches are kept until the frame after next takes them,
    /// by which time the frame has been filled.
    /// </summary>
    public static ParticleBatch Take()
    {
        if (Interlocked.Exchange(ref _failure, null) is { } failure)
            throw new InvalidOperationException($"Particles could not be filled: {failure.Message}", failure);
        var parity = (int)(Renderer.Frame & 1);
        if (TakenIn[parity] != Renderer.Frame)
        {
            // What the marks held of the frame before last is of no more use.
            Array.Clear(Stores[parity], 0, Stored[parity]);
            (TakenIn[parity], Taken[parity], Stored[parity]) = (Renderer.Frame, 0, 0);
        }
        var pool = Pools[parity];
        if (Taken[parity] == pool.Count)
            pool.Add(new ParticleBatch());
        var batch = pool[Taken[parity]++];
        (batch._marks, batch._first, batch._count, batch._bounds) = (Stores[parity], Stored[parity], 0, SKRect.Empty);
        return batch;
    }

    /// <summary>Gives back the batch last taken, unused.</summary>
    public static void GiveBack() => Taken[Renderer.Frame & 1]--;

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
            Add(new Mark(placed, reach, stencil, null, default, colour, default, additive, null));
    }

    /// <summary>
    /// As <see cref="Sprite.Draw(SKCanvas, in SKMatrix, SKRect, SKPaint?)"/> would draw the picture, at a matrix that
    /// only moves, turns, scales and skews.
    /// </summary>
    public void Add(Sprite sprite, in SKMatrix matrix, SKRect target, Color tint, bool additive)
    {
        if (sprite.ImageFor(matrix, target) is not { } image)
            return;
        var (paint, blend, filter) = Paints.ImageState(tint, additive: additive);
        if (Sprite.IsFadedOut(paint, blend))
            return;
        var reach = Stencil.Reach(matrix, target);
        reach.Inflate(1f, 1f);
        Add(new Mark(matrix, reach, null, image, target, default, paint, additive, filter));
    }

    private void Add(in Mark mark)
    {
        var parity = (int)(Renderer.Frame & 1);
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
            Interlocked.CompareExchange(ref _failure, error, null);
        }
    }

    private void Fill(SKCanvas canvas)
    {
        SKRect clip = canvas.DeviceClipBounds;
        var pens = _pens ??= new Pens();
        for (var i = _first; i < _first + _count; i++)
        {
            ref readonly var mark = ref _marks[i];
            if (!mark.Reach.IntersectsWith(clip))
                continue;
            if (mark.Stencil is { } stencil)
                stencil.Fill(canvas, mark.Matrix, mark.Colour, mark.Additive, pens.Shapes);
            else
            {
                canvas.SetMatrix(mark.Matrix);
                canvas.DrawImage(mark.Image, mark.Target, Sprite.Sampling, pens.Picture(mark));
            }
        }
    }

    /// <summary>
    /// A particle as it is to be drawn: a stencil's placed shapes in a colour, or a picture stretched over its target
    /// through a paint of that colour, blend and filter.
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
        SKColorFilter? Filter
    );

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
