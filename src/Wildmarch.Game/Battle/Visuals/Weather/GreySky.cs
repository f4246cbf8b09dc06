namespace Wildmarch.Battle.Visuals;

/// <summary>Turns the scenery's sky grey while rain or snow falls, and clears it again as they stop.</summary>
internal sealed class GreySky(IReadOnlyList<WeatherByMap> weathers) : Node
{
    // A scene with no map, such as a test's, has no scenery to turn.
    [Inject(Optional = true)]
    private readonly MapManager? _map = null;

    // The scenery changes with a floor of the dive, and the sky of the new one is turned before it is first drawn.
    protected override void OnLateUpdate()
    {
        if (_map?.Background.Scenery is not { } scenery)
            return;
        var overcast = 0f;
        for (var i = 0; i < weathers.Count; i++)
            overcast = Math.Max(overcast, weathers[i].Overcast);
        scenery.Overcast = overcast;
    }
}
