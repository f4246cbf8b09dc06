/*
 * Runs a weather controller in a headless scene at the two extremes of its chance, 100 and 0, and
 * reads back which weathers are showing.
 */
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
        // With no chance of automatic weather, the rain found later can only come from the
        // player's choice, which the message tells the controller to read.
        Stage.Scene.Add(new WeatherController { PercentagePerWeather = 0 });
        GameLoop.Step();
        PlayerChoices.SetWeather((int)WeatherUI.Rain);
        Messenger.Publish(new ChangeCustomWeatherMessage());
        GameLoop.RunFor(100);
        Assert.Equal([WeatherType.RainNormal], Showing());
    }
}
