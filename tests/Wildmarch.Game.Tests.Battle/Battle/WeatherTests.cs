using Wildmarch.Workbench;

namespace Wildmarch.Tests.Battle;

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

    /// <summary>
    /// A roll for every kind brought big snowflakes over the green of a summer castle; rolled snow falls only over a
    /// cold land, where chosen snow falls over any land that is not dry. Chapters 1 and 7 lie in the meadow and the pass.
    /// </summary>
    [Theory]
    [InlineData(0, WeatherUI.Auto, false)]
    [InlineData(6, WeatherUI.Auto, true)]
    [InlineData(0, WeatherUI.Snow, true)]
    public void Rolled_snow_falls_only_over_a_cold_land(int chapter, WeatherUI choice, bool snows)
    {
        using var game = new HeadlessGame();
        game.Boot().SkipBattleLessons();
        PlayerChoices.SetWeather((int)choice);
        game.StartChapter(chapter);
        var weather = Stage.Scene.Add(new WeatherController { PercentagePerWeather = 100 });
        GameLoop.RunFor(1);

        var showing = weather.FindAll<WeatherByMap>().Where(w => w.IsShowing).Select(w => w.WeatherType).ToList();
        Assert.Equal(snows, showing.Contains(WeatherType.Snow));
        if (choice == WeatherUI.Auto)
            Assert.Contains(WeatherType.RainNormal, showing);
    }

    /// <summary>Snowflakes fell over the bars, the icons and the numbers over the fighters' heads.</summary>
    [Fact]
    public void Weather_falls_behind_what_the_fighters_show_over_their_heads()
    {
        using var game = new HeadlessGame();
        game.Boot().SkipBattleLessons().StartChapter(0);
        GameLoop.RunFor(2);
        var weather = Stage.Scene.FindAll<WeatherByMap>().SelectMany(w => w.FindAll<Visual>()).ToList();
        var overHeads = Stage.Scene.FindAll<CharacterHUD>().SelectMany(hud => hud.FindAll<Visual>()).ToList();
        Assert.NotEmpty(weather);
        Assert.NotEmpty(overHeads);
        var lowest = overHeads.Min(visual => visual.Layer);
        Assert.All(weather, visual => Assert.True(visual.Layer < lowest, $"{visual} is drawn on {visual.Layer}."));
    }
}
