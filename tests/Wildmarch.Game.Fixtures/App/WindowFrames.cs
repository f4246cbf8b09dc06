namespace Wildmarch.Tests.App;

/// <summary>
/// What a window's frames show as they are drawn one after another: how dark the dim over what lies behind the windows
/// is, and how a window's own part stands. Read after each step, as the frame that step drew.
/// </summary>
internal static class WindowFrames
{
    /// <summary>
    /// One frame: the dim over the screens, and whether the window's part stands, its opacity as drawn, its laid-out
    /// size and scale.
    /// </summary>
    public readonly record struct Frame(float Dim, bool Stands, float Opacity, Vector2 Size, Vector2 Scale);

    /// <summary>
    /// Steps the game this many frames and reads each one, of the window part given when it is read. With
    /// <paramref name="fromNow"/> the frame drawn last is read first: that of a press that opened a window.
    /// </summary>
    public static List<Frame> Step(int frames, Func<Widget?>? part = null, bool fromNow = false)
    {
        List<Frame> read = fromNow ? [Read(part?.Invoke())] : [];
        for (var i = 0; i < frames; i++)
        {
            GameLoop.Step();
            read.Add(Read(part?.Invoke()));
        }
        return read;
    }

    /// <summary>
    /// A window's entrance as it should be seen: what lies behind it dimmed from the first frame and never less, the
    /// window never fainter than a frame before, and as large from its first frame on as it stands at the end.
    /// </summary>
    public static void EntersOnce(IReadOnlyList<Frame> read)
    {
        List<Frame> frames = [.. read.SkipWhile(frame => !frame.Stands)];
        Assert.NotEmpty(frames);
        var settled = frames[^1];
        Assert.Equal(1, settled.Opacity, 3);
        Assert.True(frames[0].Dim > 0, "the first frame leaves what lies behind undimmed");
        NeverFalls(frames.Select(frame => frame.Dim), "the dim");
        NeverFalls(frames.Select(frame => frame.Opacity), "the window");
        foreach (var (index, frame) in frames.Index())
            if (frame.Opacity > 0)
                Assert.True(frame.Size == settled.Size, $"{frame.Size} at frame {index + 1}, {settled.Size} at last");
    }

    /// <summary>
    /// One window followed by another at its place: the dim over what lies behind never falls below the lesser of the
    /// one standing before and the follower's own, which it may ease to.
    /// </summary>
    public static void DimStays(float standing, IReadOnlyList<float> dims)
    {
        var least = Math.Min(standing, dims[^1]) - 0.01f;
        var (index, lowest) = dims.Index().MinBy(frame => frame.Item);
        Assert.True(lowest >= least, $"the dim fell from {standing} to {lowest} at frame {index + 1}");
    }

    public static void NeverFalls(IEnumerable<float> values, string what)
    {
        var last = 0f;
        foreach (var (index, value) in values.Index())
        {
            Assert.True(value >= last - 1e-4f, $"{what} fell from {last} to {value} at frame {index + 1}");
            last = value;
        }
    }

    public static Frame Read(Widget? part)
    {
        var dim = Dim();
        return part is { ActiveInTree: true }
            ? new(dim, true, DrawnOpacity(part), part.ActualSize, part.Scale)
            : new(dim, false, 0, default, default);
    }

    /// <summary>
    /// How much of what lies behind the windows is hidden by the dims drawn over it, one over another: 0 for nothing
    /// dimmed, 1 for black.
    /// </summary>
    public static float Dim()
    {
        var through = 1f;
        foreach (var widget in CanvasInspector.Visible())
            if (IsDim(widget))
                through *= 1 - ((Box)widget.Background!).Fill.A * DrawnOpacity(widget);
        return 1 - through;
    }

    /// <summary>The window's own part: what its Build made, under its dim.</summary>
    public static Widget? Part(View? window) =>
        window?.Children.OfType<Widget>().LastOrDefault(child => child is not CustomModalBackdrop);

    public static float DrawnOpacity(Widget widget)
    {
        var opacity = 1f;
        for (Node? node = widget; node is not null; node = node.Parent)
            if (node is Widget drawn)
                opacity *= drawn.Opacity;
        return opacity;
    }

    // A dim is a sheet of the backdrop's colour over the whole canvas, whatever window it came with.
    private static bool IsDim(Widget widget) =>
        widget.Background is Box { Fill: var fill }
        && fill with { A = 1 } == Theme.Backdrop with { A = 1 }
        && widget.CanvasRect.Width >= Canvas.Size.X - 1
        && widget.CanvasRect.Height >= Canvas.Size.Y - 1;
}
