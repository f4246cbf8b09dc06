namespace Wildmarch.Players;

/// <summary>Sets up a chapter's stages, and works out what a campaign battle pays.</summary>
public static partial class MapUltis
{
    private static readonly (string Letters, int Value)[] s_numerals =
    [
        ("C", 100),
        ("XC", 90),
        ("L", 50),
        ("XL", 40),
        ("X", 10),
        ("IX", 9),
        ("V", 5),
        ("IV", 4),
        ("I", 1),
    ];

    public static string DifficultyTypeToRoman(DifficultyType difficulty) =>
        (byte)difficulty == byte.MaxValue ? "Invalid number" : ToRoman((int)difficulty + 1);

    /// <summary>The background that goes with the boss at the end of a dive's floor.</summary>
    public static int GetBackgroundDungeonDive(DungeonDiveMapConfigItem map)
    {
        var lastWave = map.StagesInfoData.LastOrDefault()?.WavesInfoData.LastOrDefault();
        return Constant.GetBackgroundDungeonDiveByBossId(
            lastWave
                ?.WaveSpawnedOpponentsData.FirstOrDefault(opponent => opponent.EntityType == EntityType.Boss)
                ?.EntityId
        );
    }

    /// <summary>
    /// The stages in order, each a copy of its row with its kind, chest and jackpot drawn into it: the rows stay as the
    /// tables hold them.
    /// </summary>
    public static StageInfoData[] CreateStageInfoData(StageInfoData[] stages)
    {
        int[] jackpots = DrawJackpots(stages.Length);
        StageInfoData[] ordered = [.. stages.OrderBy(stage => stage.StageIndex).Select(stage => stage.Copy())];
        foreach (var (stage, jackpot) in ordered.Zip(jackpots))
        {
            var plainType = stage.WavesInfoData.Length > 0 ? StageType.Battle : StageType.None;
            var (type, configId) =
                stage.StageTypes.Length > 0 ? stage.StageTypes.GetEnumRandomWithId(plainType) : (plainType, 0);
            var chest =
                stage.StageChests.Length > 0
                    ? stage.StageChests.GetEnumRandom(BattleChestType.None)
                    : BattleChestType.None;
            stage.Init(type, chest, configId, jackpot);
        }
        return ordered;
    }

    /// <summary>A jackpot id for one, two or three of the stages while a jackpot event runs, and 0 for the rest.</summary>
    private static int[] DrawJackpots(int stageCount)
    {
        int[] jackpots = new int[stageCount];
        if (!FeatureUnlockChecker.IsJackPotEventUnlocked() && !FeatureUnlockChecker.IsBattlePassJackPotActive())
            return jackpots;

        int count = MathUtility.RandomChoiceFollowingDistribution(Constant.SPECIAL_STAGE_JACKPOT_TRIGGER) + 1;
        for (int i = 0; i < Math.Min(count, stageCount); i++)
            jackpots[i] = DataManager.Config.GetSpecialStageJackpotId();
        jackpots.Shuffle();
        return jackpots;
    }

    private static string ToRoman(int number) =>
        Array.Find(s_numerals, numeral => numeral.Value <= number) is ({ } letters, var value)
            ? letters + ToRoman(number - value)
            : "";
}
