namespace Wildmarch.Config;

/// <summary>The dive's settings, with the rules of its rewards and scaling.</summary>
public sealed class DungeonDiveConfigItem
{
    private const int FLOORS_PER_STEP = 10;

    public int GemNormal { get; init; }
    public int CurrencyStart { get; init; }
    public int CurrencyBonus { get; init; }
    public int LuckyWheelCoin10Floor { get; init; }
    public int Hammer10Floor { get; init; }
    public float HealEndFloor { get; init; }
    public int MaxBuyTicket { get; init; }
    public ResourceData RequiredBuyTicketData { get; init; } = new();
    public DungeonDiveConfigCardItem[] CardStarts { get; init; } = [];
    public DungeonDiveConfigCardItem[] CardFinishs { get; init; } = [];

    /// <summary>One for each floor passed in a run.</summary>
    public DungeonDiveMapScaleConfigItem[] BattleScales { get; init; } = [];

    public List<ResourceData> GetRewardByLevel(int levelIndex)
    {
        List<ResourceData> rewards =
        [
            new(ResourceType.Gem, 0, GemNormal),
            new(ResourceType.Horseshoe, 0, Horseshoes(levelIndex)),
        ];
        if ((levelIndex + 1) % FLOORS_PER_STEP == 0)
        {
            rewards.Add(new(ResourceType.SlotMachineEventLuckyCoin, 0, LuckyWheelCoin10Floor));
            rewards.Add(new(ResourceType.Hammer, 0, Hammer10Floor));
        }
        return rewards;
    }

    /// <summary>The reward of a floor left part of the way through.</summary>
    public List<ResourceData> GetRewardByStage(int levelIndex, float percentFinish) =>
        percentFinish <= 0
            ? []
            : [new(ResourceType.Horseshoe, 0, Math.Max(1, (long)(Horseshoes(levelIndex) * percentFinish)))];

    /// <summary>The extra scaling after some floors. Past the table it doubles with every floor.</summary>
    public CharacterStatScaler? GetScalerByPassFloor(int passFloor)
    {
        if (passFloor < 1)
        {
            return null;
        }
        var scaler = new CharacterStatScaler(BattleScales[Math.Min(passFloor, BattleScales.Length) - 1].StatScaler);
        for (var floor = BattleScales.Length; floor < passFloor; floor++)
        {
            scaler += scaler;
        }
        return scaler;
    }

    private int Horseshoes(int levelIndex) => CurrencyStart + levelIndex / FLOORS_PER_STEP * CurrencyBonus;
}
