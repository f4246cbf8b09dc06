/*
 * Checks a map's stages and describes each fault it finds as text; no text means that no rule here
 * was broken. Of walks the stages through OfStage, which passes each spawn to OfSpawn, and then
 * checks where final enemies stand. The results are lazy, so a caller that takes only the first
 * fault, as DownloadedChapter does, runs no later check.
 */
using System.Text.RegularExpressions;

namespace Wildmarch.Config;

/// <summary>What would stall or break a battle on a map. Shipped and downloaded maps are held to the same rules.</summary>
public static partial class MapFaults
{
    /// <summary>
    /// Compared with the text of a stage's types, so case counts.
    /// </summary>
    private static readonly string[] BattleStages =
    [
        nameof(StageType.Battle),
        nameof(StageType.BattleFallBall),
        nameof(StageType.BattleBoss),
    ];

    public static IEnumerable<string> Of(StageInfoData[] stages, ConfigDataManager config)
    {
        if (stages.Length == 0)
            yield return "it has no stages";
        foreach (var stage in stages)
        foreach (var fault in OfStage(stage, config))
            yield return $"stage {stage.StageIndex} {fault}";

        var spawns = stages.SelectMany(stage => stage.WavesInfoData).SelectMany(wave => wave.WaveSpawnedOpponentsData);
        // Empty when the last stage has no waves, and then a final enemy anywhere is a fault.
        // Otherwise one in the second of three closing waves is reported, and one in the third is
        // not.
        var lastWave = stages.LastOrDefault()?.WavesInfoData.LastOrDefault()?.WaveSpawnedOpponentsData ?? [];
        if (spawns.Except(lastWave).Any(spawn => spawn.IsFinalEnemy))
            yield return "a final enemy stands before the last wave";
    }

    public static IEnumerable<string> OfSpawn(WaveSpawnedOpponentData spawn, ConfigDataManager config)
    {
        // Types other than Boss look in the enemy table, but the check below reports any that is
        // not Enemy either, whether or not the table exists.
        var table =
            spawn.EntityType == EntityType.Boss
                ? ConfigDataManager.AddressOf<BossConfig>(spawn.EntityId)
                : ConfigDataManager.AddressOf<EnemyConfig>(spawn.EntityId);
        if (spawn.EntityType is not (EntityType.Enemy or EntityType.Boss) || !config.Library.Exists(table))
            yield return $"spawns the unknown {spawn.EntityType} \"{spawn.EntityId}\"";
        if (spawn.EntityLevel < 1)
            yield return $"spawns {spawn.EntityId} below level 1";
        // No perks is fine. Names are not trimmed, so a space after a comma becomes part of the
        // next name.
        foreach (var perk in spawn.BuffPerk.Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (!config.GetMapPerkConfig().Items.Any(row => row.Id == perk))
                yield return $"gives the unknown map perk \"{perk}\"";
    }

    private static IEnumerable<string> OfStage(StageInfoData stage, ConfigDataManager config)
    {
        // Only the name before the first comma is checked here: "Battle,3;LuckyWheel,1" reports
        // "LuckyWheel,1". The pattern below checks the weights and ids.
        foreach (var entry in stage.StageTypes.Split(';', StringSplitOptions.RemoveEmptyEntries))
            if (!BattleStages.Contains(entry.Split(',')[0]))
                yield return $"can roll \"{entry}\", which is no battle";
        if (!TypeDraw().IsMatch(stage.StageTypes))
            yield return $"has the malformed types \"{stage.StageTypes}\"";
        // The name group keeps a capture for each entry, so every chest name is checked against
        // the enum. Empty text matches with no names and passes.
        var chests = ChestDraw().Match(stage.StageChests);
        if (
            !chests.Success
            || !chests.Groups["name"].Captures.All(name => Enum.IsDefined(typeof(BattleChestType), name.Value))
        )
            yield return $"has the malformed chests \"{stage.StageChests}\"";
        // Needed because the loop over spawns below sees nothing in an empty wave and would report
        // nothing.
        if (
            stage.WavesInfoData.Length == 0
            || stage.WavesInfoData.Any(wave => wave.WaveSpawnedOpponentsData.Length == 0)
        )
            yield return "has no wave, or an empty one";
        foreach (var spawn in stage.WavesInfoData.SelectMany(wave => wave.WaveSpawnedOpponentsData))
        foreach (var fault in OfSpawn(spawn, config))
            yield return fault;
    }

    /// <summary>Entries of "Name[,weight[,id]]", parted by semicolons.</summary>
    [GeneratedRegex(@"^(\w+(,[0-9]+(\.[0-9]+)?(,[0-9]{1,9})?)?(;|$))*$")]
    private static partial Regex TypeDraw();

    /// <summary>Nothing, a bare name, or entries of "Name,weight". Without a semicolon, a weight would be read as a name.</summary>
    [GeneratedRegex(@"^((?<name>\w+)?|(?=.*;)((?<name>\w+),[0-9]+(\.[0-9]+)?(;|$))+)$")]
    private static partial Regex ChestDraw();
}
