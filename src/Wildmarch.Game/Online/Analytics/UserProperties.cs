/*
 * Builds the list of user properties from the player's local data. FirebaseManager calls Of before
 * each event it sends and passes the pairs to SetUserProperty, which skips null values and
 * lower-cases the rest. The values are read anew at each call, so the getters used here run as
 * often as events are sent and should stay cheap.
 */
namespace Wildmarch.Online;

/// <summary>The state of the player that goes with every analytics event.</summary>
internal static class UserProperties
{
    /// <summary>A null value leaves the property as it was.</summary>
    public static (string Name, object? Value)[] Of(LocalDataManager player) =>
        [
            ("player_id", player.CurrentPlayerId),
            ("chapter", player.ChapterHighest),
            ("chapter_play", player.ChapterHighestPlay),
            ("online_time", player.OnlineTime),
            ("inventory", ""),
            ("storage", ""),
            ("iap_count", player.NumberIapCount),
            ("ad_count", player.NumberAdsCount),
            ("achieve_gold", player.NumberAchiveGold),
            ("spent_gold", player.NumberSpentGold),
            ("remaining_gold", player.GetResource(ResourceType.Gold, 0)),
            ("achieve_gem", player.NumberAchiveGem),
            ("spent_gem", player.NumberSpentGem),
            ("remaining_gem", player.GetResource(ResourceType.Gem, 0)),
            ("created_time", player.CreatedTime),
            ("count_play", player.CountPlay),
            ("count_play_current_chapter", player.CountPlayCurrentChapter),
            ("skilltree_lv", player.GetLevelSkillTree()),
            ("power", (long)DataManager.Transitioned.CachePower),
            (
                "character_equipment",
                Joined(
                    player
                        .GetEquippedEquipments()
                        .Select(item => $"{item.EquipmentId}_{item.EquipmentRarityLevel}_{item.EquipmentLevel}")
                )
            ),
            ("pet_equipment", Joined(player.GetPetSelected(false)?.Select(pet => $"{pet.Id}_{pet.Level}"))),
        ];

    /// <summary>
    /// Turns a missing list and an empty one alike into null, so taking off the last item leaves
    /// the property last sent in place. Two items, 12 at level 3 and 15 at level 1, give 12_3,15_1
    /// for pets.
    /// </summary>
    private static string? Joined(IEnumerable<string>? parts) =>
        string.Join(',', parts ?? []) is { Length: > 0 } text ? text : null;
}
