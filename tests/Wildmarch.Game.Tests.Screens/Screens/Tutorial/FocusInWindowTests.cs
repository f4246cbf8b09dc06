using SkiaSharp;
using Wildmarch.Tests.Screens.Battle;

namespace Wildmarch.Tests.Screens.Tutorial;

public sealed class FocusInWindowTests : OnScreenBattle
{
    /// <summary>
    /// A control in a window is already where the eye is: the light closing in on it from far wider laid a soft band
    /// across the window, its one half lit and the other dark, as on the speed offer's free trial. The shade now falls
    /// evenly over the window, on either side of the control, and as dark on the first frame as once whole, with no
    /// flash of the battle between the lesson's two steps.
    /// </summary>
    [Fact]
    public void The_shade_falls_evenly_over_a_window_while_it_closes_in_on_its_control()
    {
        EnterToTheSpeedLesson();
        Game.Tap(Screen.Speed.Button.CanvasCenter);
        var free = Game.WaitFor("free");
        GameLoop.RunUntil(() => Guide.Target == free, 2);
        var row = ((Widget)free.Parent!.Parent!).CanvasRect;
        var y = free.CanvasCenter.Y;
        Vector2 far = new(row.X + 12, y),
            near = new(free.CanvasRect.X - 30, y);
        List<(float Far, float Near)> shots = [];
        for (var i = 0; i < 5; i++)
        {
            GameLoop.RunFor(0.08f);
            using var shot = SKBitmap.Decode(Renderer.Screenshot());
            shots.Add((Brightness(shot, far), Brightness(shot, near)));
        }
        GameLoop.RunFor(1);
        using var settled = SKBitmap.Decode(Renderer.Screenshot());
        var (farSettled, nearSettled) = (Brightness(settled, far), Brightness(settled, near));

        foreach (var (atFar, atNear) in shots)
        {
            float farShare = atFar / Math.Max(1, farSettled),
                nearShare = atNear / Math.Max(1, nearSettled);
            Assert.True(
                MathF.Abs(farShare - 1) < 0.15f && MathF.Abs(nearShare - 1) < 0.15f,
                $"beside the control {nearShare:0.00} of its settled light, across the window {farShare:0.00}"
            );
        }
    }

    private static float Brightness(SKBitmap shot, Vector2 at)
    {
        var scale = shot.Width / Canvas.Width;
        float sum = 0;
        for (var dy = -6; dy <= 6; dy += 3)
        {
            var pixel = shot.GetPixel((int)(at.X * scale), (int)((at.Y + dy) * scale));
            sum += pixel.Red + pixel.Green + pixel.Blue;
        }
        return sum;
    }
}
