/*
 * Tests that an exception kept while a pooled drawable draws does not come out of the canvas call
 * but out of the next Take, wrapped in an InvalidOperationException, and that GiveBack lets the
 * following Take return the same object.
 */
using SkiaSharp;
using Wildmarch.Engine.Animation;

namespace Wildmarch.Engine.Tests.Animation;

public sealed class FramePooledTests
{
    [Fact]
    public void A_failure_while_drawing_is_raised_once_at_the_next_take_and_one_given_back_is_taken_again()
    {
        using var bitmap = new SKBitmap(4, 4);
        using var canvas = new SKCanvas(bitmap);
        var failing = Failing.Take();
        // The drawing library is left standing.
        canvas.DrawDrawable(failing, 0f, 0f);
        var thrown = Assert.Throws<InvalidOperationException>(Failing.Take);
        Assert.Equal("Nothing could be drawn: broken", thrown.Message);
        Assert.IsType<FormatException>(thrown.InnerException);

        var taken = Failing.Take();
        Failing.GiveBack();
        // The object given back comes out here and stays out, so the Take after this one has to
        // yield another.
        Assert.Same(taken, Failing.Take());
        Assert.NotSame(taken, Failing.Take());
    }

    private sealed class Failing : FramePooled<Failing>
    {
        public static Failing Take() => Take(static () => new Failing(), "Nothing could be drawn", out _);

        protected override SKRect OnGetBounds() => SKRect.Create(4, 4);

        protected override void OnDraw(SKCanvas canvas) => Keep(new FormatException("broken"));
    }
}
