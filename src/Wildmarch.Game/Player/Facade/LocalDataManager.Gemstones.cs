namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    // TODO: the members that need the tables, the online services or the live-operations records.
    private const RandomType GEMSTONE_STREAM = RandomType.GenerateGemstone;
    private const int STONES_PER_MERGE = Constant.REQUIRED_NUMBER_MERGE_GEMSTONE;

    /// <summary>The owned stones, slotted ones included.</summary>
    public List<UserGemstoneData> UserGemstoneData => Player.Gemstone.UserGemstoneData;

    public void AddGemstone(UserGemstoneData stone)
    {
        if (!UserGemstoneData.Contains(stone))
            Store(() => UserGemstoneData.Add(stone));
    }

    public void LockMergeGemstone(UserGemstoneData stone, bool isLock)
    {
        if (UserGemstoneData.Contains(stone))
            Store(() => stone.IsLockMerge = isLock);
    }

    private IEnumerable<UserGemstoneData> GetSpareGemstones() =>
        UserGemstoneData.Where(stone => !stone.IsLockMerge && FindSlotOf(stone) is null);

    private static UserGemstoneData CreateGemstone(RarityType rarity, int statId) =>
        new(++Player.Gemstone.CurrentUId, rarity, statId);
}
