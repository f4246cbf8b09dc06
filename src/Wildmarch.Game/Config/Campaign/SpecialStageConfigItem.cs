/*
 * Defines the row types of the special stages, from prize wheels to battles. The shared base class
 * is empty, so code that holds a row as SpecialStageConfigItem must cast it to its concrete type
 * before it can read anything, even a key. The key is named Id in some rows and RewardId in
 * others. Draws are described by data only: a row carries rates or weights, and the code that
 * reads it does the drawing.
 */
namespace Wildmarch.Config;

/// <summary>A row of any kind of special stage.</summary>
public abstract class SpecialStageConfigItem;

public sealed class SpecialStageLuckyWheelConfigItem : SpecialStageConfigItem
{
    public int Id { get; init; }
    public CardDecksConfig[] CardDecks { get; init; } = [];
    public BuffStatItem[] PoolBuffStatItems { get; init; } = [];
    public CostSpineLuckyWheel[] CostSpineLuckyWheels { get; init; } = [];
}

public sealed class CardDecksConfig
{
    /// <summary>
    /// The same card and rate pair serves the wheel, the circle and the merchant, so a change to
    /// its shape reaches all three.
    /// </summary>
    public int CardId { get; init; }
    public float RateCard { get; init; }
}

public sealed class CostSpineLuckyWheel
{
    public StatType StatType { get; init; }
    public StatModifyType StatModifyType { get; init; }
    public float StatValue { get; init; }

    /// <summary>
    /// The stat type alone decides this: with StatType.None the cost is free even if StatValue is
    /// 5.
    /// </summary>
    public bool IsFree => StatType == StatType.None;
}

/// <summary>The prize of a dig, a lucky treasure or a coin bet.</summary>
public sealed class SpecialStageRewardConfigItem : SpecialStageConfigItem
{
    public int RewardId { get; init; }
    public ResourceData[] FreeResourceData { get; init; } = [];
}

public sealed class SpecialStageLuckyCircleConfigItem : SpecialStageConfigItem
{
    public int Id { get; init; }
    public CardDecksConfig[] CardDecks { get; init; } = [];
    public RewardLuckyCircleRateItem[] RewardLuckyCircleConfigItems { get; init; } = [];
}

public sealed class RewardLuckyCircleRateItem
{
    public int RewardId { get; init; }
    /// <summary>
    /// An entry without a buff holds an empty item, not null, so a null test cannot tell whether a
    /// buff was configured.
    /// </summary>
    public BuffTargetItem BuffTargetItem { get; init; } = new();
    public bool IsCard { get; init; }
    public float Rate { get; init; }
}

public sealed class SpecialStageRestationHealConfigItem : SpecialStageConfigItem
{
    public int Id { get; init; }
    public float[] HpRestorePercent { get; init; } = [];
}

public sealed class SpecialStageStatRandomConfigItem : SpecialStageConfigItem
{
    public int Id { get; init; }
    public BattleLuckType LuckType { get; init; }
    public string Desc { get; init; } = "";
    public ResourceData[] Resources { get; init; } = [];
    public BuffStatItem[] BuffStats { get; init; } = [];
}

/// <summary>Row ids and, in the same order, their weights.</summary>
public sealed class SpecialStageGroupConfigItem : SpecialStageConfigItem
{
    public int Id { get; init; }
    /// <summary>
    /// Items and Rates must have the same length, since an id and its weight are matched only by
    /// position: Items [4, 7] with Rates [1, 3] gives row 7 three times the weight of row 4.
    /// </summary>
    public int[] Items { get; init; } = [];
    public float[] Rates { get; init; } = [];
}

public sealed class SpecialStageLuckyBattlePointConfigItem : SpecialStageConfigItem
{
    public int Id { get; init; }
    public int[] BattlePointBonus { get; init; } = [];
}

public sealed class SpecialStageBattleConfigItem : SpecialStageConfigItem
{
    public int Id { get; init; }
    public string Desc { get; init; } = "";
    public string DescEnd { get; init; } = "";
    /// <summary>
    /// These arrays belong to the table and are seen by whoever reads the row. Code that has to
    /// change them for one battle should work on a Clone, whose arrays are new but hold the same
    /// elements.
    /// </summary>
    public ResourceData[] Resources { get; init; } = [];
    public BuffStatItem[] BuffStats { get; init; } = [];

    /// <summary>A copy with arrays of its own.</summary>
    public SpecialStageBattleConfigItem Clone() =>
        new()
        {
            Id = Id,
            Desc = Desc,
            Resources = [.. Resources],
            BuffStats = [.. BuffStats],
        };
}

public sealed class SpecialStageCardMerchantConfigItem : SpecialStageConfigItem
{
    public int Id { get; init; }
    public CardDecksConfig[] CardDecks { get; init; } = [];
}

public sealed class SpecialStageDevilContractConfigItem : SpecialStageConfigItem
{
    public int RewardId { get; init; }
    public BuffStatItem[] BuffLeft { get; init; } = [];
    public BuffStatItem[] BuffRight { get; init; } = [];
}

public sealed class SpecialStageJackpotConfigItem : SpecialStageConfigItem
{
    public int Id { get; init; }
    public float Rate { get; init; }
    public int BattlePassPoint { get; init; }
    public int EventResource { get; init; }
}

public sealed class SpecialStageExtraCardConfigItem : SpecialStageConfigItem
{
    public int Id { get; init; }
    public float Rate { get; init; }
    public RarityType Rarity { get; init; }
}
