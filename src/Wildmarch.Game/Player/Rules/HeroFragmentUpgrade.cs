namespace Wildmarch.Players;

/// <summary>Where a hero stands on the road of the requirement table, from the hero info window's point of view.</summary>
public enum HeroUpgradeState
{
    /// <summary>The table has no row for the next level.</summary>
    Max,

    /// <summary>The player does not own the hero: it can only be claimed elsewhere.</summary>
    Unobtained,

    /// <summary>The player's level caps the hero's.</summary>
    PlayerLevelTooLow,
    LackingFragments,
    LackingResource,
    Ready,
}

/// <summary>
/// Levels a hero one at a time along the requirement table: the hero's own fragments must be held and the row's price
/// paid, and the player's level caps the hero's at the next multiple of ten. A video may stand in for the price.
/// </summary>
public static class HeroFragmentUpgrade
{
    /// <summary>Past this level a video no longer pays for one.</summary>
    public const int VIDEO_LEVEL_CAP = 30;

    /// <summary>The manage window counts levels only up to here.</summary>
    public const int MANAGE_LEVEL_CAP = 30;

    /// <summary>What a hero with no next level "needs": more than can be held.</summary>
    public const int NO_LEVEL_FRAGMENTS = 9_999;

    private const int LEVEL_BLOCK = 10;

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>The highest level that the player's level lets a hero reach: the smallest multiple of ten above it.</summary>
    public static long CalculateBlockLevelUpperBound(long playerLevel) =>
        (playerLevel + LEVEL_BLOCK) / LEVEL_BLOCK * LEVEL_BLOCK;

    /// <summary>The row of the hero's next level, or the empty row.</summary>
    public static ResourceUpgradeHeroItem NextRow(UserHeroFragmentData hero) =>
        DataManager.Config.GetResourceUpgradeHeroItem(hero.Level + 1);

    /// <summary>The price of the next level: the first resource of its row, if any.</summary>
    public static ResourceData? PriceOf(ResourceUpgradeHeroItem row) =>
        row.RequiredResourceData.Length > 0 ? row.RequiredResourceData[0] : null;

    public static bool IsOwned(UserHeroFragmentData hero) => Local.GetHeroDataById(hero.Id) is { IsActived: true };

    public static HeroUpgradeState StateOf(UserHeroFragmentData hero)
    {
        if (!IsOwned(hero))
            return HeroUpgradeState.Unobtained;
        var row = NextRow(hero);
        if (row.Level == 0 || hero.Level >= Constant.GetMaxHeroLevel())
            return HeroUpgradeState.Max;
        if (hero.Level >= CalculateBlockLevelUpperBound(Local.PlayerLevel))
            return HeroUpgradeState.PlayerLevelTooLow;
        if (Local.GetNumberFragmentHero(hero.Id) < row.NumberFragment)
            return HeroUpgradeState.LackingFragments;
        return PriceOf(row) is { } price && !Local.EnoughResource(price)
            ? HeroUpgradeState.LackingResource
            : HeroUpgradeState.Ready;
    }

    /// <summary>Pays the next level's price and raises the hero by one level, when it stands ready. Gives the state it found.</summary>
    public static HeroUpgradeState Upgrade(UserHeroFragmentData hero)
    {
        var state = StateOf(hero);
        if (state != HeroUpgradeState.Ready)
            return state;
        if (PriceOf(NextRow(hero)) is { } price)
            Local.RemoveResource(
                price.ResourceType,
                ResourceSpendSourceType.HeroInfoModal,
                price.ResourceId,
                price.ResourceNumber,
                "Upgrade"
            );
        RaiseOne(hero);
        return state;
    }

    /// <summary>Whether a video may pay for the next level: only its price is missing, and the hero is below 30.</summary>
    public static bool CanPayByVideo(UserHeroFragmentData hero) =>
        hero.Level < VIDEO_LEVEL_CAP && StateOf(hero) == HeroUpgradeState.LackingResource;

    /// <summary>Raises the hero by one level for a watched video. False when the video no longer fits.</summary>
    public static bool UpgradeByVideo(UserHeroFragmentData hero)
    {
        if (!CanPayByVideo(hero))
            return false;
        RaiseOne(hero);
        return true;
    }

    /// <summary>The hero's power, attack and health with all of the player's permanent upgrades, as a battle would count them.</summary>
    public static (float Power, float Attack, float Health) StatsOf(UserHeroFragmentData hero)
    {
        var team = Local.PlayerPowerInstance;
        var stats = StatAssembly.GetHeroStats(team, team.GetHeroData(hero.Id) ?? hero);
        var (attack, health, defense) = HeadlineStats.From(stats.GetStatTotalValue);
        return (
            CommonUtils.PowerOf(attack, health, defense),
            stats.GetStatTotalValue(StatType.AttackDamage),
            stats.GetStatTotalValue(StatType.HealthPoint)
        );
    }

    /// <summary>
    /// How the hero list of the manage window sums a hero up. Its levels stop at 30, its text counts the fragments
    /// toward the next multiple of ten while the bar and the mark count them toward the next level.
    /// </summary>
    public static HeroRoadMark MarkOf(UserHeroFragmentData hero)
    {
        var rows = DataManager.Config.GetResourceUpgradeHeroItems();
        bool owned = IsOwned(hero);
        int level = Math.Min(hero.Level, MANAGE_LEVEL_CAP);
        int held = Local.GetNumberFragmentHero(hero.Id);
        var price = PriceOf(DataManager.Config.GetResourceUpgradeHeroItem(Math.Min(level + 1, MANAGE_LEVEL_CAP)));
        bool canPay =
            price is not null
            && Local.GetResource(price.ResourceType, price.ResourceId) >= price.ResourceNumber
            && level < MANAGE_LEVEL_CAP;
        if (rows.Length == 0)
            return new(owned, level, held, 0, NO_LEVEL_FRAGMENTS, canPay);
        int next = Math.Clamp(level + 1, rows[0].Level, rows[^1].Level + 1);
        if (next > rows[^1].Level)
            return new(owned, level, held, 0, NO_LEVEL_FRAGMENTS, canPay);
        return new(
            owned,
            level,
            held,
            DataManager.Config.GetResourceUpgradeHeroItem(NextLevelMultipleOfTen(level)).NumberFragment,
            DataManager.Config.GetResourceUpgradeHeroItem(next).NumberFragment,
            canPay
        );
    }

    /// <summary>The level itself when it is a multiple of ten, else the next one.</summary>
    public static int NextLevelMultipleOfTen(int level) =>
        level % LEVEL_BLOCK == 0 ? level : level / LEVEL_BLOCK * LEVEL_BLOCK + LEVEL_BLOCK;

    private static void RaiseOne(UserHeroFragmentData hero)
    {
        // The record that the player's data holds, so that the raise is saved whatever copy the caller has.
        var owned = Local.GetHeroDataById(hero.Id) ?? hero;
        HeroLevelling.AddLevels(owned, 1);
        if (!ReferenceEquals(owned, hero))
            hero.Level = owned.Level;
        HeroRoster.AnnouncePower();
    }
}

/// <summary>A hero as the manage window's list shows it.</summary>
/// <param name="Shown">The fragments that the text counts toward: those of the next multiple of ten.</param>
/// <param name="Required">The fragments of the next level; <see cref="HeroFragmentUpgrade.NO_LEVEL_FRAGMENTS"/> past the last.</param>
/// <param name="CanPay">The price of the next level is held and the hero is below the list's cap.</param>
public readonly record struct HeroRoadMark(bool Owned, int Level, int Held, int Shown, int Required, bool CanPay)
{
    public bool IsMax => Required == HeroFragmentUpgrade.NO_LEVEL_FRAGMENTS;

    /// <summary>Owned, with a next level, and its fragments held: the mark that the hero can level up.</summary>
    public bool CanLevelUp => Owned && !IsMax && Held >= Required;

    public float Fill => IsMax || Required <= 0 ? 1 : Math.Min(1f, (float)Held / Required);
}
