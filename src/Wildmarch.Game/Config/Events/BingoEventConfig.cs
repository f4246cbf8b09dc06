/*
 * Holds the data of the bingo event: the draw price and shop packs, the reward tables, the lines
 * of the card, checkpoints, quests and the exchange shop. The classes carry data alone, and lists
 * and nested objects start out empty, not null, so a part left out of the data can still be read.
 * The pack list in the common settings is what ConfigDataManager searches by product key.
 */
namespace Wildmarch.Config;

/// <summary>The bingo event. Its two reward tables have a normal entry and then a special one.</summary>
public sealed class BingoEventConfig
{
    public BingoEventCommonConfigItem CommonConfig { get; init; } = new();
    /// <summary>
    /// Position carries meaning, so keep the order of the entries when editing this table or
    /// SlotRewardsBingoData.
    /// </summary>
    public BingoEventRewardDrawConfigItem[] SlotRewardsDrawData { get; init; } = [];
    public BingoEventRewardBingoConfigItem[] SlotRewardsBingoData { get; init; } = [];
    public BingoEventRewardBingoRowList[] SlotRewardsBingoRowData { get; init; } = [];
    public BingoEventCheckPointConfigItem[] CheckPointRewardsData { get; init; } = [];
    public QuestConfigItem[] QuestItems { get; init; } = [];
    public EventShopExchangeConfigItem[] ShopExchangeData { get; init; } = [];
}

public sealed class BingoEventCommonConfigItem
{
    public ResourceData RequiredDrawData { get; init; } = new();
    public ResourceData ResourceChangeData { get; init; } = new();
    public int BuyLimit { get; init; }
    public EventPackIapData[] ShopIapPacksData { get; init; } = [];
}

public sealed class BingoEventRewardDrawConfigItem
{
    public int Id { get; init; }
    public BingoEventRewardDrawItem[] BingoEventRewardItem { get; init; } = [];
}

/// <summary>
/// Left open for inheritance because BingoEventRewardBingoItem adds a multiplier to the same index,
/// rate and reward.
/// </summary>
public class BingoEventRewardDrawItem
{
    public int Index { get; init; }
    public float Rate { get; init; }
    public ResourceData SlotResourceData { get; init; } = new();
}

public sealed class BingoEventRewardBingoConfigItem
{
    public int Id { get; init; }
    public BingoEventRewardBingoItem[] BingoEventRewardBingoItem { get; init; } = [];
}

public sealed class BingoEventRewardBingoItem : BingoEventRewardDrawItem
{
    /// <summary>
    /// A row that leaves this out holds 0, not 1.
    /// </summary>
    public int MultiplyReward { get; init; }
}

/// <summary>The cells of one line of the card.</summary>
public sealed class BingoEventRewardBingoRowList
{
    public int Row { get; init; }
    public int[] BingoListIndex { get; init; } = [];
}

public sealed class BingoEventCheckPointConfigItem
{
    public int RequiredDrawNumber { get; init; }
    public int DistancePoint { get; init; }
    public int LoopCount { get; init; }
    public ResourceData[] CheckPointResourceData { get; init; } = [];
}
