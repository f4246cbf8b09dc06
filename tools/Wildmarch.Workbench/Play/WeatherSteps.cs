namespace Wildmarch.Workbench.Play;

/// <summary>Steps that check the weather of the scene as it falls.</summary>
public static class WeatherSteps
{
    /// <summary>Fails unless the weather falling is exactly the one named, or none at all for "none".</summary>
    [Step("expect-weather")]
    public static void ExpectWeather(HeadlessGame game, string kind)
    {
        var showing = string.Join(
            ",",
            Stage
                .Scene.FindAll<WeatherByMap>()
                .Where(weather => weather.IsShowing)
                .Select(weather => weather.WeatherType)
        );
        if (showing != (kind == "none" ? "" : kind))
            throw new InvalidOperationException($"Expected {kind} to fall, but it is '{showing}'.");
    }
}
