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
    // A scene with no map, such as a test's, has no land to suit.
    [Inject(Optional = true)]
    private readonly MapManager? _map = null;

    private readonly WeatherByMap[] _weathers;
    private Scenery? _land;

    // The weathers hidden because they don't suit the land, which come back where they do; a weather that hid itself
    // when its time ran out is not among them.
    private readonly HashSet<WeatherByMap> _leftOut = [];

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
        if (_land is { } land)
            SuitLand(land);
    }

    protected override void OnStarted()
    {
        RandomAndPlay();
        this.Listen<ChangeCustomWeatherMessage>(_ => RandomAndPlay());
    }

    // The land is loaded after the weather is rolled, and a floor of the dive may change it: over a dry one no rain or
    // snow shows, rolled or chosen, and each comes back, as it was, over a wet one.
    protected override void OnUpdate()
    {
        if (_map?.Background.Scenery is not { } land || land == _land)
            return;
        _land = land;
        SuitLand(land);
    }

    // Snow that the roll brings falls only where snow lies: over green grass in summer it looked wrong. The player who
    // chose snow has it wherever the land is not dry.
    private void SuitLand(Scenery land)
    {
        var isRolled = (WeatherUI)DataManager.Local.CurrentCustomWeather == WeatherUI.Auto;
        foreach (var weather in _weathers)
        {
            var type = weather.WeatherType;
            var suits =
                !(land.IsDry && WeatherLooks.FallsFromGreySky(type))
                && !(isRolled && type == WeatherType.Snow && !land.IsCold);
            if (!suits && weather.Active)
            {
                weather.Active = false;
                _leftOut.Add(weather);
            }
            else if (suits && _leftOut.Remove(weather))
                weather.Active = true;
        }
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
