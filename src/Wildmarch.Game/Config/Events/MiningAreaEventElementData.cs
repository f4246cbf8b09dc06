/*
 * Stores one cell's object and reward under short JSON names. New cells are built with a type and
 * then given InitData, which draws from the pool for that type.
 */
using System.Text.Json.Serialization;

namespace Wildmarch.Config;

/// <summary>One saved cell of the mine.</summary>
public sealed class MiningAreaEventElementData
{
    /// <summary>
    /// The JSON serializer uses this constructor, so loading a save draws no new chest rewards.
    /// </summary>
    public MiningAreaEventElementData() { }

    public MiningAreaEventElementData(MiningObjectType miningObjectType, bool isFree = false)
    {
        MiningObjectType = miningObjectType;
        IsFree = isFree;
        // A chest draws its quantity and reward on creation; setting MiningObjectType later does
        // not.
        if (miningObjectType == MiningObjectType.Chest)
        {
            ChestRewardQuantity = ConfigDataManager.Instance.MiningAreaEvent_GetRandomChestRewardQuantity();
            Reward = ConfigDataManager.Instance.MiningAreaEvent_GetRandomChestReward();
        }
    }

    [JsonPropertyName("0")]
    public int MiningObjectTypeIndex { get; set; }

    [JsonPropertyName("1")]
    public ResourceData? Reward { get; set; }

    [JsonPropertyName("2")]
    public int ChestRewardQuantity { get; set; }

    /// <summary>
    /// Not saved, so a loaded cell has false here.
    /// </summary>
    [JsonIgnore]
    public bool IsFree { get; set; }

    [JsonIgnore]
    public MiningObjectType MiningObjectType
    {
        get => (MiningObjectType)MiningObjectTypeIndex;
        set => MiningObjectTypeIndex = (int)value;
    }

    /// <summary>Draws the cell's reward, if its kind of object has a pool.</summary>
    public void InitData()
    {
        var pools = ConfigDataManager.Instance.GetMiningAreaEventConfig().MainRewardPoolConfigItems;
        // Without a matching pool, Reward keeps its value, such as the one a chest got in the
        // constructor.
        if (Array.Find(pools, pool => pool.MiningObjectType == MiningObjectType) is { } own)
        {
            Reward = own.RewardPool.Draw(entry => entry.Rate).Reward;
        }
    }
}
