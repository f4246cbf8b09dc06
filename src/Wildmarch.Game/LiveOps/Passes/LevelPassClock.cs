namespace Wildmarch.LiveOps;

/// <summary>The clock of a pass whose calendar names the reward table of each season.</summary>
public abstract class LevelPassClock(string remoteKey, Func<Player, PlayerSeasonalPass> record) : PassClock(remoteKey)
{
    public bool IsUnlocked() => IsInTime();

    /// <summary>Whether a season is running that the player's record does not belong to yet.</summary>
    public bool IsReset() => IsInTime() && CurrentSeason() != record(PlayerService.Instance.Player).Season;

    public int GetDataId() => GetCurrentSeason()?.DataId ?? NO_SEASON;

    /// <summary>Moves the player's record on if a new season is running.</summary>
    public void Renew()
    {
        if (!IsReset())
            return;
        Log.Info($"Reset {Name}");
        Reset(CurrentSeason());
    }

    /// <summary>Starts the player's record of a season. What was earned and not claimed is lost.</summary>
    public abstract void Reset(long season);

    protected abstract string Name { get; }
}

/// <summary>The season pass's clock.</summary>
public sealed class SeasonPassUtil()
    : LevelPassClock(FirebaseRemoteConfigKey.BATTLE_PASS_LOOP_CONFIG, player => player.SeasonPass)
{
    /// <summary>Enough for the first level, so that every season opens with something to claim.</summary>
    public const long STARTING_EXP = 100;

    public static SeasonPassUtil Instance => Singleton.Of<SeasonPassUtil>();

    protected override string Name => "battle pass";

    public override void Reset(long season)
    {
        var record = PlayerService.Instance.Player.SeasonPass;
        // A new player's first season opens only once the pass does, after the first chapter's win has paid points in
        // that very season: those are kept on top of the opening points.
        bool isFirstSeason = record is { Season: 0, PremiumLevel: 0, FreeReceived.Count: 0, PremiumReceived.Count: 0 };
        var held = DataManager.Local.GetResource(ResourceType.SeasonPassExp);
        DataManager.Local.SetResource(
            ResourceType.SeasonPassExp,
            0,
            isFirstSeason ? Math.Max(held, STARTING_EXP) : STARTING_EXP
        );
        record.Reset(season);
        DataManager.Local.ClearQuests(GroupQuestType.SeasonQuest);
    }
}

/// <summary>The hero pass's clock.</summary>
public sealed class HeroPassUtil() : LevelPassClock(FirebaseRemoteConfigKey.HERO_PASS_CONFIG, player => player.HeroPass)
{
    public static HeroPassUtil Instance => Singleton.Of<HeroPassUtil>();

    protected override string Name => "hero pass";

    public override void Reset(long season)
    {
        DataManager.Local.SetResource(ResourceType.HeroPassExp, 0, 0);
        PlayerService.Instance.Player.HeroPass.Reset(season);
    }
}
