namespace Wildmarch.Players;

/// <summary>The figures by which the player tells the device's copy from the cloud's.</summary>
public sealed record PlayerDiffData(int AccountChapter, long Gold, long Gem, int HeroesCount);

/// <summary>Sums up either copy of the player's progress without changing it.</summary>
public static class PlayerDiffService
{
    public static PlayerDiffData GetFromDevice()
    {
        var data = PlayerService.Instance.Player.PlayerData;
        return Summarise(
            data.Tracking.ChapterHighest,
            data.BasicInfo.ResourcesDictionary,
            data.Heroes.HeroFragments.Count
        );
    }

    /// <summary>Null when the cloud holds no copy.</summary>
    /// <exception cref="IOException">The cloud could not be asked, so it may well hold one.</exception>
    public static async Task<PlayerDiffData?> GetFromFirestore(string playerId)
    {
        var read = await FirestoreLoadService.LoadOwn<SummarisedData>(CollectionName.PLAYERS_DATA, playerId);
        if (read.HasFailed)
            throw new IOException("The cloud copy could not be read.");
        return read.Document is { } copy
            ? Summarise(
                copy.Tracking.ChapterHighest,
                copy.BasicInfo.ResourcesDictionary,
                copy.Heroes.HeroFragments.Count
            )
            : null;
    }

    /// <summary>
    /// Writes a summary of one balance into the cloud's form and reads it back, keeping nothing, so that the code that
    /// reads a cloud copy's summary is compiled before the data chooser's first opening reads one. Safe on any thread.
    /// </summary>
    public static void ReadSummaryIntoNothing()
    {
        var summary = new SummarisedData();
        summary.BasicInfo.ResourcesDictionary[Constant.GetResourceKey(ResourceType.Gold, 0)] = 0;
        summary.Heroes.HeroFragments.Add(new Counted());
        CloudForm.FromDocument<SummarisedData>(CloudForm.ToDocument(summary));
    }

    private static PlayerDiffData Summarise(int chapter, Dictionary<int, long> balances, int heroes)
    {
        return new PlayerDiffData(chapter, Balance(ResourceType.Gold), Balance(ResourceType.Gem), heroes);

        long Balance(ResourceType type) => Math.Max(0, balances.GetValueOrDefault(Constant.GetResourceKey(type, 0)));
    }

    /// <summary>
    /// Of a <see cref="PlayerData"/> document, only what the summary needs, under the same names; the rest of the
    /// document is passed over. Reading whole records had the serializer make its code for every kind of value they
    /// hold, in the frame that builds the window.
    /// </summary>
    private sealed class SummarisedData : PlayerBase
    {
        [Saved("_basicInfo", "basic_info")]
        public Balances BasicInfo { get; set; } = new();

        [Saved("_heroes", "_heroes")]
        public Roster Heroes { get; set; } = new();

        [Saved("_tracking", "_tracking")]
        public Progress Tracking { get; set; } = new();
    }

    /// <summary>Of <see cref="PlayerBasicInfo"/>.</summary>
    private sealed class Balances
    {
        [Saved("1", "money")]
        public Dictionary<int, long> ResourcesDictionary { get; set; } = [];
    }

    /// <summary>Of <see cref="PlayerHeroes"/>: the heroes, counted.</summary>
    private sealed class Roster
    {
        [Saved("0", "hero_fragment_own")]
        public List<Counted> HeroFragments { get; set; } = [];
    }

    private sealed class Counted;

    /// <summary>Of <see cref="PlayerTracking"/>.</summary>
    private sealed class Progress
    {
        [Saved("1", "chapter")]
        public int ChapterHighest { get; set; }
    }
}
