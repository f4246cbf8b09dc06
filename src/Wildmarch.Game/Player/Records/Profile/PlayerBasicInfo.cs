namespace Wildmarch.Players;

/// <summary>The player's level, name and icon, and every plain balance.</summary>
public sealed class PlayerBasicInfo : PlayerBase
{
    private const string DEFAULT_NAME_PREFIX = "Hero";
    private const int STARTING_SEASON_PASS_EXP = 100;

    [Saved("0", "level")]
    public int PlayerLevel { get; set; }

    /// <summary>Balances by <see cref="Constant.GetResourceKey"/>.</summary>
    [Saved("1", "money")]
    public Dictionary<int, long> ResourcesDictionary { get; set; } = [];

    /// <summary>0 while the player may be asked to rate, -1 once they have, else how often they said "later".</summary>
    [Saved("2", "rate_us")]
    public int RatUsState { get; set; }

    [Saved("5")]
    public int CountAdsToday { get; set; }

    /// <summary>When the running interval began; the Unix epoch while none runs.</summary>
    [Saved("6", "regen_milestone")]
    public DateTime EnergyRegenMilestone { get; set; } = DateTime.UnixEpoch;

    [Saved("7", "g_regen_milestone")]
    public DateTime GoldTicketRegenMilestone { get; set; } = DateTime.UnixEpoch;

    [Saved("8", "name")]
    public string? PlayerName { get; set; }

    [Saved("9", "icon")]
    public string? PlayerIcon { get; set; }

    /// <summary>The balances of ids of 100 and more are kept under their own keys; a save from before holds them under
    /// type x 100 + id, where they could meet a smaller id's.</summary>
    [Saved("10", "wide_keys")]
    public bool WideKeys { get; set; }

    public string GetName() =>
        string.IsNullOrEmpty(PlayerName) ? DEFAULT_NAME_PREFIX + DataManager.Local.CurrentPlayerId : PlayerName;

    public void AddResourceFirstTime(ResourceType resourceType, long resourceValue) =>
        ResourcesDictionary.TryAdd(Constant.GetResourceKey(resourceType, 0), resourceValue);

    /// <summary>Gives the starting amount of each balance that the player has never held.</summary>
    public void InitResourceCurrencyFirstTime()
    {
        AddResourceFirstTime(ResourceType.Energy, DataManager.Config.GetBaseLimitEnergy());
        AddResourceFirstTime(ResourceType.GoldTicket, Constant.DEFAULT_TOWER_CHALLENGE_TICKET);
        AddResourceFirstTime(ResourceType.EggPet, Constant.DEFAULT_EGG_PET);
        AddResourceFirstTime(ResourceType.Axe, DataManager.Config.GetMaxAxeDeforest());
        AddResourceFirstTime(ResourceType.SeasonPassExp, STARTING_SEASON_PASS_EXP);
    }

    public override void InitNewPlayer() => PlayerLevel = 1;

    public override void ResetDaily(DateTime time)
    {
        CountAdsToday = 0;
        if (RatUsState == 1)
            RatUsState = 0;
    }
}
