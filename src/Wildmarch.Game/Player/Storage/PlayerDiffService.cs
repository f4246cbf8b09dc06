namespace Wildmarch.Players;

/// <summary>The figures by which the player tells the device's copy from the cloud's.</summary>
public sealed record PlayerDiffData(int AccountChapter, long Gold, long Gem, int HeroesCount);

/// <summary>Sums up either copy of the player's progress without changing it.</summary>
public static class PlayerDiffService
{
    public static PlayerDiffData GetFromDevice() => Summarise(PlayerService.Instance.Player.PlayerData);

    /// <summary>Null when the cloud holds no copy.</summary>
    /// <exception cref="IOException">The cloud could not be asked, so it may well hold one.</exception>
    public static async Task<PlayerDiffData?> GetFromFirestore(string playerId)
    {
        var read = await FirestoreLoadService.LoadOwn<PlayerData>(CollectionName.PLAYERS_DATA, playerId);
        if (read.HasFailed)
            throw new IOException("The cloud copy could not be read.");
        return read.Document is null ? null : Summarise(read.Document);
    }

    private static PlayerDiffData Summarise(PlayerData data)
    {
        return new PlayerDiffData(
            data.Tracking.ChapterHighest,
            Balance(ResourceType.Gold),
            Balance(ResourceType.Gem),
            data.Heroes.HeroFragments.Count
        );

        long Balance(ResourceType type) =>
            Math.Max(0, data.BasicInfo.ResourcesDictionary.GetValueOrDefault(Constant.GetResourceKey(type, 0)));
    }
}
