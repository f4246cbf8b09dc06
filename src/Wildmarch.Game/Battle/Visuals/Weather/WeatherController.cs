namespace Wildmarch.Battle.Visuals;

/// <summary>The player's saved choice of weather.</summary>
public enum WeatherUI
{
    Auto,
    Sunny,
    Rain,
    Wind,
    Snow,
    Ash,
}

/// <summary>Shows the weather that the player chose, or rolls for each kind when the choice is automatic.</summary>
public sealed class WeatherController : Node
{
    private readonly WeatherByMap[] _weathers;

    public WeatherController()
    {
        _weathers = Array.ConvertAll(Enum.GetValues<WeatherType>(), type => Add(new WeatherByMap(type)));
        Add(new GreySky(_weathers));
    }

    public int PercentagePerWeather { get; init; } = 6;

    public void RandomAndPlay()
    {
        var choice = (WeatherUI)DataManager.Local.CurrentCustomWeather;
        foreach (var weather in _weathers)
        {
            if (
                choice == WeatherUI.Auto
                    ? Rng.Range(0, 100) >= PercentagePerWeather
                    : KindOf(choice) != weather.WeatherType
            )
                weather.Stop();
            else if (choice == WeatherUI.Auto)
                weather.Arm();
            else
                weather.Play();
            if (choice == WeatherUI.Auto)
                weather.ChangeChunk("");
        }
    }

    protected override void OnStarted()
    {
        RandomAndPlay();
        this.Listen<ChangeCustomWeatherMessage>(_ => RandomAndPlay());
    }

    private static WeatherType? KindOf(WeatherUI choice) =>
        choice switch
        {
            WeatherUI.Rain => WeatherType.RainNormal,
            WeatherUI.Wind => WeatherType.Wind,
            WeatherUI.Snow => WeatherType.Snow,
            WeatherUI.Ash => WeatherType.Ash,
            _ => null,
        };
}

/// <summary>The world boss always brings foul weather, whatever the player chose.</summary>
public sealed class WeatherWorldBossController : Node
{
    protected override void OnStarted()
    {
        var weather = Add(new WeatherByMap(Rng.Pick([WeatherType.RainHeavy, WeatherType.Ash])));
        Add(new GreySky([weather]));
        weather.Play();
    }
}
