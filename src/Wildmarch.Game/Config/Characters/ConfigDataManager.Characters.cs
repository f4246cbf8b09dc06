/*
 * Reads the tables of heroes, enemies and bosses, and the roster and outfit tables around them. A
 * hero, enemy or boss has a table of its own, picked by id, and its definition is that table's
 * first row. The plain accessors answer at once, while the Load and Get...Item tasks go through
 * the table's address and can be cancelled.
 */
namespace Wildmarch.Config;

// Heroes, enemies and bosses.
public sealed partial class ConfigDataManager
{
    public HeroConfigItem Hero(string heroId) => Table<HeroConfig>(heroId).FirstOnlyConfig;

    public EnemyConfigItem Enemy(string enemyId) => Table<EnemyConfig>(enemyId).FirstOnlyConfig;

    public BossConfigItem Boss(string bossId) => Table<BossConfig>(bossId).FirstOnlyConfig;

    /// <summary>
    /// The row is read through the delegate, so Hero runs only when Fetch calls it and not while
    /// the arguments are being built.
    /// </summary>
    public Task<HeroConfigItem> GetHeroConfigItem(string heroId, CancellationToken cancellationToken = default) =>
        Fetch(AddressOf<HeroConfig>(heroId), () => Hero(heroId), cancellationToken);

    public Task<EnemyConfig> LoadEnemyConfig(string enemyId, CancellationToken cancellationToken = default) =>
        Load<EnemyConfig>(AddressOf<EnemyConfig>(enemyId), cancellationToken);

    public Task<BossConfig> LoadBossConfig(string bossId, CancellationToken cancellationToken = default) =>
        Load<BossConfig>(AddressOf<BossConfig>(bossId), cancellationToken);

    public HeroFragmentConfigItem[] GetHeroFragmentItems() => GetHeroFragmentInfo().Items;

    /// <summary>
    /// Null for an unknown id; of duplicate ids the first row wins.
    /// </summary>
    public HeroFragmentConfigItem? GetHeroFragmentItem(string fragmentId) =>
        Array.Find(GetHeroFragmentItems(), row => row.FragmentId == fragmentId);

    public HeroFragmentClaimInfoConfigItem GetHeroFragmentClaimInfoConfigItem() =>
        GetHeroFragmentClaimInfoConfig().FirstOnlyConfig;

    public HeroIapData? GetHeroIapConfigItemBase(string storePackId) =>
        GetHeroFragmentItems().Select(hero => hero.IapData).FindProduct(storePackId);

    public string[] GetHeroesIdIgnore() => GetHeroSecretIgnoreConfig().FirstOnlyConfig.HeroIdIgnore;

    /// <summary>A title without attachments of its own gets those of the last row.</summary>
    public AttachmentData[] GetAttachmentDataBySkillTree(string title)
    {
        var rows = GetAttachmentConfig().Items;
        // The fallback also serves a matching row whose Attachments is null, but an empty array
        // counts as the title's own and is returned as it is. Falling back needs at least one row
        // in the table.
        return Array.Find(rows, row => row.Title == title)?.Attachments ?? rows[^1].Attachments ?? [];
    }
}
