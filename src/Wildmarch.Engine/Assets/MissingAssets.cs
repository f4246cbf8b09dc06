namespace Wildmarch.Engine.Assets;

/// <summary>Logs each asset that was asked for and not found. Once only, as it may be asked for on every frame.</summary>
public static class MissingAssets
{
    private static readonly HashSet<string> Reported = [];

    static MissingAssets() => GameLoop.OnReset(Reported.Clear);

    public static void Report(string kind, string address)
    {
        if (Reported.Add(address))
            Log.Error($"The {kind} \"{address}\" is missing.");
    }
}
