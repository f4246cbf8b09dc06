namespace Wildmarch.Players;

/// <summary>The game is online when its time service answers. Each answer also sets the game clock.</summary>
public sealed class NetworkChecker : PersistentMonoSingleton<NetworkChecker>
{
    // TODO: the members that need the tables, the online services or the live-operations records.
    private const float CONNECTION_TIMEOUT_SECONDS = 5;
    private const float RECONNECT_DELAY_SECONDS = 3;
}
