using SkiaSharp;
using Wildmarch.Screens.Tutorial;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Tutorial;

public sealed class FocusCloseInTests : MenuTest
{
    /// <summary>
    /// While the guide's light is still far wider than its control it has no line round it, and a hard edge made it a
    /// pale box laid over the hub. Its edge now fades into the shade: across the few points at the edge the shade
    /// changes little of what it changes from well inside the light to well outside it. Once closed in, the edge is sharp.
    /// </summary>
    [Fact]
    public void The_light_closing_in_has_a_soft_edge_and_a_sharp_one_once_closed_in()
    {
        Game.OpenMenu();
        var tab = Game.WaitFor("tab_battle");
        GameLoop.RunFor(0.5f);
        var y = tab.CanvasCenter.Y;
        var bare = Row(y);

        HardTutorialPanel.Instance.ShowFocusButton(tab);
        var frame = HardTutorialPanel.Instance.Find<FocusFrame>()!;
        GameLoop.Step();
        GameLoop.RunUntil(() => frame.Frame.Width < 3 * HardTutorialPanel.AreaOf(tab).Width, 1);
        var wide = frame.Frame;
        Assert.InRange(wide.X, 100, Canvas.Width / 2);
        var (edge, across) = Steps(Row(y), bare, wide.X);
        Assert.True(edge < 0.3f * across, $"{edge} at the edge of {across}");

        GameLoop.RunFor(0.7f);
        (edge, across) = Steps(Row(y), bare, frame.Frame.X);
        Assert.True(edge > 0.7f * across, $"{edge} at the edge of {across}");
    }

    /// <summary>How much darker the shot is than the bare hub, along a row of the canvas, by canvas unit.</summary>
    private static float[] Row(float y)
    {
        using var shot = SKBitmap.Decode(Renderer.Screenshot());
        var scale = shot.Width / Canvas.Width;
        var row = new float[(int)Canvas.Width];
        for (var x = 0; x < row.Length; x++)
        {
            var pixel = shot.GetPixel((int)(x * scale), (int)(y * scale));
            row[x] = pixel.Red + pixel.Green + pixel.Blue;
        }
        return row;
    }

    private static (float Edge, float Across) Steps(float[] shot, float[] bare, float edgeX)
    {
        float Shade(float x) => shot[(int)x] / Math.Max(1, bare[(int)x]);
        return (Math.Abs(Shade(edgeX + 6) - Shade(edgeX - 6)), Math.Abs(Shade(edgeX + 90) - Shade(edgeX - 90)));
    }
}
