namespace Wildmarch.LiveOps;

/// <summary>Which grow packs the remote settings switch on: read once a run, after the settings have come.</summary>
public static class GrowPackUtil
{
    public const string REMOTE_KEY = "grow_pack";

    private static int[]? s_growPacksEnableDataConfig;

    static GrowPackUtil() => GameLoop.OnReset(() => s_growPacksEnableDataConfig = null);

    public static bool IsEnablePack(int pack)
    {
        Cache();
        return s_growPacksEnableDataConfig?.Contains(pack) ?? false;
    }

    /// <summary>Before the remote settings have come nothing is kept, so that a later question reads them.</summary>
    public static void Cache()
    {
        if (s_growPacksEnableDataConfig is not null || !FirebaseManager.Instance.GetConfigSuccess)
            return;
        s_growPacksEnableDataConfig = RemoteJson.Read<int[]>(REMOTE_KEY) ?? [];
    }
}
