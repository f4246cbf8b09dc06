namespace Wildmarch.Screens.MainMenu;

/// <summary>The ground of the menu's battle: the area of the chapter ahead, with no waves and no clock.</summary>
public sealed class MenuMapManager : MapManager
{
    private const string ARENA = "Menu_Arena";

    public void LoadGround(int chapterIndex)
    {
        LoadArena(ARENA);
        Background.LoadBackground(chapterIndex);
        if (Background.Scenery is { IsDry: true })
            LeaveOutWetWeather();
    }

    // Over the dunes no rain or snow shows, rolled or chosen: the scene has those weathers no more, as a weather hidden
    // when its time is up stays hidden.
    private void LeaveOutWetWeather()
    {
        foreach (var weather in Background.FindAll<WeatherByMap>())
            if (weather.WeatherType is WeatherType.RainNormal or WeatherType.RainHeavy or WeatherType.Snow)
                weather.Active = false;
    }

    /// <summary>Lets the loading screen go.</summary>
    public void CloseLoading() => HasSpawnedInitialHeroes = true;

    /// <summary>
    /// The hero stands left of the middle. The opponents start out of sight, at distances that bring them on one by
    /// one, on paths as close to the hero's own ground as the band of the menu's battle is shallow.
    /// </summary>
    [Template(ARENA)]
    private static Node Arena() =>
        new BattleMapArena(ARENA)
        {
            HeroArenaStandPositions = [new(-3, -1.5f)],
            OpponentStandPositions =
            [
                new(12, -1.4f),
                new(14, -1.3f),
                new(17, -1.7f),
                new(20, -1.4f),
                new(24, -1.6f),
                new(28, -1.5f),
            ],
            MaxPointMoveLeft = new(-6, -1.5f),
            MaxPointMoveRight = new(6, -1.5f),
        };
}
