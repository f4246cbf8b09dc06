namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    private const int GEMSTONE_CHEST_WITH_PITY = 0;

    /// <summary>The openings of a chest since it last gave a Legend or better.</summary>
    public long GetCountOpenGemstoneChest(int dataId) => Player.Gemstone.OpenGemstoneChest.GetValueOrDefault(dataId);

    /// <summary>Whether the next opening is sure to give a Legend or better.</summary>
    public bool CanGetPityGemstoneGacha(int dataId) =>
        dataId == GEMSTONE_CHEST_WITH_PITY
        && GetGemstoneChest(dataId) is { PityCount: >= 1 } chest
        && GetCountOpenGemstoneChest(dataId) + 1 >= chest.PityCount;

    public List<UserGemstoneData> GachaGemstone(int dataId, long openCount)
    {
        List<UserGemstoneData> stones = [];
        for (long i = 0; i < openCount; i++)
        {
            var stone = GenerateNewGemstone(dataId, GemstoneClassType.None);
            if (
                stone.Rarity < RarityType.Legend
                && CanGetPityGemstoneGacha(dataId)
                && DrawGemstoneStat(stone.ClassType, RarityType.Legend) is { } statId
            )
                (stone.Rarity, stone.GemstoneStatId) = (RarityType.Legend, statId);

            stones.Add(stone);
            AddGemstone(stone);
            if (stone.Rarity >= RarityType.Legend)
                ResetCountOpenGemstoneChest(dataId);
            else
                AddCountOpenGemstoneChest(dataId);
        }
        return stones;
    }

    /// <summary>Only a chest that has counted openings has a count to reset.</summary>
    public void ResetCountOpenGemstoneChest(int dataId)
    {
        if (Player.Gemstone.OpenGemstoneChest.ContainsKey(dataId))
            Store(() => Player.Gemstone.OpenGemstoneChest[dataId] = 0);
    }

    public void AddCountOpenGemstoneChest(int dataId) =>
        Store(() => Player.Gemstone.OpenGemstoneChest[dataId] = GetCountOpenGemstoneChest(dataId) + 1);

    /// <summary>Draws a stone of that class, or of a random one for None. It is not owned yet.</summary>
    public UserGemstoneData GenerateNewGemstone(int dataId, GemstoneClassType gemstoneClassType)
    {
        var classType = gemstoneClassType == GemstoneClassType.None ? DrawGemstoneClass() : gemstoneClassType;
        var drawn = DrawByRate(GetGemstoneChest(dataId)?.RateByRarities ?? [], rate => rate.Rate, GEMSTONE_STREAM);
        return drawn is not null && DrawGemstoneStat(classType, drawn.RarityType) is { } statId
            ? CreateGemstone(drawn.RarityType, statId)
            : throw new InvalidOperationException(
                $"Gemstone chest {dataId} has no {drawn?.RarityType} {classType} stone."
            );
    }

    private static GemstoneRateByRarity? GetGemstoneChest(int dataId)
    {
        var chests = Config.GetGemstoneCommonConfigItem().GemstoneRateByRarities;
        return chests.FirstOrDefault(chest => chest.DataId == dataId) ?? chests.FirstOrDefault();
    }
}
