using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wildmarch.Desktop;

/// <summary>
/// Whether a picture at rest still moves, and where it changed, so that a window drawn on the processor draws only
/// while something moves and shows only the tiles that changed. The picture is cut into square tiles, each kept from
/// frame to frame as a hash of its pixels; a tile whose pixels changed, and those around it, count as moving in the next
/// few frames, so that a figure that walks, a glint that fades or a clip that shows each picture for two frames is
/// followed. A frame drawn is always drawn whole: what changes where nothing moved, a window's backdrop darkening over
/// still ground, changes in the same frame as what moves, and a picture drawn only where things moved showed the
/// rest as it was a frame or more before, square patches of the old, undimmed picture beside the new. Every few frames
/// the whole picture is drawn again, which finds what began to change where nothing moved; a picture of which nothing
/// moves is neither drawn nor shown until then, and so stands whole as it was. Where most of the picture moves, it is
/// shown whole every frame.
/// </summary>
internal sealed class MovingTiles
{
    public const int SIDE = 32;

    // At a twentieth of a second a frame, what begins to move where nothing did shows a fifth of a second late at most.
    private const int WHOLE_EVERY = 4;

    // A tile that changed is drawn for this many frames after, whether or not it changes again.
    private const byte LINGER = WHOLE_EVERY;

    // Beyond this share of the tiles, drawing the rest of the picture too costs little more than finding the tiles.
    private const float MOST_MOVING = 0.5f;

    // The rounds of a hash of each tile's pixels: what the tile showed is kept as its hash alone, which is read in a
    // part of the time that comparing and copying its pixels took.
    private const ulong MULTIPLIER = 0x9E37_79B1_85EB_CA87;
    private const ulong ADDEND = 0xC2B2_AE3D_27D4_EB4F;
    private const int ROUND_TURN = 31;
    private const int LANES = 4;

    private readonly List<SKRectI> _runs = [];
    private ulong[] _kept = [];
    private bool[] _changed = [];
    private byte[] _still = [];
    private (int Width, int Height, int Columns, int Rows) _size;
    private int _sinceWhole = WHOLE_EVERY;

    // The pictures still to be kept whatever moves, after the window moved on from rest: its first differs everywhere.
    private int _settling = LINGER + 1;

    /// <summary>
    /// The tiles of the last picture compared whose pixels changed, runs of them along each row of tiles: what there is
    /// to show of it, unless <see cref="ShowsWhole"/>.
    /// </summary>
    public IReadOnlyList<SKRectI> Runs => _runs;

    /// <summary>The last picture compared is shown whole: nothing kept says what it changed, or most of it changed.</summary>
    public bool ShowsWhole { get; private set; } = true;

    /// <summary>The next picture is drawn whole: the window moved on from rest, or its size changed.</summary>
    public void Forget() => (_sinceWhole, _settling, _unknown) = (WHOLE_EVERY, LINGER + 1, true);

    // Whether the tiles kept say nothing of the picture shown, which was drawn at full rate or at another size.
    private bool _unknown = true;

    /// <summary>What the coming frame draws of a picture of this size at rest.</summary>
    public Drawing Plan(int width, int height)
    {
        if (_size.Width != width || _size.Height != height)
        {
            var (columns, rows) = ((width + SIDE - 1) / SIDE, (height + SIDE - 1) / SIDE);
            _size = (width, height, columns, rows);
            (_kept, _changed, _still) = (new ulong[columns * rows], new bool[columns * rows], new byte[columns * rows]);
            Array.Fill(_still, LINGER);
            Forget();
        }
        if (++_sinceWhole >= WHOLE_EVERY)
        {
            _sinceWhole = 0;
            return Drawing.Whole;
        }
        var moving = 0;
        for (var i = 0; i < _still.Length; i++)
            if (_still[i] < LINGER)
                moving++;
        if (moving == 0)
            return Drawing.Nothing;
        // Drawn whole in any case, such a picture keeps its tiles only with the whole picture every few frames, once
        // the first frames at rest have found what stands still: the rain over the menu is drawn without reading
        // every frame's pixels again, and found to have stopped some frames later.
        if (moving > _still.Length * MOST_MOVING)
            return _settling > 0 ? Drawing.Whole : Drawing.MostlyMoving;
        return Drawing.Whole;
    }

    /// <summary>
    /// Compares what was drawn with the picture kept, and keeps it: a tile that changed moves, and those around it.
    /// </summary>
    public void Compare(Drawing drawn, ReadOnlySpan<uint> pixels, int rowPixels)
    {
        _runs.Clear();
        if (drawn == Drawing.MostlyMoving)
        {
            ShowsWhole = true;
            return;
        }
        if (_settling > 0)
            _settling--;
        var changes = 0;
        for (var row = 0; row < _size.Rows; row++)
        for (var column = 0; column < _size.Columns; column++)
            if (_changed[row * _size.Columns + column] = Keep(column, row, pixels, rowPixels))
                changes++;
        ShowsWhole = _unknown || changes > _still.Length * MOST_MOVING;
        _unknown = false;
        if (!ShowsWhole)
            FindRuns();
        for (var row = 0; row < _size.Rows; row++)
        for (var column = 0; column < _size.Columns; column++)
        {
            var tile = row * _size.Columns + column;
            if (ChangedAround(column, row))
                _still[tile] = 0;
            else if (_still[tile] < LINGER)
                _still[tile]++;
        }
    }

    // Changed tiles of one row of tiles are joined while they run on, so that showing takes few rectangles.
    private void FindRuns()
    {
        for (var row = 0; row < _size.Rows; row++)
        for (var column = 0; column < _size.Columns; column++)
        {
            if (!_changed[row * _size.Columns + column])
                continue;
            var end = column;
            while (end + 1 < _size.Columns && _changed[row * _size.Columns + end + 1])
                end++;
            _runs.Add(
                new SKRectI(
                    column * SIDE,
                    row * SIDE,
                    Math.Min((end + 1) * SIDE, _size.Width),
                    Math.Min((row + 1) * SIDE, _size.Height)
                )
            );
            column = end;
        }
    }

    private bool Keep(int column, int row, ReadOnlySpan<uint> pixels, int rowPixels)
    {
        var (left, width) = (column * SIDE, Math.Min(SIDE, _size.Width - column * SIDE));
        var (top, bottom) = (row * SIDE, Math.Min((row + 1) * SIDE, _size.Height));
        var hash = Hash(pixels, rowPixels, left, width, top, bottom);
        ref var kept = ref _kept[row * _size.Columns + column];
        var changed = hash != kept;
        kept = hash;
        return changed;
    }

    // Four lanes of multiplied and turned sums over the tile's rows, eight bytes at a time, run side by side.
    private static ulong Hash(ReadOnlySpan<uint> pixels, int rowPixels, int left, int width, int top, int bottom)
    {
        var (a, b, c, d) = (ADDEND, MULTIPLIER, ~ADDEND, ~MULTIPLIER);
        for (var y = top; y < bottom; y++)
        {
            var row = pixels.Slice(y * rowPixels + left, width);
            var words = MemoryMarshal.Cast<uint, ulong>(row);
            var i = 0;
            for (; i + LANES <= words.Length; i += LANES)
                (a, b, c, d) = (
                    Round(a, words[i]),
                    Round(b, words[i + 1]),
                    Round(c, words[i + 2]),
                    Round(d, words[i + 3])
                );
            for (; i < words.Length; i++)
                a = Round(a, words[i]);
            if (row.Length % 2 != 0)
                b = Round(b, row[^1]);
        }
        return Round(Round(Round(Round(0, a), b), c), d);
    }

    private static ulong Round(ulong sum, ulong word) =>
        unchecked(BitOperations.RotateLeft(sum + word * ADDEND, ROUND_TURN) * MULTIPLIER);

    private bool ChangedAround(int column, int row)
    {
        for (var y = Math.Max(0, row - 1); y <= Math.Min(_size.Rows - 1, row + 1); y++)
        for (var x = Math.Max(0, column - 1); x <= Math.Min(_size.Columns - 1, column + 1); x++)
            if (_changed[y * _size.Columns + x])
                return true;
        return false;
    }

    public enum Drawing
    {
        Whole,
        Nothing,

        /// <summary>Whole, since most of the picture moves; its tiles are kept with the next whole picture.</summary>
        MostlyMoving,
    }
}
