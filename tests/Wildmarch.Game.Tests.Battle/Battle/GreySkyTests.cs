using SkiaSharp;
using Wildmarch.Presentation;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Battle;

/// <summary>Rain and snow fall from a grey sky, where they fell under the areas' clear and sunny ones.</summary>
public sealed class GreySkyTests
{
    private const float FADED = 2f;

    [Theory]
    [InlineData(WeatherUI.Rain, 0, 1f)]
    [InlineData(WeatherUI.Snow, 6, 1f)]
    [InlineData(WeatherUI.Wind, 0, 0f)]
    // No rain falls over the dunes, so their sun stays out.
    [InlineData(WeatherUI.Rain, 2, 0f)]
    public void The_menus_sky_turns_grey_under_rain_and_snow_and_clears_when_the_sun_is_chosen(
        WeatherUI weather,
        int chapters,
        float overcast
    )
    {
        using var game = new HeadlessGame();
        game.Boot();
        DataManager.Local.ForceSetChapterCompletedHighest(chapters);
        PlayerService.Instance.Player.Tracking.ChapterHighest = chapters;
        PlayerChoices.SetWeather((int)weather);
        game.OpenMenu();
        GameLoop.RunFor(FADED);
        var scenery = Stage.Find<Scenery>()!;
        Assert.Equal(overcast, scenery.Overcast);

        PlayerChoices.SetWeather((int)WeatherUI.Sunny);
        Messenger.Publish(new ChangeCustomWeatherMessage());
        GameLoop.RunFor(FADED);
        Assert.Equal(0f, scenery.Overcast);
    }

    // The meadow's sky is a saturated blue with a sun; the grey one has little colour, and halfway it lies between.
    [Fact]
    public void A_grey_sky_is_drawn_in_place_of_the_clear_one_and_over_it_while_the_weather_turns()
    {
        using var game = new HeadlessGame();
        var scenery = Stage.Scene.Add(new Scenery(1));
        Camera.Main.Position = new(0, 1);
        using var surface = SKSurface.Create(new SKImageInfo(90, 160));

        double SkyColour(float overcast)
        {
            scenery.Overcast = overcast;
            Renderer.Draw(surface.Canvas, new Vector2(90, 160));
            using var pixels = surface.PeekPixels();
            return Enumerable
                .Range(0, 90 * 16)
                .Select(at => pixels.GetPixelColor(at % 90, at / 90))
                .Average(color =>
                    Math.Max(color.Red, Math.Max(color.Green, color.Blue))
                    - Math.Min(color.Red, Math.Min(color.Green, color.Blue))
                );
        }

        var (clear, turning, grey) = (SkyColour(0f), SkyColour(0.5f), SkyColour(1f));
        Assert.True(grey < clear / 3, $"clear {clear}, grey {grey}");
        Assert.InRange(turning, grey + 1, clear - 1);
        Assert.Equal(clear, SkyColour(0f));
    }
}
