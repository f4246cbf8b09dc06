/*
 * Extends the pass state with a season number and a Reset that drops the premium level, claims and
 * paid gold before it records the season given.
 */
namespace Wildmarch.Players;

/// <summary>A pass that starts afresh every season.</summary>
public abstract class PlayerSeasonalPass(DataUpdatedType published) : PlayerPass(published)
{
    [Saved("4", "season")]
    public long Season { get; set; }

    public virtual void Reset(long currentSeason)
    {
        PremiumLevel = 0;
        // Fresh lists replace the old ones, so a list fetched earlier is no longer the saved one.
        FreeReceived = [];
        PremiumReceived = [];
        FreePaid = [];
        PremiumPaid = [];
        Season = currentSeason;
    }
}

public sealed class PlayerSeasonPass() : PlayerSeasonalPass(DataUpdatedType.SeasonPass);

public sealed class PlayerHeroPass() : PlayerSeasonalPass(DataUpdatedType.HeroPass);
