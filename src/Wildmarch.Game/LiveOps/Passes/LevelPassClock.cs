namespace Wildmarch.LiveOps;

/// <summary>The clock of a pass whose calendar names the reward table of each season.</summary>
public abstract class LevelPassClock(string remoteKey, Func<Player, PlayerSeasonalPass> record) : PassClock(remoteKey)
{
    public bool IsUnlocked() => IsInTime();

    /// <summary>Whether a season is running that the player's record does not belong to yet.</summary>
    public bool IsReset() => IsInTime() && CurrentSeason() != record(PlayerService.Instance.Player).Season;

    public int GetDataId() => GetCurrentSeason()?.DataId ?? NO_SEASON;
}

/// <summary>The season pass's clock.</summary>
public sealed class SeasonPassUtil()
    : LevelPassClock(FirebaseRemoteConfigKey.BATTLE_PASS_LOOP_CONFIG, player => player.SeasonPass)
{
    public static SeasonPassUtil Instance => Singleton.Of<SeasonPassUtil>();
}

/// <summary>The hero pass's clock.</summary>
public sealed class HeroPassUtil() : LevelPassClock(FirebaseRemoteConfigKey.HERO_PASS_CONFIG, player => player.HeroPass)
{
    public static HeroPassUtil Instance => Singleton.Of<HeroPassUtil>();
}
