/*
 * Reports the player's progress outside the stages of a chapter: levels, upgrades, buildings,
 * missions, dungeons, duels and moves between places. Each method is a single call of LogEvent and
 * keeps no state, so the order of calls and the pairing of a start with its end rest with the
 * callers. Values go out as given, without any check of their range.
 */
namespace Wildmarch.Online;

public sealed partial class FirebaseManager
{
    public void TrackLevelUpEvent(long playerLevel) => LogEvent("level_up", ("current_level", playerLevel));

    /// <summary>
    /// The plain name upgrade stands for heroes only; the skill tree reports under player_upgrade.
    /// </summary>
    public void TrackHeroUpgradeEvent(string heroId, long heroLevel) =>
        LogEvent("upgrade", ("hero_id", heroId), ("hero_level", heroLevel));

    /// <summary>
    /// Sends the name of the enum member and not its number, so renaming a member changes the
    /// reported value, while reordering the members does not.
    /// </summary>
    public void TrackSkillTreeUpgradeEvent(SkillTreeSystemType upgradeType) =>
        LogEvent("player_upgrade", ("type", upgradeType.ToString()));

    public void TrackBuildingEvent(string type, string buildingId, string buildingName, long buildingLevel) =>
        LogEvent(
            "building",
            ("type", type),
            ("building_id", buildingId),
            ("building_name", buildingName),
            ("building_level", buildingLevel)
        );

    public void TrackMissionCompleted(long worldMapIndex, long worldMapLevel, long missionId, string teamHero) =>
        LogEvent(
            "mission_completed",
            ("world_map_index", worldMapIndex),
            ("world_map_level", worldMapLevel),
            ("mission_id", missionId),
            ("team_hero", teamHero)
        );

    /// <summary>
    /// The result is a bare number that is passed through; its meaning is settled by the caller, as
    /// in TrackDungeonEndEvent.
    /// </summary>
    public void TrackPVPBattle(string teamHero, string opponentHero, long result, long remainTime, long myElo) =>
        LogEvent(
            "pvp_battle",
            ("team_hero", teamHero),
            ("opponent_hero", opponentHero),
            ("result", result),
            ("remain_time", remainTime),
            ("my_elo", myElo)
        );

    /// <summary>
    /// The end event repeats dungeon_id, team_hero and battle_id, so a start can be matched with
    /// its end if the caller passes the same values to both.
    /// </summary>
    public void TrackDungeonStartEvent(string dungeonId, string teamHero, long battleId) =>
        LogEvent("dungeon_start", ("dungeon_id", dungeonId), ("team_hero", teamHero), ("battle_id", battleId));

    public void TrackDungeonEndEvent(string dungeonId, string teamHero, long battleId, long maxStage, long result) =>
        LogEvent(
            "dungeon_end",
            ("dungeon_id", dungeonId),
            ("team_hero", teamHero),
            ("battle_id", battleId),
            ("max_stage", maxStage),
            ("result", result)
        );

    /// <summary>
    /// Shares location and location_id with the camping event, so both can be grouped by the same
    /// places.
    /// </summary>
    public void TrackDiedEvent(string teamHero, string location, string locationId) =>
        LogEvent("died", ("team_hero", teamHero), ("location", location), ("location_id", locationId));

    /// <summary>
    /// Unlike most numbers here, the elapsed time is a double and keeps its fraction.
    /// </summary>
    public void TrackCampingEvent(
        string teamHero,
        string location,
        string locationId,
        double timeLapse,
        long bonusReward
    ) =>
        LogEvent(
            "camping",
            ("team_hero", teamHero),
            ("location", location),
            ("location_id", locationId),
            ("time_lapse", timeLapse),
            ("bonus_reward", bonusReward)
        );

    public void TrackTeleportEvent(string sourceLocation, string targetLocation) =>
        LogEvent("teleport", ("source_location", sourceLocation), ("target_location", targetLocation));

    public void TrackLevelLocationEntry(string currentLocation) =>
        LogEvent("location_entry", ("current_location", currentLocation));
}
