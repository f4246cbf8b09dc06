/*
 * Keeps the player's blessings: their time left, their use count and their level. Starting a
 * blessing refills its time and adds one to its count, and a full count becomes a level. Reads go
 * through FindBlessing, which gives the shared NotStarted for a missing record, while changes by
 * id go through GetOrAddBlessing. With auto blessings on, the saved times no longer decide what is
 * available.
 */
namespace Wildmarch.Players;

// Blessings are timed buffs that grow with use. The game clock runs their countdowns.
public sealed partial class LocalDataManager
{
    /// <summary>Every blessing is always on, and one shared countdown levels them.</summary>
    public bool HasAutoBlessings => Player.Blessings.HasAutoBlessings;

    /// <summary>
    /// Reads through Player at each use, so no list is held on to if the player's data is replaced.
    /// </summary>
    private static List<BlessingsUserData> BlessingRecords => Player.Blessings.BlessingsUserData;

    // A blessing has a record once it has been started; one that has not stands at the record's defaults.
    private static readonly BlessingsUserData NotStarted = new();

    public int GetBlessingLevel(int id) => FindBlessing(id).BlessingLevel;

    public int GetBlessingCurrentCount(int id) => FindBlessing(id).CurrentCount;

    public bool IsMaxLevelBlessing(int id) => GetBlessingLevel(id) >= Config.GetMaxLevelBlessing();

    /// <summary>The saved seconds, whatever auto blessings say.</summary>
    public long GetBlessingRemainTime(int id) => FindBlessing(id).BlessingRemainTime;

    /// <summary>
    /// With auto blessings on, the answer is a full interval for any id, recorded or not, and it
    /// does not count down.
    /// </summary>
    public long GetBlessingRemainingTime(int id) =>
        HasAutoBlessings ? Config.GetResetIntervalBlessing() : GetBlessingRemainTime(id);

    public bool IsBlessingAvailable(int id) => GetBlessingRemainingTime(id) > 0;

    /// <summary>
    /// Goes through the records only, so a blessing that was never given a record is left out even
    /// with auto blessings on.
    /// </summary>
    public List<int> GetBlessingsIdAvailable() =>
        [.. BlessingRecords.Select(blessing => blessing.Id).Where(IsBlessingAvailable)];

    /// <summary>
    /// Judges only blessings that have a record, and is true when there are none.
    /// </summary>
    public bool IsAllMaxLevelBlessing() =>
        BlessingRecords.TrueForAll(blessing => blessing.BlessingLevel >= Config.GetMaxLevelBlessing());

    public bool IsAllBlessingAvailable() => BlessingRecords.TrueForAll(blessing => IsBlessingAvailable(blessing.Id));

    public long GetUpgradeBlessingRemainingTime() => Player.Blessings.UpgradeBlessingRemainTime;

    /// <summary>Turns a full count into a level.</summary>
    public void UpgradeBlessing(BlessingsUserData blessing)
    {
        // Only a record from the player's own list is levelled. At the top level the count is left
        // as it is.
        if (
            !BlessingRecords.Contains(blessing)
            || blessing.CurrentCount < Config.GetRequiredExpPerLevelBlessing()
            || blessing.BlessingLevel >= Config.GetMaxLevelBlessing()
        )
            return;
        // The count starts again from 0 and anything above the requirement is dropped. If 10 are
        // required, the tenth use gives the level and leaves 0.
        blessing.CurrentCount = 0;
        blessing.BlessingLevel++;
        Save();
    }

    public void StackBlessing(BlessingsUserData blessing)
    {
        if (!BlessingRecords.Contains(blessing))
            return;
        blessing.CurrentCount++;
        UpgradeBlessing(blessing);
        // Needed although UpgradeBlessing saves too: that method returns early without saving
        // while the count is not yet full.
        Save();
    }

    public void StackBlessing(int id)
    {
        // At the top level nothing is counted. StartBlessing calls the other overload and so skips
        // this test, which lets the count go on rising there.
        if (!IsMaxLevelBlessing(id))
            StackBlessing(GetOrAddBlessing(id));
    }

    public void StartBlessing(int id)
    {
        var blessing = GetOrAddBlessing(id);
        // Sets the time to a full interval and does not add to it, so starting again early loses
        // what was left.
        blessing.BlessingRemainTime = Config.GetResetIntervalBlessing();
        StackBlessing(blessing);
        Changed(DataUpdatedType.Blessings);
    }

    public void SetBlessingRemainingTime(int id, long remainTime, bool forceSaveLocal = false)
    {
        // Announced on every call but saved only on request, which suits a countdown that writes
        // often. A record created by this call is saved in any case.
        GetOrAddBlessing(id).BlessingRemainTime = remainTime;
        Changed(DataUpdatedType.Blessings);
        SaveIf(forceSaveLocal);
    }

    public void TriggerAutoBlessings()
    {
        Player.Blessings.HasAutoBlessings = true;
        // Only blessings with a record are applied and levelled, and this perk promises all of them.
        foreach (var id in Constant.LIST_BLESSINGS_ID)
            GetOrAddBlessing(id);
        Save();
    }

    public void StartUpgradeAutoBlessings()
    {
        Player.Blessings.UpgradeBlessingRemainTime = Config.GetResetIntervalBlessing();
        SaveAndAnnounce(DataUpdatedType.Blessings);
    }

    /// <summary>
    /// Unlike StartUpgradeAutoBlessings, this announces nothing.
    /// </summary>
    public void SetBlessingUpgradeRemainingTime(long remainTime, bool forceSaveLocal = false)
    {
        Player.Blessings.UpgradeBlessingRemainTime = remainTime;
        SaveIf(forceSaveLocal);
    }

    /// <summary>
    /// The result may be NotStarted, which all missing blessings share. Writing to it would change
    /// what every one of them reads, so use GetOrAddBlessing for changes.
    /// </summary>
    private static BlessingsUserData FindBlessing(int id) =>
        BlessingRecords.Find(blessing => blessing.Id == id) ?? NotStarted;

    private BlessingsUserData GetOrAddBlessing(int id)
    {
        if (BlessingRecords.Find(blessing => blessing.Id == id) is { } found)
            return found;
        var added = new BlessingsUserData { Id = id };
        BlessingRecords.Add(added);
        Save();
        return added;
    }
}
