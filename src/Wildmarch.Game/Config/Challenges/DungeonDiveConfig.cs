/*
 * Describes the dungeon dive's tables beside its settings row, and draws the rarity of an offered
 * card. Maps, scaling rows and perks are separate arrays that ConfigDataManager searches, each by
 * its own rule, so the order and keys of the rows matter.
 */
using System.Text.Json.Serialization;

namespace Wildmarch.Config;

/// <summary>The dive: its settings row, maps, scaling and perks.</summary>
public sealed class DungeonDiveConfig : BaseConfig<DungeonDiveConfigItem>
{
    public DungeonDiveMapConfigItem[] Maps { get; init; } = [];
    public DungeonDiveMapConfigItem[] MapsBossBonus { get; init; } = [];
    public DungeonDiveMapConfigItem[] MapsEliteBonus { get; init; } = [];
    public DungeonDiveMapScaleConfigItem[] MapScales { get; init; } = [];
    public DungeonDivePerkConfigItem[] Perks { get; init; } = [];
}

public sealed class DungeonDiveMapConfigItem
{
    public int Index { get; init; }
    public StageInfoData[] StagesInfoData { get; init; } = [];
}

public sealed class DungeonDiveMapScaleConfigItem
{
    /// <summary>
    /// The first level that the row applies to; it stays in force until the next row's LevelIndex.
    /// </summary>
    public int LevelIndex { get; init; }
    public int EntityLevel { get; init; }
    public CharacterStatScaler StatScaler { get; init; } = new();
}

public sealed class DungeonDivePerkConfigItem
{
    public int Id { get; init; }
    /// <summary>
    /// A draw takes one perk from each group, so two perks of the same group never come out
    /// together.
    /// </summary>
    public int GroupId { get; init; }
    public float Rate { get; init; }
    public BuffTargetItem[] BuffTargets { get; init; } = [];
}

/// <summary>A card offer: how many are shown, how many picked, and the odds of each rarity.</summary>
public sealed class DungeonDiveConfigCardItem
{
    [JsonPropertyName("number")]
    public int Number { get; init; }

    [JsonPropertyName("select")]
    public int Select { get; init; }

    /// <summary>
    /// Matched with Rates by position: the index drawn from Rates picks the rarity here.
    /// </summary>
    [JsonPropertyName("rarityTypes")]
    public RarityType[] RarityTypes { get; init; } = [];

    [JsonPropertyName("rates")]
    public float[] Rates { get; init; } = [];

    /// <summary>
    /// Draws again at each call. An index outside RarityTypes gives the default rarity instead of
    /// an exception.
    /// </summary>
    public RarityType GetRarityCard() => RarityTypes.ElementAtOrDefault(InlineDraw.Below(Rates));
}
