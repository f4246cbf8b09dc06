namespace Wildmarch.Online;

/// <summary>Knows for which chapters the version of the map table is reported.</summary>
public sealed class TrackingLevelService : Singleton<TrackingLevelService>
{
    private int[]? _chapters;

    public string RemoteConfigKey() => FirebaseRemoteConfigKey.TRACKING_VER_CHAPTER_PRODUCTION;

    public bool NeedTrackingThisChapter(int chapter)
    {
        if (FirebaseManager.Instance.GetConfigSuccess)
            _chapters ??= RemoteJson.Read<int[]>(RemoteConfigKey()) ?? [];
        return _chapters?.Contains(chapter) ?? false;
    }
}
