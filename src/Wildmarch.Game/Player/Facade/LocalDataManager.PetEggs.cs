namespace Wildmarch.Players;

/// <summary>What one egg gave.</summary>
public sealed record PetGachaResourceResult(ResourceData PetResource, bool IsNew);

public sealed partial class LocalDataManager
{
    // TODO: the members that need the tables, the online services or the live-operations records.
    /// <summary>Eggs opened in all.</summary>
    public long TotalRecruitPet => Player.Heroes.TotalRecruitPet;

    public long CountWatchAdsPetGacha => Player.Heroes.CountWatchAdsPetGacha;

    public int BonusEggByAds => Player.Heroes.BonusEggGachaAds;

    /// <summary>The position, from 1, of the first threshold above the total, or else of the last one.</summary>
    private static int LevelFor(long total, IEnumerable<long> thresholds) =>
        thresholds.SkipLast(1).TakeWhile(threshold => threshold <= total).Count() + 1;
}
