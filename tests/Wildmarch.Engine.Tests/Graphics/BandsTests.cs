using System.Numerics;
using SkiaSharp;
using Wildmarch.Engine.Animation;
using Wildmarch.Engine.Graphics;
using Wildmarch.Engine.Scenes;
using Wildmarch.Engine.Tests.Ui;
using Wildmarch.Engine.Timing;
using Wildmarch.Engine.Ui;

namespace Wildmarch.Engine.Tests.Graphics;

public sealed class BandsTests : CanvasTest
{
    // Rows that no number of bands divides evenly, so that bands' edges fall through pictures, text and shapes.
    private static readonly Vector2 Window = new(271, 483);

    // A tenth of a pixel's coverage, about: the edge moves by less.
    private const int EDGE_LEVELS = 24;

    // What our own fill of a turned picture may differ by from the rasteriser's.
    private const int PICTURE_LEVELS = 4;

    // Of the frame's bytes, at most one in this many.
    private const int EDGE_SHARE = 1000;

    private static readonly Sprite Ringed = TestPictures.Ringed("test/banded");

    public BandsTests()
    {
        // Turned, stretched, tinted and added pictures in the world, across the middle rows.
        for (var i = 0; i < 24; i++)
        {
            var picture = Stage.Scene.Add(new SpriteVisual(Ringed) { Additive = i % 5 == 0 });
            picture.Position = new Vector2(-10f + i * 0.9f, -6f + (i % 7) * 2.1f);
            picture.Rotation = i * 17f;
            picture.Scale = new Vector2(1f + i % 3);
            picture.Color = i % 2 == 0 ? Color.White : Color.Hex(0x80c0ff, 0.7f);
        }
        // A still gradient, copied from its kept pixels with the canvas's matrix set aside, a picture and turned text,
        // in the interface over it.
        Layer.Add(
            new Widget()
                .Background(new GradientBox(Color.Hex(0x5a5296), Color.Hex(0x2b2550), 40))
                .Size(700, 900)
                .At(13.3f, -7.7f)
                .With(new Image(Ringed).Size(300), new Label("Bands of the frame", Style).Rotated(9f))
        );
    }

    [Fact]
    public void A_frame_filled_in_bands_on_several_threads_is_the_frame_drawn_on_one_to_the_pixel() =>
        Compare((one, banded) => Assert.Equal(one, banded));

    [Fact]
    public void A_smoothed_shape_across_the_bands_lands_within_a_few_levels_along_its_edge_only()
    {
        // Each band cuts the pie's slanted edge at its own rows, which moves that edge's smoothing a little.
        Layer.Add(
            new Image(Ringed) { FillMethod = FillMethod.Clockwise, FillAmount = 0.63f }
                .Size(500)
                .At(0, 300)
        );
        Compare(
            (one, banded) =>
            {
                var moved = one.Zip(banded, (a, b) => Math.Abs(a - b)).Where(difference => difference > 0).ToList();
                Assert.InRange(moved.DefaultIfEmpty(0).Max(), 0, EDGE_LEVELS);
                Assert.InRange(moved.Count, 0, one.Length / EDGE_SHARE);
            }
        );
    }

    [Fact]
    public void Particles_of_many_systems_are_a_few_calls_of_a_frame_recorded_for_the_bands_that_fill_the_pixels_within_a_few_levels()
    {
        // Flat shapes and pictures, some added and some faded, turned and flattened, in runs that other effects cut.
        Sprite?[] pictures =
        [
            Sprites.Get("effects/burst"),
            Sprites.Get("effects/spark"),
            null,
            Sprites.Get("effects/mote_blade"),
        ];
        for (var i = 0; i < 60; i++)
        {
            var settings = new ParticleSettings
            {
                Sprite = pictures[i % pictures.Length],
                Burst = 4,
                Lifetime = 5f,
                Speed = (1f, 3f),
                Size = (1f, 4f),
                Rotation = (0f, 360f),
                Flatten = i % 7 == 0 ? 0.4f : 1f,
                Additive = i % 3 == 0,
                Color = i % 2 == 0 ? Color.White : Color.Hex(0xff8040, 0.6f),
                FadeIn = i % 5 == 0 ? 1f : 0f,
            };
            var system = Stage.Scene.Add(new ParticleSystem(settings) { Order = i / 20 });
            system.Position = new Vector2(-10f + i % 20, -12f + i % 9 * 3f);
            if (i % 20 == 10)
                Stage.Scene.Add(new SpriteVisual(Ringed) { Layer = SortLayer.Effects, Order = i / 20 });
        }
        var cutsByCost = Bands.CutsByCost;
        try
        {
            // Cut alike, so that shapes' edges across two bands land alike: the same calls fill the same pixels.
            Bands.CutsByCost = false;
            for (var frame = 0; frame < 3; frame++)
            {
                GameLoop.Step();
                // Drawn once first, so that the rasters of the particles' new sizes are painted before either.
                Frame(threads: 8);
                var gathered = Frame(threads: 8);
                Renderer.BatchesParticles = false;
                var drawnApart = Frame(threads: 8);
                Renderer.BatchesParticles = true;
                // The pictures laid over what is there are filled by our own code, the others as the rasteriser would.
                var moved = drawnApart.Zip(gathered, (a, b) => Math.Abs(a - b)).ToList();
                Assert.InRange(moved.Max(), 1, PICTURE_LEVELS);
            }
        }
        finally
        {
            (Renderer.BatchesParticles, Bands.CutsByCost) = (true, cutsByCost);
        }

        // Each particle was a matrix and a shape or a picture, and each system a save and a restore.
        var batched = RecordedCalls();
        Renderer.BatchesParticles = false;
        var apart = RecordedCalls();
        Renderer.BatchesParticles = true;
        Assert.InRange(batched * 3, 0, apart);
    }

    private static int RecordedCalls()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Window.X, (int)Window.Y));
        using var calls = Renderer.Record(surface, Window, byPlace: false);
        using var picture = calls.Snapshot();
        return picture.ApproximateOperationCount;
    }

    [Fact]
    public void Bands_are_cut_narrow_where_the_frame_costs_most_and_fill_it_to_the_pixel_still()
    {
        AddCrowdNearTheTop();
        Compare((one, banded) => Assert.Equal(one, banded));
        var heights = Bands.Cuts[1..].ToArray().Zip(Bands.Cuts.ToArray(), (bottom, top) => bottom - top).ToList();
        Assert.InRange(heights.Min() * 4, 0, heights.Max());
    }

    [Fact]
    public void A_picture_taken_alone_is_the_same_whatever_frames_were_drawn_before_it()
    {
        AddCrowdNearTheTop();
        // Smoothed edges down the whole frame, which land a little otherwise wherever a cut moves.
        for (var i = 0; i < 9; i++)
            Layer.Add(
                new Image(Ringed) { FillMethod = FillMethod.Clockwise, FillAmount = 0.37f + i * 0.05f }
                    .Size(300)
                    .At(-300 + i * 75, -800 + i * 200)
            );
        var before = Renderer.FillThreads;
        try
        {
            Renderer.FillThreads = 8;
            // A still gradient is painted, then kept, then copied: compared from then on.
            for (var frame = 0; frame < 3; frame++)
                Renderer.Screenshot();
            var first = Renderer.Screenshot();
            // The window's frames at the picture's size, cut by what their rows cost.
            using var surface = SKSurface.Create(new SKImageInfo(540, 960));
            for (var frame = 0; frame < 4; frame++)
                Renderer.Draw(surface, new Vector2(540, 960));
            Assert.Equal(first, Renderer.Screenshot());
        }
        finally
        {
            Renderer.FillThreads = before;
        }
    }

    [Fact]
    public void Frames_filled_while_the_next_is_drawn_are_the_frames_filled_alone_though_their_pixels_are_written_again()
    {
        AddCrowdNearTheTop();
        var repainted = Stage.Scene.Add(
            new Repainted { Position = new Vector2(-4f, -10f), Layer = SortLayer.Background }
        );
        var before = Renderer.FillThreads;
        List<byte[]> ahead = [];
        using var surface = SKSurface.Create(new SKImageInfo((int)Window.X, (int)Window.Y));
        try
        {
            // Two threads: the one other than the game's fills much of each frame while the next is drawn.
            Renderer.FillThreads = 2;
            for (var frame = 0; frame < FRAMES; frame++)
            {
                repainted.Shows = frame;
                Renderer.DrawAhead(surface, Window, () => ahead.Add(Pixels(surface)));
                // What a frame replaced stays until the frames that may have drawn it are filled.
                var replacedNow = repainted.ReplacedAt == frame ? 2 : 0;
                Assert.All(
                    repainted.Replaced.SkipLast(replacedNow),
                    bitmap => Assert.Equal(IntPtr.Zero, bitmap.Handle)
                );
                Assert.All(
                    repainted.Replaced.TakeLast(replacedNow),
                    bitmap => Assert.NotEqual(IntPtr.Zero, bitmap.Handle)
                );
            }
            Assert.True(Renderer.FinishFilling());
            ahead.Add(Pixels(surface));

            Renderer.FillThreads = 1;
            for (var frame = 0; frame < FRAMES; frame++)
            {
                repainted.Shows = frame;
                Renderer.Draw(surface, Window);
                // A still gradient is painted, then kept, then copied: compared from then on.
                if (frame >= 3)
                    Assert.True(ahead[frame].AsSpan().SequenceEqual(Pixels(surface)), $"frame {frame}");
            }
        }
        finally
        {
            Renderer.FillThreads = before;
        }
    }

    [Fact]
    public void A_failure_in_a_band_of_a_frame_filled_while_the_next_is_drawn_is_thrown_by_the_next_and_the_frames_go_on()
    {
        var before = Renderer.FillThreads;
        using var surface = SKSurface.Create(new SKImageInfo((int)Window.X, (int)Window.Y));
        var shown = 0;
        try
        {
            Renderer.FillThreads = 4;
            Bands.PieceStarting = piece =>
            {
                if (piece == 1)
                    throw new InvalidDataException("a broken piece");
            };
            Renderer.DrawAhead(surface, Window, () => shown++);
            var thrown = Assert.Throws<InvalidOperationException>(() =>
                Renderer.DrawAhead(surface, Window, () => shown++)
            );
            Assert.IsType<InvalidDataException>(thrown.InnerException);
            Assert.Equal(0, shown);

            Bands.PieceStarting = null;
            Renderer.DrawAhead(surface, Window, () => shown++);
            Renderer.DrawAhead(surface, Window, () => shown++);
            Assert.Equal(1, shown);
            Assert.True(Renderer.FinishFilling());
        }
        finally
        {
            Bands.PieceStarting = null;
            Renderer.FinishFilling();
            Renderer.FillThreads = before;
        }
    }

    private const int FRAMES = 12;

    private static byte[] Pixels(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>
    /// Pixels written anew each frame, two copies in turn, and let go every few frames for new ones, as pictures that
    /// change from frame to frame are kept.
    /// </summary>
    private sealed class Repainted : Visual
    {
        private const int SIDE = 64;
        private const int REPLACED_EVERY = 4;

        private readonly SKBitmap[] _pixels = new SKBitmap[2];
        private readonly SKImage[] _images = new SKImage[2];

        public Repainted() => Replace();

        /// <summary>What the pixels show, which the frame's drawing writes.</summary>
        public int Shows { get; set; }

        public List<SKBitmap> Replaced { get; } = [];

        public int ReplacedAt { get; private set; } = -1;

        protected internal override void Draw(SKCanvas canvas)
        {
            if (Shows % REPLACED_EVERY == REPLACED_EVERY - 1)
            {
                for (var copy = 0; copy < 2; copy++)
                {
                    Replaced.Add(_pixels[copy]);
                    Renderer.DisposeAfterFilling(_images[copy]);
                    Renderer.DisposeAfterFilling(_pixels[copy]);
                }
                Replace();
                ReplacedAt = Shows;
            }
            var written = (int)(Renderer.Frame & 1);
            _pixels[written].Erase(new SKColor((byte)(Shows * 40), (byte)(255 - Shows * 20), 90));
            _pixels[written].Erase(SKColors.White, SKRectI.Create(Shows * 5 % SIDE, 0, 6, SIDE));
            _pixels[written].NotifyPixelsChanged();
            canvas.Scale(1, -1);
            canvas.DrawImage(_images[written], SKRect.Create(0, 0, 6, 6), SKSamplingOptions.Default);
        }

        private void Replace()
        {
            for (var copy = 0; copy < 2; copy++)
            {
                _pixels[copy] = new SKBitmap(new SKImageInfo(SIDE, SIDE));
                _images[copy] = SKImage.FromPixels(_pixels[copy].PeekPixels());
            }
        }
    }

    // Large turned pictures, some added, in a strip of rows near the top.
    private static void AddCrowdNearTheTop()
    {
        for (var i = 0; i < 240; i++)
        {
            var picture = Stage.Scene.Add(new SpriteVisual(Ringed) { Additive = i % 3 == 0 });
            picture.Position = new Vector2(-11f + i % 24, 15f + i % 5 * 0.2f);
            picture.Rotation = i * 23f;
            picture.Scale = new Vector2(3f);
        }
    }

    private static void Compare(Action<byte[], byte[]> assert)
    {
        var before = Renderer.FillThreads;
        try
        {
            // A still gradient is painted, then kept, then copied: compared from then on.
            for (var frame = 0; frame < 3; frame++)
                Frame(threads: 1);
            foreach (var threads in new[] { 2, 3, 8 })
                for (var frame = 0; frame < 2; frame++)
                {
                    GameLoop.Step();
                    assert(Frame(threads: 1), Frame(threads));
                }
        }
        finally
        {
            Renderer.FillThreads = before;
        }
    }

    private static byte[] Frame(int threads)
    {
        Renderer.FillThreads = threads;
        using var surface = SKSurface.Create(new SKImageInfo((int)Window.X, (int)Window.Y));
        Renderer.Draw(surface, Window);
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
