using System.Text.Json;

namespace Wildmarch.Players;

/// <summary>Asks every host of the time service at once. The first good answer wins.</summary>
public static class LocationManager
{
    // TODO: the members that need the tables, the online services or the live-operations records.
    private const string LOCATION_GET_ROUTE = "location/get";

    /// <summary>The answer also says where the player is, which the game has no use for.</summary>
    private sealed class LocationInbound
    {
        [Saved("7")]
        public long? CurrentTimeInMillisecond { get; set; }
    }
}
