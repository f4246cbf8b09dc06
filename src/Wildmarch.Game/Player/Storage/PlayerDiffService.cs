namespace Wildmarch.Players;

/// <summary>The figures by which the player tells the device's copy from the cloud's.</summary>
public sealed record PlayerDiffData(int AccountChapter, long Gold, long Gem, int HeroesCount);

/// <summary>Sums up either copy of the player's progress without changing it.</summary>
public static class PlayerDiffService
{
    public static PlayerDiffData GetFromDevice()
    {
        var data = PlayerService.Instance.Player.PlayerData;
        return Summarise(data.Tracking, data.BasicInfo, data.Heroes);
    }

    /// <summary>Null when the cloud holds no copy.</summary>
    /// <exception cref="IOException">The cloud could not be asked, so it may well hold one.</exception>
    public static async Task<PlayerDiffData?> GetFromFirestore(string playerId)
    {
        var read = await FirestoreLoadService.LoadOwn<SummarisedData>(CollectionName.PLAYERS_DATA, playerId);
        if (read.HasFailed)
            throw new IOException("The cloud copy could not be read.");
        return read.Document is { } copy ? Summarise(copy.Tracking, copy.BasicInfo, copy.Heroes) : null;
    }

    private static PlayerDiffData Summarise(PlayerTracking tracking, PlayerBasicInfo basicInfo, PlayerHeroes heroes)
    {
        return new PlayerDiffData(
            tracking.ChapterHighest,
            Balance(ResourceType.Gold),
            Balance(ResourceType.Gem),
            heroes.HeroFragments.Count
        );

        long Balance(ResourceType type) =>
            Math.Max(0, basicInfo.ResourcesDictionary.GetValueOrDefault(Constant.GetResourceKey(type, 0)));
    }

    /// <summary>
    /// The members of a <see cref="PlayerData"/> document that the summary needs, under the same names. The first
    /// conversion of a whole document builds the serializer's picture of every record, which held up the window.
    /// </summary>
    private sealed class SummarisedData : PlayerBase
    {
        [Saved("_basicInfo", "basic_info")]
        public PlayerBasicInfo BasicInfo { get; set; } = new();

        [Saved("_heroes", "_heroes")]
        public PlayerHeroes Heroes { get; set; } = new();

        [Saved("_tracking", "_tracking")]
        public PlayerTracking Tracking { get; set; } = new();
    }
}
