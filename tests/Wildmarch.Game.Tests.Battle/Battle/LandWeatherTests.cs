using Wildmarch.Presentation;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Battle;

/// <summary>A battle's weather suits its land: no rain or snow over the dunes or the lava, whatever was chosen.</summary>
public sealed class LandWeatherTests
{
    // Chapter indexes: 0 the meadow, 2 the dunes, 9 the lava under the Cinder Throne.
    [Theory]
    [InlineData(0, WeatherUI.Rain, WeatherType.RainNormal)]
    [InlineData(2, WeatherUI.Rain, null)]
    [InlineData(2, WeatherUI.Snow, null)]
    [InlineData(2, WeatherUI.Wind, WeatherType.Wind)]
    [InlineData(9, WeatherUI.Rain, null)]
    [InlineData(9, WeatherUI.Ash, WeatherType.Ash)]
    public void A_campaign_battle_shows_only_the_weather_its_land_allows(
        int chapter,
        WeatherUI choice,
        WeatherType? shown
    )
    {
        using var game = new HeadlessGame();
        game.Boot();
        PlayerChoices.SetWeather((int)choice);
        game.StartChapter(chapter);
        GameLoop.RunFor(2);

        WeatherType[] showing =
        [
            .. Stage.Scene.FindAll<WeatherByMap>().Where(w => w.IsShowing).Select(w => w.WeatherType),
        ];
        Assert.Equal(shown is { } kind ? [kind] : [], showing);
        Assert.Equal(shown is WeatherType.RainNormal ? 1f : 0f, Stage.Find<Scenery>()!.Overcast);
    }
}
