using SkiaSharp;
using Wildmarch.Workbench;

namespace Wildmarch.Game.Tests.Battle;

public sealed class WeatherTests
{
    [Fact]
    public void Automatic_weather_runs_out_and_a_chosen_one_shows_at_once_and_stays()
    {
        using var game = new HeadlessGame();
        game.Boot();
        WeatherType[] Showing() =>
            [.. Stage.Scene.FindAll<WeatherByMap>().Where(w => w.IsShowing).Select(w => w.WeatherType)];
        Stage.Scene.Add(new WeatherController { PercentagePerWeather = 100 });
        GameLoop.RunFor(1);
        Assert.Equal(Enum.GetValues<WeatherType>(), Showing());
        GameLoop.RunFor(100);
        Assert.Empty(Showing());

        Stage.Show(new Scene());
        Stage.Scene.Add(new WeatherController { PercentagePerWeather = 0 });
        GameLoop.Step();
        PlayerChoices.SetWeather((int)WeatherUI.Rain);
        Messenger.Publish(new ChangeCustomWeatherMessage());
        GameLoop.RunFor(100);
        Assert.Equal([WeatherType.RainNormal], Showing());
    }

    // Rain fell under the areas' clear skies, the tower's sunny pink one among them: its tint lies heavier towards the
    // top of the view, where the sky is, and the other weathers' tints lie evenly.
    [Theory]
    [InlineData(WeatherType.RainNormal, true)]
    [InlineData(WeatherType.RainHeavy, true)]
    [InlineData(WeatherType.Snow, false)]
    [InlineData(WeatherType.Ash, false)]
    public void Rain_falls_from_a_sky_gone_heavy(WeatherType type, bool isOvercast)
    {
        using var game = new HeadlessGame();
        game.Boot();
        var weather = Stage.Scene.Add(new WeatherByMap(type));
        weather.Play();
        GameLoop.RunFor(2);

        using var surface = SKSurface.Create(new SKImageInfo(WIDTH, HEIGHT));
        surface.Canvas.Clear(SKColors.White);
        Renderer.DrawTree(surface.Canvas, weather, Matrix3x2.Identity);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        var top = Brightness(pixels, 0, HEIGHT / 10);
        var low = Brightness(pixels, HEIGHT * 7 / 10, HEIGHT);

        Assert.True(low - top > HEAVIER == isOvercast, $"The top's brightness is {top}, the low part's {low}.");
    }

    private const int WIDTH = 90;
    private const int HEIGHT = 160;
    private const double HEAVIER = 40;

    private static double Brightness(SKPixmap pixels, int fromRow, int toRow) =>
        Enumerable
            .Range(fromRow, toRow - fromRow)
            .SelectMany(y => Enumerable.Range(0, WIDTH).Select(x => pixels.GetPixelColor(x, y)))
            .Average(color => (color.Red + color.Green + color.Blue) / 3.0);
}
