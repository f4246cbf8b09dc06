namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    private const RandomType GEMSTONE_STREAM = RandomType.GenerateGemstone;
    private const int STONES_PER_MERGE = Constant.REQUIRED_NUMBER_MERGE_GEMSTONE;

    /// <summary>The owned stones, slotted ones included.</summary>
    public List<UserGemstoneData> UserGemstoneData => Player.Gemstone.UserGemstoneData;

    /// <summary>Adds a stone of that stat, or of a random one for an id below 1. Null for an unknown stat.</summary>
    public UserGemstoneData? AddGemstone(ResourceType resourceType, int resourceId, RarityType rarityType)
    {
        if (resourceType != ResourceType.Gemstone)
            return null;
        int statId =
            resourceId >= 1
                ? resourceId
                : GetGemstoneStats(DrawGemstoneClass(), rarityType)
                    .GetRandomByRate(row => row.Rate, GEMSTONE_STREAM)
                    ?.Id
                    ?? 0;
        if (!Config.GetGemstoneStatConfigItems().Any(row => row.Id == statId))
            return null;

        var stone = CreateGemstone(rarityType, statId);
        AddGemstone(stone);
        return stone;
    }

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

    /// <summary>Gives each stone whose stat no longer comes in its rarity the stat's first rarity.</summary>
    public void CheckInValidGemstoneData()
    {
        RepairGemstones(SlottedGemstones, "slot");
        RepairGemstones(UserGemstoneData, "list");
    }

    /// <summary>Three owned, unlocked stones of one class and one rarity up to Mythic.</summary>
    public bool CanMergeGemstoneSingle(IReadOnlyList<UserGemstoneData> stones) =>
        stones.Count == STONES_PER_MERGE
        && stones.Distinct().Count() == STONES_PER_MERGE
        && stones[0] is { Rarity: <= RarityType.Mythic, ClassType: not GemstoneClassType.None } first
        && stones.All(stone =>
            UserGemstoneData.Contains(stone)
            && !stone.IsLockMerge
            && stone.Rarity == first.Rarity
            && stone.ClassType == first.ClassType
        );

    /// <summary>Turns three stones into one of the next rarity, with a new stat of their class.</summary>
    public UserGemstoneData? MergeGemstoneSingle(IReadOnlyList<UserGemstoneData> stones)
    {
        if (!CanMergeGemstoneSingle(stones))
            return null;
        var first = stones[0];
        var rarity = first.Rarity + 1;
        UserGemstoneData.RemoveAll(stones.ToHashSet().Contains);
        var merged = CreateGemstone(rarity, DrawGemstoneStat(first.ClassType, rarity) ?? first.GemstoneStatId);
        AddGemstone(merged);
        return merged;
    }

    /// <summary>One round of merges, whose results are not merged again. Null with fewer than three spare stones.</summary>
    public List<UserGemstoneData>? MergeAllGemstone() =>
        GetSpareGemstones().Count() < STONES_PER_MERGE
            ? null
            :
            [
                .. GetGemstoneCanMerges()
                    .Chunk(STONES_PER_MERGE)
                    .Select(MergeGemstoneSingle)
                    .OfType<UserGemstoneData>(),
            ];

    /// <summary>
    /// The stones that <see cref="MergeAllGemstone"/> would use up, three by three: of each rarity and class, in the
    /// order that its first stone comes, all but those left over from threes. Gathered in loops, where a query grouping
    /// by the pair compiled its lookup in the frame that opens the brands, whose red dots ask for this.
    /// </summary>
    public List<UserGemstoneData> GetGemstoneCanMerges()
    {
        var kinds = new List<AlikeStones>();
        foreach (var stone in GetSpareGemstones())
        {
            if (stone.Rarity > RarityType.Mythic)
                continue;
            var (rarity, classType) = (stone.Rarity, stone.ClassType);
            var alike = kinds.Find(kind => kind.Rarity == rarity && kind.ClassType == classType);
            if (alike is null)
                kinds.Add(alike = new(rarity, classType));
            alike.Stones.Add(stone);
        }
        var merged = new List<UserGemstoneData>();
        foreach (var kind in kinds)
            merged.AddRange(kind.Stones.GetRange(0, kind.Stones.Count - kind.Stones.Count % STONES_PER_MERGE));
        return merged;
    }

    private sealed class AlikeStones(RarityType rarity, GemstoneClassType classType)
    {
        public RarityType Rarity => rarity;

        public GemstoneClassType ClassType => classType;

        public List<UserGemstoneData> Stones { get; } = [];
    }

    private IEnumerable<UserGemstoneData> GetSpareGemstones() =>
        UserGemstoneData.Where(stone => !stone.IsLockMerge && FindSlotOf(stone) is null);

    private void RepairGemstones(IEnumerable<UserGemstoneData> stones, string place)
    {
        foreach (var stone in stones)
        {
            var offered = Config.GetGemstoneStatConfigItem(stone.GemstoneStatId).StatDatas;
            if (offered.Any() && offered.All(data => data.Rarity != stone.Rarity))
            {
                Store(() => stone.Rarity = offered[0].Rarity);
                Log.Info($"[GEMSTONE] check success invalid gemstone on {place}");
            }
        }
    }

    private static UserGemstoneData CreateGemstone(RarityType rarity, int statId) =>
        new(++Player.Gemstone.CurrentUId, rarity, statId);

    private GemstoneClassType DrawGemstoneClass() =>
        (GemstoneClassType)Random(GEMSTONE_STREAM, (int)GemstoneClassType.Attack, (int)GemstoneClassType.Utilities + 1);

    private static int? DrawGemstoneStat(GemstoneClassType classType, RarityType rarity) =>
        DrawByRate(GetGemstoneStats(classType, rarity), row => row.Rate, GEMSTONE_STREAM)?.Id;

    private static List<GemstoneStatConfigItem> GetGemstoneStats(GemstoneClassType classType, RarityType rarity) =>
        [
            .. Config
                .GetGemstoneStatConfigItems()
                .Where(row => row.ClassType == classType && row.StatDatas.Any(data => data.Rarity == rarity)),
        ];
}
