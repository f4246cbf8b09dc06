/*
 * Derives text keys by fixed patterns, world index 3 giving "world_name_3", which the text tables
 * must match.
 */
namespace Wildmarch.App;

public static partial class LocalizeKeys
{
    public static string WorldNameKey(int worldIndex) => $"world_name_{worldIndex}";

    public static string GetQuestKey(GameActionType questType) => "quest_" + questType.ToSnakeCase();

    public static string GetEntityStatKey(StatType statType) => statType.ToSnakeCase();
}
