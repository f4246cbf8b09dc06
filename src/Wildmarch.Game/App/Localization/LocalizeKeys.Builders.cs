namespace Wildmarch.App;

public static partial class LocalizeKeys
{
    public static string WorldNameKey(int worldIndex) => $"world_name_{worldIndex}";

    public static string GetQuestKey(GameActionType questType) => "quest_" + questType.ToSnakeCase();

    public static string GetStoryQuestSpecialKey(GameActionType questType) => "story_quest_" + questType.ToSnakeCase();

    public static string GetStatKey(StatType statType) => statType.GetNameKey();

    public static string GetEntityStatKey(StatType statType) => statType.ToSnakeCase();

    public static string GetSkillTreeNameKey(SkillTreeSystemType type) => "skill_name_" + type.ToSnakeCase();

    public static string GetSkillTreeDesKey(SkillTreeSystemType type) => "skill_des_" + type.ToSnakeCase();

    public static string GetResourceNameKey(ResourceType type) => type.GetNameKey();

    public static string GetResourceDescriptionKey(ResourceType type) =>
        type == ResourceType.HeroFragment ? "" : type.GetNameKey() + "_desc";
}
